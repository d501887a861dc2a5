using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// Merges static geometry into a few big indexed meshes: every piece goes into the mesh of its
/// material (and glow) in the cell of the ground grid its centre lies in, so cells can be culled
/// and drawn front to back, and a mesh that outgrows 16-bit indices continues in a new one.
/// Colours and the material's layer of the texture array are baked into the vertices, so one draw
/// call covers all colours of a material. A mesh per material, not per cell, keeps each mesh's
/// bounds tight, and with them the choice of lamps that light it. Faces
/// no one can see (pressed against or inside another box) are left out, and big faces are split
/// into small quads only where a lamp reaches them, because lamps are lit per vertex.
/// </summary>
public static class StaticBatcher
{
    public const float CellSize = 5f;

    /// <summary>Longest edge of a quad within a lamp's reach, in metres.</summary>
    public const float MaxQuad = 2f;

    /// <summary>Longest edge of a quad that no lamp reaches: only ambient light and fog change across it.</summary>
    public const float FarQuad = 6f;

    const int MaxSegments = 24;

    public readonly record struct Piece(MeshShape Shape, Matrix4x4 Transform, uint Color, SurfacePattern Material = SurfacePattern.Flat, bool Emissive = false)
    {
        public bool Textured => !Emissive && Materials.SurfaceMapping.Textured(Material);
    }

    /// <summary>One merged mesh and the program it needs.</summary>
    public readonly record struct Batch(MeshData Mesh, bool Textured, bool Emissive);

    /// <summary>A lamp's sphere of light, in Raylib's space.</summary>
    public readonly record struct Reach(Vector3 Centre, float Radius);

    public static List<Batch> Build(IReadOnlyList<Piece> pieces, IReadOnlyList<Reach>? lamps = null)
    {
        lamps ??= Array.Empty<Reach>();
        var hidden = HiddenFaces.Find(pieces);
        var shapes = new Dictionary<(MeshShape, int, int, int, int), MeshData>();
        var cells = new Dictionary<(int, int, SurfacePattern Material, bool Emissive), List<MeshData>>();
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (hidden[i] == HiddenFaces.All) continue;
            var shapeKey = ShapeKey(piece, hidden[i], lamps);
            if (!shapes.TryGetValue(shapeKey, out var shape)) shapes[shapeKey] = shape = Build(shapeKey);
            var centre = piece.Transform.Translation;
            var key = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize), piece.Material, piece.Emissive);
            if (!cells.TryGetValue(key, out var meshes)) cells[key] = meshes = new List<MeshData> { new() };
            if (!meshes[^1].Fits(shape.VertexCount)) meshes.Add(new MeshData());
            meshes[^1].Append(shape, piece.Transform, Materials.MaterialTextures.WithLayer(piece.Color, piece.Material),
                Materials.SurfaceMapping.TileMetres(piece.Material));
        }
        return cells.SelectMany(c => c.Value.Where(m => m.VertexCount > 0)
                .Select(m => new Batch(m, !c.Key.Emissive && Materials.SurfaceMapping.Textured(c.Key.Material), c.Key.Emissive)))
            .ToList();
    }

    /// <summary>The shape and, for boxes and planes, how many quads each side needs at this size and which faces it keeps.</summary>
    static (MeshShape, int, int, int, int) ShapeKey(Piece piece, int hiddenFaces, IReadOnlyList<Reach> lamps)
    {
        if (piece.Shape is not (MeshShape.Box or MeshShape.Plane)) return (piece.Shape, 1, 1, 1, 0);
        var t = piece.Transform;
        var quad = Lit(HiddenFaces.Bounds(piece), lamps) ? MaxQuad : FarQuad;
        int Segments(float x, float y, float z) =>
            Math.Clamp((int)MathF.Ceiling(new Vector3(x, y, z).Length() / quad - 1e-3f), 1, MaxSegments);
        return (piece.Shape, Segments(t.M11, t.M12, t.M13), Segments(t.M21, t.M22, t.M23), Segments(t.M31, t.M32, t.M33),
            piece.Shape == MeshShape.Box ? hiddenFaces : 0);
    }

    static bool Lit((Vector3 Min, Vector3 Max) box, IReadOnlyList<Reach> lamps)
    {
        foreach (var lamp in lamps)
            if (Vector3.DistanceSquared(Vector3.Clamp(lamp.Centre, box.Min, box.Max), lamp.Centre) < lamp.Radius * lamp.Radius) return true;
        return false;
    }

    static MeshData Build((MeshShape Shape, int X, int Y, int Z, int Hidden) key) => key.Shape switch
    {
        MeshShape.Box => ShapeMeshes.Box(key.X, key.Y, key.Z, key.Hidden),
        MeshShape.Plane => ShapeMeshes.Plane(key.X, key.Z),
        _ => ShapeMeshes.Build(key.Shape),
    };
}
