using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>
/// Two keys or mouse buttons per action. The defaults sit where a US keyboard has W A S D, so on
/// AZERTY they are Z Q S D and on QWERTZ W A S D again, without a layout table. A key taken by
/// another action is swapped: that action gets the key this slot had, so nothing is left unbound
/// by surprise. Changes are written to the saved preferences at once when a store is given.
/// </summary>
public sealed class ActionMap
{
    public const int Slots = 2;

    static readonly Dictionary<GameAction, (InputBinding, InputBinding)> DefaultBindings = new()
    {
        [GameAction.WalkForward] = (InputBinding.Key(KeyboardKey.W), InputBinding.Key(KeyboardKey.Up)),
        [GameAction.WalkBack] = (InputBinding.Key(KeyboardKey.S), InputBinding.Key(KeyboardKey.Down)),
        [GameAction.WalkLeft] = (InputBinding.Key(KeyboardKey.A), InputBinding.Key(KeyboardKey.Left)),
        [GameAction.WalkRight] = (InputBinding.Key(KeyboardKey.D), InputBinding.Key(KeyboardKey.Right)),
        [GameAction.LookUp] = (InputBinding.Key(KeyboardKey.Kp8), InputBinding.None),
        [GameAction.LookDown] = (InputBinding.Key(KeyboardKey.Kp2), InputBinding.None),
        [GameAction.LookLeft] = (InputBinding.Key(KeyboardKey.Kp4), InputBinding.None),
        [GameAction.LookRight] = (InputBinding.Key(KeyboardKey.Kp6), InputBinding.None),
        [GameAction.Fire] = (InputBinding.Mouse(MouseButton.Left), InputBinding.Key(KeyboardKey.F)),
        [GameAction.Use] = (InputBinding.Key(KeyboardKey.E), InputBinding.None),
        [GameAction.Crouch] = (InputBinding.Key(KeyboardKey.C), InputBinding.Key(KeyboardKey.LeftControl)),
        [GameAction.Jump] = (InputBinding.Key(KeyboardKey.Space), InputBinding.None),
        [GameAction.Pause] = (InputBinding.Key(KeyboardKey.Escape), InputBinding.None),
        [GameAction.Screenshot] = (InputBinding.Key(KeyboardKey.F12), InputBinding.None),
        [GameAction.FullScreen] = (InputBinding.Key(KeyboardKey.F11), InputBinding.None),
    };

    readonly InputBinding[,] _bindings = new InputBinding[GameActions.All.Length, Slots];
    readonly PreferenceStore? _prefs;

    /// <summary>The defaults, or the saved bindings when <paramref name="prefs"/> holds some.</summary>
    public ActionMap(PreferenceStore? prefs = null)
    {
        _prefs = prefs;
        foreach (var action in GameActions.All)
            for (var slot = 0; slot < Slots; slot++)
                _bindings[(int)action, slot] = Saved(action, slot) ?? Default(action, slot);
    }

    public static InputBinding Default(GameAction action, int slot)
    {
        var (first, second) = DefaultBindings[action];
        return slot == 0 ? first : second;
    }

    public InputBinding Get(GameAction action, int slot) => _bindings[(int)action, slot];

    /// <summary>
    /// Puts <paramref name="binding"/> in the slot. Where another slot held it, that slot takes this
    /// slot's old binding; when that slot was another action's, that action is returned, for the
    /// page to say so.
    /// </summary>
    public GameAction? Bind(GameAction action, int slot, InputBinding binding)
    {
        var old = Get(action, slot);
        GameAction? moved = null;
        if (!binding.IsNone && Find(binding) is var (otherAction, otherSlot) && (otherAction, otherSlot) != (action, slot))
        {
            Set(otherAction, otherSlot, old);
            if (otherAction != action) moved = otherAction;
        }
        Set(action, slot, binding);
        return moved;
    }

    public void ResetToDefaults()
    {
        foreach (var action in GameActions.All)
            for (var slot = 0; slot < Slots; slot++)
                Set(action, slot, Default(action, slot));
    }

    /// <summary>The slots that share a key with an earlier slot (only a hand-edited file has them).</summary>
    public IEnumerable<(GameAction Action, int Slot)> Conflicts()
    {
        var seen = new HashSet<InputBinding>();
        foreach (var action in GameActions.All)
            for (var slot = 0; slot < Slots; slot++)
            {
                var b = Get(action, slot);
                if (!b.IsNone && !seen.Add(b)) yield return (action, slot);
            }
    }

    /// <summary>Whether either slot of the action is held; mouse buttons count only while the pointer is captured.</summary>
    public bool IsHeld(GameAction action, DeviceState d)
    {
        for (var slot = 0; slot < Slots; slot++)
            if (Held(Get(action, slot), d)) return true;
        return false;
    }

    static bool Held(InputBinding b, DeviceState d)
    {
        if (b.IsNone) return false;
        if (!b.IsMouse) return d.Keys.Contains(b.KeyboardKey);
        if (!d.CursorCaptured) return false;
        return b.MouseButton == MouseButton.Left ? d.MouseLeft : d.MouseButtons.Contains(b.MouseButton);
    }

    (GameAction, int)? Find(InputBinding binding)
    {
        foreach (var action in GameActions.All)
            for (var slot = 0; slot < Slots; slot++)
                if (Get(action, slot) == binding) return (action, slot);
        return null;
    }

    void Set(GameAction action, int slot, InputBinding binding)
    {
        _bindings[(int)action, slot] = binding;
        _prefs?.SetInt(GameActions.PrefsKey(action, slot), binding.Code);
    }

    InputBinding? Saved(GameAction action, int slot)
    {
        var key = GameActions.PrefsKey(action, slot);
        if (_prefs is null || !_prefs.HasKey(key)) return null;
        var saved = new InputBinding(_prefs.GetInt(key));
        return saved.IsValid ? saved : null;
    }
}
