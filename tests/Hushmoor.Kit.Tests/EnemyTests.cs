/*
 * Runs an enemy against simple layouts of walls and floors and checks where he walks, whom he sees
 * and when his blow lands. Most tests build the obstacles, then the player and the enemy, step the
 * host once, and call Alarm with the player's position to send him hunting. The patrol and
 * line-of-sight tests raise no alarm and leave him to his waypoints. Outcomes are read from the
 * enemy's position and flags and from the player's IsDead.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Kit.Tests;

public sealed class EnemyTests : IDisposable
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
    public void A_patrolling_enemy_walks_its_route_in_order_and_loops()
    {
        var route = Route(new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 4f), new Vector3(0f, 0f, 4f));
        var enemy = KitWorld.Enemy(Vector3.Zero, ai => { ai.Waypoints = route; ai.WalkSpeed = 2f; });
        var visited = new List<int>();
        // The condition also does the recording: it notes the waypoint index when it changes and
        // stops at the fifth entry. The route to that point is under 18 m, about 9 seconds at 2
        // m/s, so 20 seconds leave room.
        Host.RunUntil(() =>
        {
            if (visited.Count == 0 || visited[^1] != enemy.CurrentWaypoint) visited.Add(enemy.CurrentWaypoint);
            return visited.Count >= 5;
        }, 20f, "four waypoints reached");
        Assert.Equal([0, 1, 2, 0, 1], visited);
        Assert.InRange(Vector3.Distance(enemy.Transform.Position, route[0].Position), 0f, 4.2f);
    }

    [Fact]
    public void An_alarmed_enemy_finds_the_player_around_a_wall_strikes_once_and_stands_where_he_struck()
    {
        KitWorld.Grid(new Vector3(-10f, 0f, -10f), 40, 40);
        KitWorld.Box("Wall", new Vector3(0f, 1.5f, 0f), new Vector3(8f, 3f, 0.3f));
        var player = KitWorld.Player(new Vector3(0f, 0f, 3f));
        var deaths = 0;
        // Counts the deaths, since IsDead alone could not tell one blow from several.
        player.DeathStep = () => deaths++;
        var enemy = KitWorld.Enemy(new Vector3(0f, 0f, -3f), ai => ai.Patrol = false);
        Host.Step();
        enemy.Alarm(player.Transform.Position);

        Host.RunUntil(() => player.IsDead, 20f, "the player struck down");
        Assert.Equal(1, deaths);
        // The wall ends at x = 4 on either side, so he must be out near an end or already beyond
        // it when the blow lands.
        Assert.True(MathF.Abs(enemy.Transform.Position.X) > 3.5f || enemy.Transform.Position.Z > 0.2f);
        Assert.True(Vector3.Distance(enemy.Transform.Position, player.Transform.Position) <= enemy.AttackRange + 0.3f);
        var struckAt = enemy.Transform.Position;
        Host.RunFor(5f);
        Assert.Equal(1, deaths);
        // Exact equality: after the kill he may not drift at all in five seconds.
        Assert.Equal(struckAt, enemy.Transform.Position);
        Assert.False(enemy.IsWalking);
    }

    [Fact]
    public void An_alarmed_enemy_under_the_player_on_the_floor_below_never_strikes_him()
    {
        // Its top is at 2.9 + 0.1 = 3 m, right under the player's feet, so the two are close on
        // the map but a storey apart.
        KitWorld.Box("Upper Floor", new Vector3(0f, 2.9f, 0f), new Vector3(10f, 0.2f, 10f));
        var player = KitWorld.Player(new Vector3(0f, 3f, 0f));
        var enemy = KitWorld.Enemy(new Vector3(3f, 0f, 0f), ai => ai.Patrol = false);
        Host.Step();
        enemy.Alarm(player.Transform.Position);
        Host.RunFor(10f);
        Assert.False(player.IsDead);
    }

    [Fact]
    public void An_alarmed_enemy_with_no_way_to_the_player_waits_instead_of_walking_through_walls()
    {
        KitWorld.Grid(new Vector3(-10f, 0f, -10f), 40, 40);
        // Four walls close a 6 m square around the player at its centre, leaving no path in.
        foreach (var (centre, size) in new[]
        {
            (new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.3f)),
            (new Vector3(0f, 1.5f, 9f), new Vector3(6f, 3f, 0.3f)),
            (new Vector3(-3f, 1.5f, 6f), new Vector3(0.3f, 3f, 6f)),
            (new Vector3(3f, 1.5f, 6f), new Vector3(0.3f, 3f, 6f)),
        })
            KitWorld.Box("Cell", centre, size);
        var player = KitWorld.Player(new Vector3(0f, 0f, 6f));
        var enemy = KitWorld.Enemy(new Vector3(0f, 0f, -3f), ai => ai.Patrol = false);
        Host.Step();
        enemy.Alarm(player.Transform.Position);
        Host.RunFor(5f);
        Assert.False(player.IsDead);
        // The near wall's face is at z = 2.85, so staying under 2.5 shows he never entered it.
        Assert.True(enemy.Transform.Position.Z < 2.5f);
    }

    [Fact]
    public void A_player_who_steps_out_of_reach_during_the_wind_up_is_not_hit()
    {
        var player = KitWorld.Player(new Vector3(0f, 0f, 1f));
        var enemy = KitWorld.Enemy(Vector3.Zero, ai => ai.AttackWindup = 0.5f);
        Host.Step();
        enemy.Alarm(player.Transform.Position);
        Host.RunUntil(() => enemy.IsWindingUp, 3f, "the wind-up");
        // The player moves once the wind-up has begun, and the 0.6 seconds that follow outlast its
        // 0.5, so the blow falls due with him 6 m away.
        player.Transform.Position = new Vector3(0f, 0f, 6f);
        Host.RunFor(0.6f);
        Assert.False(player.IsDead);
    }

    [Fact]
    public void A_wall_hides_the_player_from_a_patrolling_enemy()
    {
        KitWorld.Box("Wall", new Vector3(0f, 1.5f, 1f), new Vector3(8f, 3f, 0.3f));
        KitWorld.Player(new Vector3(0f, 0f, 3f));
        // The player is 3 m off, well within the sight range of 8, so only the wall between them
        // can keep him unseen.
        var enemy = KitWorld.Enemy(Vector3.Zero, ai => { ai.Waypoints = Route(Vector3.Zero); ai.SightRange = 8f; });
        Host.RunFor(2f);
        Assert.False(enemy.IsChasing);
    }
}
