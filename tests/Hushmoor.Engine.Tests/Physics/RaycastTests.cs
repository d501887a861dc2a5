/*
 * Checks ray queries against box colliders in a headless world. Each test places boxes along the z
 * axis with Box, then casts from the origin through the host's physics and checks the hit or miss
 * that comes back. Boxes join the host's world without being passed to it, so the host must exist
 * before Box is called.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    static BoxCollider Box(string name, float z, bool trigger = false)
    {
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(0f, 0f, z);
        return o.AddComponent(new BoxCollider { IsTrigger = trigger });
    }

    [Fact]
    public void A_ray_hits_the_nearest_solid_box_within_range_skipping_triggers_unless_accepted()
    {
        Box("Volume", 2f, trigger: true);
        var near = Box("Near", 4f);
        Box("Far", 8f);
        var physics = _host.World.Physics;

        // A default box reaches 0.5 from its centre, so Near at z 4 is entered at 3.5. Volume lies
        // closer but is a trigger.
        var hit = physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f);
        Assert.Equal("Near", hit?.Collider.Name);
        Assert.Equal(3.5f, hit!.Value.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 3.5f), hit.Value.Point);

        // A range of 3 ends before Near's face at 3.5.
        Assert.Null(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 3f));
        Assert.Equal("Far", physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, ignore: near)?.Collider.Name);
        Assert.Equal("Volume", physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, accept: _ => true)?.Collider.Name);
        Assert.Null(physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 10f));
    }

    [Fact]
    public void A_moved_or_disabled_box_is_seen_where_it_is_now()
    {
        var box = Box("Door", 4f);
        var physics = _host.World.Physics;
        Assert.NotNull(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        // No step runs between this move and the next cast, so the query itself has to pick up the
        // new position.
        box.Transform.Position = new Vector3(5f, 0f, 4f);
        Assert.Null(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        box.Transform.Position = new Vector3(0f, 0f, 4f);
        box.Enabled = false;
        Assert.Null(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
    }
}
