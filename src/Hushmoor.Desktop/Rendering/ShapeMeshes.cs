using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// The engine's built-in shapes at unit size, centred, in Raylib's space: box, plane (in XZ,
/// facing up), cylinder (along Y) and sphere. Each is symmetric in z, so it is its own mirror
/// image and serves both handednesses. Round shapes can be cut more coarsely for a part that
/// looks small (<see cref="RoundDetail"/>).
/// </summary>
public static class ShapeMeshes
{
    public const int Segments = 20;

    public static MeshData Build(MeshShape shape) => Build(shape, Segments);

    /// <param name="segments">For a sphere or a cylinder, how many sides it has round its axis.</param>
    public static MeshData Build(MeshShape shape, int segments) => shape switch
    {
        MeshShape.Plane => Plane(),
        MeshShape.Cylinder => Cylinder(segments),
        MeshShape.Sphere => Sphere(segments),
        _ => Box(),
    };

    /// <summary>The box's faces in the order they are built; bit i of a hidden-face mask leaves out face i.</summary>
    public static readonly Vector3[] BoxFaceNormals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };

    public static MeshData Box() => Box(1, 1, 1);

    /// <summary>
    /// A unit box whose faces are split into a grid, so light worked out per vertex stays smooth on
    /// big walls; the faces in <paramref name="hiddenFaces"/> are left out.
    /// </summary>
    public static MeshData Box(int segmentsX, int segmentsY, int segmentsZ, int hiddenFaces = 0) =>
        Box((segmentsX, segmentsY, segmentsZ), (segmentsX, segmentsY, segmentsZ), AllFaces, hiddenFaces);

    /// <summary>Every face's bit, in the order of <see cref="BoxFaceNormals"/>.</summary>
    public const int AllFaces = (1 << 6) - 1;

    /// <summary>
    /// A unit box whose faces in <paramref name="fineFaces"/> are split into the <paramref name="fine"/>
    /// grid and the others into the <paramref name="coarse"/> one (quads per axis); the faces in
    /// <paramref name="hiddenFaces"/> are left out.
    /// </summary>
    public static MeshData Box((int X, int Y, int Z) fine, (int X, int Y, int Z) coarse, int fineFaces, int hiddenFaces)
    {
        var m = new MeshData();
        for (var face = 0; face < BoxFaceNormals.Length; face++)
        {
            if ((hiddenFaces & (1 << face)) != 0) continue;
            var grid = (fineFaces & (1 << face)) != 0 ? fine : coarse;
            int Along(Vector3 axis) => MathF.Abs(axis.X) > 0.5f ? grid.X : MathF.Abs(axis.Y) > 0.5f ? grid.Y : grid.Z;
            var (u, w) = FaceAxes(face);
            var n = BoxFaceNormals[face];
            Grid(m, n * 0.5f, u, w, n, Along(u), Along(w));
        }
        return m;
    }

    /// <summary>The two axes a box face spans; with its normal they are right-handed, so its quads wind counter-clockwise seen from outside.</summary>
    public static (Vector3 U, Vector3 W) FaceAxes(int face)
    {
        var n = BoxFaceNormals[face];
        var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
        return (u, Vector3.Cross(n, u));
    }

    /// <summary>A unit square centred on <paramref name="centre"/>, spanned by <paramref name="u"/> and <paramref name="w"/>, facing <paramref name="normal"/>.</summary>
    static void Grid(MeshData m, Vector3 centre, Vector3 u, Vector3 w, Vector3 normal, int segmentsU, int segmentsW)
    {
        var first = m.VertexCount;
        for (var j = 0; j <= segmentsW; j++)
            for (var i = 0; i <= segmentsU; i++)
                m.AddVertex(centre + u * (i / (float)segmentsU - 0.5f) + w * (j / (float)segmentsW - 0.5f), normal);
        for (var j = 0; j < segmentsW; j++)
            for (var i = 0; i < segmentsU; i++)
            {
                var a = first + j * (segmentsU + 1) + i;
                m.AddTriangle(a, a + 1, a + segmentsU + 2);
                m.AddTriangle(a, a + segmentsU + 2, a + segmentsU + 1);
            }
    }

    public static MeshData Plane() => Plane(1, 1);

    /// <summary>Two-sided, so a plane turned into a wall or a sign shows from behind too.</summary>
    public static MeshData Plane(int segmentsX, int segmentsZ)
    {
        var m = new MeshData();
        // z then x winds counter-clockwise seen from above; x then z seen from below.
        Grid(m, Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, segmentsZ, segmentsX);
        Grid(m, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY, segmentsX, segmentsZ);
        return m;
    }

    public static MeshData Cylinder() => Cylinder(Segments);

    public static MeshData Cylinder(int segments)
    {
        var m = new MeshData();
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var n0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var n1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var b0 = m.AddVertex(n0 * 0.5f - Vector3.UnitY * 0.5f, n0);
            var b1 = m.AddVertex(n1 * 0.5f - Vector3.UnitY * 0.5f, n1);
            var t1 = m.AddVertex(n1 * 0.5f + Vector3.UnitY * 0.5f, n1);
            var t0 = m.AddVertex(n0 * 0.5f + Vector3.UnitY * 0.5f, n0);
            m.AddTriangle(b0, t1, b1);
            m.AddTriangle(b0, t0, t1);
            var top = m.AddVertex(Vector3.UnitY * 0.5f, Vector3.UnitY);
            var tt0 = m.AddVertex(n0 * 0.5f + Vector3.UnitY * 0.5f, Vector3.UnitY);
            var tt1 = m.AddVertex(n1 * 0.5f + Vector3.UnitY * 0.5f, Vector3.UnitY);
            m.AddTriangle(top, tt1, tt0);
            var bottom = m.AddVertex(-Vector3.UnitY * 0.5f, -Vector3.UnitY);
            var bb0 = m.AddVertex(n0 * 0.5f - Vector3.UnitY * 0.5f, -Vector3.UnitY);
            var bb1 = m.AddVertex(n1 * 0.5f - Vector3.UnitY * 0.5f, -Vector3.UnitY);
            m.AddTriangle(bottom, bb0, bb1);
        }
        return m;
    }

    public static MeshData Sphere() => Sphere(Segments);

    /// <summary>How many rings a sphere of so many sides has: an even number, so it has an equator (12 for 20 sides).</summary>
    public static int Rings(int segments) => (segments / 2 + 2) & ~1;

    /// <summary>A sphere of <paramref name="segments"/> sides round and <see cref="Rings"/> rings.</summary>
    public static MeshData Sphere(int segments)
    {
        var m = new MeshData();
        var rings = Rings(segments);
        for (var r = 0; r <= rings; r++)
        {
            var phi = r * MathF.PI / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = s * MathF.Tau / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                m.AddVertex(n * 0.5f, n);
            }
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = r * (segments + 1) + s;
                var b = a + segments + 1;
                m.AddTriangle(a, a + 1, b);
                m.AddTriangle(a + 1, b + 1, b);
            }
        return m;
    }
}
