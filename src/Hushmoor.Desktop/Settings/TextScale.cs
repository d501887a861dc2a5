using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// The text size setting: every text the window draws (menus, dialogs, hints, captions, the HUD)
/// is drawn this many times its designed size, as far as its box lets it grow. The designs are
/// laid out for a large screen, so at first texts are drawn a step larger than designed, which
/// keeps body text legible in a 1280×800 window.
/// </summary>
public static class TextScale
{
    public static readonly string[] Names = ["as designed", "normal", "large", "largest"];
    public static readonly float[] Steps = [1f, 1.25f, 1.5f, 1.8f];

    public static float Of(PreferenceStore prefs) => Steps[DesktopSettings.TextSize.ReadInt(prefs)];
}
