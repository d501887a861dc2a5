using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// Where the window was and how big, kept as desktop keys while it is a plain window (full screen
/// has its own key), and given back at the next start unless --size asks for a size.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string Prefix = "hushmoor.desktop.window-";
    const int Smallest = 320;

    public static WindowPlacement? Saved(PreferenceStore prefs)
    {
        if (!prefs.HasKey(Prefix + "width")) return null;
        var p = new WindowPlacement(prefs.GetInt(Prefix + "x"), prefs.GetInt(Prefix + "y"), prefs.GetInt(Prefix + "width"), prefs.GetInt(Prefix + "height"));
        return p.Width >= Smallest && p.Height >= Smallest ? p : null;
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
