using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Desktop.UI;
using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>
/// Keyboard, mouse and gamepad onto the engine's virtual controls. W A S D and the arrows (or the
/// left stick) move; the mouse (or right stick) looks while the cursor is captured; left mouse or
/// F fires, E uses, C or Ctrl crouches, Space jumps, Escape is Back. Pad: A jump, X fire, B crouch,
/// Y use, Start Back. The engine turns the move axes into the touch joystick's direction keys, so
/// the keyboard's own letters for those keys are not reported.
/// </summary>
public static class InputMapping
{
    /// <summary>Look axes are mouse pixels scaled to the usual "Mouse X/Y" units.</summary>
    public const float MouseLookScale = 0.1f;
    public const float StickLookScale = 2.5f;
    public const float StickDeadZone = 0.2f;

    /// <summary>The held keys the touch joystick owns for its direction.</summary>
    public static readonly KeyCode[] JoystickKeys = { KeyCode.P, KeyCode.O, KeyCode.Y, KeyCode.U, KeyCode.I, KeyCode.J, KeyCode.K, KeyCode.L };

    static readonly (KeyboardKey Key, KeyCode Code)[] ReportedKeys = BuildReportedKeys();

    public static void Map(DeviceState d, ScreenScale screen, RawInput into)
    {
        into.Clear();
        var k = d.Keys;
        var stick = DeadZoned(d.LeftStick);
        var moveX = Axis(k, KeyboardKey.D, KeyboardKey.A) + Axis(k, KeyboardKey.Right, KeyboardKey.Left) + stick.X;
        var moveY = Axis(k, KeyboardKey.W, KeyboardKey.S) + Axis(k, KeyboardKey.Up, KeyboardKey.Down) - stick.Y;
        moveX = Math.Clamp(moveX, -1f, 1f);
        moveY = Math.Clamp(moveY, -1f, 1f);
        into.Axes[Engine.Input.MoveX] = moveX;
        into.Axes[Engine.Input.MoveY] = moveY;

        var look = DeadZoned(d.RightStick) * StickLookScale;
        var mouse = d.CursorCaptured ? d.MouseDelta * MouseLookScale : Vector2.Zero;
        into.Axes[Engine.Input.LookX] = mouse.X + look.X;
        into.Axes[Engine.Input.LookY] = -mouse.Y - look.Y;
        into.Axes[Engine.Input.WeaponScroll] = d.Wheel;

        var pad = d.PadButtons;
        if ((d.MouseLeft && d.CursorCaptured) || k.Contains(KeyboardKey.F) || pad.Contains(GamepadButton.RightFaceLeft)) into.Buttons.Add(Engine.Input.Fire);
        if (k.Contains(KeyboardKey.E) || pad.Contains(GamepadButton.RightFaceUp)) into.Buttons.Add(Engine.Input.Use);
        if (k.Contains(KeyboardKey.C) || k.Contains(KeyboardKey.LeftControl) || k.Contains(KeyboardKey.RightControl) || pad.Contains(GamepadButton.RightFaceRight))
            into.Buttons.Add(Engine.Input.Crouch);
        if (k.Contains(KeyboardKey.Space) || pad.Contains(GamepadButton.RightFaceDown)) into.Buttons.Add(Engine.Input.Jump);

        foreach (var (key, code) in ReportedKeys)
            if (k.Contains(key)) into.Keys.Add(code);
        if (pad.Contains(GamepadButton.MiddleRight)) into.Keys.Add(KeyCode.Escape);

        into.Pointer = d.CursorCaptured || d.PointerWindow is not { } p ? null : screen.ToReference(p);
        into.PointerHeld = !d.CursorCaptured && d.MouseLeft;
    }

    static float Axis(HashSet<KeyboardKey> keys, KeyboardKey plus, KeyboardKey minus) =>
        (keys.Contains(plus) ? 1f : 0f) - (keys.Contains(minus) ? 1f : 0f);

    static Vector2 DeadZoned(Vector2 v) => v.LengthSquared() < StickDeadZone * StickDeadZone ? Vector2.Zero : v;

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

    /// <summary>Every Raylib key the mapping looks at, so the window samples just these.</summary>
    public static IEnumerable<KeyboardKey> WatchedKeys =>
        ReportedKeys.Select(r => r.Key).Append(KeyboardKey.RightControl);
}
