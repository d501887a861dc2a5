/*
 * Drives the player through simulated input and checks where the body and eye end up, how health
 * falls and what death does. Most expected positions come from box sizes: the stopping point is
 * the obstacle's near face less half the body's 0.6 m width. Axes stay at their last value until
 * set again, so the order of SetAxis calls and runs matters within a test.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Kit.Tests;

public sealed class PlayerTests : IDisposable
{
    readonly KitWorld _world = new();
    HeadlessHost Host => _world.Host;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_enemy_body_stops_the_player_head_on_and_walked_into_off_centre_he_slides_round_it()
    {
        var player = KitWorld.Player(Vector3.Zero);
        var enemy = KitWorld.Enemy(new Vector3(0f, 0f, 2f), ai => ai.Harmless = true);
        Host.Input.SetAxis(Input.MoveY, 1f);
        Host.RunFor(1.5f);
        // Both bodies are 0.6 m wide, so they touch with centres 0.6 m apart: he stops at about z
        // = 1.4, with a centimetre allowed.
        Assert.InRange(player.Transform.Position.Z, 1.3f, 2f - 0.6f + 0.01f);

        // The enemy is put 0.25 m to one side while forward is still held. The loop checks the
        // distance on each tick, since a player who cut through the body would also end up beyond
        // it.
        enemy.Transform.Position = new Vector3(0.25f, 0f, 3f);
        var nearest = float.MaxValue;
        for (var i = 0; i < 90; i++)
        {
            Host.Step();
            nearest = MathF.Min(nearest, new Vector2(player.Transform.Position.X - 0.25f, player.Transform.Position.Z - 3f).Length());
        }
        Assert.True(player.Transform.Position.Z > 3.5f, $"stuck at {player.Transform.Position}");
        Assert.True(nearest >= 0.59f, $"walked {nearest} m from his centre");
    }

    [Fact]
    public void Walking_into_a_wall_stops_at_it_and_walking_diagonally_slides_along_it()
    {
        KitWorld.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 0.2f));
        var player = KitWorld.Player(Vector3.Zero);
        Host.Input.SetAxis(Input.MoveY, 1f);
        Host.RunFor(2f);
        // Wall centre 3, less half its thickness and half the body: 2.6.
        Assert.Equal(3f - 0.1f - 0.3f, player.Transform.Position.Z, 3);
        Assert.Equal(0f, player.Transform.Position.X, 3);

        // Forward stays held, so the input is now diagonal. The z part is blocked at 2.6 while the
        // x part carries him along the wall.
        Host.Input.SetAxis(Input.MoveX, 1f);
        Host.RunFor(1f);
        Assert.Equal(2.6f, player.Transform.Position.Z, 3);
        Assert.True(player.Transform.Position.X > 2f);
        Assert.Equal(0f, player.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(0.12f, true)]
    [InlineData(-0.12f, true)]
    [InlineData(0.35f, false)]
    public void Walking_at_a_door_jamb_eases_round_it_into_the_doorway_unless_mostly_at_the_wall(float overlap, bool through)
    {
        // A 1 m doorway between x = -0.5 and 0.5 in a wall at z = 3; the body is 0.6 m wide.
        KitWorld.Box("Wall West", new Vector3(-3f, 1.5f, 3f), new Vector3(5f, 3f, 0.2f));
        // Each wall is 5 m wide and centred 3 m out, so their inner ends are at -0.5 and 0.5.
        KitWorld.Box("Wall East", new Vector3(3f, 1.5f, 3f), new Vector3(5f, 3f, 0.2f));
        var side = MathF.Sign(overlap);
        // The overlap is how far the body reaches past the jamb, and its sign picks the side. For
        // 0.12 he starts at x = 0.32 with his edge at 0.62. For 0.35 he starts at 0.55, his centre
        // already in front of the wall, and must stop.
        var player = KitWorld.Player(new Vector3(side * (0.5f - 0.3f + MathF.Abs(overlap)), 0f, 0f));
        Host.Input.SetAxis(Input.MoveY, 1f);
        Host.RunFor(2f);
        if (through) Assert.True(player.Transform.Position.Z > 4f, $"stuck at {player.Transform.Position}");
        else Assert.Equal(3f - 0.1f - 0.3f, player.Transform.Position.Z, 3);
        // A 0.6 m body fits a 1 m doorway only with its centre within 0.2 m of the middle.
        Assert.True(MathF.Abs(player.Transform.Position.X) <= 0.2f + 1e-3f || !through, "it went through the doorway, not the wall");
    }

    [Fact]
    public void The_body_steps_over_a_low_edge_but_not_over_a_wall()
    {
        // The kerb is 0.2 m high and the wall 0.6 m, so the height he can step over lies between
        // them. Ending at z = 5.6 with y = 0 shows that he crossed the kerb, came down and was
        // stopped by the wall.
        KitWorld.Box("Kerb", new Vector3(0f, 0.1f, 2f), new Vector3(4f, 0.2f, 1f));
        KitWorld.Box("Wall", new Vector3(0f, 0.3f, 6f), new Vector3(4f, 0.6f, 0.2f));
        var player = KitWorld.Player(Vector3.Zero);
        Host.Input.SetAxis(Input.MoveY, 1f);
        Host.RunFor(3f);
        Assert.Equal(6f - 0.1f - 0.3f, player.Transform.Position.Z, 3);
        Assert.Equal(0f, player.Transform.Position.Y, 3);
    }

    [Fact]
    public void Crouching_lowers_the_body_and_eye_is_reported_and_needs_headroom_to_stand_up()
    {
        // The underside is at 1.3 m and covers z from 2 to 6: room for the crouched body of 1.0 m.
        KitWorld.Box("Low Ceiling", new Vector3(0f, 1.4f, 4f), new Vector3(4f, 0.2f, 4f));
        var player = KitWorld.Player(Vector3.Zero);
        var walker = player.Walker!;
        Host.Press(Input.Crouch);
        Host.Step();
        Assert.True(walker.IsCrouching);
        Assert.Equal(1.0f, player.GetComponent<BoxCollider>()!.WorldBounds.Max.Y, 3);
        Assert.Equal(walker.CrouchEyeHeight, player.Eye!.Position.Y, 3);

        Host.Input.SetAxis(Input.MoveY, 1f);
        Host.RunFor(2.5f);
        Host.Input.SetAxis(Input.MoveY, 0f);
        Assert.InRange(player.Transform.Position.Z, 3.5f, 4.5f);
        // Crouch is a toggle, but under the ceiling this press must leave him crouched. The range
        // above makes sure he really is beneath it.
        Host.Press(Input.Crouch);
        Host.Step();
        Assert.True(walker.IsCrouching);

        // Walking back for the same 2.5 s brings him near z = 0, out from under the ceiling, where
        // the same press lets him stand.
        Host.Input.SetAxis(Input.MoveY, -1f);
        Host.RunFor(2.5f);
        Host.Press(Input.Crouch);
        Host.Step();
        Assert.False(walker.IsCrouching);
        Assert.Equal(walker.StandEyeHeight, player.Eye.Position.Y, 3);
    }

    [Fact]
    public void A_jump_rises_and_lands_back_on_the_floor()
    {
        var player = KitWorld.Player(Vector3.Zero);
        Host.Step(5);
        Host.Press(Input.Jump);
        Host.RunFor(0.3f);
        Assert.True(player.Transform.Position.Y > 0.5f);
        Assert.False(player.Walker!.IsGrounded);
        Host.RunFor(1.5f);
        Assert.Equal(0f, player.Transform.Position.Y, 3);
        Assert.True(player.Walker.IsGrounded);
    }

    [Fact]
    public void Looking_turns_the_body_and_pitches_the_eye()
    {
        var player = KitWorld.Player(Vector3.Zero);
        // Nine degrees a tick for ten ticks is a quarter turn, which points forward along positive
        // x. The later -3 a tick pitches the eye 30 degrees down, a y of about -0.5.
        Host.Input.SetAxis(Input.LookX, 9f);
        Host.Step(10);
        Host.Input.SetAxis(Input.LookX, 0f);
        Host.Input.SetAxis(Input.LookY, -3f);
        Host.Step(10);
        Assert.Equal(1f, player.Transform.Forward.X, 3);
        Assert.True(player.Eye!.Forward.Y < -0.4f);
    }

    [Fact]
    public void Death_plays_its_sound_stops_the_player_and_runs_the_death_step_once_per_death()
    {
        var player = KitWorld.Player(Vector3.Zero);
        var deaths = 0;
        player.DeathStep = () =>
        {
            // Asserting inside the callback pins the order: the death sound must have been played
            // before DeathStep runs.
            Assert.Contains(Host.Audio.Played, p => p.Clip == "death");
            deaths++;
        };
        player.ApplyDamage(40f);
        Assert.Equal(60f, player.Health);
        Assert.Equal(0, deaths);
        player.ApplyDamage(60f);
        // Health is already zero here, so neither more damage nor a direct Die may run DeathStep
        // again.
        player.ApplyDamage(10f);
        player.Die();
        Assert.Equal(1, deaths);
        Assert.True(player.IsDead);

        Host.Input.SetAxis(Input.MoveY, 1f);
        Host.RunFor(1f);
        Assert.Equal(0f, player.Transform.Position.Z, 3);
    }

    [Fact]
    public void The_crosshair_can_be_switched_off_and_on_and_setting_the_position_moves_the_player_at_once()
    {
        var player = KitWorld.Player(Vector3.Zero);
        player.CrosshairEnabled = false;
        Assert.False(player.Crosshair!.ActiveSelf);
        player.CrosshairEnabled = true;
        Assert.True(player.CrosshairEnabled);

        player.Transform.Position = new Vector3(5f, 0f, 5f);
        Host.Step();
        Assert.Equal(new Vector3(5f, 0f, 5f), player.Transform.Position);
    }
}
