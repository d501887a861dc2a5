using System.Numerics;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>
/// The keys and pad buttons that work the menus, read once a frame as edges: arrows (repeating as
/// the keyboard repeats them), the D-pad and the left stick move; Tab and Shift-Tab walk; Enter,
/// Space and the pad's A press; Escape and the pad's B back out. What the game does with the same
/// keys in play is untouched: the focus waits while play has the keys.
/// </summary>
public sealed class MenuKeys(IPad pad)
{
    static readonly (KeyboardKey Key, UINavigation Nav)[] Arrows =
    [
        (KeyboardKey.Up, UINavigation.Up), (KeyboardKey.Down, UINavigation.Down),
        (KeyboardKey.Left, UINavigation.Left), (KeyboardKey.Right, UINavigation.Right),
    ];

    readonly PadRepeat _pad = new();

    public UINavigation Read(double now)
    {
        var nav = UINavigation.None;
        foreach (var (key, way) in Arrows)
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)) nav |= way;
        if (Raylib.IsKeyPressed(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab))
            nav |= Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? UINavigation.Previous : UINavigation.Next;
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Space)) nav |= UINavigation.Submit;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) nav |= UINavigation.Cancel;
        return nav | Pad(now);
    }

    UINavigation Pad(double now)
    {
        if (!pad.Available) return _pad.Update(Vector2.Zero, now);
        var nav = UINavigation.None;
        if (pad.IsPressed(GamepadButton.RightFaceDown)) nav |= UINavigation.Submit;
        if (pad.IsPressed(GamepadButton.RightFaceRight)) nav |= UINavigation.Cancel;
        var dpad = new Vector2(
            (pad.IsDown(GamepadButton.LeftFaceRight) ? 1f : 0f) - (pad.IsDown(GamepadButton.LeftFaceLeft) ? 1f : 0f),
            (pad.IsDown(GamepadButton.LeftFaceDown) ? 1f : 0f) - (pad.IsDown(GamepadButton.LeftFaceUp) ? 1f : 0f));
        var stick = new Vector2(pad.Axis(GamepadAxis.LeftX), pad.Axis(GamepadAxis.LeftY));
        return nav | _pad.Update(dpad.LengthSquared() > 0f ? dpad : stick, now);
    }
}
