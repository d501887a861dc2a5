using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// Puts the Display page's window settings on the window, once a frame, when they change: full
/// screen or a plain window, the plain window's size (no larger than the screen, centred on it),
/// and V-sync, which is also set on the first frame since the window opens before the
/// preferences are read. F11 changes the same setting, so both ways agree. A plain window that
/// comes to one of the sizes (at start, or dragged) has the page show that size.
/// </summary>
public sealed class DisplayMode
{
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1280, 800), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440)];

    public static string[] SizeNames => Sizes.Select(s => $"{s.Width} × {s.Height}").ToArray();

    bool _started;
    bool _fullScreen;
    int _size;
    bool _vsync;
    (int Width, int Height) _actual;

    public void Frame(PreferenceStore prefs)
    {
        var (fullScreen, size, vsync) = (DesktopSettings.FullScreen.IsOn(prefs), DesktopSettings.WindowSize.ReadInt(prefs), DesktopSettings.VSync.IsOn(prefs));
        if (!_started || vsync != _vsync) SetVSync(vsync);
        if (_started && size != _size) Resize(prefs, Sizes[size]);
        else if (_started && fullScreen != _fullScreen) SetFullScreen(fullScreen);
        _started = true;
        (_fullScreen, _size, _vsync) = (DesktopSettings.FullScreen.IsOn(prefs), size, vsync);
        ShowActualSize(prefs);
    }

    void ShowActualSize(PreferenceStore prefs)
    {
        var actual = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (actual == _actual) return;
        _actual = actual;
        var preset = Array.IndexOf(Sizes, actual);
        if (preset < 0 || _fullScreen || preset == _size) return;
        DesktopSettings.WindowSize.Write(prefs, preset);
        _size = preset;
    }

    static void SetVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    static void SetFullScreen(bool on)
    {
        if (on != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>A size is for the plain window: choosing one leaves full screen.</summary>
    static void Resize(PreferenceStore prefs, (int Width, int Height) size)
    {
        DesktopSettings.FullScreen.Write(prefs, 0f);
        SetFullScreen(false);
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (w, h) = screenWidth > 0 ? (Math.Min(size.Width, screenWidth), Math.Min(size.Height, screenHeight)) : size;
        Raylib.SetWindowSize(w, h);
        if (screenWidth > 0) Raylib.SetWindowPosition(Math.Max(0, (screenWidth - w) / 2), Math.Max(0, (screenHeight - h) / 2));
    }
}
