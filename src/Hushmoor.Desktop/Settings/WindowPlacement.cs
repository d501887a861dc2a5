using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// Where the window was and how big, kept as desktop keys while it is a plain window (full screen
/// has its own key), and given back at the next start unless --size asks for a size. A saved
/// place is checked as --size is, and against the screens there are now: a size beyond them is
/// not used, nor a position off every one of them.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string Prefix = "hushmoor.desktop.window-";
    const int Smallest = 320;
    const int LargestWidth = 7680;
    const int LargestHeight = 4320;

    public static WindowPlacement? Saved(PreferenceStore prefs)
    {
        if (!prefs.HasKey(Prefix + "width")) return null;
        var p = new WindowPlacement(prefs.GetInt(Prefix + "x"), prefs.GetInt(Prefix + "y"), prefs.GetInt(Prefix + "width"), prefs.GetInt(Prefix + "height"));
        return p.Width >= Smallest && p.Height >= Smallest ? p : null;
    }

    /// <summary>
    /// What of the saved place these screens can show: the size when it fits on one of them (or
    /// when there are none to ask), the position when it lies on one; with each part not used, a line saying why.
    /// </summary>
    public static (WindowPlacement? Place, bool KeepPosition, string? Problem) OnScreens(PreferenceStore prefs, IReadOnlyList<(int X, int Y, int Width, int Height)> screens)
    {
        if (Saved(prefs) is not { } p) return (null, false, null);
        var widest = screens.Count == 0 ? (LargestWidth, LargestHeight) : (screens.Max(s => s.Width), screens.Max(s => s.Height));
        if (p.Width > Math.Min(LargestWidth, widest.Item1) || p.Height > Math.Min(LargestHeight, widest.Item2))
            return (null, false, $"The saved window size {p.Width}x{p.Height} is more than the screens can show ({widest.Item1}x{widest.Item2}); the default size is used");
        if (screens.Count == 0 || screens.Any(s => p.X >= s.X && p.X < s.X + s.Width && p.Y >= s.Y && p.Y < s.Y + s.Height)) return (p, true, null);
        return (p, false, $"The saved window position {p.X},{p.Y} is off every screen; the window keeps its size and the system places it");
    }

    public void Save(PreferenceStore prefs)
    {
        if (Width < Smallest || Height < Smallest) return;
        prefs.SetInt(Prefix + "x", X);
        prefs.SetInt(Prefix + "y", Y);
        prefs.SetInt(Prefix + "width", Width);
        prefs.SetInt(Prefix + "height", Height);
    }
}
