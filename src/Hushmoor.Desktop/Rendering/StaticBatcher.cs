using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// Merges static geometry into a few big indexed meshes: every piece goes into the mesh of its
/// surface (pattern, emissive) in the cell of the ground grid its centre lies in, so whole cells
/// can be culled and drawn front to back, and a mesh that outgrows 16-bit indices continues in a
/// new one. Colours are baked into the vertices, so one draw call covers all colours of a
/// surface; keeping one surface per draw lets the shader skip the pattern work it does not need.
/// </summary>
public static class StaticBatcher
{
    public const float CellSize = 12f;

    /// <summary>Longest edge of a quad in merged boxes and planes, in metres: the lamps are lit per vertex.</summary>
    public const float MaxQuad = 2f;

    const int MaxSegments = 24;

    public readonly record struct Piece(MeshShape Shape, Matrix4x4 Transform, uint Color, Vector2 Surface);

    public static List<(MeshData Mesh, Vector2 Surface)> Build(IEnumerable<Piece> pieces)
    {
        var shapes = new Dictionary<(MeshShape, int, int, int), MeshData>();
        var cells = new Dictionary<(int, int, Vector2), List<MeshData>>();
        foreach (var piece in pieces)
        {
            var shapeKey = ShapeKey(piece);
            if (!shapes.TryGetValue(shapeKey, out var shape)) shapes[shapeKey] = shape = Build(shapeKey);
            var centre = piece.Transform.Translation;
            var key = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize), piece.Surface);
            if (!cells.TryGetValue(key, out var meshes)) cells[key] = meshes = new List<MeshData> { new() };
            if (!meshes[^1].Fits(shape.VertexCount)) meshes.Add(new MeshData());
            meshes[^1].Append(shape, piece.Transform, piece.Color);
        }
        return cells.SelectMany(c => c.Value.Select(m => (m, c.Key.Item3))).Where(m => m.m.VertexCount > 0).ToList();
    }

    /// <summary>The shape and, for boxes and planes, how many quads each side needs at this size.</summary>
    static (MeshShape, int, int, int) ShapeKey(Piece piece)
    {
        if (piece.Shape is not (MeshShape.Box or MeshShape.Plane)) return (piece.Shape, 1, 1, 1);
        var t = piece.Transform;
        static int Segments(float x, float y, float z) =>
            Math.Clamp((int)MathF.Ceiling(new Vector3(x, y, z).Length() / MaxQuad - 1e-3f), 1, MaxSegments);
        return (piece.Shape, Segments(t.M11, t.M12, t.M13), Segments(t.M21, t.M22, t.M23), Segments(t.M31, t.M32, t.M33));
    }

    static MeshData Build((MeshShape Shape, int X, int Y, int Z) key) => key.Shape switch
    {
        MeshShape.Box => ShapeMeshes.Box(key.X, key.Y, key.Z),
        MeshShape.Plane => ShapeMeshes.Plane(key.X, key.Z),
        _ => ShapeMeshes.Build(key.Shape),
    };
}
