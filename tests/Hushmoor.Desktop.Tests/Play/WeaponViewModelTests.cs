/*
 * Drives a headless play session frame by frame and reads how the weapon rack moves, after first
 * checking the pose formula on its own. Each session test creates a PlaySession, hands the player
 * a weapon, runs a few frames to settle, and only then records the rest pose it compares against.
 * Player and Rack look through the global MenuHandler, so they mean something only while a session
 * is up and, for Rack, once the weapon slots exist.
 */
using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.Play;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>The weapon in hand has weight: it winds up, swings to the moment the blow lands and recovers, and bobs while walking.</summary>
public class WeaponViewModelTests
{
    static FPSPlayer Player => MenuHandler.menuHandler.Player;
    static Transform Rack => Player.Weapons!.Slots[0].Transform.Parent!;

    /// <summary>Frames as the window runs them: a tick, then the desktop's upkeep.</summary>
    static void Frames(PlaySession s, float seconds)
    {
        // Rounds up to whole frames at 60 a second: 0.5 s runs 30 ticks, and 1/60 s runs exactly
        // one.
        for (var i = 0; i < (int)MathF.Ceiling(seconds * 60f); i++)
        {
            s.Host.Step();
            s.Screen.Update(s.World);
        }
    }

    /// <summary>
    /// Height of the turned forward axis, the sine of its elevation: 0 is level, -1 points straight
    /// down.
    /// </summary>
    static float Pitch(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q).Y;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -0.9f)]
    [InlineData(0.8f, 0f)]
    public void A_swing_winds_up_lands_at_its_impact_and_recovers_to_rest(float since, float forwardY)
    {
        var (offset, turn) = SwingPose.At(since, impactAt: 0.5f, bobPhase: 0f, bobAmount: 0f);
        Assert.Equal(forwardY, Pitch(turn), 1);
        // Only the rows at rest pin the offset; at the impact it is left free.
        if (forwardY == 0f) Assert.Equal(Vector3.Zero, offset);
        Assert.True(Pitch(SwingPose.At(0.3f, 0.5f, 0f, 0f).Turn) > 0.3f, "drawn back and up during the wind-up");
    }

    [Fact]
    public void Fire_swings_the_held_axe_and_it_comes_back_to_rest()
    {
        using var s = new PlaySession(level: 1);
        Player.Weapons!.Give(WeaponSlots.Axe);
        Frames(s, 0.1f);
        var rest = Rack.LocalRotation;

        s.Host.Press(Engine.Input.Fire);
        Frames(s, WeaponViewModel.KitImpact);
        // The dot of two rotations is the cosine of half the angle between them, so below 0.9
        // means turned by more than about 52°, and above 0.9999 within about 1.6°.
        Assert.True(Quaternion.Dot(rest, Rack.LocalRotation) < 0.9f, "the axe is mid-swing");
        Frames(s, SwingPose.Duration(WeaponViewModel.KitImpact));
        Assert.True(Quaternion.Dot(rest, Rack.LocalRotation) > 0.9999f, "the axe is back at rest");
    }

    [Fact]
    public void The_press_that_breaks_an_obstacle_swings_the_hammer_to_land_as_the_pieces_come_loose()
    {
        using var s = new PlaySession(level: 2);
        Player.Weapons!.Give(WeaponSlots.Hammer);
        Player.Walker!.SetCrouching(true);
        Player.Transform.Position = WorldAnchors.PantryDoor.Front;
        // Facing the door, whichever way the level's arrival turned him.
        var toDoor = WorldAnchors.PantryDoor.Gap.Centre - WorldAnchors.PantryDoor.Front;
        // The yaw that carries +Z onto the door's direction: for (1, 0, 0) it is Atan2(1, 0), a
        // quarter turn. The height difference is ignored, so he stays upright.
        Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toDoor.X, toDoor.Z));
        Frames(s, 0.1f);
        Assert.Equal("Left mouse  Break the boards", s.Screen.Prompt);

        s.Host.Press(Engine.Input.Fire);
        Frames(s, 1f / 60f);
        Assert.False(s.Screen.InPlay, "the obstacle took the controls");
        // Checked after a single frame, so the swing has to begin with the press and not once the
        // boards give way.
        Assert.False(float.IsNaN(s.Screen.Weapon.SwingProgress));
        Frames(s, 0.5f);
        Assert.True(Component.FindObjectOfType<Door_LowerPart_Break>()!.BreakDoor, "the pieces came loose as the swing landed");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_weapon_bobs_while_walking_only_with_head_bob_on(int setting, bool bobs)
    {
        using var s = new PlaySession(level: 1);
        s.World.Prefs.SetInt(WeaponViewModel.HeadBobKey, setting);
        Player.Weapons!.Give(WeaponSlots.Axe);
        Frames(s, 0.1f);
        var rest = Rack.LocalPosition;
        s.Host.Input.SetAxis(Engine.Input.MoveY, 1f);
        var moved = 0f;
        for (var i = 0; i < 40; i++)
        {
            // One frame at a time, keeping the largest distance, because a bob passes back through
            // rest and a single late sample could miss it.
            Frames(s, 1f / 60f);
            moved = MathF.Max(moved, Vector3.Distance(rest, Rack.LocalPosition));
        }
        Assert.Equal(bobs, moved > 0.005f);
    }
}
