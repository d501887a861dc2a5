/*
 * Checks that on-screen controls and other devices feed the same virtual buttons, axes and keys.
 * BuildControls lays out a fire control and a stick and binds inputs to their objects. Tests then
 * set the host's pointer, axes or held buttons, step once so the input is read, and query Input.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.UI;

public class TouchControlTests
{
    /// <summary>
    /// Needs a running host, since the bindings go to the current world's input. Each control is
    /// placed in the screen corner named by its anchor.
    /// </summary>
    static (GameObject Fire, GameObject Stick) BuildControls()
    {
        var canvas = new GameObject("controls");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(UIRect.Stretch());
        var fire = new GameObject("fire", canvas);
        fire.AddComponent(UIRect.At(new Vector2(1f, 1f), Vector2.Zero, new Vector2(200f, 200f)));
        fire.AddComponent(new TouchControl { Control = Input.Fire });
        var stick = new GameObject("stick", canvas);
        stick.AddComponent(UIRect.At(new Vector2(0f, 1f), Vector2.Zero, new Vector2(300f, 300f)));
        stick.AddComponent<TouchJoystick>();
        // Ties the control to its object, so that while the object is inactive the control gives
        // no answer, whichever device is used.
        World.Current.Input.Bind(Input.Fire, fire);
        World.Current.Input.Bind(Input.MoveX, stick);
        World.Current.Input.Bind(KeyCode.L, stick);
        return (fire, stick);
    }

    [Fact]
    public void Pressing_an_on_screen_control_holds_its_virtual_control_until_released()
    {
        using var host = new HeadlessHost();
        BuildControls();
        // Inside the fire control, whose y range is 880 to 1080.
        host.Input.Pointer = new Vector2(1820f, 980f);
        host.Input.PointerHeld = true;

        host.Step();
        Assert.True(Input.GetButtonDown(Input.Fire));
        host.Step();
        Assert.True(Input.GetButton(Input.Fire));
        // The pointer is still held, but down is reported just for the tick in which the press
        // began.
        Assert.False(Input.GetButtonDown(Input.Fire));
        host.Input.PointerHeld = false;
        host.Step();
        Assert.True(Input.GetButtonUp(Input.Fire));
    }

    [Fact]
    public void The_stick_drives_the_move_axes_and_reports_its_direction_as_a_held_key()
    {
        using var host = new HeadlessHost();
        BuildControls();
        // The stick spans x 0..300, y 780..1080; press it right of its centre.
        host.Input.Pointer = new Vector2(290f, 930f);
        host.Input.PointerHeld = true;
        host.Step();

        // The press is 140 units right of the centre at x 150, out of 150 to the edge, about 0.93.
        // Its height matches the centre, so the direction is straight right, which is key L.
        Assert.InRange(Input.GetAxis(Input.MoveX), 0.9f, 1f);
        Assert.True(Input.GetKey(KeyCode.L));
    }

    [Theory]
    [InlineData(1f, 0f, KeyCode.L)]
    [InlineData(0.7f, 0.7f, KeyCode.P)]
    [InlineData(0f, 1f, KeyCode.I)]
    [InlineData(-0.7f, 0.7f, KeyCode.Y)]
    [InlineData(-1f, 0f, KeyCode.J)]
    [InlineData(-0.7f, -0.7f, KeyCode.O)]
    [InlineData(0f, -1f, KeyCode.K)]
    [InlineData(0.7f, -0.7f, KeyCode.U)]
    public void Any_device_moving_the_stick_reports_the_direction_key(float x, float y, KeyCode expected)
    {
        // No on-screen controls are built, so the key has to follow from the axis values
        // themselves. The cases cover the four straight directions and the four diagonals.
        using var host = new HeadlessHost();
        host.Input.SetAxis(Input.MoveX, x);
        host.Input.SetAxis(Input.MoveY, y);
        host.Step();
        Assert.True(Input.GetKey(expected));
    }

    [Fact]
    public void A_hidden_control_does_not_answer_on_any_device()
    {
        using var host = new HeadlessHost();
        var (fire, _) = BuildControls();
        fire.SetActive(false);
        // The hold lasts across steps, so once the control is shown again the button reads as held
        // without another press.
        host.Hold(Input.Fire);
        host.Step();
        Assert.False(Input.GetButton(Input.Fire));
        fire.SetActive(true);
        host.Step();
        Assert.True(Input.GetButton(Input.Fire));
    }
}
