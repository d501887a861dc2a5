using System.Numerics;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>
/// Keyboard, mouse and gamepad onto the engine's virtual controls, through the player's
/// <see cref="ActionMap"/>: the walk actions (or the left stick) move; the mouse (or right stick,
/// or the look keys) looks while the cursor is captured; Fire, Use, Crouch and Jump hold their
/// buttons; Pause is Back (Escape itself always is, so no binding can lock a player in a screen).
/// Pad: A jump, X fire, B crouch, Y use, Start Back. The engine turns the move axes into the touch
/// joystick's direction keys, so the keyboard's own letters for those keys are not reported.
/// </summary>
public static class InputMapping
{
    /// <summary>Look axes are mouse pixels scaled to the usual "Mouse X/Y" units.</summary>
    public const float MouseLookScale = 0.1f;
    public const float StickLookScale = 2.5f;

    /// <summary>The held keys the touch joystick owns for its direction.</summary>
    public static readonly KeyCode[] JoystickKeys = { KeyCode.P, KeyCode.O, KeyCode.Y, KeyCode.U, KeyCode.I, KeyCode.J, KeyCode.K, KeyCode.L };

    static readonly (KeyboardKey Key, KeyCode Code)[] ReportedKeys = BuildReportedKeys();

    public static void Map(DeviceState d, ScreenScale screen, RawInput into, ActionMap actions, LookSettings look)
    {
        into.Clear();
        var stick = DeadZoned(d.LeftStick, look.DeadZone);
        var moveX = Axis(actions, d, GameAction.WalkRight, GameAction.WalkLeft) + stick.X;
        var moveY = Axis(actions, d, GameAction.WalkForward, GameAction.WalkBack) - stick.Y;
        into.Axes[Engine.Input.MoveX] = Math.Clamp(moveX, -1f, 1f);
        into.Axes[Engine.Input.MoveY] = Math.Clamp(moveY, -1f, 1f);

        var held = DeadZoned(d.RightStick, look.DeadZone) * new Vector2(1f, -1f)
                   + new Vector2(Axis(actions, d, GameAction.LookRight, GameAction.LookLeft), Axis(actions, d, GameAction.LookUp, GameAction.LookDown));
        var turn = held * StickLookScale * look.Stick;
        var mouse = d.CursorCaptured ? d.MouseDelta * MouseLookScale * new Vector2(look.MouseX, -look.MouseY) : Vector2.Zero;
        var up = mouse.Y + turn.Y;
        into.Axes[Engine.Input.LookX] = mouse.X + turn.X;
        into.Axes[Engine.Input.LookY] = look.InvertY ? -up : up;
        into.Axes[Engine.Input.WeaponScroll] = d.Wheel;

        var pad = d.PadButtons;
        Button(into, Engine.Input.Fire, actions.IsHeld(GameAction.Fire, d) || pad.Contains(GamepadButton.RightFaceLeft));
        Button(into, Engine.Input.Use, actions.IsHeld(GameAction.Use, d) || pad.Contains(GamepadButton.RightFaceUp));
        Button(into, Engine.Input.Crouch, actions.IsHeld(GameAction.Crouch, d) || pad.Contains(GamepadButton.RightFaceRight));
        Button(into, Engine.Input.Jump, actions.IsHeld(GameAction.Jump, d) || pad.Contains(GamepadButton.RightFaceDown));

        foreach (var (key, code) in ReportedKeys)
            if (d.Keys.Contains(key)) into.Keys.Add(code);
        if (pad.Contains(GamepadButton.MiddleRight) || actions.IsHeld(GameAction.Pause, d)) into.Keys.Add(KeyCode.Escape);

        into.Pointer = d.CursorCaptured || d.PointerWindow is not { } p ? null : screen.ToReference(p);
        into.PointerHeld = !d.CursorCaptured && d.MouseLeft;
    }

    static void Button(RawInput into, string name, bool held)
    {
        if (held) into.Buttons.Add(name);
    }

    static float Axis(ActionMap actions, DeviceState d, GameAction plus, GameAction minus) =>
        (actions.IsHeld(plus, d) ? 1f : 0f) - (actions.IsHeld(minus, d) ? 1f : 0f);

    static Vector2 DeadZoned(Vector2 v, float deadZone) => v.LengthSquared() < deadZone * deadZone ? Vector2.Zero : v;

    static (KeyboardKey, KeyCode)[] BuildReportedKeys()
    {
        var list = new List<(KeyboardKey, KeyCode)>();
        for (var i = 0; i < 26; i++)
        {
            var code = KeyCode.A + i;
            if (!JoystickKeys.Contains(code)) list.Add((KeyboardKey.A + i, code));
        }
        for (var i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        list.Add((KeyboardKey.Escape, KeyCode.Escape));
        list.Add((KeyboardKey.Space, KeyCode.Space));
        list.Add((KeyboardKey.Enter, KeyCode.Return));
        list.Add((KeyboardKey.LeftControl, KeyCode.LeftControl));
        list.Add((KeyboardKey.LeftShift, KeyCode.LeftShift));
        list.Add((KeyboardKey.Tab, KeyCode.Tab));
        list.Add((KeyboardKey.Up, KeyCode.UpArrow));
        list.Add((KeyboardKey.Down, KeyCode.DownArrow));
        list.Add((KeyboardKey.Left, KeyCode.LeftArrow));
        list.Add((KeyboardKey.Right, KeyCode.RightArrow));
        list.Add((KeyboardKey.F11, KeyCode.F11));
        list.Add((KeyboardKey.F12, KeyCode.F12));
        return list.ToArray();
    }
}
