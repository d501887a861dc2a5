/*
 * Checks how one snapshot of keyboard, mouse and gamepad becomes the engine's raw input. A test
 * fills a DeviceState, and InputMapping.Map writes axes, held buttons, keys and the pointer into a
 * RawInput. Whether the cursor is captured decides what the mouse does: captured, it looks and
 * fires; free, it acts as a pointer for the menus.
 */
using System.Numerics;
using Hushmoor.Desktop.Input;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;
using Raylib_cs;
using EngineInput = Hushmoor.Engine.Input;

namespace Hushmoor.Desktop.Tests;

public class InputMappingTests
{
    /// <summary>
    /// The scale is 1280/1920 = 2/3 with no bars, so window point (640, 360) is (960, 540) on the
    /// reference canvas.
    /// </summary>
    static readonly ScreenScale Window = ScreenScale.For(1280, 720);

    /// <summary>
    /// Each call starts from an empty RawInput and the default bindings, so nothing carries over
    /// from an earlier call in the same test.
    /// </summary>
    static RawInput Map(DeviceState d)
    {
        var raw = new RawInput();
        InputMapping.Map(d, Window, raw, new ActionMap(), LookSettings.Default);
        return raw;
    }

    static DeviceState Keys(params KeyboardKey[] keys)
    {
        var d = new DeviceState();
        d.Keys.UnionWith(keys);
        return d;
    }

    [Theory]
    [InlineData(KeyboardKey.W, 0f, 1f)]
    [InlineData(KeyboardKey.S, 0f, -1f)]
    [InlineData(KeyboardKey.A, -1f, 0f)]
    [InlineData(KeyboardKey.D, 1f, 0f)]
    [InlineData(KeyboardKey.Up, 0f, 1f)]
    [InlineData(KeyboardKey.Down, 0f, -1f)]
    [InlineData(KeyboardKey.Left, -1f, 0f)]
    [InlineData(KeyboardKey.Right, 1f, 0f)]
    public void Movement_keys_drive_the_joystick_axes(KeyboardKey key, float x, float y)
    {
        var raw = Map(Keys(key));
        Assert.Equal(x, raw.Axes[EngineInput.MoveX]);
        Assert.Equal(y, raw.Axes[EngineInput.MoveY]);
    }

    [Fact]
    public void Opposite_keys_cancel_and_key_plus_arrow_stays_within_one()
    {
        // W and S add up to 0. D and the right arrow both ask for +1, and the sum is held at 1 so
        // that pressing both gives no extra speed.
        var raw = Map(Keys(KeyboardKey.W, KeyboardKey.S, KeyboardKey.D, KeyboardKey.Right));
        Assert.Equal(0f, raw.Axes[EngineInput.MoveY]);
        Assert.Equal(1f, raw.Axes[EngineInput.MoveX]);
    }

    [Theory]
    [InlineData(KeyboardKey.F, "Fire")]
    [InlineData(KeyboardKey.E, "Use")]
    [InlineData(KeyboardKey.C, "Crouch")]
    [InlineData(KeyboardKey.LeftControl, "Crouch")]
    [InlineData(KeyboardKey.Space, "Jump")]
    public void Action_keys_hold_their_virtual_buttons(KeyboardKey key, string button)
    {
        var raw = Map(Keys(key));
        Assert.Contains(button, raw.Buttons);
        // The key must hold this one button and no other.
        Assert.Single(raw.Buttons);
    }

    [Fact]
    public void Left_mouse_fires_only_while_the_cursor_is_captured()
    {
        var free = new DeviceState { MouseLeft = true, PointerWindow = new Vector2(640f, 360f) };
        var raw = Map(free);
        Assert.DoesNotContain(EngineInput.Fire, raw.Buttons);
        Assert.True(raw.PointerHeld);
        Assert.Equal(new Vector2(960f, 540f), raw.Pointer);

        // With default settings a movement of (20, -10) gives a look of (2, 1): a tenth per pixel,
        // with Y flipped because window coordinates grow downwards. The pointer is absent even
        // though a position was supplied.
        var captured = new DeviceState { MouseLeft = true, CursorCaptured = true, PointerWindow = new Vector2(640f, 360f), MouseDelta = new Vector2(20f, -10f) };
        raw = Map(captured);
        Assert.Contains(EngineInput.Fire, raw.Buttons);
        Assert.Null(raw.Pointer);
        Assert.False(raw.PointerHeld);
        Assert.Equal(2f, raw.Axes[EngineInput.LookX], 4);
        Assert.Equal(1f, raw.Axes[EngineInput.LookY], 4);
    }

    [Fact]
    public void Mouse_movement_does_not_look_around_in_menus()
    {
        // The cursor is not captured unless the state says so, so this movement must be ignored.
        var raw = Map(new DeviceState { MouseDelta = new Vector2(50f, 50f) });
        Assert.Equal(0f, raw.Axes[EngineInput.LookX]);
        Assert.Equal(0f, raw.Axes[EngineInput.LookY]);
    }

    [Fact]
    public void Keys_are_reported_by_name_except_those_the_touch_joystick_owns()
    {
        var raw = Map(Keys(KeyboardKey.Escape, KeyboardKey.One, KeyboardKey.P, KeyboardKey.I, KeyboardKey.Q, KeyboardKey.F11));
        Assert.Equal(new[] { KeyCode.Alpha1, KeyCode.Escape, KeyCode.F11, KeyCode.Q }.OrderBy(k => k), raw.Keys.OrderBy(k => k));
    }

    [Fact]
    public void Gamepad_moves_acts_and_goes_back()
    {
        // Pushing the stick up reads as negative, so -0.9 becomes a forward move of 0.9. The small
        // 0.1 sideways comes through unchanged.
        var d = new DeviceState { LeftStick = new Vector2(0.1f, -0.9f), RightStick = new Vector2(0.5f, 0f) };
        // Three of these are actions; the fourth, MiddleRight, is reported as the Escape key and
        // not as a button.
        d.PadButtons.UnionWith(new[] { GamepadButton.RightFaceDown, GamepadButton.RightFaceLeft, GamepadButton.RightFaceRight, GamepadButton.MiddleRight });
        var raw = Map(d);
        Assert.Equal(0.1f, raw.Axes[EngineInput.MoveX], 4);
        Assert.Equal(0.9f, raw.Axes[EngineInput.MoveY], 4);
        Assert.Equal(new[] { "Crouch", "Fire", "Jump" }, raw.Buttons.Order());
        Assert.Equal(new[] { KeyCode.Escape }, raw.Keys);
        // Only the direction is checked, so the test does not depend on how fast the stick turns
        // the view.
        Assert.True(raw.Axes[EngineInput.LookX] > 0f);
    }

    [Fact]
    public void Pointer_outside_the_window_is_absent()
    {
        // A fresh state has no pointer position, and that stays null instead of turning into the
        // corner (0, 0).
        Assert.Null(Map(new DeviceState()).Pointer);
        var letterboxed = new RawInput();
        // The bar above the picture is 218.75 pixels high at a scale of 0.5208, so the window's
        // corner lies at Y = -420 on the canvas. The point is passed on as it is, neither clamped
        // nor dropped.
        InputMapping.Map(new DeviceState { PointerWindow = new Vector2(0f, 0f) }, ScreenScale.For(1000, 1000), letterboxed, new ActionMap(), LookSettings.Default);
        Assert.Equal(0f, letterboxed.Pointer!.Value.X, 2);
        Assert.True(letterboxed.Pointer.Value.Y < 0f, "a point in the bar above the picture lies above the reference canvas");
    }
}
