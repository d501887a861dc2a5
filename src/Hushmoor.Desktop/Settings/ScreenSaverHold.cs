using System.Runtime.InteropServices;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// Keeps the screensaver and screen blanking away while a level is played with the window in
/// front: the X server's idle timer is reset every <see cref="Every"/> seconds, and the desktop's
/// screensaver service is asked to stay away (<see cref="ScreenSaverInhibit"/>), which a pause,
/// the menus, a window in the background and the exit release. Without X11 the reset logs once
/// and does nothing.
/// </summary>
public sealed partial class ScreenSaverHold(Action<string> logOnce) : IDisposable
{
    readonly ScreenSaverInhibit _inhibit = new(logOnce);

    public const double Every = 30.0;

    IntPtr _display;
    bool _unavailable;
    double _lastReset = double.NegativeInfinity;

    /// <summary>Whether a reset is due at <paramref name="now"/> seconds for this state of play.</summary>
    public bool Due(double now, bool playing) => playing && now - _lastReset >= Every;

    public void Update(double now, bool playing)
    {
        _inhibit.Hold(playing);
        if (_unavailable || !Due(now, playing)) return;
        _lastReset = now;
        try
        {
            if (_display == IntPtr.Zero) _display = XOpenDisplay(null);
            if (_display == IntPtr.Zero) throw new DllNotFoundException("no X display");
            XResetScreenSaver(_display);
            XFlush(_display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            logOnce("The screensaver cannot be held off here (no X11)");
        }
    }

    public void Dispose()
    {
        _inhibit.Dispose();
        if (_display != IntPtr.Zero) XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XResetScreenSaver(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
