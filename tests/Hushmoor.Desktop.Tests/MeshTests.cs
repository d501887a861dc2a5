/*
 * Checks the geometry handed to the renderer and the tests that decide what is drawn: the built
 * shapes, batching of static pieces, hidden faces, the view frustum, the flashlight's reach and
 * colour packing. Meshes are read as triples of indices into Positions, and a triangle's facing is
 * the cross product (b - a) × (c - a), which points out of the solid when the winding is right.
 * Expected counts rest on a plain box having 24 vertices and 36 indices, four vertices and two
 * triangles for each of its six faces.
 */
using System.Numerics;
using Hushmoor.Desktop.Rendering;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests;

public class MeshTests
{
    [Theory]
    [InlineData(MeshShape.Box, ShapeMeshes.Segments)]
    [InlineData(MeshShape.Cylinder, ShapeMeshes.Segments)]
    [InlineData(MeshShape.Cylinder, 12)]
    [InlineData(MeshShape.Cylinder, 8)]
    [InlineData(MeshShape.Sphere, ShapeMeshes.Segments)]
    [InlineData(MeshShape.Sphere, 16)]
    [InlineData(MeshShape.Sphere, 8)]
    public void Closed_shapes_are_unit_sized_and_wind_counter_clockwise_seen_from_outside(MeshShape shape, int segments)
    {
        var m = ShapeMeshes.Build(shape, segments);
        var (min, max) = m.Bounds();
        // Unit-sized means one unit across and centred on the origin, so the corners of the bounds
        // are at -0.5 and 0.5 on each axis. The facing check below relies on that centring.
        Assert.True(Vector3.Distance(new Vector3(-0.5f), min) < 1e-4f && Vector3.Distance(new Vector3(0.5f), max) < 1e-4f, $"{min}..{max}");
        // Closed: every edge, by where its ends are, is shared by two triangles that run it in opposite directions.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var i = 0; i < m.Indices.Count; i += 3)
        {
            var (a, b, c) = (m.Positions[m.Indices[i]], m.Positions[m.Indices[i + 1]], m.Positions[m.Indices[i + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            // A triangle with two corners in one place has no area and so no facing. It must not
            // reach the edge count either: with a equal to b it would run the edge to c both ways
            // by itself and spoil the counts of its neighbours.
            if (normal.LengthSquared() < 1e-10f) continue;
            // The mean of the corners is the triangle's middle. As the shape is convex and centred
            // on the origin, that point also gives the outward direction, and a positive dot
            // product means the triangle faces that way.
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3f) > 0f, $"triangle {i / 3} faces inward");
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                // Edges are keyed by position and not by index, because faces that meet at an edge
                // can have their own vertices there. Rounding to a ten-thousandth of a unit lets
                // corners that differ only by float error match: 0.5 becomes 5000.
                var key = (Vector3.Round(from * 1e4f), Vector3.Round(to * 1e4f));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        // A direction run twice means two faces overlap or one is wound the wrong way; a missing
        // reverse means a hole.
        Assert.All(edges, e => Assert.True(e.Value == 1 && edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) == 1, $"edge {e.Key} run {e.Value} times"));
    }

    [Fact]
    public void Big_boxes_are_split_into_quads_of_at_most_two_metres_on_the_faces_a_lamp_lights_and_stay_coarse_elsewhere()
    {
        // Matrices apply from left to right, so the wall is sized first and moved after. It spans
        // x 0.25 to 4.75, y -1.5 to 1.5 and z -0.1 to 0.1.
        var size = Matrix4x4.CreateScale(4.5f, 3f, 0.2f);
        var wall = new StaticBatcher.Piece(MeshShape.Box, size * Matrix4x4.CreateTranslation(2.5f, 0f, 0f), 0xFFFFFFFFu);
        // The lamp is 9 m out and reaches 4 m, so it falls short of the front face at z 0.1 and no
        // face is split finely.
        var dark = Assert.Single(StaticBatcher.Build(new[] { wall }, new[] { new StaticBatcher.Reach(new Vector3(0f, 0f, 9f), 4f) })).Mesh;
        // One quad of at most 6 m on each face.
        Assert.Equal(6 * 2 * 3, dark.Indices.Count);
        // A lamp 3 m in front of the wall's near end lights the front face (3 × 2 quads) and that
        // end (2 × 1); the back, the top, the bottom and the far end stay one quad each. Turned
        // half round, the wall shows the lamp its other faces, which are then the fine ones.
        var turned = wall with { Transform = size * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(2.5f, 0f, 0f) };
        foreach (var piece in new[] { wall, turned })
        {
            // The lamp at x 0 is also just outside the wall's end at x 0.25, which is why that
            // narrow face counts as lit along with the front.
            var mesh = Assert.Single(StaticBatcher.Build(new[] { piece }, new[] { new StaticBatcher.Reach(new Vector3(0f, 0f, 3f), 4f) })).Mesh;
            // Six quads on the front, two on the near end and one on each of the four other faces
            // make 12 quads, or 72 indices.
            Assert.Equal((6 + 2 + 4) * 2 * 3, mesh.Indices.Count);
            for (var i = 0; i < mesh.Indices.Count; i += 3)
            {
                var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
                var longest = new[] { Vector3.Distance(a, b), Vector3.Distance(b, c), Vector3.Distance(a, c) }.Max();
                var normal = mesh.Normals[mesh.Indices[i]];
                // A triangle's longest side is its quad's diagonal, so a 2 m quad allows 2 × √2,
                // with 2.01 leaving room for rounding. The smallest coarse face, the 0.2 by 3 m
                // far end, still has a diagonal of about 3.007 m, just over the limit of 3.
                // Normals are in world space, so the same test picks the lit faces of the turned
                // wall.
                if (normal.Z > 0.5f || normal.X < -0.5f) Assert.True(longest <= 2.01f * MathF.Sqrt(2f), "the lit faces are fine");
                else Assert.True(longest > 3f, "the faces turned from the lamp stay coarse");
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0f, "faces keep winding outward");
            }
        }
    }

