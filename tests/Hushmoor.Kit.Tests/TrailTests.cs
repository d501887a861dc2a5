/*
 * Tests how the enemy finds his way: grids joined by WalkLinks, goals he cannot reach, and the
 * guess he makes when the player leaves his sight. Noise reaches him through the player's Bus and
 * a known position through Alarm, after which his State, LastKnown and final position are read.
 * The last test calls WalkGrid.FindPath directly, without an enemy.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Kit.Tests;

/// <summary>Where the enemy goes: only where his senses led him, over every floor, and never for good to a place he cannot reach.</summary>
public sealed class TrailTests : IDisposable
{
    readonly KitWorld _world = new();
    HeadlessHost Host => _world.Host;

    public void Dispose() => _world.Dispose();

    static Transform[] Route(params Vector3[] points) => points.Select((p, i) =>
    {
        var o = new GameObject("Waypoint " + i);
        o.Transform.Position = p;
        return o.Transform;
    }).ToArray();

    [Fact]
    public void Blows_in_a_shut_room_he_cannot_reach_end_in_a_search_and_back_on_his_round()
    {
        KitWorld.Grid(new Vector3(-10f, 0f, -10f), 40, 40);
        // The walls enclose x from -2 to 2 and z from 3 to 7, with the player and the noise inside
        // and the enemy 1.5 m short of the near wall's centre.
        foreach (var (centre, size) in new[]
        {
            (new Vector3(0f, 1.5f, 3f), new Vector3(4.3f, 3f, 0.3f)),
            (new Vector3(0f, 1.5f, 7f), new Vector3(4.3f, 3f, 0.3f)),
            (new Vector3(-2f, 1.5f, 5f), new Vector3(0.3f, 3f, 4f)),
            (new Vector3(2f, 1.5f, 5f), new Vector3(0.3f, 3f, 4f)),
        })
            KitWorld.Box("Chained Room", centre, size);
        var player = KitWorld.Player(new Vector3(0f, 0f, 5f));
        var enemy = KitWorld.Enemy(new Vector3(0f, 0f, 1.5f), ai => ai.Waypoints = Route(new Vector3(0f, 0f, 1.5f)));
        Host.Step(2);
        var states = new HashSet<Awareness>();
        // Four swings come 30 ticks apart, so each new noise arrives while he may still be dealing
        // with the last.
        for (var blow = 0; blow < 4; blow++)
        {
            player.Bus!.Post(new Vector3(0f, 0f, 4f), Loudness.Swing);
            for (var i = 0; i < 30; i++)
            {
                Host.Step();
                // States are gathered on each tick because a brief one would be missed by looking
                // only at the end.
                states.Add(enemy.State);
            }
        }
        Assert.Contains(Awareness.Investigate, states);
        Host.RunUntil(() =>
        {
            states.Add(enemy.State);
            return enemy.State == Awareness.Patrol;
        }, 30f, "back on his round");
        Assert.Contains(Awareness.Search, states);
    }

    [Fact]
    public void Alarmed_on_the_floor_above_he_takes_the_stairs_down_to_the_player()
    {
        // Centred at 1.4 and 3.2 thick, the slab has its top at y = 3, level with the upper grid.
        KitWorld.Box("Upper Floor", new Vector3(0f, 1.4f, -6f), new Vector3(20f, 3.2f, 8f));
        KitWorld.Grid(new Vector3(-10f, 3f, -10f), 40, 16);
        KitWorld.Grid(new Vector3(-10f, 0f, 0f), 40, 20);
        // The two grids lie 3 m apart in height, and this link is what joins them: A is on the
        // upper one, B on the lower.
        new GameObject("Stairs").AddComponent(new WalkLink { A = new Vector3(0f, 3f, -2.5f), B = new Vector3(0f, 0f, 1f) });
        var player = KitWorld.Player(new Vector3(4f, 0f, 6f));
        var enemy = KitWorld.Enemy(new Vector3(-4f, 3f, -6f), ai => ai.Patrol = false);
        Host.Step();
        enemy.Alarm(player.Transform.Position);
        Host.RunUntil(() => player.IsDead, 20f, "struck down on the floor below");
        Assert.Equal(0f, enemy.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_flight_closed_by_a_shut_door_is_no_way_down()
    {
        KitWorld.Box("Upper Floor", new Vector3(0f, 1.4f, -6f), new Vector3(20f, 3.2f, 8f));
        // The door crosses the flight's line. At z = 0.5 the straight line from A to B is about
        // 0.43 m up, well inside the door's 2 m height, so the link must count as closed.
        KitWorld.Box("Shut Door", new Vector3(0f, 1f, 0.5f), new Vector3(2f, 2f, 0.2f));
        KitWorld.Grid(new Vector3(-10f, 3f, -10f), 40, 16);
        KitWorld.Grid(new Vector3(-10f, 0f, 0f), 40, 20);
        new GameObject("Stairs").AddComponent(new WalkLink { A = new Vector3(0f, 3f, -2.5f), B = new Vector3(0f, 0f, 1f) });
        var player = KitWorld.Player(new Vector3(4f, 0f, 6f));
        var enemy = KitWorld.Enemy(new Vector3(-4f, 3f, -6f), ai => ai.Patrol = false);
        Host.Step();
        enemy.Alarm(player.Transform.Position);
        Host.RunFor(8f);
        Assert.False(player.IsDead);
        // Staying at y = 3 shows that he neither took the closed flight nor dropped off the edge.
        // The 8 s is a fixed run because there is no event to wait for.
        Assert.Equal(3f, enemy.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Losing_sight_he_runs_on_the_way_the_player_went_not_to_where_he_truly_is()
    {
        KitWorld.Grid(new Vector3(-15f, 0f, -15f), 60, 60);
        KitWorld.Box("Wall", new Vector3(0f, 1.5f, 5f), new Vector3(20f, 3f, 0.3f));
        var player = KitWorld.Player(new Vector3(-1f, 0f, 2.5f), 90f);
        var enemy = KitWorld.Enemy(Vector3.Zero, ai =>
        {
            ai.Waypoints = Route(Vector3.Zero);
            ai.CloseRange = 3f;
            // Slow enough that he barely moves while watching, so the player is not caught before
            // the jump.
            ai.RunSpeed = 0.5f;
        });
        Host.Step();
        // He watches the player walk east across the room in front of him...
        for (var i = 0; i < 30; i++)
        {
            // Two metres a second for 30 ticks: the player goes from x = -1 to about x = 0, giving
            // the enemy a direction to carry on.
            player.Transform.Position += new Vector3(2f / 60f, 0f, 0f);
            Host.Step();
        }
        Assert.True(enemy.IsChasing);
        // ...and then the player is far off behind the wall, where nothing told him.
        var truly = new Vector3(-12f, 0f, 12f);
        player.Transform.Position = truly;
        Host.RunFor(1.5f);
        // The player was last seen near x = 0, so an x above 1 means the guess ran on eastward
        // along z = 2.5. The true place, at x = -12, would fail both halves.
        Assert.True(enemy.LastKnown.X > 1f && MathF.Abs(enemy.LastKnown.Z - 2.5f) < 0.5f, $"he went for {enemy.LastKnown}");
    }

    [Fact]
    public void A_path_to_a_point_inside_a_box_ends_on_a_free_cell_beside_it()
    {
        var grid = KitWorld.Grid(new Vector3(-10f, 0f, -10f), 40, 40);
        KitWorld.Box("Cupboard", new Vector3(4f, 0.5f, 0f), new Vector3(1f, 1f, 1f));
        var points = new List<Vector3>();
        Assert.True(grid.FindPath(Vector3.Zero, new Vector3(4f, 0f, 0f), points));
        var end = points[^1];
        // The box reaches 0.5 m from its centre, so 0.7 m on either axis leaves at least 0.2 m of
        // space beside it. The upper limit of 1.6 m below keeps the end close to the point asked
        // for.
        Assert.True(MathF.Abs(end.X - 4f) >= 0.7f || MathF.Abs(end.Z) >= 0.7f, $"the path ends at {end}, in the box");
        Assert.InRange(Vector3.Distance(end, new Vector3(4f, 0f, 0f)), 0.7f, 1.6f);
    }
}
