/*
 * Checks two promises about the enemy's attack: that it comes with enough time and sound to
 * notice, and that Alertness rises and falls with distance. Each test places a player and an enemy
 * in a fresh KitWorld, then steps the host and reads the enemy's public state. The KitWorld must
 * exist before its static helpers place anything.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Kit.Tests;

/// <summary>No catch without warning: what the player could hear or see of him before a blow, and what his indicator says.</summary>
public sealed class FairCatchTests : IDisposable
{
    readonly KitWorld _world = new();
    HeadlessHost Host => _world.Host;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Alarmed_right_behind_the_player_he_snarls_and_winds_up_before_the_blow_lands()
    {
        var player = KitWorld.Player(Vector3.Zero);
        // AttackWindup is set far too short on purpose, so the later check on ShortestWindup
        // proves that a lower bound holds whatever the setting.
        var enemy = KitWorld.Enemy(new Vector3(0f, 0f, -1f), ai => { ai.Patrol = false; ai.AttackWindup = 0.1f; });
        Host.Step();
        enemy.Alarm(player.Transform.Position);
        var from = Host.Clock.ScaledTime;
        var windingUp = 0;
        var silent = 0;
        Host.RunUntil(() =>
        {
            if (enemy.IsWindingUp) windingUp++;
            if (!enemy.Growl!.IsPlaying) silent++;
            return player.IsDead;
        }, 5f, "the blow");
        Assert.True(Host.Clock.ScaledTime - from >= NPCAI.FairWarning, $"struck {Host.Clock.ScaledTime - from:0.00} s after he came");
        // ShortestWindup is in seconds and the count in ticks, hence the 60; one tick of slack
        // absorbs rounding at the edges.
        Assert.True(windingUp >= NPCAI.ShortestWindup * 60f - 1f, $"wound up for {windingUp} ticks");
        Assert.Equal(0, silent);
    }

    [Fact]
    public void The_warning_opens_with_his_suspicion_and_is_wide_open_with_him_in_striking_reach_and_aware()
    {
        var player = KitWorld.Player(new Vector3(0f, 0f, -1f));
        var post = new GameObject("Post");
        var enemy = KitWorld.Enemy(Vector3.Zero, ai => ai.Waypoints = [post.Transform]);
        Host.Step(3);
        Assert.Equal(0f, enemy.Alertness);
        player.Bus!.Post(new Vector3(3f, 0f, 0f), Loudness.Step);
        Host.Step(2);
        Assert.Equal(Awareness.Suspicious, enemy.State);
        Assert.Equal(1f, enemy.Alertness);
        // Still suspicious but now 6 m away, he reads as Suspicion itself instead of the full 1 he
        // gave at 1 m.
        player.Transform.Position = new Vector3(0f, 0f, -6f);
        Host.Step(2);
        Assert.Equal(enemy.Suspicion, enemy.Alertness);
        Assert.InRange(enemy.Alertness, 0.25f, 0.99f);
    }
}
