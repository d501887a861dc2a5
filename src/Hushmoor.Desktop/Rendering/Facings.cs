using System.Numerics;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// A merged mesh's triangles sorted by the way they face: those facing straight up, along ±x,
/// ±z or down each in one run of the index list, the rest (slopes, curves) in another. From
/// where the eye stands, a whole run can be behind its own planes: from above the cell no floor
/// underside faces the eye, from its west no face turned east does. Such runs are left out of
/// the draw, so the software rasteriser does not shade their vertices only to cull every
/// triangle; since each left-out triangle would have been culled, the picture does not change.
/// Within a run triangles keep their order, so coplanar surfaces overlap as before.
/// </summary>
public sealed class Facings
{
    /// <summary>At most this many separate index ranges are ever drawn.</summary>
    public const int MaxRuns = 4;

    // The leftovers first, then the axis directions, the sideways ones in a ring so that two
    // neighbouring sides (what the eye sees of a cell from outside its corner) are mostly one range.
    static readonly Vector3[] Axes = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY];

    /// <summary>How far the eye must stand behind a run's planes, in metres, before it is left out: it covers the float error of a slightly tilted face.</summary>
    const float Margin = 0.01f;

    /// <summary>A triangle counts as facing an axis when its normal is this close to it.</summary>
    const float AxisTolerance = 1e-5f;

    readonly (int Start, int Count, float Offset)[] _groups;

    Facings((int, int, float)[] groups) => _groups = groups;

    /// <summary>
    /// Reorders <paramref name="mesh"/>'s triangles into facing runs and returns them. For each
    /// axis run, its offset is the least distance along the axis of any of its vertices: the eye
    /// is in front of some triangle of the run only if it is farther along the axis than that.
    /// </summary>
    public static Facings Sort(MeshData mesh)
    {
        var triangles = new List<int>[Axes.Length];
        for (var g = 0; g < Axes.Length; g++) triangles[g] = new List<int>();
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Count; i += 3) triangles[GroupOf(mesh, i)].Add(i);

        var sorted = new List<ushort>(indices.Count);
        var groups = new (int, int, float)[Axes.Length];
        for (var g = 0; g < Axes.Length; g++)
        {
            var offset = float.MaxValue;
            foreach (var i in triangles[g])
                for (var k = 0; k < 3; k++)
                {
                    sorted.Add(indices[i + k]);
                    offset = Math.Min(offset, Vector3.Dot(Axes[g], mesh.Positions[indices[i + k]]));
                }
            groups[g] = (sorted.Count - triangles[g].Count * 3, triangles[g].Count * 3, offset);
        }
        indices.Clear();
        indices.AddRange(sorted);
        return new Facings(groups);
    }

    static int GroupOf(MeshData mesh, int i)
    {
        var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
        var normal = Vector3.Cross(b - a, c - a);
        var length = normal.Length();
        if (length < 1e-12f) return 0;
        normal /= length;
        for (var g = 1; g < Axes.Length; g++)
            if (Vector3.DistanceSquared(normal, Axes[g]) < AxisTolerance * AxisTolerance) return g;
        return 0;
    }

    /// <summary>
    /// The index ranges (start and count, in indices) that may hold a triangle facing
    /// <paramref name="eye"/>, neighbouring runs joined; returns how many were written.
    /// </summary>
    public int Runs(Vector3 eye, Span<(int Start, int Count)> runs)
    {
        var written = 0;
        for (var g = 0; g < _groups.Length; g++)
        {
            var (start, count, offset) = _groups[g];
            if (count == 0 || (g > 0 && Vector3.Dot(Axes[g], eye) <= offset - Margin)) continue;
            if (written > 0 && runs[written - 1].Start + runs[written - 1].Count == start)
                runs[written - 1].Count += count;
            else
                runs[written++] = (start, count);
        }
        return written;
    }
}
