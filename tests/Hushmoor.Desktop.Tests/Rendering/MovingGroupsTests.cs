/*
 * Checks the merging of a figure's many moving parts into one mesh that is laid out anew as the
 * figure moves. A frame goes Begin with the eye and field of view, Take for each renderer, then
 * Lay on the groups in Drawn, after which Data holds the vertices. Take here plays the first two
 * steps and returns the accepted parts in order, which the tests use to find each part's vertices.
 * One test covers which parts join and where they land, the other how detail falls with distance.
 */
using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.Rendering;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests.Rendering;

public class MovingGroupsTests
{
    /// <summary>Takes every shown renderer the way the world renderer does, and says which were taken.</summary>
    static List<MeshRenderer> Take(World world, MovingGroups groups)
    {
        var camera = world.Rendering.ActiveCamera;
        // Without a camera there is no eye position, and 60° stands in for its field of view.
        groups.Begin(camera is null ? null : CoordinateConversion.Position(camera.GameObject.Transform.Position), camera?.FieldOfView ?? 60f);
        var taken = new List<MeshRenderer>();
        // Take both answers and gathers the part into its group, so it is called once for each
        // renderer in a frame.
        foreach (var r in world.Rendering.Renderers)
            if (groups.Take(r)) taken.Add(r);
        return taken;
    }

    /// <summary>Each taken part's block of vertices, as laid in the group's mesh, must sit where the part is, inside the group's rough bounds.</summary>
    static void AssertPartsInPlace(GroupMesh group, List<MeshRenderer> taken)
    {
        var mesh = group.Data;
        var (min, max) = mesh.Bounds();
        // The smaller of the two minimums being the group's own means the mesh doesn't reach below
        // it on any axis; likewise for the maximum. The bounds may be looser than the mesh, never
        // tighter.
        Assert.True(Vector3.Min(min, group.Min) == group.Min && Vector3.Max(max, group.Max) == group.Max, $"laid {min}..{max}, bounds {group.Min}..{group.Max}");
        var first = 0;
        foreach (var r in taken)
        {
            // Counts the vertices of the shape at full detail, so this check fits only groups laid
            // uncut, as in the test without a camera.
            var count = ShapeMeshes.Build(r.Shape).VertexCount;
            var block = mesh.Positions.GetRange(first, count);
            // The middle of the block's extent. For a shape symmetric about its centre it stays at
            // the part's position however the part is turned.
            var centre = (block.Aggregate(Vector3.Min) + block.Aggregate(Vector3.Max)) / 2f;
            Assert.True(Vector3.Distance(centre, CoordinateConversion.Position(r.GameObject.Transform.Position)) < 1e-3f,
                $"{r.GameObject.Name} drawn at {centre}, stands at {r.GameObject.Transform.Position}");
            first += count;
        }
        // No vertices may be left over that belong to none of the taken parts.
        Assert.Equal(first, mesh.VertexCount);
    }

    [Fact]
    public void A_figures_plain_parts_are_one_mesh_that_follows_its_joints_and_glowing_or_loose_things_are_drawn_alone()
    {
        using var host = new HeadlessHost();
        var figure = Figures.Build(new GameObject("Room"), "Mournwick", Figures.Mournwick);
        var crate = new GameObject("Crate");
        crate.AddComponent(new MeshRenderer { Color = Color.Gray });
        host.Step();
        var groups = new MovingGroups();

        var taken = Take(host.World, groups);
        var group = Assert.Single(groups.Drawn);
        group.Lay();
        Assert.DoesNotContain(taken, r => r.GameObject == crate || r.Emissive);
        // Makes sure the figure has a glowing part at all; otherwise the check before it would
        // prove nothing.
        Assert.Contains(host.World.Rendering.Renderers, r => r.Emissive && r.GameObject.GetComponentInParent<MeshGroup>() is not null);
        Assert.True(taken.Count > 20, $"{taken.Count} parts taken");
        Assert.Equal(taken.Sum(r => ShapeMeshes.Build(r.Shape).Indices.Count), group.Data.Indices.Count);
        AssertPartsInPlace(group, taken);

        // Turns one joint and moves the whole figure, so both a part's own motion and its parents'
        // must reach the mesh. The same group object is then laid again.
        figure.Transform.Find("Hips/Spine/ShoulderRight")!.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        figure.Transform.Position = new Vector3(3f, 0f, -2f);
        var again = Take(host.World, groups);
        Assert.Equal(taken, again);
        group.Lay();
        AssertPartsInPlace(group, again);

        // Switching off the figure's MeshGroup withdraws its parts from merging, and the crate
        // never had one.
        figure.GetComponent<MeshGroup>()!.Enabled = false;
        Assert.Empty(Take(host.World, groups));
    }

    [Fact]
    public void A_figure_across_the_room_is_cut_coarser_in_the_same_bounds_and_whole_again_up_close()
    {
        using var host = new HeadlessHost();
        Figures.Build(new GameObject("Room"), "Father", Figures.Family[0]);
        var eye = new GameObject("Eye");
        eye.AddComponent(new Camera());
        host.Step();
        var groups = new MovingGroups();
        // Puts the eye at the given distance, runs two frames and returns the laid mesh.
        MeshData LaidFrom(float distance)
        {
            eye.Transform.Position = new Vector3(0f, 1.6f, distance);
            // The first frame finds where the figure is; the second cuts it for that distance.
            Take(host.World, groups);
            Take(host.World, groups);
            var group = Assert.Single(groups.Drawn);
            group.Lay();
            return group.Data;
        }

        // The count and bounds are kept as plain values, so they hold whatever a later Lay does to
        // the mesh.
        var near = LaidFrom(0.8f).Indices.Count;
        var (nearMin, nearMax) = LaidFrom(0.8f).Bounds();
        var far = LaidFrom(9f);
        Assert.True(far.Indices.Count * 2 < near, $"{far.Indices.Count / 3} triangles at 9 m, {near / 3} at 0.8 m");
        var (farMin, farMax) = far.Bounds();
        Assert.True(Vector3.Distance(nearMin, farMin) < 0.01f && Vector3.Distance(nearMax, farMax) < 0.01f, $"{nearMin}..{nearMax} near, {farMin}..{farMax} far");
        // Coming close again must restore the exact count, so detail can't stay stuck at the
        // coarse cut.
        Assert.Equal(near, LaidFrom(0.8f).Indices.Count);
    }
}
