using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// The Display page: the window (full screen or not, its size), how frames are paced (V-sync, a
/// frame cap), and the view: field of view, which is the vertical angle, and the text size.
/// The window takes a change on the next frame.
/// </summary>
public static class DisplayPage
{
    public const string Name = "DisplayPage";

    public static Template Build(GameObject? covered) => SettingsPage.Build(Name, "DISPLAY", covered, (root, page) =>
    {
        var prefs = root.World.Prefs;
        var left = new RowList(root, 60f, 120f, 880f, prefs, page.Refreshers);
        left.Section("WINDOW");
        left.Choice("Window mode", DesktopSettings.FullScreen, "windowed", "borderless full screen");
        left.Choice("Window size", DesktopSettings.WindowSize, DisplayMode.SizeNames);
        left.Section("FRAMES");
        left.Switch("V-sync", DesktopSettings.VSync);
        left.Choice("Frame cap", DesktopSettings.FrameCap, FrameRate.Caps.Select(c => c == 0 ? "none" : $"{c} a second").ToArray());

        var right = new RowList(root, 1000f, 120f, 860f, prefs, page.Refreshers);
        right.Section("VIEW");
        right.Level("Field of view (vertical)", DesktopSettings.FieldOfView, v => $"{v:0}°");
        right.Choice("Text size", DesktopSettings.TextSize, TextScale.Names);
    });
}
