/*
 * Describes an axis-aligned area by its corners and tests or trims it, relying on callers to pass
 * X0 <= X1 and Z0 <= Z1, since nothing sorts them.
 */
using System.Numerics;

namespace Hushmoor.Content;

/// <summary>A rectangle on the floor, in world X and Z.</summary>
public readonly record struct PlanRect(float X0, float Z0, float X1, float Z1)
{
    public float Width => X1 - X0;
    public float Depth => Z1 - Z0;
    public Vector2 Centre => new((X0 + X1) / 2f, (Z0 + Z1) / 2f);

    public bool Contains(float x, float z, float margin = 0f) =>
        x >= X0 - margin && x <= X1 + margin && z >= Z0 - margin && z <= Z1 + margin;

    /// <summary>
    /// Strict comparisons, so rectangles that merely share an edge do not overlap.
    /// </summary>
    public bool Overlaps(PlanRect o) => X0 < o.X1 && o.X0 < X1 && Z0 < o.Z1 && o.Z0 < Z1;

    /// <summary>
    /// Check Overlaps first, as HousePlan.AddWall does: X 0 to 1 clipped to 2 to 3 gives X0 = 2, X1
    /// = 1, a negative Width.
    /// </summary>
    public PlanRect Clip(PlanRect to) => new(MathF.Max(X0, to.X0), MathF.Max(Z0, to.Z0), MathF.Min(X1, to.X1), MathF.Min(Z1, to.Z1));

    public static PlanRect Of(Vector3 min, Vector3 max) => new(min.X, min.Z, max.X, max.Z);
}
