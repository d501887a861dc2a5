/*
 * Checks the built house against its own layout data: anchors, hiding places, openings, the menu
 * camera and the main gate. Each test gets a fresh HouseWorldScene and asks its physics two kinds
 * of question: what a ray hits, mostly straight down through Below, and which colliders overlap a
 * box. No player is placed, so what these queries find belongs to the world alone.
 */
using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content.Tests.WorldChecks;

public sealed class HouseWorldTests : IDisposable
{
    readonly HouseWorldScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_three_hammer_poses_rest_on_a_floor_of_the_house()
    {
        foreach (var pose in WorldAnchors.HammerPoses)
        {
            var p = pose.Position;
            Assert.InRange(p.X, West + Outer, East - Outer);
            Assert.InRange(p.Z, South + Outer, North - Outer);
            // The ray starts 0.3 m above the pose and reaches 1 m below it, so a hammer sunk
            // slightly into the floor still finds that floor.
            var floor = HouseWorldScene.Below(p);
            Assert.NotNull(floor);
            Assert.StartsWith("Floor", floor.Value.Collider.GameObject.Name);
            Assert.Equal(FloorY, floor.Value.Point.Y, 3);
            Assert.InRange(p.Y - FloorY, 0f, 0.2f);
            // A person-sized column, 0.6 m square and up to 1.8 m high, must be empty around the
            // hammer. It starts 1 cm above the floor, or the floor itself would count as an
            // obstacle.
            Assert.Empty(HouseWorldScene.SolidsIn(new Vector3(p.X - 0.3f, FloorY + 0.01f, p.Z - 0.3f), new Vector3(p.X + 0.3f, FloorY + 1.8f, p.Z + 0.3f)));
        }
    }

    [Fact]
    public void Every_hiding_place_stands_free_with_room_to_step_out_in_front()
    {
        // Faults are gathered rather than asserted one by one, so a single run names all the badly
        // placed spots.
        var faults = new List<string>();
        foreach (var spot in HidingSpots.All)
        {
            // Inset a little: the back may touch the wall it stands against.
            var body = Names(HouseWorldScene.SolidsIn(new Vector3(spot.X0 + 0.03f, spot.Floor + 0.05f, spot.Z0 + 0.03f),
                new Vector3(spot.X1 - 0.03f, spot.Floor + spot.Height - 0.05f, spot.Z1 - 0.03f)).Where(c => c.GameObject.Name != spot.Name));
            if (body.Length > 0) faults.Add($"{spot.Name} stands inside {body}");
            // The space in front is tested separately, without leaving out the spot's own
            // colliders: a spot that juts into its own exit is a fault.
            var o = HidingSpots.Outside(spot);
            var front = Names(HouseWorldScene.SolidsIn(new Vector3(o.X - 0.3f, spot.Floor + 0.05f, o.Z - 0.3f), new Vector3(o.X + 0.3f, spot.Floor + 1.8f, o.Z + 0.3f)));
            if (front.Length > 0) faults.Add($"no room to step out of {spot.Name}: {front}");
        }
        Assert.Empty(faults);
    }

    static string Names(IEnumerable<Engine.Collider> colliders) => string.Join(", ", colliders.Select(c => c.GameObject.Name));

    [Fact]
    public void Every_walkable_opening_is_clear_through_the_wall_and_a_step_either_side()
    {
        foreach (var o in Openings.Where(o => o.IsWalkable))
        {
            var (min, max) = o.Gap(inset: 0.02f);
            var reach = o.Normal * 0.6f;
            Assert.True(HouseWorldScene.SolidsIn(Vector3.Min(min, min - reach), Vector3.Max(max, max + reach)).Count == 0,
                $"{o.Name} is blocked by {string.Join(", ", HouseWorldScene.SolidsIn(min - reach, max + reach).Select(c => c.GameObject.Name))}");
            foreach (var side in new[] { -0.45f, 0.45f })
            {
                // The two offsets are signed distances from the opening, one for each side, so a
                // doorway with floor on only one side fails.
                var floor = HouseWorldScene.Below(o.Side(side));
                Assert.True(floor is { } f && MathF.Abs(f.Point.Y - o.Floor) < 0.01f, $"{o.Name} has no floor on its {side} side");
            }
        }
    }

    [Fact]
    public void Every_floor_spot_lies_on_a_floor_with_room_to_stand_and_every_surface_spot_on_a_top()
    {
        foreach (var (name, p) in WorldAnchors.FloorSpots)
        {
            var floor = HouseWorldScene.Below(p);
            Assert.True(floor is { } f && MathF.Abs(f.Point.Y - p.Y) < 0.03f, $"{name} at {p} is not on a floor");
            // The box begins 5 cm above the spot, more than the 3 cm of height error allowed
            // above, so the floor underfoot does not count as a blocker.
            var standing = HouseWorldScene.SolidsIn(p + new Vector3(-0.3f, 0.05f, -0.3f), p + new Vector3(0.3f, 1.8f, 0.3f));
            Assert.True(standing.Count == 0, $"{name} at {p} has no room: {string.Join(", ", standing.Select(c => c.GameObject.Name))}");
        }
        foreach (var (name, p) in WorldAnchors.SurfaceSpots)
        {
            // Starting only 0.1 m up keeps the ray beneath a shelf or cupboard that hangs higher
            // over the spot, which would otherwise be hit first.
            var top = HouseWorldScene.Below(p, from: 0.1f);
            Assert.True(top is { } t && MathF.Abs(t.Point.Y - p.Y) < 0.01f, $"{name} at {p} is not on a top");
        }
    }

    [Fact]
    public void The_menu_camera_looks_at_the_backdrop_of_a_sealed_cellar()
    {
        var pose = WorldAnchors.MenuCamera;
        Assert.Equal(-1f, pose.Forward.X, 4);
        var hit = HouseWorldScene.Physics.Raycast(pose.Position, pose.Forward, 10f);
        Assert.NotNull(hit);
        Assert.Same(_scene.Parts.MenuBackdrop, hit.Value.Collider.GameObject);
        Assert.InRange(hit.Value.Distance, 2f, 5f);
        // Five directions are enough: the sixth, -X, is the camera's own view, already shown to
        // end at the backdrop.
        foreach (var d in new[] { Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitY })
            Assert.True(HouseWorldScene.Physics.Raycast(pose.Position, d, 12f) is not null, $"the cellar is open toward {d}");
    }

    [Fact]
    public void The_main_gate_waits_hidden_and_closed_in_the_front_fence()
    {
        var gate = _scene.Parts.MainGate;
        Assert.False(gate.ActiveSelf);
        Assert.NotEqual(Tags.Usable, gate.Tag);
        Assert.Equal(Yard.GateClosedYaw, gate.Transform.EulerAngles.Y, 2);
        // The hidden state has to be checked before this call, which changes it; the gate is then
        // switched on to measure its collider.
        gate.SetActive(true);
        var (min, max) = gate.GetComponentInChildren<BoxCollider>()!.WorldBounds;
        Assert.Equal(Yard.FrontFenceX, (min.X + max.X) / 2f, 2);
        // A closed leaf lies along the fence and is thin in X. One swung open would stretch across
        // X and exceed 0.1 m.
        Assert.InRange(max.X - min.X, 0f, 0.1f);
        Assert.Equal(Yard.GateZ, (min.Z + max.Z) / 2f, 2);
    }
}
