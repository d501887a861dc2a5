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
}
