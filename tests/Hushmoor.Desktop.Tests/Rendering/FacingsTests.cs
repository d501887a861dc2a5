/*
 * Checks the sorting of a mesh's triangles by the way they face, which lets a renderer skip those
 * turned away from the eye. Facings.Sort reorders the mesh's indices in place and returns an
 * object whose Runs fills a buffer with the index ranges to draw for one eye position. The tests
 * ask three things of it: no triangle is lost or flipped, nothing that faces the eye is skipped,
 * and a plain box is culled down to exactly its visible sides.
 */
using System.Numerics;
using Hushmoor.Desktop.Rendering;

namespace Hushmoor.Desktop.Tests.Rendering;

public class FacingsTests
{
    /// <summary>Boxes square to the axes, one turned a quarter, one turned 30°, one mirrored, a cylinder and a ball, as a cell merges them.</summary>
    static MeshData Cell()
    {
        var mesh = new MeshData();
        mesh.Append(ShapeMeshes.Box(), Matrix4x4.CreateScale(4f, 3f, 0.2f) * Matrix4x4.CreateTranslation(0f, 1.5f, 0f), 0xFFFFFFFFu);
        // Scale applies first, then the turn, then the move, so the quarter turn swaps the sides
        // and the box ends up 2 long in x and 1 in z.
        mesh.Append(ShapeMeshes.Box(2, 1, 3), Matrix4x4.CreateScale(1f, 0.5f, 2f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(3f, 0.25f, 2f), 0xFFFFFFFFu);
        mesh.Append(ShapeMeshes.Box(), Matrix4x4.CreateRotationY(MathF.PI / 6f) * Matrix4x4.CreateTranslation(-2f, 0.5f, 3f), 0xFFFFFFFFu);
        // A negative scale reverses the winding, so this box would be inside out if its triangles
        // were appended in their old order.
        mesh.Append(ShapeMeshes.Box(), Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(1f, 4f, -2f), 0xFFFFFFFFu);
        mesh.Append(ShapeMeshes.Cylinder(), Matrix4x4.CreateTranslation(-3f, 0.5f, -3f), 0xFFFFFFFFu);
        mesh.Append(ShapeMeshes.Sphere(), Matrix4x4.CreateTranslation(2f, 2f, -3f), 0xFFFFFFFFu);
        return mesh;
    }

    /// <summary>
    /// Corners stay in their stored order, so a flipped triangle (a, c, b) differs from (a, b, c).
    /// The list is built at once, which makes it a snapshot that a later sort can't touch.
    /// </summary>
    static List<(ushort, ushort, ushort)> Triangles(MeshData mesh) =>
        Enumerable.Range(0, mesh.Indices.Count / 3).Select(t => (mesh.Indices[t * 3], mesh.Indices[t * 3 + 1], mesh.Indices[t * 3 + 2])).ToList();

    [Fact]
    public void Sorting_keeps_every_triangle_and_its_winding()
    {
        var mesh = Cell();
        var before = Triangles(mesh);
        Facings.Sort(mesh);
        Assert.Equal(before.Order(), Triangles(mesh).Order());
    }

    [Fact]
    public void Every_triangle_facing_the_eye_is_drawn_from_anywhere_and_runs_facing_away_are_left_out()
    {
        var mesh = Cell();
        var facings = Facings.Sort(mesh);
        // One buffer serves all the eyes; only the first count entries belong to the current one.
        Span<(int Start, int Count)> runs = stackalloc (int, int)[Facings.MaxRuns];
        var leftOut = 0;
        for (var x = -12f; x <= 12f; x += 1.5f)
            for (var y = -3f; y <= 9f; y += 1.5f)
                for (var z = -12f; z <= 12f; z += 1.5f)
                {
                    var eye = new Vector3(x, y, z);
                    var count = facings.Runs(eye, runs);
                    var drawn = new bool[mesh.Indices.Count / 3];
                    foreach (var (start, indices) in runs[..count])
                        for (var t = start / 3; t < (start + indices) / 3; t++) drawn[t] = true;
                    // Runs are counted in indices, three to a triangle: start 36 with count 6
                    // marks triangles 12 and 13.
                    for (var t = 0; t < drawn.Length; t++)
                    {
                        var (a, b, c) = (mesh.Positions[mesh.Indices[t * 3]], mesh.Positions[mesh.Indices[t * 3 + 1]], mesh.Positions[mesh.Indices[t * 3 + 2]]);
                        // Positive when the eye is on the side the counter-clockwise face looks
                        // to. An eye in the triangle's own plane gives 0 and demands nothing, and
                        // drawing a triangle that faces away is allowed.
                        if (Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0f) Assert.True(drawn[t], $"triangle {t} faces {eye} but is left out");
                    }
                    leftOut += drawn.Count(d => !d);
                }
        // Without this, runs that covered the whole mesh for each eye would pass.
        Assert.True(leftOut > 0);
    }

    [Fact]
    public void From_outside_a_corner_only_the_faces_turned_towards_it_are_drawn()
    {
        var mesh = new MeshData();
        mesh.Append(ShapeMeshes.Box(), Matrix4x4.CreateTranslation(0f, 0.5f, 0f), 0xFFFFFFFFu);
        var facings = Facings.Sort(mesh);
        Span<(int Start, int Count)> runs = stackalloc (int, int)[Facings.MaxRuns];
        var count = facings.Runs(new Vector3(5f, 5f, 5f), runs);
        // Three sides face the corner, each two triangles of three indices, so 18 of the box's 36.
        Assert.Equal(3 * 6, runs[..count].ToArray().Sum(r => r.Count));
    }
}
