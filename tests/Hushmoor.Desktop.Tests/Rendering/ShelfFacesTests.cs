using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.Rendering;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests.Rendering;

/// <summary>
/// A shelf unit full of books, merged as the house is, seen along many lines of sight from where
/// a player can stand: every line must meet the drawn triangles where it meets the unit's boxes,
/// so the faces left out are only ones nobody sees.
/// </summary>
public class ShelfFacesTests
{
    static readonly Vector3 Min = new(0f, 0f, 0f);
    static readonly Vector3 Max = new(3f, 1.8f, 0.45f);

    /// <summary>The unit's drawn pieces in Raylib's space, as the renderer gathers them.</summary>
    static List<StaticBatcher.Piece> Shelf(int seed)
    {
        using var host = new HeadlessHost();
        FurniturePieces.Shelves(new GameObject("Room"), "Shelves", Min, Max, Color.Gray, Vector3.UnitZ, seed);
        host.Step();
        return host.World.Rendering.Renderers
            .Select(r => new StaticBatcher.Piece(r.Shape, Matrix4x4.Transpose(CoordinateConversion.Transform(r.GameObject.Transform.LocalToWorld)), MeshData.Pack(r.Color), r.Pattern))
            .ToList();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Every_line_of_sight_meets_the_drawn_shelf_where_it_meets_its_boxes(int seed)
    {
        var pieces = Shelf(seed);
        var boxes = pieces.Select(HiddenFaces.Bounds).ToList();
        var triangles = Triangles(StaticBatcher.Build(pieces));
        var random = new Random(seed);
        var missed = new List<string>();
        // In front of the open side at a child's and a tall man's eye, past either end, over the top and behind.
        Vector3[] eyes = [new(0.4f, 0.5f, 1.2f), new(1.5f, 1.7f, 0.6f), new(2.9f, 1.1f, 2.5f), new(-0.8f, 1.6f, 0.9f), new(3.9f, 0.9f, 1.1f), new(1.2f, 2.2f, 0.7f), new(1.6f, 1.2f, -0.8f)];
        foreach (var eye in eyes.Select(CoordinateConversion.Position))
            for (var i = 0; i < 1500; i++)
            {
                var target = CoordinateConversion.Position(Min + (Max - Min) * new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()));
                var direction = Vector3.Normalize(target - eye);
                var box = boxes.Select(b => Hit(eye, direction, b)).Min();
                var drawn = triangles.Select(t => Hit(eye, direction, t)).Min();
                if (MathF.Abs(box - drawn) > 1e-3f) missed.Add($"from {eye} towards {target}: box at {box}, drawn at {drawn}");
            }
        Assert.True(missed.Count == 0, $"{missed.Count} lines of sight: {string.Join("; ", missed.Take(5))}");
    }

    [Fact]
    public void Things_on_a_board_touch_neighbours_of_another_colour_and_keep_a_thin_gap_from_one_of_their_own()
    {
        var boards = Shelf(2).Where(p => HiddenFaces.Bounds(p) is var b && b.Max.Y - b.Min.Y is > 0.05f and < 0.5f && b.Max.X - b.Min.X < 0.2f)
            .GroupBy(p => MathF.Round(HiddenFaces.Bounds(p).Min.Y, 2)).Select(board => board.OrderBy(p => HiddenFaces.Bounds(p).Min.X).ToList());
        var neighbours = boards.SelectMany(things => things.Zip(things.Skip(1), (a, b) => (Gap: HiddenFaces.Bounds(b).Min.X - HiddenFaces.Bounds(a).Max.X, Alike: a.Color == b.Color)))
            .Where(n => n.Gap < 0.03f).ToList();
        Assert.True(neighbours.Count(n => !n.Alike) > 50 && neighbours.Any(n => n.Alike), $"{neighbours.Count} neighbours");
        Assert.All(neighbours, n => Assert.True(n.Alike ? n.Gap > 0.004f : MathF.Abs(n.Gap) < 1e-4f, $"a gap of {n.Gap} m between {(n.Alike ? "" : "un")}like neighbours"));
    }

    static List<(Vector3 A, Vector3 B, Vector3 C)> Triangles(List<StaticBatcher.Batch> batches)
    {
        var triangles = new List<(Vector3, Vector3, Vector3)>();
        foreach (var mesh in batches.Select(b => b.Mesh))
            for (var i = 0; i < mesh.Indices.Count; i += 3)
                triangles.Add((mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]));
        return triangles;
    }

    /// <summary>How far along the ray it first enters the box; infinity if it misses.</summary>
    static float Hit(Vector3 origin, Vector3 direction, (Vector3 Min, Vector3 Max) box)
    {
        var inverse = Vector3.One / direction;
        var t0 = (box.Min - origin) * inverse;
        var t1 = (box.Max - origin) * inverse;
        var near = Vector3.Min(t0, t1);
        var far = Vector3.Max(t0, t1);
        var enter = MathF.Max(near.X, MathF.Max(near.Y, near.Z));
        var exit = MathF.Min(far.X, MathF.Min(far.Y, far.Z));
        return enter <= exit && enter > 0f ? enter : float.PositiveInfinity;
    }

    /// <summary>How far along the ray it meets the triangle's front (counter-clockwise) side; infinity if it does not.</summary>
    static float Hit(Vector3 origin, Vector3 direction, (Vector3 A, Vector3 B, Vector3 C) t)
    {
        var e1 = t.B - t.A;
        var e2 = t.C - t.A;
        if (Vector3.Dot(Vector3.Cross(e1, e2), direction) >= 0f) return float.PositiveInfinity;
        var p = Vector3.Cross(direction, e2);
        var det = Vector3.Dot(e1, p);
        var s = (origin - t.A) / det;
        var u = Vector3.Dot(s, p);
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, q);
        const float edge = -1e-5f;
        if (u < edge || v < edge || u + v > 1f - edge) return float.PositiveInfinity;
        var distance = Vector3.Dot(e2, q);
        return distance > 0f ? distance : float.PositiveInfinity;
    }
}
