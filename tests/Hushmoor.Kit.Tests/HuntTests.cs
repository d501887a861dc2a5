/*
 * Covers what happens when HuntPlayer is switched on while the game runs: the roar, the grace
 * period, the walk towards HuntFrom, and the run to CutOff once the player is lost. Both tests
 * take one step first and only then set the flag, so the change itself starts the hunt. Walls keep
 * the player out of sight where the enemy must not know his place.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Kit.Tests;

/// <summary>A hunt switched on: announced, held back a moment, then fought with his senses from where the family is.</summary>
public sealed class HuntTests : IDisposable
{
    readonly KitWorld _world = new();
    HeadlessHost Host => _world.Host;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_hunt_opens_with_a_roar_heard_across_the_house_a_grace_and_then_he_makes_for_the_family_not_the_player()
    {
        KitWorld.Grid(new Vector3(-15f, 0f, -15f), 60, 60);
        // The wall spans the whole width at z = 0, with the player north of it and the enemy and
        // family south.
        KitWorld.Box("Wall", new Vector3(0f, 1.5f, 0f), new Vector3(30f, 3f, 0.3f));
        var player = KitWorld.Player(new Vector3(12f, 0f, 12f));
        var feed = player.GetComponent<CaptionFeed>()!;
        var family = new Vector3(-8f, 0f, -8f);
        var enemy = KitWorld.Enemy(new Vector3(4f, 0f, -10f), ai =>
        {
            ai.Patrol = false;
            ai.HuntFrom = family;
            ai.HuntGrace = 3f;
        });
        enemy.Roar = enemy.GameObject.AddComponent(new AudioSource { Clip = new AudioClip("Roar", 1.6f, "roar"), SpatialBlend = 1f });
        Host.Step();
        var start = enemy.Transform.Position;

        enemy.HuntPlayer = true;
        Host.Step();
        Assert.True(enemy.Roar.IsPlaying);
        Assert.StartsWith("[a roar, ", feed.Caption(0));
        // One tick and 2.8 s have passed, just short of the 3 s grace, so he must not have moved
        // at all.
        Host.RunFor(2.8f);
        Assert.Equal(start, enemy.Transform.Position);

        var nearest = float.MaxValue;
        for (var i = 0; i < 60 * 20; i++)
        {
            Host.Step();
            nearest = MathF.Min(nearest, Vector3.Distance(enemy.Transform.Position, player.Transform.Position));
            // About four seconds in, he must be 3 m nearer the family: he starts some 12.2 m away,
            // so under 9.2 m.
            if (i == 60 * 4) Assert.True(Vector3.Distance(enemy.Transform.Position, family) < Vector3.Distance(start, family) - 3f, "he set out for the family");
        }
        Assert.False(enemy.IsChasing);
        // Every point south of the wall is over 12 m from the player, so an enemy who keeps to
        // that side passes.
        Assert.True(nearest > 12f, $"he came within {nearest} m of a player he never saw or heard");
    }

    [Fact]
    public void A_player_he_hunts_who_gets_out_of_his_sight_unheard_he_runs_to_cut_off_at_the_way_out()
    {
        KitWorld.Grid(new Vector3(-15f, 0f, -15f), 60, 60);
        KitWorld.Box("Wall", new Vector3(0f, 1.5f, 5f), new Vector3(20f, 3f, 0.3f));
        var exit = new Vector3(-12f, 0f, -12f);
        var player = KitWorld.Player(new Vector3(0f, 0f, 1.4f), 180f);
        var enemy = KitWorld.Enemy(Vector3.Zero, ai =>
        {
            ai.Patrol = false;
            ai.HuntGrace = 0f;
            ai.CutOff = exit;
            // Blows without damage keep the player alive at 1.4 m until the chase has begun.
            ai.AttackDamage = 0f;
        });
        Host.Step();
        enemy.HuntPlayer = true;
        Host.RunUntil(() => enemy.IsChasing, 3f, "the chase");
        player.Transform.Position = new Vector3(6f, 0f, 12f);
        Host.RunFor(1.5f);
        // LastKnown is the exit, not the player's true place at (6, 0, 12), so he is not being
        // tracked through the wall.
        Assert.Equal(exit, enemy.LastKnown);
        Assert.True(enemy.IsChasing);
    }
}
