using System.Numerics;
using Hushmoor.Engine;
using Piece = Hushmoor.Desktop.Rendering.StaticBatcher.Piece;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// Finds the faces of merged boxes that can never be seen: a face lying wholly within another
/// box that goes on past it (a box's foot on the floor slab, a shelf's back against the wall, a
/// wall's end inside the next wall). Only boxes square to the axes take part. Faces are numbered
/// as <see cref="ShapeMeshes.Box(int,int,int,int)"/> builds them, in the box's own axes.
/// </summary>
public static class HiddenFaces
{
    public const int All = 0b111111;

    const float Epsilon = 1e-3f;
    const float GridSize = 4f;

    static readonly Vector3[] LocalNormals = ShapeMeshes.BoxFaceNormals;

    /// <summary>For each piece, the bit mask of its hidden faces.</summary>
    public static int[] Find(IReadOnlyList<Piece> pieces)
    {
        var boxes = new (Vector3 Min, Vector3 Max)?[pieces.Count];
        var grid = new Dictionary<(int, int), List<int>>();
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Shape != MeshShape.Box || !IsSquare(pieces[i].Transform)) continue;
            var b = Bounds(pieces[i]);
            boxes[i] = b;
            foreach (var cell in Cells(b.Min, b.Max))
            {
                if (!grid.TryGetValue(cell, out var list)) grid[cell] = list = new List<int>();
                list.Add(i);
            }
        }
        var hidden = new int[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            if (boxes[i] is not { } box) continue;
            for (var f = 0; f < LocalNormals.Length; f++)
            {
                var n = Vector3.Normalize(Vector3.TransformNormal(LocalNormals[f], pieces[i].Transform));
                var (min, max) = Face(box, n);
                if (Covered(i, min, max, n, boxes, grid)) hidden[i] |= 1 << f;
            }
        }
        return hidden;
    }

    static bool Covered(int self, Vector3 min, Vector3 max, Vector3 normal, (Vector3 Min, Vector3 Max)?[] boxes, Dictionary<(int, int), List<int>> grid)
    {
        var centre = (min + max) / 2f;
        if (!grid.TryGetValue(Cell(centre), out var candidates)) return false;
        foreach (var j in candidates)
        {
            if (j == self || boxes[j] is not { } other) continue;
            if (!Contains(other, min, max)) continue;
            // The other box must go on past the face, or two equal boxes would hide each other.
            var far = Vector3.Dot(normal, normal.X + normal.Y + normal.Z > 0f ? other.Max : other.Min);
            if (far > Vector3.Dot(normal, centre) + Epsilon) return true;
        }
        return false;
    }

    static bool Contains((Vector3 Min, Vector3 Max) box, Vector3 min, Vector3 max) =>
        min.X >= box.Min.X - Epsilon && min.Y >= box.Min.Y - Epsilon && min.Z >= box.Min.Z - Epsilon
        && max.X <= box.Max.X + Epsilon && max.Y <= box.Max.Y + Epsilon && max.Z <= box.Max.Z + Epsilon;

    /// <summary>The face of an axis-aligned box that faces <paramref name="normal"/>, as a flat box.</summary>
    static (Vector3 Min, Vector3 Max) Face((Vector3 Min, Vector3 Max) box, Vector3 normal)
    {
        var (min, max) = box;
        if (normal.X > 0.5f) min.X = max.X;
        else if (normal.X < -0.5f) max.X = min.X;
        else if (normal.Y > 0.5f) min.Y = max.Y;
        else if (normal.Y < -0.5f) max.Y = min.Y;
        else if (normal.Z > 0.5f) min.Z = max.Z;
        else max.Z = min.Z;
        return (min, max);
    }

    /// <summary>A piece's bounds in Raylib's space, from its unit shape's corners.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(Piece piece)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
            var p = Vector3.Transform(corner, piece.Transform);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>Whether each of the box's axes lies along a world axis.</summary>
    static bool IsSquare(Matrix4x4 t)
    {
        static bool Axis(float x, float y, float z)
        {
            var a = new Vector3(MathF.Abs(x), MathF.Abs(y), MathF.Abs(z));
            var big = MathF.Max(a.X, MathF.Max(a.Y, a.Z));
            return a.X + a.Y + a.Z - big <= big * 1e-4f;
        }
        return Axis(t.M11, t.M12, t.M13) && Axis(t.M21, t.M22, t.M23) && Axis(t.M31, t.M32, t.M33);
    }

    static (int, int) Cell(Vector3 p) => ((int)MathF.Floor(p.X / GridSize), (int)MathF.Floor(p.Z / GridSize));

    static IEnumerable<(int, int)> Cells(Vector3 min, Vector3 max)
    {
        var (x0, z0) = Cell(min);
        var (x1, z1) = Cell(max);
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                yield return (x, z);
    }
}
