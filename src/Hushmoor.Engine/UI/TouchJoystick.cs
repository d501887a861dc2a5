using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// The on-screen movement stick: while pressed, the pointer's offset from its centre, over half its
/// width, drives the two move axes (up is +Y).
/// </summary>
public sealed class TouchJoystick : Selectable
{
    public string AxisX { get; set; } = Input.MoveX;
    public string AxisY { get; set; } = Input.MoveY;

    internal override void PointerClick(Vector2 point) { }

    internal Vector2 AxesAt(Vector2 point)
    {
        if (GetComponent<UIRect>() is not { } rect) return Vector2.Zero;
        var r = rect.Resolve();
        var radius = Math.Max(1f, r.Width / 2f);
        var offset = (point - r.Center) / radius;
        var axes = new Vector2(offset.X, -offset.Y);
        return axes.Length() > 1f ? Vector2.Normalize(axes) : axes;
    }
}
