using System.Runtime.InteropServices;

namespace Hushmoor.Desktop;

/// <summary>
/// When the X server goes away (closed, crashed, a lost ssh forward), Xlib ends the process from
/// inside whatever call noticed it. Its last-word handler is ours: it saves the preferences and
/// says so, and then Xlib exits 1 as it always does. Without Xlib (another display system) this
/// does nothing.
/// </summary>
public static class LostDisplay
{
    delegate int IoErrorHandler(IntPtr display);

    // Held for the whole process: Xlib keeps the pointer.
    static IoErrorHandler? _handler;
    static Action? _save;

    /// <summary>What the handler saves; replaces an earlier one.</summary>
    public static void Watch(Action save)
    {
        _save = save;
        if (_handler is not null) return;
        _handler = Lost;
        try
        {
            _ = Native.XSetIOErrorHandler(_handler);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _handler = null;
        }
    }

    public static void Forget() => _save = null;

    static int Lost(IntPtr display)
    {
        try
        {
            _save?.Invoke();
            Console.Error.WriteLine("Hushmoor: the display was lost; progress was saved");
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Hushmoor: the display was lost, and saving failed: {e.Message}");
        }
        return 0;
    }

    static class Native
    {
        [DllImport("libX11.so.6")]
        public static extern IntPtr XSetIOErrorHandler(IoErrorHandler handler);
    }
}
