using Hushmoor.Content;
using Hushmoor.Desktop.Input;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// Brings the desktop's settings to the game, after every tick: two buttons on the settings
/// screen (Controls, Accessibility) beside its own controls, which stay as they are; the
/// brightness screen over the main menu the first time it shows, once nothing else asks for the
/// player (a dialog) and only when a person plays (not a walkthrough bot); and the comfort and
/// text size settings to the live player and hints.
/// </summary>
public sealed class SettingsPagesHost(ActionMap actions, KeyboardLayout layout, Func<string?> padName, bool askBrightness)
{
    public const string ControlsButton = "ControlsBtn";
    public const string AccessibilityButton = "AccessibilityBtn";

    /// <summary>The keyboard the key names are printed for.</summary>
    public KeyboardLayout Layout => layout;

    readonly HintTextSize _hints = new();
    SettingsScreenHandler? _extended;
    Button[] _buttons = [];

    public void Update(World world, bool overlayUp)
    {
        var screen = SettingsScreen(world.UI);
        if (screen is not null && screen != _extended)
        {
            _buttons = AddButtons(screen);
            _extended = screen;
        }
        // Once Back is pressed the screen is closing: setting it aside would stop that.
        if (screen is not null)
            foreach (var button in _buttons) button.Interactable = screen.BackBtn.Interactable;
        PlayerComfort.Apply(world.Prefs);
        _hints.Apply(world.Prefs, Component.IsLive(MenuHandler.menuHandler) ? MenuHandler.menuHandler.gameplayHandler : null);
        if (askBrightness && !overlayUp && MainMenuShown() && !BrightnessScreen.Chosen(world.Prefs) && BrightnessScreen.Find(world.UI) is null)
            BrightnessScreen.Open();
    }

    /// <summary>The Controls page's capture, while it waits for a key.</summary>
    public static BindingCaptureHolder? Capturing(UISystem ui)
    {
        foreach (var canvas in ui.Canvases)
            if (canvas.IsActiveAndEnabled && canvas.GetComponent<BindingCaptureHolder>() is { Waiting: true } holder) return holder;
        return null;
    }

    static SettingsScreenHandler? SettingsScreen(UISystem ui)
    {
        foreach (var canvas in ui.Canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            foreach (var child in canvas.GameObject.Transform.Children)
                if (child.GameObject.GetComponent<SettingsScreenHandler>() is { } handler) return handler;
        }
        return null;
    }

    static bool MainMenuShown() =>
        Component.IsLive(GameManager.gameManager) && GameManager.gameManager is { CurrentState: GameState.MainMenu, isLoading: false }
        && Component.IsLive(MenuHandler.menuHandler) && MenuHandler.menuHandler.SpawnedMainMenu is { IsDestroyed: false, ActiveInHierarchy: true };

    Button[] AddButtons(SettingsScreenHandler screen)
    {
        var box = screen.DialogueBox;
        var root = screen.Transform.Parent!.GameObject;
        var controls = Ui.Button(box, ControlsButton, "CONTROLS", Ui.At(Ui.BottomLeft, 40f, -40f, 360f, 96f));
        var access = Ui.Button(box, AccessibilityButton, "ACCESSIBILITY", Ui.At(Ui.BottomRight, -40f, -40f, 360f, 96f));
        controls.GetComponentInChildren<Text>()!.FontSize = 38f;
        access.GetComponentInChildren<Text>()!.FontSize = 38f;
        controls.OnClick.Add(() => Open(root, () => ControlsPage.Build(root, actions, layout, padName)));
        access.OnClick.Add(() => Open(root, () => AccessibilityPage.Build(root)));
        return [controls, access];
    }

    static void Open(GameObject root, Func<Template> page) =>
        SettingsPage.Click(() =>
        {
            root.SetActive(false);
            Component.Instantiate(page());
        });
}