    [Fact]
    public void The_plane_faces_up_and_down()
    {
        var m = ShapeMeshes.Plane();
        var ups = 0;
        for (var i = 0; i < m.Indices.Count; i += 3)
        {
            var (a, b, c) = (m.Positions[m.Indices[i]], m.Positions[m.Indices[i + 1]], m.Positions[m.Indices[i + 2]]);
            var facing = Vector3.Cross(b - a, c - a).Y;
            // The stored normal, which lighting uses, and the winding must agree on which side is
            // up.
            Assert.Equal(MathF.Sign(facing), MathF.Sign(m.Normals[m.Indices[i]].Y));
            if (facing > 0f) ups++;
        }
        // Two upward triangles are one quad, so the upper side is neither missing nor doubled.
        Assert.Equal(2, ups);
    }

    [Fact]
    public void Merging_bakes_pose_and_colour_and_keeps_mirrored_pieces_facing_out()
    {
        var target = new MeshData();
        var box = ShapeMeshes.Box();
        target.Append(box, Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateTranslation(10f, 0f, 0f), 0xFF0000FFu);
        // A scale of -1 on one axis mirrors the box, which reverses the winding of its triangles.
        // Append has to make up for that, or the piece would show its inside.
        target.Append(box, Matrix4x4.CreateScale(-1f, 1f, 1f), 0xFF00FF00u);
        Assert.Equal(48, target.VertexCount);
        // The first box is doubled in x and moved by 10, so it spans x 9 to 11, and its lowest
        // corner shows that the pose went into the positions.
        Assert.Equal(new Vector3(9f, -0.5f, -0.5f), target.Positions.Take(24).Aggregate(Vector3.Min));
        Assert.All(target.Colors.Take(24), c => Assert.Equal(0xFF0000FFu, c));
        Assert.All(target.Colors.Skip(24), c => Assert.Equal(0xFF00FF00u, c));
        // Indices 36 to 71 belong to the mirrored box. It is centred on the origin, so the middle
        // of a triangle gives the outward direction; the box moved to x 10 could not be checked
        // this way.
        for (var i = 36; i < 72; i += 3)
        {
            var (a, b, c) = (target.Positions[target.Indices[i]], target.Positions[target.Indices[i + 1]], target.Positions[target.Indices[i + 2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f) > 0f);
        }
    }

    [Fact]
    public void Static_pieces_merge_per_cell_and_program_and_split_before_sixteen_bit_indices_overflow()
    {
        var pieces = new List<StaticBatcher.Piece>();
        // The boxes form a grid 16 wide, 16 deep and up to 12 high. At 0.1 m wide and 0.15 m apart
        // they never touch, so no face is hidden, and the whole grid is under 2.5 m across. Their
        // 72,000 vertices are more than the 65,536 that sixteen-bit indices can address.
        for (var i = 0; i < 3000; i++)
            pieces.Add(new StaticBatcher.Piece(MeshShape.Box,
                Matrix4x4.CreateScale(0.1f) * Matrix4x4.CreateTranslation(i % 16 * 0.15f, i / 256 * 0.15f, i / 16 % 16 * 0.15f), 0xFFFFFFFFu));
        pieces.Add(new StaticBatcher.Piece(MeshShape.Sphere, Matrix4x4.CreateTranslation(100f, 0f, 0f), 0xFFFFFFFFu));
        pieces.Add(new StaticBatcher.Piece(MeshShape.Box, Matrix4x4.CreateTranslation(1f, 0f, 3f), 0xFF0000FFu, SurfacePattern.Bricks));
        pieces.Add(new StaticBatcher.Piece(MeshShape.Box, Matrix4x4.CreateTranslation(2f, 0f, 4f), 0xFF00FF00u, SurfacePattern.Planks));
        var meshes = StaticBatcher.Build(pieces);
        // Two meshes for the small boxes, one for the sphere 100 m away in another cell, and one
        // for the two textured boxes.
        Assert.Equal(4, meshes.Count);
        Assert.All(meshes, m => Assert.True(m.Mesh.VertexCount <= MeshData.MaxVertices));
        // Splitting and merging must neither drop nor add geometry: the 3000 small boxes and two
        // textured ones keep their 24 vertices each.
        Assert.Equal(3002 * 24 + ShapeMeshes.Sphere().VertexCount, meshes.Sum(m => m.Mesh.VertexCount));
        Assert.Equal(3002 * 36 + ShapeMeshes.Sphere().Indices.Count, meshes.Sum(m => m.Mesh.Indices.Count));
        // Both textured materials of the cell are one draw: each vertex names its layer of the material textures in its colour's alpha.
        var textured = Assert.Single(meshes, m => m.Textured).Mesh;
        Assert.Equal(48, textured.VertexCount);
        // The shift binds tighter than the or, so the pattern's number lands in the top byte, in
        // place of the 0xFF alpha the piece was given, while the lower three bytes keep its
        // colour.
        Assert.Equal(24, textured.Colors.Count(c => c == (0x000000FFu | (uint)SurfacePattern.Bricks << 24)));
        Assert.Equal(24, textured.Colors.Count(c => c == (0x0000FF00u | (uint)SurfacePattern.Planks << 24)));
    }

    /// <summary>
    /// A box given by two opposite corners: the unit box is scaled to their difference, turned
    /// about its own centre and moved to their midpoint. With a turn, min and max are the corners
    /// it had before turning.
    /// </summary>
    static StaticBatcher.Piece Block(Vector3 min, Vector3 max, Matrix4x4? turn = null) =>
        new(MeshShape.Box, Matrix4x4.CreateScale(max - min) * (turn ?? Matrix4x4.Identity) * Matrix4x4.CreateTranslation((min + max) / 2f), 0xFFFFFFFFu);

    /// <summary>
    /// Each row gives a box and the mask of its faces that must be hidden, where bit 1 is the face
    /// towards -X, bit 2 the top and bit 3 the foot. The row that matches the crate exactly still
    /// loses its foot to the slab; its other faces stay, since two coinciding boxes that hid each
    /// other would both vanish.
    /// </summary>
    public static TheoryData<string, StaticBatcher.Piece, int> Neighbours => new()
    {
        { "resting on the slab: its foot", Block(new(1f, 0f, 1f), new(2f, 1f, 2f)), 1 << 3 },
        { "against the wall: its back", Block(new(-0.5f, 0f, 3f), new(0f, 1f, 4f)), 1 << 1 | 1 << 3 },
        { "the same size as the other crate: nothing", Block(new(6f, 0f, 6f), new(7f, 1f, 7f)), 1 << 3 },
        { "inside the slab: everything", Block(new(3f, -0.4f, 3f), new(4f, -0.2f, 4f)), HiddenFaces.All },
        { "turned on the slab: nothing", Block(new(3f, 0.01f, 7f), new(4f, 1f, 8f), Matrix4x4.CreateRotationY(0.5f)), 0 },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Faces_pressed_against_or_inside_another_box_are_hidden(string what, StaticBatcher.Piece piece, int hidden)
    {
        var slab = Block(new(-10f, -0.5f, -10f), new(10f, 0f, 10f));
        var wall = Block(new(-1f, 0f, -10f), new(-0.5f, 3f, 10f));
        var crate = Block(new(6f, 0f, 6f), new(7f, 1f, 7f));
        // The masks come back in the order of the boxes, so the piece under test is at 3 and the
        // slab at 0.
        var faces = HiddenFaces.Find(new[] { slab, wall, crate, piece });
        Assert.True(hidden == faces[3], $"{what}: {Convert.ToString(faces[3], 2)}");
        // The slab's top is covered only in places by what stands on it, so it must still be
        // drawn.
        Assert.Equal(0, faces[0] & 1 << 2);
    }

    [Fact]
    public void Frustum_keeps_what_is_ahead_and_drops_what_is_behind_or_beyond()
    {
        var eye = Vector3.Zero;
        // View times projection takes world space to clip space. The eye looks along -Z with a 60
        // degree vertical angle and sees from 0.1 to 100 m.
        var vp = Matrix4x4.CreateLookAt(eye, -Vector3.UnitZ, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.1f, 100f);
        var f = new Frustum(vp);
        Assert.True(f.Intersects(new Vector3(-1f, -1f, -11f), new Vector3(1f, 1f, -9f)));
        Assert.True(f.Intersects(new Vector3(-50f, -1f, -20f), new Vector3(50f, 1f, 20f)), "a box around the eye is seen");
        Assert.False(f.Intersects(new Vector3(-1f, -1f, 9f), new Vector3(1f, 1f, 11f)));
        Assert.False(f.Intersects(new Vector3(-1f, -1f, -200f), new Vector3(1f, 1f, -150f)));
        // This box is at a good distance but too far aside: 11 m ahead, the view reaches only
        // about 11.3 m to the right, and the box starts at 40.
        Assert.False(f.Intersects(new Vector3(40f, -1f, -11f), new Vector3(42f, 1f, -9f)));
    }

    [Theory]
    [InlineData(0f, 0f, -5f, true)]
    [InlineData(0f, 0f, -21f, true)]
    [InlineData(0f, 0f, -30f, false)]
    [InlineData(0f, 0f, 5f, false)]
    [InlineData(8f, 0f, -5f, false)]
    [InlineData(2f, 0f, -5f, true)]
    [InlineData(0f, 0f, 0f, true)]
    public void The_flashlight_reaches_only_boxes_in_its_cone_and_range(float x, float y, float z, bool reaches)
    {
        var centre = new Vector3(x, y, z);
        // The light is at the origin and points along -Z, and each box is 1 m wide around its
        // centre. The box at x 8, z -5 is some 58 degrees off the axis and is dropped, the one at
        // x 2 about 22 degrees and is kept. The box at zero surrounds the light itself, where no
        // direction to its centre exists, and must count as reached.
        Assert.Equal(reaches, WorldRenderer.FlashlightReaches(Vector3.Zero, -Vector3.UnitZ, centre - new Vector3(0.5f), centre + new Vector3(0.5f)));
    }

    [Fact]
    public void Colours_pack_as_raylib_reads_them()
    {
        // Red is in the lowest byte, then green, blue and alpha. Half green is 127.5 of 255 and
        // rounds up to 0x80.
        Assert.Equal(0xFF0080FFu, MeshData.Pack(new Color(1f, 0.5f, 0f)));
        Assert.Equal(0x00000000u, MeshData.Pack(Color.Clear));
    }
}
