using System.Numerics;
using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>
/// What the devices did since the last engine tick: keys and buttons held (a press shorter than a
/// frame still counts once), mouse movement and wheel summed, the pointer in window pixels.
/// </summary>
public sealed class DeviceState
{
    public HashSet<KeyboardKey> Keys { get; } = new();
    public bool MouseLeft { get; set; }

    /// <summary>The other mouse buttons held (the left one is <see cref="MouseLeft"/>, which also drives the pointer).</summary>
    public HashSet<MouseButton> MouseButtons { get; } = new();
    public Vector2 MouseDelta { get; set; }
    public float Wheel { get; set; }
    public Vector2? PointerWindow { get; set; }
    public bool CursorCaptured { get; set; }
    public HashSet<GamepadButton> PadButtons { get; } = new();
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }

    public void ClearEdges()
    {
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
    }
}
