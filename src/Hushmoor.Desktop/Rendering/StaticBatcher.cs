using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// Merges static geometry into a few big indexed meshes: every piece goes into the mesh of its
/// program (textured or plain, and glow) in the cell its centre lies in, so cells can be culled (by the view and
/// by walls in front of them) and drawn front to back, and a mesh that outgrows 16-bit indices
/// continues in a new one. Cells are a storey high and as wide as their triangles allow: small
/// enough that a room's cells seldom reach through its walls, big enough that open ground is few
/// draws.
/// Colours and the material's layer of the texture array are baked into the vertices, so one draw
/// call covers every colour and textured material of a cell: on software OpenGL each draw costs
/// its own set-up, and a cell's bounds are tight enough for the choice of lamps that light it. Faces
/// no one can see (pressed against or inside another box) are left out, and big faces are split
/// into small quads only where a lamp lights them, because lamps are lit per vertex.
/// </summary>
public static class StaticBatcher
{
    /// <summary>Pieces longer than this are cut, in metres.</summary>
    public const float LongestPiece = 5f;

    /// <summary>
    /// Cells start this wide and are cut into four while they hold more than
    /// <see cref="SplitAbove"/> triangles, down to <see cref="Levels"/> sizes: sparse ground costs
    /// few draws, and in a furnished room less is drawn when only a corner of it is seen.
    /// </summary>
    const float LargestCell = 20f;

    const int Levels = 4;

    public const int SplitAbove = 800;

    /// <summary>
    /// Cells are cut by storey too: bands this high, one starting just under the ground floor's
    /// slab, so the floor hides the basement's cells and the ceiling the roof's.
    /// </summary>
    public const float StoreyHeight = 3f;

    const float StoreyBase = -0.9f;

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

