using System.Numerics;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// Where a moving shape is, in Raylib's space, and the radius of a sphere that holds it (half its
/// scaled diagonal, whatever it is turned to): enough to cull it before its vertices are laid.
/// </summary>
public static class ShapeReach
{
    public static (Vector3 Centre, float Reach) Of(Engine.Transform transform)
    {
        var s = transform.LossyScale;
        return (CoordinateConversion.Position(transform.Position), new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z)).Length() * 0.5f);
    }
}
