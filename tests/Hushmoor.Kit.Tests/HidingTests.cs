/*
 * Exercises HidingPlace from both sides: the player entering, staying put and leaving, and the
 * enemy deciding whether to open it. What separates the enemy tests is whether he could see the
 * player at the moment of entering, so positions, facing and the order of spawning and Enter carry
 * the meaning. Spotted and Opening then show what the enemy made of it. Tests with a moving enemy
 * lay a WalkGrid first.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Kit.Tests;

/// <summary>A wardrobe by the enemy's round: got into and out of with Use, opened only by an enemy who saw him get in.</summary>
public sealed class HidingTests : IDisposable
{
    readonly KitWorld _world = new();
    HeadlessHost Host => _world.Host;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The box stands on the floor, its centre raised by half its height. Outside lies 0.9 m
    /// towards negative z, clear of the front face at 0.3 m, so a body 0.6 m wide that steps out
    /// there does not touch the box.
    /// </summary>
    static HidingPlace Wardrobe(Vector3 at)
    {
        var box = KitWorld.Box("Wardrobe", at + new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 0.6f));
        var inside = new GameObject("Inside");
        inside.Transform.Position = at;
        inside.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var outside = new GameObject("Outside");
        outside.Transform.Position = at + new Vector3(0f, 0f, -0.9f);
        return box.GameObject.AddComponent(new HidingPlace { Inside = inside.Transform, Outside = outside.Transform });
    }

    /// <summary>
    /// Turns plain points into transforms, in the order given, because Waypoints takes transforms.
    /// </summary>
    static Transform[] Route(params Vector3[] points) => points.Select((p, i) =>
    {
        var o = new GameObject("Waypoint " + i);
        o.Transform.Position = p;
        return o.Transform;
    }).ToArray();

    [Fact]
    public void Use_gets_the_player_in_and_out_and_inside_he_cannot_walk()
    {
        var wardrobe = Wardrobe(new Vector3(0f, 0f, 2f));
        var player = KitWorld.Player(new Vector3(0f, 0f, 0.5f));
        Host.Step();
        Assert.Same(wardrobe.GameObject, player.Use!.Use());
        Assert.Same(wardrobe, player.HidingIn);
        Host.Input.SetAxis(Input.MoveY, 1f);
        Host.RunFor(0.5f);
        // Half a second of held forward input leaves him exactly on the Inside point. The axis is
        // then zeroed, or he would walk on after leaving and miss the exact Outside position, 2 -
        // 0.9 = 1.1.
        Assert.Equal(new Vector3(0f, 0f, 2f), player.Transform.Position);
        Host.Input.SetAxis(Input.MoveY, 0f);
        Host.Input.Press(Input.Use);
        Host.Step(2);
        Assert.False(player.IsHidden);
        Assert.Equal(new Vector3(0f, 0f, 1.1f), player.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hiding_place_he_did_not_see_the_player_enter_is_never_opened(bool hunting)
    {
        KitWorld.Grid(new Vector3(-10f, 0f, -10f), 40, 40);
        var wardrobe = Wardrobe(new Vector3(0f, 0f, 2f));
        var player = KitWorld.Player(new Vector3(0f, 0f, 2f));
        // He is inside before any enemy exists, so nobody can have seen him enter, and Spotted
        // must stay false for the whole minute.
        Assert.True(wardrobe.Enter(player));
        var enemy = KitWorld.Enemy(new Vector3(-6f, 0f, 0f), ai =>
        {
            // The round runs along z = 0.5 and the wardrobe's front face is at z = 1.7, so he
            // passes 1.2 m in front of it again and again.
            ai.Waypoints = Route(new Vector3(-6f, 0f, 0.5f), new Vector3(6f, 0f, 0.5f));
            ai.HuntPlayer = hunting;
        });
        Host.RunFor(60f);
        Assert.Same(wardrobe, player.HidingIn);
        Assert.False(wardrobe.Spotted);
        Assert.False(player.IsDead);
        Assert.NotEqual(Awareness.Chase, enemy.State);
    }

    [Fact]
    public void A_hunter_searching_round_a_hiding_place_never_stands_for_good_at_a_point_in_a_shut_room()
    {
        KitWorld.Grid(new Vector3(-10f, 0f, -10f), 40, 40);
        // Four walls close off x from 1 to 5 and z from -5 to 5. The 4.3 m pieces reach the outer
        // faces of the side walls, which leaves no gap at the corners. Grid points inside look
        // walkable but cannot be reached.
        foreach (var (centre, size) in new[]
        {
            (new Vector3(3f, 1.5f, -5f), new Vector3(4.3f, 3f, 0.3f)),
            (new Vector3(3f, 1.5f, 5f), new Vector3(4.3f, 3f, 0.3f)),
            (new Vector3(1f, 1.5f, 0f), new Vector3(0.3f, 3f, 10f)),
            (new Vector3(5f, 1.5f, 0f), new Vector3(0.3f, 3f, 10f)),
        })
            KitWorld.Box("Shut Room", centre, size);
        var wardrobe = Wardrobe(new Vector3(-2f, 0f, 2f));
        var player = KitWorld.Player(new Vector3(-2f, 0f, 2f));
        Assert.True(wardrobe.Enter(player));
        var enemy = KitWorld.Enemy(new Vector3(-6f, 0f, 0f), ai => { ai.HuntPlayer = true; ai.Patrol = false; });
        Host.RunFor(60f);
        // After a minute to settle into the search, one position is taken each second. Comparing
        // them all with the first shows real movement: shuffling within a metre still counts as
        // standing still.
        var seen = new List<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            Host.RunFor(1f);
            seen.Add(enemy.Transform.Position);
        }
        Assert.Equal(Awareness.Search, enemy.State);
        Assert.True(seen.Max(p => Vector3.Distance(p, seen[0])) > 1f, "he stood still for the last 30 s");
    }

    [Fact]
    public void Seen_getting_in_the_player_is_told_and_the_enemy_opens_the_place_and_strikes()
    {
        KitWorld.Grid(new Vector3(-10f, 0f, -10f), 40, 40);
        var wardrobe = Wardrobe(new Vector3(0f, 0f, 2f));
        var player = KitWorld.Player(new Vector3(0f, 0f, 1.1f));
        // A run speed of 1 leaves time to enter the wardrobe before he closes the 3 m. Turned to
        // 90 degrees he faces positive x, straight at the player.
        var enemy = KitWorld.Enemy(new Vector3(-3f, 0f, 1f), ai => { ai.Waypoints = Route(new Vector3(-3f, 0f, 1f)); ai.RunSpeed = 1f; });
        enemy.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Host.RunUntil(() => enemy.IsChasing, 3f, "the enemy chasing");
        Assert.True(wardrobe.Enter(player));
        Host.Step(2);
        Assert.True(wardrobe.Spotted);
        Assert.Same(wardrobe, enemy.Opening);
        Host.RunUntil(() => player.IsDead, 15f, "the player pulled out and struck");
        Assert.False(player.IsHidden);
    }

    [Fact]
    public void A_glimpse_before_the_player_slips_into_a_place_out_of_his_view_gives_nothing_away()
    {
        KitWorld.Grid(new Vector3(-10f, 0f, -10f), 40, 40);
        // The wardrobe stands behind him: he is at x = -3 facing positive x, and it is at x = -6.
        // Enter is called directly, so the player's own distance from it does not matter.
        var wardrobe = Wardrobe(new Vector3(-6f, 0f, 1f));
        var player = KitWorld.Player(new Vector3(0f, 0f, 1.1f));
        var enemy = KitWorld.Enemy(new Vector3(-3f, 0f, 1f), ai => { ai.Waypoints = Route(new Vector3(-3f, 0f, 1f)); ai.RunSpeed = 1f; });
        enemy.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Host.RunUntil(() => enemy.SeesPlayer, 3f, "a glimpse");
        // Six more ticks pass between the glimpse and the hiding, so what he saw is already
        // slightly old when the player vanishes.
        Host.Step(6);
        Assert.True(wardrobe.Enter(player));
        Host.Step(2);
        Assert.False(wardrobe.Spotted);
        Assert.Null(enemy.Opening);
    }
}
