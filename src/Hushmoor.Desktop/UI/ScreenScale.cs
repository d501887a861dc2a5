using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.UI;

/// <summary>
/// Maps a canvas onto a window of any size: one uniform scale that fits the canvas inside the
/// window, centred, so text and round shapes keep their proportions. The game's canvas takes the
/// window's shape (<see cref="ForWindow"/>) and fills it; the dialogs and ad cards keep the
/// 1920×1080 reference (<see cref="For(int, int)"/>), centred, as does a replay whose recorded
/// canvas has another shape than the window it plays in.
/// </summary>
public readonly record struct ScreenScale(float Scale, Vector2 Offset, Vector2 Canvas)
{
    /// <summary>The 1920×1080 reference fitted into the window.</summary>
    public static ScreenScale For(int windowWidth, int windowHeight) => For(windowWidth, windowHeight, Engine.Canvas.ReferenceSize);

    /// <summary>The canvas of the window's own shape, filling it.</summary>
    public static ScreenScale ForWindow(int windowWidth, int windowHeight) => For(windowWidth, windowHeight, Engine.Canvas.SizeFor(windowWidth, windowHeight));

    public static ScreenScale For(int windowWidth, int windowHeight, Vector2 canvas)
    {
        var s = MathF.Min(windowWidth / canvas.X, windowHeight / canvas.Y);
        var offset = new Vector2((windowWidth - canvas.X * s) / 2f, (windowHeight - canvas.Y * s) / 2f);
        return new ScreenScale(s, offset, canvas);
    }

    public Vector2 ToWindow(Vector2 reference) => Offset + reference * Scale;

    public Vector2 ToReference(Vector2 window) => (window - Offset) / Scale;

    public RectF ToWindow(RectF r) => new(Offset.X + r.X * Scale, Offset.Y + r.Y * Scale, r.Width * Scale, r.Height * Scale);

    /// <summary>
    /// A rect that lies against the canvas's top or bottom edge, moved (not stretched) to that
    /// edge of the window, so a banner stays at the window's edge when the canvas does not fill it.
    /// </summary>
    public RectF Pin(RectF r)
    {
        var margin = Offset.Y / Scale;
        if (r.Y <= 0f) return r with { Y = r.Y - margin };
        return r.Y + r.Height >= Canvas.Y - 0.01f ? r with { Y = r.Y + margin } : r;
    }

    /// <summary>
    /// A rect that reaches an edge of the canvas, carried on to that edge of the window, so a
    /// full-screen shade or a side panel also covers the bands a window of another shape leaves.
    /// </summary>
    public RectF Bleed(RectF r)
    {
        var margin = new Vector2(Offset.X / Scale, Offset.Y / Scale);
        var left = r.X <= 0f ? -margin.X : r.X;
        var top = r.Y <= 0f ? -margin.Y : r.Y;
        var right = r.X + r.Width >= Canvas.X ? Canvas.X + margin.X : r.X + r.Width;
        var bottom = r.Y + r.Height >= Canvas.Y ? Canvas.Y + margin.Y : r.Y + r.Height;
        return new RectF(left, top, right - left, bottom - top);
    }

    /// <summary>The whole canvas as a rect.</summary>
    public RectF Whole => new(0f, 0f, Canvas.X, Canvas.Y);
}
