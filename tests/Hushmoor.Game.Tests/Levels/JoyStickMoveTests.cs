/*
 * Checks how JoyStickMove turns the move axis and eight direction keys into lit joystick sides in
 * the menu. Each test adds a joystick to a running level, sets the input through Hold and compares
 * Lit, the indexes of the active sides joined in ascending order. Hold steps the host, so the
 * component has polled before Lit is read.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public sealed class JoyStickMoveTests : IDisposable
{
    readonly LevelStage _stage = new();

    public void Dispose() => _stage.Dispose();

    static string Lit => string.Concat(TestGame.Menu.JoystickSides.Select((s, i) => s.ActiveSelf ? i.ToString() : ""));

    void Hold(float x, params KeyCode[] keys)
    {
        _stage.Host.Input.SetAxis(Input.MoveX, x);
        // Keys left down by an earlier call would still compete for the direction, so all eight go
        // up first.
        foreach (var k in new[] { KeyCode.P, KeyCode.O, KeyCode.Y, KeyCode.U, KeyCode.I, KeyCode.J, KeyCode.K, KeyCode.L })
            _stage.Host.Input.ReleaseKey(k);
        foreach (var k in keys) _stage.Host.Input.HoldKey(k);
        _stage.Step(2);
    }

    [Theory]
    [InlineData(KeyCode.P, "01")]
    [InlineData(KeyCode.O, "23")]
    [InlineData(KeyCode.Y, "02")]
    [InlineData(KeyCode.U, "13")]
    [InlineData(KeyCode.I, "0")]
    [InlineData(KeyCode.J, "2")]
    [InlineData(KeyCode.K, "3")]
    [InlineData(KeyCode.L, "1")]
    public void Each_direction_key_lights_its_sides(KeyCode key, string sides)
    {
        Joystick();
        Hold(0.5f, key);
        Assert.Equal(sides, Lit);
    }

    [Fact]
    public void The_first_held_key_in_order_decides_a_released_stick_clears_and_a_pushed_one_without_keys_keeps_the_last()
    {
        Joystick();
        Hold(1f, KeyCode.L, KeyCode.U);
        Assert.Equal("13", Lit);
        Hold(1f, KeyCode.K, KeyCode.I);
        Assert.Equal("0", Lit);
        // Inside the stick's dead zone no direction key is reported, but the axis is not 0.
        Hold(0.1f);
        Assert.Equal("0", Lit);
        Hold(0f);
        Assert.Equal("", Lit);
    }

    [Fact]
    public void Disabling_stops_the_polling_and_enabling_starts_one_loop_again()
    {
        var joystick = Joystick();
        Hold(1f, KeyCode.P);
        joystick.Enabled = false;
        // A running loop would clear the sides on a zero axis, so 01 staying lit proves it
        // stopped.
        Hold(0f);
        Assert.Equal("01", Lit);
        joystick.Enabled = true;
        Hold(1f, KeyCode.O);
        Assert.Equal("23", Lit);
    }

    static JoyStickMove Joystick() => new GameObject("Joystick").AddComponent<JoyStickMove>();
}
