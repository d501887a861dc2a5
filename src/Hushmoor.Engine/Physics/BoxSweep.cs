using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// How far an axis-aligned box may move along one axis before it meets another box. Shared by
/// the physics step and the kit's walker so both stop at walls the same way.
/// </summary>
public static class BoxSweep
{
    /// <summary>
    /// Narrows <paramref name="moved"/> (which starts as the wanted <paramref name="delta"/>) when the
    /// other box lies across the path and nearer; true when it did. Gaps within <paramref name="skin"/> count as touching.
    /// </summary>
    public static bool Limit(Vector3 min, Vector3 max, Vector3 oMin, Vector3 oMax, int axis, float delta, float skin, ref float moved)
    {
        if (!OverlapsAcross(min, max, oMin, oMax, axis, skin)) return false;
        if (delta > 0f)
        {
            var gap = oMin[axis] - max[axis];
            if (gap < -skin || gap >= moved) return false;
            moved = Math.Max(0f, gap);
        }
        else
        {
            var gap = oMax[axis] - min[axis];
            if (gap > skin || gap <= moved) return false;
            moved = Math.Min(0f, gap);
        }
        return true;
    }

    /// <summary>Strict overlap on the two axes other than <paramref name="axis"/> (touching faces do not count).</summary>
    public static bool OverlapsAcross(Vector3 min, Vector3 max, Vector3 oMin, Vector3 oMax, int axis, float skin)
    {
        for (var a = 0; a < 3; a++)
        {
            if (a == axis) continue;
            if (min[a] >= oMax[a] - skin || max[a] <= oMin[a] + skin) return false;
        }
        return true;
    }
}
