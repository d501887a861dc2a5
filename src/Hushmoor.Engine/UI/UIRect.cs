using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// Rect layout of a UI object inside its parent's rect (a canvas's is the canvas size), in
/// reference units with y down from the top-left. Anchors are fractions of the parent (0,0 top-left, 1,1 bottom-right); with equal
/// anchors the rect has <see cref="Size"/>, placed so that <see cref="Pivot"/> sits at the anchor plus
/// <see cref="Position"/>. With stretched anchors <see cref="Size"/> is added to the anchored span
/// (negative values shrink it).
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The rect in reference units: x, y of the top-left corner, width and height.</summary>
    public RectF Resolve()
    {
        var parentRect = GameObject.Transform.Parent?.GameObject.GetComponent<UIRect>() is { } p
            ? p.Resolve()
            : GameObject.World.UI.Bounds;
        var aMin = new Vector2(parentRect.X + parentRect.Width * AnchorMin.X, parentRect.Y + parentRect.Height * AnchorMin.Y);
        var aMax = new Vector2(parentRect.X + parentRect.Width * AnchorMax.X, parentRect.Y + parentRect.Height * AnchorMax.Y);
        var size = aMax - aMin + Size;
        var scale = Transform.LocalScale;
        size = new Vector2(size.X * scale.X, size.Y * scale.Y);
        var anchorPoint = aMin + (aMax - aMin) * Pivot + Position;
        return new RectF(anchorPoint.X - size.X * Pivot.X, anchorPoint.Y - size.Y * Pivot.Y, size.X, size.Y);
    }

    /// <summary>The rect as it is on screen this tick: laid out, then moved by the animated views above it.</summary>
    public RectF ScreenRect() => ViewTransform.Of(GameObject).Apply(Resolve());

    /// <summary>Fills the whole parent.</summary>
    public static UIRect Stretch() => new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };

    public static UIRect At(Vector2 anchor, Vector2 position, Vector2 size) =>
        new() { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, Position = position, Size = size };
}

public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
}
