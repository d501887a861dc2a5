using Hushmoor.Desktop.Input;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// The window's side of the settings, once a frame: leaving the window saves the preferences and,
/// mid-level, pauses the game (when the setting is on, as it is at first); the screensaver is held off while a level is played
/// in front; the plain window's place and size are remembered and given back at the next start.
/// </summary>
public sealed class WindowKeeper(Action<string> logOnce) : IDisposable
{
    readonly ScreenSaverHold _screenSaver = new(logOnce);
    readonly FocusAutosave _autosave = new();
    readonly LeavePause _leavePause = new();

    /// <summary>The window's icon: the same picture as the menu entry's.</summary>
    public static void SetIcon()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "hushmoor.png");
        if (!File.Exists(path)) return;
        var image = Raylib.LoadImage(path);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Puts the window where the last run left it, unless the command line chose a size or the screens cannot show it (said in the log).</summary>
    public static void Restore(PreferenceStore prefs, bool sizeGiven, Action<string> log)
    {
        if (sizeGiven) return;
        var (place, keepPosition, problem) = WindowPlacement.OnScreens(prefs, Screens());
        if (problem is not null) log(problem);
        if (place is not { } p) return;
        Raylib.SetWindowSize(p.Width, p.Height);
        if (keepPosition) Raylib.SetWindowPosition(p.X, p.Y);
    }

    static List<(int X, int Y, int Width, int Height)> Screens()
    {
        var screens = new List<(int, int, int, int)>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            if (Raylib.GetMonitorWidth(i) > 0) screens.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return screens;
    }

    /// <summary>Whether leaving the window now should pause: mid-level, nothing else asking, setting on.</summary>
    public static bool PausesOnLeaving(PreferenceStore prefs, bool inPlay, bool popupUp) =>
        inPlay && !popupUp && DesktopSettings.PauseOnFocusLoss.IsOn(prefs);

    public void Frame(World world, RaylibInputSource input, bool focused, bool inPlay, bool popupUp, double now)
    {
        // The method itself, not a lambda over the world: that would be garbage every frame.
        _autosave.Frame(focused, world.Prefs, Remember);
        if (_leavePause.Due(focused, PausesOnLeaving(world.Prefs, inPlay, popupUp))) input.PressBack();
        _screenSaver.Update(now, focused && inPlay);
    }

    /// <summary>Keeps the plain window's place and size (not full screen's, nor a minimised window's).</summary>
    public static void Remember(PreferenceStore prefs)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen() || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Save(prefs);
    }

    public void Dispose() => _screenSaver.Dispose();
}
