using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// Keeps an enemy's figure at arm's length from the view. The player can walk into an enemy,
/// whose body is only a trigger, and the strike leans the killer in, so wherever the eye comes
/// closer than <see cref="Clearance"/> to a part of the figure, the figure alone (not the enemy,
/// his body or what he senses) steps back along the way from the eye until it is clear. Its
/// nearest parts stay well beyond the camera's near clip, and the blow reads as his.
/// </summary>
public sealed class FigureClearance(Transform figure, Transform hips, Transform[] parts)
{
    public const float Clearance = 0.35f;

    /// <summary>Beyond this from the figure's feet no part of it can come near the eye.</summary>
    const float Nearby = 2.5f;

    /// <summary>With the eye this close to his feet the way back is kept, so the figure does not swing round him.</summary>
    const float HoldWithin = 0.4f;

    const int Steps = 4;

    static readonly Vector3 Half = new(0.5f);

    Vector3 _away;

    /// <summary>Moves the hips, already posed and grounded, so that no part is nearer than <see cref="Clearance"/> to <paramref name="eye"/>.</summary>
    public void Keep(Vector3 eye)
    {
        var flat = Flat(figure.Position - eye);
        if (flat.LengthSquared() > Nearby * Nearby) return;
        if (flat.LengthSquared() > HoldWithin * HoldWithin || _away == Vector3.Zero)
            _away = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Normalize(Flat(-figure.Forward));
        if (!Matrix4x4.Invert(figure.LocalToWorld, out var toFigure)) return;
        for (var i = 0; i < Steps; i++)
        {
            var (point, gap) = Nearest(parts, eye);
            if (gap >= Clearance) return;
            // How far along the way back the nearest point has to go to be Clearance from the eye.
            var v = point - eye;
            var along = Vector3.Dot(v, _away);
            var step = MathF.Sqrt(MathF.Max(along * along - v.LengthSquared() + Clearance * Clearance, 0f)) - along;
            hips.LocalPosition += Vector3.TransformNormal(_away * (step + 0.005f), toFigure);
        }
    }

    /// <summary>The point of a figure's <paramref name="parts"/> (each a box, or what a box holds) nearest to <paramref name="eye"/>, and how far it is.</summary>
    public static (Vector3 Point, float Distance) Nearest(Transform[] parts, Vector3 eye)
    {
        var best = (Point: eye, Distance: float.MaxValue);
        foreach (var part in parts)
        {
            var m = part.LocalToWorld;
            if (!Matrix4x4.Invert(m, out var toPart)) continue;
            var point = Vector3.Transform(Vector3.Clamp(Vector3.Transform(eye, toPart), -Half, Half), m);
            var d = Vector3.Distance(point, eye);
            if (d < best.Distance) best = (point, d);
        }
        return best;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
