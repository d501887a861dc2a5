using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.UI;

/// <summary>
/// Maps the 1920×1080 UI reference onto a window of any size: one uniform scale that fits the
/// reference inside the window, centred, so text and round shapes keep their proportions.
/// </summary>
public readonly record struct ScreenScale(float Scale, Vector2 Offset)
{
    public static ScreenScale For(int windowWidth, int windowHeight)
    {
        var s = MathF.Min(windowWidth / Canvas.ReferenceWidth, windowHeight / Canvas.ReferenceHeight);
        var offset = new Vector2((windowWidth - Canvas.ReferenceWidth * s) / 2f, (windowHeight - Canvas.ReferenceHeight * s) / 2f);
        return new ScreenScale(s, offset);
    }

    public Vector2 ToWindow(Vector2 reference) => Offset + reference * Scale;

    public Vector2 ToReference(Vector2 window) => (window - Offset) / Scale;

    public RectF ToWindow(RectF r) => new(Offset.X + r.X * Scale, Offset.Y + r.Y * Scale, r.Width * Scale, r.Height * Scale);

    /// <summary>
    /// A rect that lies against the reference's top or bottom edge, moved (not stretched) to that
    /// edge of the window, so a banner stays at the window's edge in a window taller than 16:9.
    /// </summary>
    public RectF Pin(RectF r)
    {
        var margin = Offset.Y / Scale;
        if (r.Y <= 0f) return r with { Y = r.Y - margin };
        return r.Y + r.Height >= Canvas.ReferenceHeight - 0.01f ? r with { Y = r.Y + margin } : r;
    }

    /// <summary>
    /// A rect that reaches an edge of the reference, carried on to that edge of the window, so a
    /// full-screen shade or a side panel also covers the bands a window of another shape leaves.
    /// </summary>
    public RectF Bleed(RectF r)
    {
        var margin = new Vector2(Offset.X / Scale, Offset.Y / Scale);
        var left = r.X <= 0f ? -margin.X : r.X;
        var top = r.Y <= 0f ? -margin.Y : r.Y;
        var right = r.X + r.Width >= Canvas.ReferenceWidth ? Canvas.ReferenceWidth + margin.X : r.X + r.Width;
        var bottom = r.Y + r.Height >= Canvas.ReferenceHeight ? Canvas.ReferenceHeight + margin.Y : r.Y + r.Height;
        return new RectF(left, top, right - left, bottom - top);
    }
}
