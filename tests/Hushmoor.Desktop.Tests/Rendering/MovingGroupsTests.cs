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
        groups.Begin();
        var taken = new List<MeshRenderer>();
        foreach (var r in world.Rendering.Renderers)
            if (groups.Take(r)) taken.Add(r);
        return taken;
    }

    /// <summary>Each taken part's block of vertices, as laid in the group's mesh, must sit where the part is, inside the group's rough bounds.</summary>
    static void AssertPartsInPlace(GroupMesh group, List<MeshRenderer> taken)
    {
        var mesh = group.Data;
        var (min, max) = mesh.Bounds();
        Assert.True(Vector3.Min(min, group.Min) == group.Min && Vector3.Max(max, group.Max) == group.Max, $"laid {min}..{max}, bounds {group.Min}..{group.Max}");
        var first = 0;
        foreach (var r in taken)
        {
            var count = ShapeMeshes.Build(r.Shape).VertexCount;
            var block = mesh.Positions.GetRange(first, count);
            var centre = (block.Aggregate(Vector3.Min) + block.Aggregate(Vector3.Max)) / 2f;
            Assert.True(Vector3.Distance(centre, CoordinateConversion.Position(r.GameObject.Transform.Position)) < 1e-3f,
                $"{r.GameObject.Name} drawn at {centre}, stands at {r.GameObject.Transform.Position}");
            first += count;
        }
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
        Assert.Contains(host.World.Rendering.Renderers, r => r.Emissive && r.GameObject.GetComponentInParent<MeshGroup>() is not null);
        Assert.True(taken.Count > 20, $"{taken.Count} parts taken");
        Assert.Equal(taken.Sum(r => ShapeMeshes.Build(r.Shape).Indices.Count), group.Data.Indices.Count);
        AssertPartsInPlace(group, taken);

        figure.Transform.Find("Hips/Spine/ShoulderRight")!.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        figure.Transform.Position = new Vector3(3f, 0f, -2f);
        var again = Take(host.World, groups);
        Assert.Equal(taken, again);
        group.Lay();
        AssertPartsInPlace(group, again);

        figure.GetComponent<MeshGroup>()!.Enabled = false;
        Assert.Empty(Take(host.World, groups));
    }
}
