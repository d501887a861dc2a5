using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// How the animated views above an element change it while they show or hide: an opacity, and a
/// scale about a point plus an offset, composed from the outermost view inwards. The pointer's hit
/// test, the window's renderer and layout checks all place an element through this one transform.
/// </summary>
public readonly record struct ViewTransform(float Alpha, float Scale, Vector2 Pivot, Vector2 Offset)
{
    public static readonly ViewTransform Identity = new(1f, 1f, Vector2.Zero, Vector2.Zero);

    public Vector2 Apply(Vector2 p) => Pivot + (p - Pivot) * Scale + Offset;

    public RectF Apply(RectF r)
    {
        var topLeft = Apply(new Vector2(r.X, r.Y));
        return new RectF(topLeft.X, topLeft.Y, r.Width * Scale, r.Height * Scale);
    }

    /// <summary>The laid-out point that this transform puts at the on-screen point <paramref name="p"/>.</summary>
    public Vector2 Unapply(Vector2 p) => Scale > 0f ? Pivot + (p - Offset - Pivot) / Scale : Pivot;

    /// <summary>This transform followed by the effect of <paramref name="view"/> laid out at <paramref name="rect"/>.</summary>
    public ViewTransform With(AnimatedView view, RectF rect)
    {
        var v = Math.Clamp(view.Visibility, 0f, 1f);
        return view.Animation switch
        {
            ViewAnimation.ScaleDown => Compose(new ViewTransform(v, 0.7f + 0.3f * v, rect.Center, Vector2.Zero)),
            ViewAnimation.SlideUp => Compose(new ViewTransform(v, 1f, Vector2.Zero, new Vector2(0f, (1f - v) * rect.Height * 0.5f))),
            _ => this with { Alpha = Alpha * v },
        };
    }

    /// <summary>The transform of the element itself: every animated view from its canvas down to it, itself included.</summary>
    public static ViewTransform Of(GameObject obj)
    {
        var parent = obj.Transform.Parent?.GameObject;
        var outer = parent is null ? Identity : Of(parent);
        return obj.GetComponent<AnimatedView>() is { } view && obj.GetComponent<UIRect>() is { } rect ? outer.With(view, rect.Resolve()) : outer;
    }

    ViewTransform Compose(ViewTransform inner)
    {
        // outer(inner(p)): scale multiplies; the inner pivot and offset pass through the outer transform.
        var scale = Scale * inner.Scale;
        var origin = Apply(inner.Apply(Vector2.Zero));
        return new ViewTransform(Alpha * inner.Alpha, scale, Vector2.Zero, origin);
    }
}
