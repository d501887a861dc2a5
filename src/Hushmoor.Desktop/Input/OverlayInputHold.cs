using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>
/// Keeps a press that went to a dialog, a house ad or the splash video away from the game: keys
/// and the left button that were down while an overlay took the input stay hidden from the game
/// until they are let go. Otherwise the Escape or click that closed an overlay would act a second
/// time on the screen beneath it, a tick later (Escape closing the pause ad resumed play at once).
/// </summary>
public sealed class OverlayInputHold
{
    readonly HashSet<KeyboardKey> _keys = new();
    bool _mouse;

    /// <summary>An overlay took this tick's input: whatever is held now belongs to it.</summary>
    public void Take(DeviceState held)
    {
        _keys.UnionWith(held.Keys);
        _mouse |= held.MouseLeft;
    }

    /// <summary>Only the keys: an overlay that the pointer works too (a slider dragged) keeps the mouse for the game's UI.</summary>
    public void TakeKeys(DeviceState held) => _keys.UnionWith(held.Keys);

    /// <summary>After the devices are read: a key or button let go is the game's again.</summary>
    public void Forget(HashSet<KeyboardKey> down, bool mouseDown)
    {
        _keys.IntersectWith(down);
        _mouse &= mouseDown;
    }

    /// <summary>Takes out of <paramref name="state"/> what is still held since an overlay took it.</summary>
    public void Apply(DeviceState state)
    {
        state.Keys.ExceptWith(_keys);
        if (_mouse) state.MouseLeft = false;
    }
}
