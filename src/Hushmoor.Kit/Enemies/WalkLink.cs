using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// A way between two walk grids that no grid covers, such as a flight of stairs: an enemy walks
/// straight from one end to the other, climbing or dropping as he goes. It is open while nothing
/// solid stands across it at waist height, so a shut door at its foot closes it.
/// </summary>
public sealed class WalkLink : Component
{
    const float Waist = 1f;

    static readonly Predicate<Collider> Solid = c => !c.IsTrigger && WalkGrid.Blocks(c);

    /// <summary>One end, on the floor of one grid.</summary>
    public Vector3 A { get; set; }

    /// <summary>The other end, on the floor of another (or the same) grid.</summary>
    public Vector3 B { get; set; }

    public bool IsOpen
    {
        get
        {
            var from = A + Vector3.UnitY * Waist;
            var to = B + Vector3.UnitY * Waist - from;
            return GameObject.World.Physics.Raycast(from, to, to.Length(), null, Solid) is null;
        }
    }

    /// <summary>How far a point is from the link's line, over the ground, and the end nearer it.</summary>
    public float Distance(Vector3 point, out Vector3 nearerEnd)
    {
        var ab = new Vector2(B.X - A.X, B.Z - A.Z);
        var ap = new Vector2(point.X - A.X, point.Z - A.Z);
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f);
        nearerEnd = t < 0.5f ? A : B;
        return (ap - ab * t).Length();
    }
}
