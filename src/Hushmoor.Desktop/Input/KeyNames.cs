/*
 * Turns a stored binding into the text a player reads for it. Name sorts the binding into none,
 * mouse button or key; a key is looked up first in the table of the given layout, and UsName
 * covers whatever that table leaves out. The tables therefore hold only the differences from a US
 * keyboard, indexed by the key's US position. Nothing here changes a binding or detects the
 * layout, which the caller passes in.
 */
using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>What a bound key or button is called on the player's own keyboard.</summary>
public static class KeyNames
{
    // Where AZERTY and QWERTZ print another letter than a US keyboard at the same place.
    static readonly Dictionary<KeyboardKey, string> Azerty = new()
    {
        [KeyboardKey.Q] = "A",
        [KeyboardKey.A] = "Q",
        [KeyboardKey.W] = "Z",
        [KeyboardKey.Z] = "W",
        [KeyboardKey.Semicolon] = "M",
        [KeyboardKey.M] = ",",
        [KeyboardKey.Comma] = ";",
        [KeyboardKey.Period] = ":",
        [KeyboardKey.One] = "&",
        [KeyboardKey.Two] = "É",
        [KeyboardKey.Three] = "\"",
        [KeyboardKey.Four] = "'",
        [KeyboardKey.Five] = "(",
        [KeyboardKey.Six] = "-",
        [KeyboardKey.Seven] = "È",
        [KeyboardKey.Eight] = "_",
        [KeyboardKey.Nine] = "Ç",
        [KeyboardKey.Zero] = "À",
    };

    /// <summary>
    /// Swapped letters need both entries: without the one for Y, the keys at Y and Z would both be
    /// shown as "Y".
    /// </summary>
    static readonly Dictionary<KeyboardKey, string> Qwertz = new()
    {
        [KeyboardKey.Y] = "Z",
        [KeyboardKey.Z] = "Y",
        [KeyboardKey.Semicolon] = "Ö",
        [KeyboardKey.Apostrophe] = "Ä",
        [KeyboardKey.LeftBracket] = "Ü",
        [KeyboardKey.Minus] = "ß",
    };

    public static string Name(InputBinding binding, KeyboardLayout layout)
    {
        if (binding.IsNone) return "-";
        // Mouse codes must leave before the key lookup, because KeyboardKey reads as Null for
        // them.
        if (binding.IsMouse) return MouseName(binding.MouseButton);
        var key = binding.KeyboardKey;
        var local = layout switch
        {
            KeyboardLayout.Azerty => Azerty,
            KeyboardLayout.Qwertz => Qwertz,
            _ => null,
        };
        // On Azerty the key at Q gives "A", while E has no entry and falls through to UsName as
        // "E". Qwerty has no table, so it goes straight there.
        return local is not null && local.TryGetValue(key, out var name) ? name : UsName(key);
    }

    /// <summary>
    /// The last arm takes Back and also any number the enum doesn't define, so an odd saved code
    /// still gets a name instead of throwing.
    /// </summary>
    static string MouseName(MouseButton button) => button switch
    {
        MouseButton.Left => "Left mouse",
        MouseButton.Right => "Right mouse",
        MouseButton.Middle => "Middle mouse",
        MouseButton.Side => "Mouse 4",
        MouseButton.Extra => "Mouse 5",
        MouseButton.Forward => "Mouse forward",
        _ => "Mouse back",
    };

    /// <summary>
    /// The range arms count from the first key of each run, so they rely on Raylib numbering those
    /// keys consecutively: F5 is 4 past F1, plus 1 gives "F5". A key without an arm shows its enum
    /// name.
    /// </summary>
    static string UsName(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => ((char)('A' + (key - KeyboardKey.A))).ToString(),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => $"F{key - KeyboardKey.F1 + 1}",
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => $"Keypad {key - KeyboardKey.Kp0}",
        KeyboardKey.Up => "Up",
        KeyboardKey.Down => "Down",
        KeyboardKey.Left => "Left",
        KeyboardKey.Right => "Right",
        KeyboardKey.Space => "Space",
        KeyboardKey.Escape => "Esc",
        KeyboardKey.Enter => "Enter",
        KeyboardKey.KpEnter => "Keypad Enter",
        KeyboardKey.LeftShift => "Left Shift",
        KeyboardKey.RightShift => "Right Shift",
        KeyboardKey.LeftControl => "Left Ctrl",
        KeyboardKey.RightControl => "Right Ctrl",
        KeyboardKey.LeftAlt => "Alt",
        KeyboardKey.RightAlt => "Alt Gr",
        KeyboardKey.Backspace => "Backspace",
        KeyboardKey.CapsLock => "Caps Lock",
        KeyboardKey.Apostrophe => "'",
        KeyboardKey.Comma => ",",
        KeyboardKey.Minus => "-",
        KeyboardKey.Period => ".",
        KeyboardKey.Slash => "/",
        KeyboardKey.Semicolon => ";",
        KeyboardKey.Equal => "=",
        KeyboardKey.LeftBracket => "[",
        KeyboardKey.RightBracket => "]",
        KeyboardKey.Backslash => "\\",
        KeyboardKey.Grave => "`",
        _ => key.ToString(),
    };
}
