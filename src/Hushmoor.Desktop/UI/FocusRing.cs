using Hushmoor.Engine;

namespace Hushmoor.Desktop.UI;

/// <summary>
/// The mark of the element the keys and the pad are on: a bright ring just outside it, in a
/// colour no control uses, so it reads on the dark panels and on the red buttons alike.
/// </summary>
public static class FocusRing
{
    public static readonly Color Colour = new(1f, 0.86f, 0.35f);
    const float Margin = 7f;
    const float Thickness = 5f;

    public static void Draw(UIPainter painter, RectF r, float alpha = 1f)
    {
        var ring = new RectF(r.X - Margin, r.Y - Margin, r.Width + 2f * Margin, r.Height + 2f * Margin);
        painter.Outline(ring, Colour, Thickness, alpha);
    }
}
