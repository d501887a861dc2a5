using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// How many sides a moving round part (a head, a neck, a hat) needs for how big it looks: the
/// fewest, from the full shapes' 20 down to 8 in steps of four (so it keeps its width across both
/// axes), whose flat faces stray from the true curve by at most <see cref="Tolerance"/> of the
/// view's angle. A figure across a room gets a fraction of a near one's triangles; one at arm's
/// length keeps them all.
/// </summary>
public static class RoundDetail
{
    /// <summary>In radians of a 60° view: about a pixel at 720p, what a full-sided head strays by at 1.7 m.</summary>
    public const float Tolerance = 1.5e-3f;

    static readonly float ReferenceSlope = MathF.Tan(30f * EulerMath.DegToRad);

    public static int Segments(MeshShape shape, float radius, float distance)
    {
        for (var n = 8; n < ShapeMeshes.Segments; n += 4)
            if (radius * Stray(shape, n) <= Tolerance * distance) return n;
        return ShapeMeshes.Segments;
    }

    /// <summary>
    /// How far, at most, the shape of so many sides lies inside the round one of radius 1: a
    /// cylinder's sides by half their angle, a sphere's triangles by half their diagonal's.
    /// </summary>
    static float Stray(MeshShape shape, int segments)
    {
        var across = MathF.PI / segments;
        var half = shape == MeshShape.Sphere ? MathF.Sqrt(across * across + MathF.Pow(MathF.PI / (2 * ShapeMeshes.Rings(segments)), 2)) : across;
        return 1f - MathF.Cos(half);
    }

    /// <summary>The radius a round shape has round its axis at this scale (a cylinder stands along Y).</summary>
    public static float Radius(MeshShape shape, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return (shape == MeshShape.Sphere ? MathF.Max(s.Y, MathF.Max(s.X, s.Z)) : MathF.Max(s.X, s.Z)) / 2f;
    }

    /// <summary>A distance as it looks through a view of <paramref name="fieldOfView"/> degrees: nearer when the view is narrower.</summary>
    public static float Apparent(float distance, float fieldOfView) =>
        distance * MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * EulerMath.DegToRad / 2f) / ReferenceSlope;
}
