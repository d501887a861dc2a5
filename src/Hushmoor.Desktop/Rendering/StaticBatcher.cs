using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// Merges static geometry into a few big indexed meshes: every piece goes into the mesh of the
/// cell of the ground grid its centre lies in, so whole cells can be culled and drawn front to
/// back, and a cell that outgrows 16-bit indices continues in a new mesh. Colours and patterns
/// are baked into the vertices, so one draw call covers all materials of a mesh.
/// </summary>
public static class StaticBatcher
{
    public const float CellSize = 12f;

    public readonly record struct Piece(MeshShape Shape, Matrix4x4 Transform, uint Color, Vector2 Surface);

    public static List<MeshData> Build(IEnumerable<Piece> pieces)
    {
        var shapes = new Dictionary<MeshShape, MeshData>();
        var cells = new Dictionary<(int, int), List<MeshData>>();
        foreach (var piece in pieces)
        {
            if (!shapes.TryGetValue(piece.Shape, out var shape)) shapes[piece.Shape] = shape = ShapeMeshes.Build(piece.Shape);
            var centre = piece.Transform.Translation;
            var key = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
            if (!cells.TryGetValue(key, out var meshes)) cells[key] = meshes = new List<MeshData> { new() };
            if (!meshes[^1].Fits(shape.VertexCount)) meshes.Add(new MeshData());
            meshes[^1].Append(shape, piece.Transform, piece.Color, piece.Surface);
        }
        return cells.Values.SelectMany(m => m).Where(m => m.VertexCount > 0).ToList();
    }
}
