using Hushmoor.Desktop.Input;
using Raylib_cs;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// The Controls page waiting for a key: a click on a binding starts it, the next key or mouse
/// button pressed is bound there (Escape cancels, Backspace clears the slot), and the page says
/// what moved when the key was another action's.
/// </summary>
public sealed class BindingCapture(ActionMap actions, KeyboardLayout layout)
{
    public (GameAction Action, int Slot)? Waiting { get; private set; }
    public string Message { get; private set; } = "";

    public void Begin(GameAction action, int slot)
    {
        Waiting = (action, slot);
        Message = $"Press a key or mouse button for {GameActions.Title(action)}. Esc cancels, Backspace clears.";
    }

    public void Take(InputBinding pressed)
    {
        if (Waiting is not var (action, slot)) return;
        Waiting = null;
        if (pressed == InputBinding.Key(KeyboardKey.Escape))
        {
            Message = "";
            return;
        }
        if (pressed == InputBinding.Key(KeyboardKey.Backspace))
        {
            actions.Bind(action, slot, InputBinding.None);
            Message = $"{GameActions.Title(action)}: slot {slot + 1} cleared.";
            return;
        }
        var old = actions.Get(action, slot);
        var moved = actions.Bind(action, slot, pressed);
        var name = KeyNames.Name(pressed, layout);
        Message = moved is not { } other ? $"{GameActions.Title(action)}: {name}."
            : old.IsNone ? $"{name} was on {GameActions.Title(other)}, which lost it."
            : $"{name} was on {GameActions.Title(other)}, which takes {KeyNames.Name(old, layout)} instead.";
    }
}
