using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>
/// The on-screen touch controls of the main scene: the movement joystick with its four side
/// highlights, the look pad, the action buttons and the crosshair. Each virtual control is tied to its
/// on-screen object, so hiding the group takes the controls away on every device. They are
/// designed hidden; a level's start hands them to the player.
/// </summary>
public static class TouchControls
{
    static readonly KeyCode[] JoystickKeys = [KeyCode.P, KeyCode.O, KeyCode.Y, KeyCode.U, KeyCode.I, KeyCode.J, KeyCode.K, KeyCode.L];

    public sealed record Built(GameObject[] Buttons, GameObject[] JoystickSides, GameObject Crosshair);

    public static Built Build()
    {
        var root = new GameObject("TouchControls");
        Ui.Canvas(root, sortOrder: 10);

        var joystick = Ui.Panel(root, "Joystick", Ui.At(Ui.BottomLeft, 110f, -110f, 300f, 300f), Palette.Shade, ImageShape.Circle);
        joystick.AddComponent(new TouchJoystick());
        // Lights the sides with the direction pushed, whichever device pushes it.
        joystick.AddComponent(new JoyStickMove());
        Ui.Panel(joystick, "Knob", Ui.At(Ui.Center, 0f, 0f, 120f, 120f), Palette.Ash.WithAlpha(0.7f), ImageShape.Circle);
        GameObject[] sides =
        [
            Side(joystick, "SideUp", Ui.Top, 0f, 10f, 120f, 40f),
            Side(joystick, "SideRight", Ui.TopRight with { Y = 0.5f }, -10f, 0f, 40f, 120f),
            Side(joystick, "SideLeft", Ui.TopLeft with { Y = 0.5f }, 10f, 0f, 40f, 120f),
            Side(joystick, "SideDown", Ui.Bottom, 0f, -10f, 120f, 40f),
        ];

        var lookPad = Ui.Node(root, "LookPad", new UIRect { AnchorMin = new(0.5f, 0f), AnchorMax = new(1f, 1f), Size = new(0f, -300f), Pivot = new(0.5f, 0f) });
        var fire = Ui.TouchButton(root, "FireButton", Input.Fire, "fire", Ui.At(Ui.BottomRight, -120f, -120f, 200f, 200f), Palette.Blood.WithAlpha(0.8f)).GameObject;
        var use = Ui.TouchButton(root, "UseButton", Input.Use, "hand", Ui.At(Ui.BottomRight, -360f, -90f, 140f, 140f), Palette.Button.WithAlpha(0.8f)).GameObject;
        var crouch = Ui.TouchButton(root, "CrouchButton", Input.Crouch, "crouch", Ui.At(Ui.BottomRight, -120f, -360f, 140f, 140f), Palette.Button.WithAlpha(0.8f)).GameObject;
        var jump = Ui.TouchButton(root, "JumpButton", Input.Jump, "jump", Ui.At(Ui.BottomRight, -330f, -300f, 120f, 120f), Palette.Button.WithAlpha(0.8f)).GameObject;

        var crosshair = Ui.Panel(root, "Crosshair", Ui.At(Ui.Center, 0f, 0f, 14f, 14f), Palette.Bone.WithAlpha(0.85f), ImageShape.Circle);

        var input = World.Current.Input;
        input.Bind(Input.MoveX, joystick);
        input.Bind(Input.MoveY, joystick);
        foreach (var key in JoystickKeys) input.Bind(key, joystick);
        input.Bind(Input.LookX, lookPad);
        input.Bind(Input.LookY, lookPad);
        input.Bind(Input.Fire, fire);
        input.Bind(Input.Use, use);
        input.Bind(Input.Crouch, crouch);
        input.Bind(Input.Jump, jump);

        // The crosshair belongs to the group, so it shows and hides with the controls.
        GameObject[] buttons = [joystick, fire, use, crouch, jump, lookPad, crosshair];
        foreach (var b in buttons) b.SetActive(false);
        return new Built(buttons, sides, crosshair);
    }

    static GameObject Side(GameObject joystick, string name, System.Numerics.Vector2 anchor, float x, float y, float w, float h)
    {
        var side = Ui.Panel(joystick, name, Ui.At(anchor, x, y, w, h), Palette.Lantern.WithAlpha(0.8f));
        side.SetActive(false);
        return side;
    }
}
