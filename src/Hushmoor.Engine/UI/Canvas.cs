using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// Root of a screen-space UI tree, designed against a 1920×1080 reference. It is laid out on the
/// window's shape at the scale that fits the reference (<see cref="SizeFor"/>), so what is
/// anchored to an edge or a corner sits at the window's edge and what is centred stays centred.
/// Canvases draw and take clicks in <see cref="SortOrder"/> (higher on top).
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    public static readonly Vector2 ReferenceSize = new(ReferenceWidth, ReferenceHeight);

    /// <summary>The canvas for a window: its shape, at the scale that fits the reference inside it (1024×768 gives 1920×1440).</summary>
    public static Vector2 SizeFor(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return ReferenceSize;
        // The side that limits the fit keeps the reference's length; the other takes the window's proportion.
        return (float)windowWidth * ReferenceHeight <= (float)windowHeight * ReferenceWidth
            ? new Vector2(ReferenceWidth, ReferenceWidth * windowHeight / windowWidth)
            : new Vector2(ReferenceHeight * windowWidth / windowHeight, ReferenceHeight);
    }

    public int SortOrder { get; set; }

    /// <summary>When the canvas was last shown, counted up across all canvases: a later one was shown after.</summary>
    public int ShownOrder { get; internal set; }

    protected internal override void OnEnable() => GameObject.World.UI.Add(this);
    protected internal override void OnDisable() => GameObject.World.UI.Remove(this);
}
