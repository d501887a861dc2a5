using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// Raw input as a device reports it, polled once at the start of every tick: which virtual
/// buttons and keys are held, the named axes, and the pointer on the UI reference canvas.
/// </summary>
public interface IInputSource
{
    void Poll(RawInput into);
}

/// <summary>One tick's raw input; reused between ticks so polling allocates nothing.</summary>
public sealed class RawInput
{
    public HashSet<string> Buttons { get; } = new();
    public HashSet<KeyCode> Keys { get; } = new();
    public Dictionary<string, float> Axes { get; } = new();

    /// <summary>Pointer position in the canvas's units, null when outside the window.</summary>
    public Vector2? Pointer { get; set; }
    public bool PointerHeld { get; set; }

    /// <summary>The menu moves and presses that went down since the last tick.</summary>
    public UINavigation Navigation { get; set; }

    /// <summary>The size the UI is laid out on: the window's shape at the scale that fits the 1920×1080 reference.</summary>
    public Vector2 CanvasSize { get; set; } = Canvas.ReferenceSize;

    public void Clear()
    {
        Buttons.Clear();
        Keys.Clear();
        Axes.Clear();
        Navigation = UINavigation.None;
    }
}