    public static List<Batch> Build(IReadOnlyList<Piece> whole, IReadOnlyList<Reach>? lamps = null)
    {
        lamps ??= Array.Empty<Reach>();
        var pieces = Cut(whole);
        var hidden = HiddenFaces.Find(pieces);
        var shapes = new Dictionary<Tiling, MeshData>();
        var pieceShapes = new MeshData?[pieces.Count];
        var load = new Dictionary<((int, int, int), int), int>();
        for (var i = 0; i < pieces.Count; i++)
        {
            if (hidden[i] == HiddenFaces.All) continue;
            var shapeKey = TilingOf(pieces[i], hidden[i], lamps);
            if (!shapes.TryGetValue(shapeKey, out var shape)) shapes[shapeKey] = shape = Build(shapeKey);
            pieceShapes[i] = shape;
            for (var level = 0; level < Levels; level++)
            {
                var cell = (Cell(pieces[i].Transform.Translation, level), level);
                load[cell] = load.GetValueOrDefault(cell) + shape.Indices.Count / 3;
            }
        }
        var cells = new Dictionary<(((int, int, int), int) Cell, bool Textured, bool Emissive), List<MeshData>>();
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieceShapes[i] is not { } shape) continue;
            var piece = pieces[i];
            var level = 0;
            while (level < Levels - 1 && load[(Cell(piece.Transform.Translation, level), level)] > SplitAbove) level++;
            var key = ((Cell(piece.Transform.Translation, level), level), piece.Textured, piece.Emissive);
            if (!cells.TryGetValue(key, out var meshes)) cells[key] = meshes = new List<MeshData> { new() };
            if (!meshes[^1].Fits(shape.VertexCount)) meshes.Add(new MeshData());
            meshes[^1].Append(shape, piece.Transform, Materials.MaterialTextures.WithLayer(piece.Color, piece.Material),
                Materials.SurfaceMapping.TileMetres(piece.Material));
        }
        return cells.SelectMany(c => c.Value.Where(m => m.VertexCount > 0)
                .Select(m => new Batch(m, c.Key.Textured, c.Key.Emissive)))
            .ToList();
    }

    /// <summary>
    /// Boxes and planes longer than a cell, cut into lengths of at most a cell, so that a floor or
    /// the yard's ground does not stretch one cell's bounds over the house. The cut faces lie
    /// inside the next length and are dropped as hidden; textures are laid in world metres, so
    /// the seams do not show.
    /// </summary>
    static List<Piece> Cut(IReadOnlyList<Piece> pieces)
    {
        var cut = new List<Piece>(pieces.Count);
        foreach (var piece in pieces)
        {
            if (piece.Shape is not (MeshShape.Box or MeshShape.Plane))
            {
                cut.Add(piece);
                continue;
            }
            var t = piece.Transform;
            var x = new Vector3(t.M11, t.M12, t.M13);
            var z = new Vector3(t.M31, t.M32, t.M33);
            var nx = Math.Max(1, (int)MathF.Ceiling(x.Length() / LongestPiece - 1e-3f));
            var nz = Math.Max(1, (int)MathF.Ceiling(z.Length() / LongestPiece - 1e-3f));
            for (var i = 0; i < nx; i++)
                for (var k = 0; k < nz; k++)
                {
                    var part = t;
                    part.M11 = t.M11 / nx;
                    part.M12 = t.M12 / nx;
                    part.M13 = t.M13 / nx;
                    part.M31 = t.M31 / nz;
                    part.M32 = t.M32 / nz;
                    part.M33 = t.M33 / nz;
                    part.Translation = t.Translation + x * ((i + 0.5f) / nx - 0.5f) + z * ((k + 0.5f) / nz - 0.5f);
                    cut.Add(piece with { Transform = part });
                }
        }
        return cut;
    }

    /// <summary>The cell at a level of the tree that holds a piece centred at <paramref name="centre"/>: by storey, then on the ground grid.</summary>
    static (int, int, int) Cell(Vector3 centre, int level)
    {
        var size = LargestCell / (1 << level);
        return ((int)MathF.Floor(centre.X / size), (int)MathF.Floor((centre.Y - StoreyBase) / StoreyHeight), (int)MathF.Floor(centre.Z / size));
    }

    /// <summary>
    /// How a piece is cut into quads: for a box, finely on the faces a lamp can light (in its reach
    /// and on its side: a face turned away gets none of its light at any vertex) and coarsely on the
    /// rest, and which faces it keeps; a plane finely all over when a lamp reaches it.
    /// </summary>
    readonly record struct Tiling(MeshShape Shape, (int X, int Y, int Z) Fine, (int X, int Y, int Z) Coarse, int FineFaces, int Hidden);

    static Tiling TilingOf(Piece piece, int hiddenFaces, IReadOnlyList<Reach> lamps)
    {
        if (piece.Shape is not (MeshShape.Box or MeshShape.Plane)) return new Tiling(piece.Shape, (1, 1, 1), (1, 1, 1), 0, 0);
        var t = piece.Transform;
        (int, int, int) Grid(float quad)
        {
            int Segments(float x, float y, float z) =>
                Math.Clamp((int)MathF.Ceiling(new Vector3(x, y, z).Length() / quad - 1e-3f), 1, MaxSegments);
            return (Segments(t.M11, t.M12, t.M13), Segments(t.M21, t.M22, t.M23), Segments(t.M31, t.M32, t.M33));
        }
        var fineFaces = piece.Shape == MeshShape.Box ? LitFaces(piece, lamps) & ~hiddenFaces
            : Lit(HiddenFaces.Bounds(piece), lamps) ? ShapeMeshes.AllFaces : 0;
        var fine = fineFaces == 0 ? Grid(FarQuad) : Grid(MaxQuad);
        return new Tiling(piece.Shape, fine, Grid(FarQuad), fineFaces, piece.Shape == MeshShape.Box ? hiddenFaces : 0);
    }

    /// <summary>The faces of a box that some lamp lights: the lamp within reach of the face and in front of its plane.</summary>
    static int LitFaces(Piece piece, IReadOnlyList<Reach> lamps)
    {
        var t = piece.Transform;
        Matrix4x4.Invert(t, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        var lit = 0;
        for (var face = 0; face < ShapeMeshes.BoxFaceNormals.Length; face++)
        {
            var n = ShapeMeshes.BoxFaceNormals[face];
            var (u, w) = ShapeMeshes.FaceAxes(face);
            var centre = Vector3.Transform(n * 0.5f, t);
            var outward = Vector3.TransformNormal(n, normals);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var c = 0; c < 4; c++)
            {
                var corner = Vector3.Transform(n * 0.5f + u * ((c & 1) - 0.5f) + w * ((c >> 1) - 0.5f), t);
                min = Vector3.Min(min, corner);
                max = Vector3.Max(max, corner);
            }
            foreach (var lamp in lamps)
                if (Vector3.Dot(outward, lamp.Centre - centre) > 0f && Lit((min, max), lamp))
                {
                    lit |= 1 << face;
                    break;
                }
        }
        return lit;
    }

    static bool Lit((Vector3 Min, Vector3 Max) box, IReadOnlyList<Reach> lamps)
    {
        foreach (var lamp in lamps)
            if (Lit(box, lamp)) return true;
        return false;
    }

    static bool Lit((Vector3 Min, Vector3 Max) box, Reach lamp) =>
        Vector3.DistanceSquared(Vector3.Clamp(lamp.Centre, box.Min, box.Max), lamp.Centre) < lamp.Radius * lamp.Radius;

    static MeshData Build(Tiling key) => key.Shape switch
    {
        MeshShape.Box => ShapeMeshes.Box(key.Fine, key.Coarse, key.FineFaces, key.Hidden),
        MeshShape.Plane => ShapeMeshes.Plane(key.Fine.X, key.Fine.Z),
        _ => ShapeMeshes.Build(key.Shape),
    };
}
