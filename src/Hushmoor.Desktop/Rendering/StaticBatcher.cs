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

    public readonly record struct Piece(MeshShape Shape, Matrix4x4 Transform, uint Color, Vector2 Surface);

    public static List<(MeshData Mesh, Vector2 Surface)> Build(IEnumerable<Piece> pieces)
    {
        var shapes = new Dictionary<MeshShape, MeshData>();
        var cells = new Dictionary<(int, int, Vector2), List<MeshData>>();
        foreach (var piece in pieces)
        {
            if (!shapes.TryGetValue(piece.Shape, out var shape)) shapes[piece.Shape] = shape = ShapeMeshes.Build(piece.Shape);
            var centre = piece.Transform.Translation;
            var key = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize), piece.Surface);
            if (!cells.TryGetValue(key, out var meshes)) cells[key] = meshes = new List<MeshData> { new() };
            if (!meshes[^1].Fits(shape.VertexCount)) meshes.Add(new MeshData());
            meshes[^1].Append(shape, piece.Transform, piece.Color);
        }
        return cells.SelectMany(c => c.Value.Select(m => (m, c.Key.Item3))).Where(m => m.m.VertexCount > 0).ToList();
    }
}
