/*
 * Compares the motion of rigid bodies with values worked out by hand for falling, landing,
 * sliding, blocking and sleeping. The host is created with the test instance, before Crate and
 * Floor add objects to its world, and Step or RunFor then moves them. A crate is 0.5 wide, so its
 * centre rests 0.25 above whatever carries it.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// Has to equal the host's tick, or the expected speeds and distances no longer fit.
    /// </summary>
    const float Dt = 1f / 60f;
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    static Rigidbody Crate(Vector3 at, bool kinematic = false)
    {
        var o = new GameObject("Crate");
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        return o.AddComponent(new Rigidbody { IsKinematic = kinematic, Mass = 2f });
    }

    static void Floor(float topY = 0f)
    {
        var o = new GameObject("Floor");
        // The box is 0.2 thick, so its centre sits 0.1 below the wanted top face.
        o.Transform.Position = new Vector3(0f, topY - 0.1f, 0f);
        o.AddComponent(new BoxCollider { Size = new Vector3(40f, 0.2f, 40f) });
    }

    [Fact]
    public void A_body_released_from_kinematic_falls_and_a_force_pushes_it_by_force_times_step_over_mass()
    {
        var body = Crate(new Vector3(0f, 10f, 0f), kinematic: true);
        // A push on a kinematic body must be dropped, not stored: kept until release, it would add
        // 5 to the X speed checked below.
        body.AddForce(new Vector3(600f, 0f, 0f));
        _host.Step(30);
        Assert.Equal(new Vector3(0f, 10f, 0f), body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);

        body.IsKinematic = false;
        // After these 30 steps the speed is -4.905 and the fall about 1.267, a little more than
        // the 1.226 of continuous motion.
        _host.Step(30);
        Assert.Equal(-9.81f * 30 * Dt, body.Velocity.Y, 4);
        // Semi-implicit Euler: the fall after n steps is g·dt²·n(n+1)/2.
        Assert.Equal(10f - 9.81f * Dt * Dt * 30 * 31 / 2f, body.Transform.Position.Y, 3);

        body.AddForce(new Vector3(600f, 0f, -120f));
        // Read before the next step, so AddForce changes the velocity at once: 600 / 60 / 2 is 5.
        Assert.Equal(600f * Dt / 2f, body.Velocity.X, 5);
        Assert.Equal(-120f * Dt / 2f, body.Velocity.Z, 5);
        _host.Step();
        Assert.Equal(5f * Dt, body.Transform.Position.X, 4);
    }

    [Fact]
    public void A_falling_body_lands_on_a_static_floor_comes_to_rest_sleeps_and_wakes_when_pushed()
    {
        Floor();
        var body = Crate(new Vector3(0f, 3f, 0f));
        // The drop of 2.75 takes about 0.75 s, which leaves the rest of the time to settle and
        // fall asleep.
        _host.RunFor(2f);
        Assert.Equal(0.25f, body.Transform.Position.Y, 4);
        Assert.True(body.IsGrounded);
        Assert.True(body.IsSleeping);
        Assert.Equal(Vector3.Zero, body.Velocity);

        body.AddForce(new Vector3(0f, 0f, 1200f));
        Assert.False(body.IsSleeping);
        _host.Step();
        Assert.True(body.Transform.Position.Z > 0f);
    }

    [Fact]
    public void A_fast_body_does_not_tunnel_through_a_thin_floor()
    {
        Floor();
        var body = Crate(new Vector3(0f, 1f, 0f));
        // At this speed the crate moves 1.33 in one step, over six times the floor's thickness, so
        // its path matters and not only where the step ends.
        body.Velocity = new Vector3(0f, -80f, 0f);
        _host.Step(5);
        Assert.Equal(0.25f, body.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData(0.6f, 0.6f)]
    [InlineData(0.3f, 0.9f)]
    public void Ground_friction_stops_a_sliding_body_about_where_coulomb_friction_says(float bodyFriction, float floorFriction)
    {
        Floor();
        Assert.Single(_host.World.Physics.Colliders, c => c.Name == "Floor").Friction = floorFriction;
        var body = Crate(new Vector3(0f, 0.25f, 0f));
        body.GetComponent<BoxCollider>()!.Friction = bodyFriction;
        body.Velocity = new Vector3(3f, 0f, 0f);
        _host.RunFor(2f);
        // Both cases average to 0.6, so the second one would fail if the engine took the smaller
        // value or the product. The expected slide is v² / (2µg), about 0.765.
        var mu = (bodyFriction + floorFriction) / 2f;
        var expected = 9f / (2f * mu * 9.81f);
        Assert.InRange(body.Transform.Position.X, expected * 0.95f, expected * 1.02f);
        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void Without_friction_a_body_keeps_sliding()
    {
        Floor();
        // Must run before the crate is made, while the floor is the only collider.
        Assert.Single(_host.World.Physics.Colliders).Friction = 0f;
        var body = Crate(new Vector3(0f, 0.25f, 0f));
        // Friction is averaged over both surfaces, so zero on the floor alone would still brake
        // the crate.
        body.GetComponent<BoxCollider>()!.Friction = 0f;
        body.Velocity = new Vector3(3f, 0f, 0f);
        _host.RunFor(1f);
        Assert.Equal(3f, body.Velocity.X, 4);
        Assert.Equal(3f, body.Transform.Position.X, 2);
    }

    [Fact]
    public void A_body_pushed_into_a_wall_stops_at_its_face_and_a_kinematic_body_blocks_like_a_wall()
    {
        Floor();
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(2f, 1f, 0f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 2f, 4f) });
        var post = Crate(new Vector3(-2f, 0.25f, 0f), kinematic: true);
        var body = Crate(new Vector3(0f, 0.25f, 0f));
        body.Velocity = new Vector3(6f, 0f, 0f);
        _host.RunFor(1f);
        // The wall's near face is at 1.9, and half a crate less gives 1.65.
        Assert.Equal(2f - 0.1f - 0.25f, body.Transform.Position.X, 4);
        Assert.Equal(0f, body.Velocity.X);

        body.Velocity = new Vector3(-8f, 0f, 0f);
        _host.RunFor(1f);
        // Two half crates lie between the centres, so the body stops at -1.5.
        Assert.Equal(post.Transform.Position.X + 0.5f, body.Transform.Position.X, 4);
    }

    [Fact]
    public void A_sleeping_body_wakes_and_falls_when_its_support_is_removed()
    {
        Floor(-5f);
        var shelf = new GameObject("Shelf");
        // The centre is lowered by half the thickness, which puts the shelf's top at height 0.
        shelf.AddComponent(new BoxCollider { Center = new Vector3(0f, -0.1f, 0f), Size = new Vector3(2f, 0.2f, 2f) });
        var body = Crate(new Vector3(0f, 0.25f, 0f));
        _host.RunFor(1f);
        // The body must be asleep here, or the rest would not show that losing its support wakes
        // it.
        Assert.True(body.IsSleeping);

        shelf.SetActive(false);
        _host.RunFor(2f);
        // The floor's top is at -5. Falling that far takes about one second of the two.
        Assert.Equal(-4.75f, body.Transform.Position.Y, 4);
    }
}
