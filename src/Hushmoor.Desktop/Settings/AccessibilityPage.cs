using Hushmoor.Content;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// The Accessibility page: comfort, sight, hearing, play and window settings, each a row of one
/// desktop key. The brightness row opens the brightness screen over the page; beneath the
/// difficulty, a line says what the chosen one means; field of view and text size are on the
/// Display page.
/// </summary>
public static class AccessibilityPage
{
    public const string Name = "AccessibilityPage";

    public static Template Build(GameObject? covered) => SettingsPage.Build(Name, "ACCESSIBILITY", covered, (root, page) =>
    {
        var prefs = root.World.Prefs;
        var left = new RowList(root, 60f, 120f, 880f, prefs, page.Refreshers);
        left.Section("COMFORT");
        left.Switch("Head bob", DesktopSettings.HeadBob);
        left.Switch("Camera shake", DesktopSettings.CameraShake);
        left.Choice("Crouch", DesktopSettings.CrouchHold, "press to toggle", "hold");
        left.Section("SIGHT");
        left.Command("Brightness", "brightness", "ADJUST", () => SettingsPage.Click(() => BrightnessScreen.Open(page.RefreshAll)));
        left.Switch("Reduce flicker", DesktopSettings.ReduceFlicker);
        left.Switch("Captions", DesktopSettings.Captions);
        left.Switch("Danger indicator", DesktopSettings.Indicator);

        var right = new RowList(root, 1000f, 120f, 860f, prefs, page.Refreshers);
        right.Section("HEARING");
        right.Level("Scares and stings volume", DesktopSettings.ScareVolume, v => $"{v * 100f:0}%");
        right.Switch("Mono sound", DesktopSettings.Mono);
        right.Section("PLAY");
        var difficulty = right.Choice("Difficulty", DesktopSettings.Difficulty, "practice", "easy", "normal", "hard");
        var meaning = right.Note(() => DifficultyChoice.Describe(DifficultyChoice.Current), "DifficultyNote");
        difficulty.OnClick.Add(() => meaning.Value = DifficultyChoice.Describe(DifficultyChoice.Current));
        right.Switch("On-screen controls", DesktopSettings.OnscreenControls);
        right.Switch("Map on the pause screen", DesktopSettings.PauseMap);
        right.Switch("Replay of each catch", DesktopSettings.CatchReplay);
        right.Section("WINDOW");
        right.Switch("Pause on leaving the window", DesktopSettings.PauseOnFocusLoss);
    });
}
