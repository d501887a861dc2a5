using Hushmoor.Content;
using Hushmoor.Desktop.Input;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// Brings the desktop's settings to the game, after every tick: three buttons on the settings
/// screen (Controls, Display, Accessibility) beside its own controls, which stay as they are; a
/// Settings button on the pause screen that opens the same three pages over it; the
/// brightness screen over the main menu the first time it shows, once nothing else asks for the
/// player (a dialog) and only when a person plays (not a walkthrough bot); and the comfort
/// settings to the live player.
/// </summary>
public sealed class SettingsPagesHost(ActionMap actions, KeyboardLayout layout, Func<string?> padName, bool askBrightness)
{
    public const string ControlsButton = "ControlsBtn";
    public const string AccessibilityButton = "AccessibilityBtn";
    public const string DisplayButton = "DisplayBtn";
    public const string PauseSettingsButton = "PauseSettingsBtn";

    /// <summary>The keyboard the key names are printed for.</summary>
    public KeyboardLayout Layout => layout;

    SettingsScreenHandler? _extended;
    PauseMenuUIHandler? _extendedPause;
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
        if (Screen<PauseMenuUIHandler>(world.UI) is { } pause && pause != _extendedPause)
        {
            AddPauseButton(pause);
            _extendedPause = pause;
        }
        PlayerComfort.Apply(world.Prefs);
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

    static SettingsScreenHandler? SettingsScreen(UISystem ui) => Screen<SettingsScreenHandler>(ui);

    /// <summary>The shown screen whose handler sits on a direct child of a canvas's root.</summary>
    static T? Screen<T>(UISystem ui) where T : Component
    {
        foreach (var canvas in ui.Canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            foreach (var child in canvas.GameObject.Transform.Children)
                if (child.GameObject.GetComponent<T>() is { } handler) return handler;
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
        var display = Ui.Button(box, DisplayButton, "DISPLAY", Ui.At(Ui.TopRight, -40f, 40f, 300f, 84f));
        var access = Ui.Button(box, AccessibilityButton, "ACCESSIBILITY", Ui.At(Ui.BottomRight, -40f, -40f, 360f, 96f));
        Button[] buttons = [controls, display, access];
        foreach (var button in buttons) button.GetComponentInChildren<Text>()!.FontSize = 38f;
        controls.OnClick.Add(() => Open(root, () => ControlsPage.Build(root, actions, layout, padName)));
        display.OnClick.Add(() => Open(root, () => DisplayPage.Build(root)));
        access.OnClick.Add(() => Open(root, () => AccessibilityPage.Build(root)));
        return buttons;
    }

    /// <summary>Under Home on the pause screen's panel, in the column's last row; the screen itself stays up beneath the pages.</summary>
    void AddPauseButton(PauseMenuUIHandler pause)
    {
        var button = Ui.Button(pause.DialougRef, PauseSettingsButton, "SETTINGS", PauseMenuTemplate.Row(PauseMenuTemplate.Rows - 1));
        button.OnClick.Add(() => SettingsPage.Click(() => Component.Instantiate(PauseSettingsPage.Build(actions, layout, padName))));
    }

    static void Open(GameObject root, Func<Template> page) =>
        SettingsPage.Click(() =>
        {
            root.SetActive(false);
            Component.Instantiate(page());
        });
}
