/*
 * Draws vector icons straight onto a UIPainter, holding no state between calls. The main entry
 * picks a drawing by name and lays it out in fractions of the rect's shorter side, measured from
 * its centre, so an icon keeps its proportions at any size and sits centred in a wide or tall
 * rect. Shapes are painted in statement order, later ones over earlier ones, so reordering calls
 * changes the picture. The heart has its own method and is not reachable by name.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.UI;

/// <summary>
/// The small icons the UI names (coin, lock, pause, play, home, restart, next, back, settings,
/// sound, close, star, cart, hand, fire, crouch, jump), drawn from simple shapes inside their rect. An unknown
/// name draws a plain disc so a missing icon is still visible.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// Names match exactly, case included; null takes the default branch like an unknown name. The
    /// caller's colour tints the icons except the coin, which has fixed colours, and the black hub
    /// of "settings".
    /// </summary>
    public static void Draw(UIPainter p, string? icon, RectF r, Color c, float alpha)
    {
        // The shorter side is the unit: a 100 by 60 rect gives 60, so the icon fills the middle 60
        // by 60.
        var s = MathF.Min(r.Width, r.Height);
        var o = r.Center;
        // Maps icon space to the painter's: (0, 0) is the centre, 0.5 reaches the edge of the
        // square, and negative y is up.
        Vector2 At(float x, float y) => o + new Vector2(x, y) * s;
        var t = s * 0.1f;
        switch (icon)
        {
            case "coin":
                p.Circle(o, s * 0.48f, new Color(0.85f, 0.65f, 0.1f), alpha);
                p.Circle(o, s * 0.36f, new Color(1f, 0.82f, 0.25f), alpha);
                p.Text(new RectF(o.X - s / 2f, o.Y - s / 2f, s, s), "$", s * 0.55f, TextAlign.Center, true, new Color(0.7f, 0.5f, 0.05f), alpha);
                break;
            case "lock":
                p.Rect(new RectF(o.X - s * 0.32f, o.Y - s * 0.05f, s * 0.64f, s * 0.48f), c, alpha);
                p.Line(At(-0.2f, -0.05f), At(-0.2f, -0.25f), t, c, alpha);
                p.Line(At(0.2f, -0.05f), At(0.2f, -0.25f), t, c, alpha);
                p.Line(At(-0.2f, -0.25f), At(0.2f, -0.25f), t, c, alpha);
                break;
            case "pause":
                p.Rect(new RectF(o.X - s * 0.28f, o.Y - s * 0.35f, s * 0.18f, s * 0.7f), c, alpha);
                p.Rect(new RectF(o.X + s * 0.1f, o.Y - s * 0.35f, s * 0.18f, s * 0.7f), c, alpha);
                break;
            case "play" or "next":
                p.Triangle(At(-0.28f, -0.36f), At(-0.28f, 0.36f), At(0.36f, 0f), c, alpha);
                // The bar starts at 0.3, left of the triangle's tip at 0.36, so the two join
                // without a gap.
                if (icon == "next") p.Rect(new RectF(o.X + s * 0.3f, o.Y - s * 0.36f, s * 0.1f, s * 0.72f), c, alpha);
                break;
            case "back":
                p.Triangle(At(0.3f, -0.36f), At(-0.34f, 0f), At(0.3f, 0.36f), c, alpha);
                break;
            case "home":
                p.Triangle(At(0f, -0.42f), At(-0.42f, 0f), At(0.42f, 0f), c, alpha);
                p.Rect(new RectF(o.X - s * 0.28f, o.Y, s * 0.56f, s * 0.38f), c, alpha);
                break;
            case "restart":
                for (var i = 0; i < 10; i++)
                {
                    // Ten chords of 0.5 radians run from 0.6 to 5.6, leaving about 1.28 radians
                    // open at the right; the arrowhead below sits at the upper end of that gap.
                    float a0 = 0.6f + i * 0.5f, a1 = a0 + 0.5f;
                    p.Line(At(MathF.Cos(a0) * 0.34f, MathF.Sin(a0) * 0.34f), At(MathF.Cos(a1) * 0.34f, MathF.Sin(a1) * 0.34f), t, c, alpha);
                }
                p.Triangle(At(0.2f, -0.46f), At(0.46f, -0.22f), At(0.16f, -0.16f), c, alpha);
                break;
            case "settings":
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    p.Line(o, At(MathF.Cos(a) * 0.44f, MathF.Sin(a) * 0.44f), s * 0.16f, c, alpha);
                }
                p.Circle(o, s * 0.3f, c, alpha);
                // The hub is painted black over the spokes, not cut out, so it must come last and
                // does not show the background.
                p.Circle(o, s * 0.12f, Color.Black, alpha);
                break;
            case "sound":
                p.Rect(new RectF(o.X - s * 0.38f, o.Y - s * 0.14f, s * 0.2f, s * 0.28f), c, alpha);
                // The cone has four corners, so it takes two triangles sharing the diagonal from
                // (-0.2, -0.14) to (0.1, 0.38).
                p.Triangle(At(-0.2f, -0.14f), At(-0.2f, 0.14f), At(0.1f, 0.38f), c, alpha);
                p.Triangle(At(-0.2f, -0.14f), At(0.1f, 0.38f), At(0.1f, -0.38f), c, alpha);
                p.Line(At(0.22f, -0.16f), At(0.22f, 0.16f), t * 0.7f, c, alpha);
                p.Line(At(0.36f, -0.28f), At(0.36f, 0.28f), t * 0.7f, c, alpha);
                break;
            case "close":
                p.Line(At(-0.32f, -0.32f), At(0.32f, 0.32f), t * 1.4f, c, alpha);
                p.Line(At(-0.32f, 0.32f), At(0.32f, -0.32f), t * 1.4f, c, alpha);
                break;
            case "star":
                for (var i = 0; i < 5; i++)
                {
                    // Tips are 72 degrees apart, starting straight up at -90. For the first, a is
                    // -90, b is -18 and m, the notch between them at radius 0.2, is -54; two
                    // triangles from the centre fill that wedge.
                    var a = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
                    var b = a + 2f * MathF.PI / 5f;
                    var m = (a + b) / 2f;
                    p.Triangle(o, At(MathF.Cos(b) * 0.46f, MathF.Sin(b) * 0.46f), At(MathF.Cos(m) * 0.2f, MathF.Sin(m) * 0.2f), c, alpha);
                    p.Triangle(o, At(MathF.Cos(m) * 0.2f, MathF.Sin(m) * 0.2f), At(MathF.Cos(a) * 0.46f, MathF.Sin(a) * 0.46f), c, alpha);
                }
                break;
            case "cart":
                p.Line(At(-0.44f, -0.3f), At(-0.3f, -0.3f), t, c, alpha);
                p.Rect(new RectF(o.X - s * 0.3f, o.Y - s * 0.2f, s * 0.66f, s * 0.34f), c, alpha);
                p.Circle(At(-0.18f, 0.3f), s * 0.08f, c, alpha);
                p.Circle(At(0.24f, 0.3f), s * 0.08f, c, alpha);
                break;
            case "hand":
                p.RoundedRect(new RectF(o.X - s * 0.26f, o.Y - s * 0.05f, s * 0.52f, s * 0.45f), c, alpha, 0.5f);
                // Fingers step by 0.135 and are 0.11 wide, so the fourth ends at 0.515 of the
                // palm's 0.52; their lower ends overlap the palm by 0.1.
                for (var i = 0; i < 4; i++)
                    p.RoundedRect(new RectF(o.X - s * 0.26f + i * s * 0.135f, o.Y - s * 0.4f, s * 0.11f, s * 0.45f), c, alpha, 1f);
                break;
            case "fire":
                p.Circle(o, s * 0.4f, c, alpha * 0.35f);
                p.Circle(o, s * 0.2f, c, alpha);
                p.Line(At(0f, -0.48f), At(0f, -0.26f), t, c, alpha);
                p.Line(At(0f, 0.26f), At(0f, 0.48f), t, c, alpha);
                p.Line(At(-0.48f, 0f), At(-0.26f, 0f), t, c, alpha);
                p.Line(At(0.26f, 0f), At(0.48f, 0f), t, c, alpha);
                break;
            case "crouch":
                p.Triangle(At(-0.3f, -0.1f), At(0.3f, -0.1f), At(0f, 0.25f), c, alpha);
                p.Rect(new RectF(o.X - s * 0.36f, o.Y + s * 0.3f, s * 0.72f, s * 0.08f), c, alpha);
                break;
            case "jump":
                p.Triangle(At(-0.3f, 0.1f), At(0.3f, 0.1f), At(0f, -0.25f), c, alpha);
                p.Rect(new RectF(o.X - s * 0.36f, o.Y + s * 0.3f, s * 0.72f, s * 0.08f), c, alpha);
                break;
            default:
                p.Circle(o, s * 0.4f, c, alpha);
                break;
        }
    }

    public static void Heart(UIPainter p, RectF r, Color c, float alpha)
    {
        // Two circles form the lobes, overlapping slightly at the middle, and the triangle's upper
        // corners lie almost on their outer edges, so moving one shape alone breaks the outline.
        var s = MathF.Min(r.Width, r.Height);
        var o = r.Center;
        p.Circle(o + new Vector2(-0.22f, -0.12f) * s, s * 0.26f, c, alpha);
        p.Circle(o + new Vector2(0.22f, -0.12f) * s, s * 0.26f, c, alpha);
        p.Triangle(o + new Vector2(-0.47f, -0.04f) * s, o + new Vector2(0f, 0.46f) * s, o + new Vector2(0.47f, -0.04f) * s, c, alpha);
    }
}
