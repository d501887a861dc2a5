using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hushmoor.Desktop.Audio;

/// <summary>
/// Keeps the sound library's own error printing off the terminal: on a machine without a sound
/// card it writes dozens of lines while the audio device is probed. The game logs the outcome once.
/// </summary>
public static unsafe partial class AlsaMessages
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr format) { }

    public static void Silence()
    {
        try
        {
            SetHandler(&Ignore);
        }
        catch (DllNotFoundException)
        {
            // No ALSA on this machine: nothing will print.
        }
        catch (EntryPointNotFoundException)
        {
            // A library without the hook: its messages stay.
        }
    }
}
