/*
 * Builds the controls page around one BindingCapture shared by the binding buttons, the page's
 * busy check and the holder component. A click on a binding starts the capture; the holder's Take
 * then hands it the pressed key, shows its message and refreshes the page. Captions, pad names and
 * the conflict warning are computed again by refreshers, so a change to the bindings must be
 * followed by RefreshAll to show.
 */
using Hushmoor.Content;
using Hushmoor.Desktop.Input;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// The Controls page: two keys or mouse buttons for every action, named as the player's keyboard
/// prints them, with reset to defaults; look settings; and the pad's layout in its own names,
/// following the pad plugged in now.
/// </summary>
public static class ControlsPage
{
    public const string Name = "ControlsPage";

    public static Template Build(GameObject? covered, ActionMap actions, KeyboardLayout layout, Func<string?> padName) =>
        SettingsPage.Build(Name, "CONTROLS", covered, (root, page) =>
        {
            var prefs = root.World.Prefs;
            var capture = new BindingCapture(actions, layout);
            // A delegate, so the page sees the capture's state at the moment it asks, not the
            // state at build time.
            page.Busy = () => capture.Waiting is not null;
            root.AddComponent(new BindingCaptureHolder { Capture = capture, Page = page });

            var keys = new RowList(root, 60f, 120f, 900f, prefs, page.Refreshers);
            keys.Section("KEYS AND MOUSE");
            foreach (var action in GameActions.All) BindingRow(keys, page, capture, actions, layout, action);

            var look = new RowList(root, 1010f, 120f, 850f, prefs, page.Refreshers);
            look.Section("LOOK");
            look.Level("Mouse speed, sideways", DesktopSettings.MouseSensitivityX, Times);
            look.Level("Mouse speed, up and down", DesktopSettings.MouseSensitivityY, Times);
            look.Switch("Invert up and down", DesktopSettings.InvertY);
            look.Info("Raw mouse input", () => "as the system gives it", "raw-input");
            look.Level("Stick and look keys speed", DesktopSettings.StickSensitivity, Times);
            look.Level("Stick dead zone", DesktopSettings.StickDeadZone, v => $"{v * 100f:0}%");
            look.Section("GAMEPAD");
            look.Info("Pad", () => padName() ?? "none plugged in", "pad-name");
            // Entries with a button are named for the current pad's family, looked up on each
            // refresh; those without one show the fixed stick text.
            foreach (var (what, button, stick) in GamepadNames.Layout)
                look.Info(what, () => button is { } b ? GamepadNames.Name(b, GamepadNames.FamilyOf(padName())) : stick, "pad " + what);

            var reset = Ui.Button(root, "ResetControlsBtn", "RESET TO DEFAULTS", Ui.At(Ui.TopLeft, 60f, 978f, 520f, 84f));
            reset.OnClick.Add(() => SettingsPage.Click(() =>
            {
                actions.ResetToDefaults();
                page.Status.Value = "Keys and mouse buttons are back to their defaults.";
                page.RefreshAll();
            }));
            // Callers set their status before RefreshAll, so a conflict replaces that message,
            // while without one it stays.
            page.Refreshers.Add(() => ShowConflicts(page, actions, layout));
            // Binding buttons are created with empty captions; this first refresh fills them.
            page.RefreshAll();
        });

    static string Times(float v) => $"{v:0.0}×";

    static void BindingRow(RowList rows, SettingsPage page, BindingCapture capture, ActionMap actions, KeyboardLayout layout, GameAction action) =>
        rows.Custom(GameActions.Title(action), (x, y, width) =>
        {
            // Two buttons share the row with a gap of 16: a width of 416 gives 200 each, the
            // second starting at x + 216.
            var w = (width - 16f) / 2f;
            for (var slot = 0; slot < ActionMap.Slots; slot++)
            {
                // The lambdas below run after the loop has ended and would all see its final slot
                // value, so each pass keeps its own copy.
                var s = slot;
                var button = Ui.Button(page.GameObject, $"Bind {action} {slot + 1}", "", Ui.At(Ui.TopLeft, x + slot * (w + 16f), y + 4f, w, RowList.RowHeight - 8f));
                var caption = button.GetComponentInChildren<Text>()!;
                caption.FontSize = 28f;
                button.OnClick.Add(() => SettingsPage.Click(() =>
                {
                    capture.Begin(action, s);
                    page.Status.Value = capture.Message;
                    page.RefreshAll();
                }));
                // With nothing waiting the comparison is false, and the slot shows its bound key.
                page.Refreshers.Add(() => caption.Value = capture.Waiting == (action, s) ? "press a key..." : KeyNames.Name(actions.Get(action, s), layout));
            }
        });

    /// <summary>
    /// Reports just the first conflict, as the status holds one message; the next shows on a
    /// refresh after that one is resolved.
    /// </summary>
    static void ShowConflicts(SettingsPage page, ActionMap actions, KeyboardLayout layout)
    {
        foreach (var (action, slot) in actions.Conflicts())
        {
            page.Status.Value = $"{KeyNames.Name(actions.Get(action, slot), layout)} is bound twice; choose another key for {GameActions.Title(action)}.";
            return;
        }
    }
}
