using Hushmoor.Content;
using Hushmoor.Desktop.Input;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// The settings reached from the pause screen: the desktop's three pages, each opened over this
/// one, all drawn above the pause screen, which stays as it is beneath (setting it aside would
/// resume the level). Back or Escape comes back here, and from here to the pause screen.
/// </summary>
public static class PauseSettingsPage
{
    public const string Name = "PauseSettingsPage";
    public const string ControlsButton = "PauseControlsBtn";
    public const string DisplayButton = "PauseDisplayBtn";
    public const string AccessibilityButton = "PauseAccessibilityBtn";

    public static Template Build(ActionMap actions, KeyboardLayout layout, Func<string?> padName) =>
        SettingsPage.Build(Name, "SETTINGS", null, (root, page) =>
        {
            Ui.Label(root, "Hint", "The level waits behind the pause screen while you change these.", Ui.At(Ui.Top, 0f, 150f, 1400f, 60f), 34f, Palette.Bone);
            var controls = Ui.Button(root, ControlsButton, "CONTROLS", Ui.At(Ui.Center, 0f, -150f, 620f, 110f));
            var display = Ui.Button(root, DisplayButton, "DISPLAY", Ui.At(Ui.Center, 0f, 0f, 620f, 110f));
            var access = Ui.Button(root, AccessibilityButton, "ACCESSIBILITY", Ui.At(Ui.Center, 0f, 150f, 620f, 110f));
            controls.OnClick.Add(() => Open(root, () => ControlsPage.Build(root, actions, layout, padName)));
            display.OnClick.Add(() => Open(root, () => DisplayPage.Build(root)));
            access.OnClick.Add(() => Open(root, () => AccessibilityPage.Build(root)));
        }, SettingsPage.OverScreensSortOrder);

    static void Open(GameObject hub, Func<Template> page) =>
        SettingsPage.Click(() =>
        {
            hub.SetActive(false);
            Component.Instantiate(page());
        });
}
