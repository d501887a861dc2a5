/*
 * Checks the texts and the facing that guide the player: use and fire prompts, the current
 * objective, and the direction at the start. Stand puts the player at a spot with his eye on a
 * target, after which a prompt is either asked for directly or read from the screen once a few
 * frames have run. Each prompt is also checked from a place where it must vanish.
 */
using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.Play;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>The desktop HUD tells the player what to do: the objective from the start, the prompt only where a key would act.</summary>
public class HudTests
{
    static FPSPlayer Player => MenuHandler.menuHandler.Player;

    /// <summary>
    /// Body and eye share the aim: yaw goes to the body, pitch to the eye.
    /// </summary>
    static void Stand(Vector3 feet, Vector3 lookAt)
    {
        Player.Transform.Position = feet;
        // Measured from the eye, since aiming from the feet would tilt the view too far up.
        var to = lookAt - (feet + Vector3.UnitY * PlayerRig.EyeHeight);
        Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        // A positive turn about X tips the view down, so the sign is flipped: a target 1 m ahead
        // and 1 m above the eye gives -45°.
        var pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length());
        Player.Eye!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
    }

    [Fact]
    public void The_use_prompt_shows_only_while_aiming_at_the_item_within_reach()
    {
        using var s = new PlaySession(level: 1);
        var axe = GameObject.Find("Axe_PickUp")!;
        var (min, max) = axe.GetComponentInChildren<Collider>()!.WorldBounds;
        var centre = (min + max) / 2f;
        var feet = centre with { Y = centre.Y - 1.2f };

        Stand(feet + new Vector3(0f, 0f, 1.2f), centre);
        Assert.Equal("E  Pick up axe", InteractionPrompt.For(Player));
        Stand(feet + new Vector3(0f, 0f, 3.5f), centre);
        Assert.Null(InteractionPrompt.For(Player));
        // Within reach again, but the target is now 3.8 m behind the player as seen from the axe's
        // side, so he looks away from it.
        Stand(feet + new Vector3(0f, 0f, 1.2f), centre + new Vector3(0f, 0f, 5f));
        Assert.Null(InteractionPrompt.For(Player));
    }

    /// <summary>
    /// Without the hammer there is no prompt even when crouching; with it, a standing player is
    /// told to crouch first.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Fire  Break the boards")]
    [InlineData(true, false, "C  Crouch to reach it")]
    [InlineData(false, true, null)]
    public void The_fire_prompt_shows_in_the_obstacles_volume_only_with_what_breaks_it(bool hammer, bool crouching, string? prompt)
    {
        using var s = new PlaySession(level: 2);
        if (hammer) Player.Weapons!.Give(WeaponSlots.Hammer);
        Player.Walker!.SetCrouching(crouching);
        Stand(WorldAnchors.PantryDoor.Front, WorldAnchors.PantryDoor.Gap.Centre);
        s.RunFor(0.05f);
        Assert.Equal(prompt, s.Screen.Prompt);

        // Three metres back he is outside the obstacle's volume, and the prompt goes although
        // hammer and stance are unchanged.
        Stand(WorldAnchors.PantryDoor.Front + new Vector3(0f, 0f, 3f), WorldAnchors.PantryDoor.Gap.Centre);
        s.RunFor(0.05f);
        Assert.Null(s.Screen.Prompt);
    }

    [Fact]
    public void The_first_objective_shows_from_the_start_and_each_objective_popup_replaces_it_once_closed()
    {
        using var s = new PlaySession(level: 1);
        var level = s.Gameplay.CurrentSpawnedLevel();
        Assert.Equal(level.SecondaryObjectives[0], s.Screen.Objective);

        level.ShowSecondaryObjectives(1);
        s.RunFor(0.1f);
        // While the popup is open it tells the objective itself, so the HUD line is empty.
        Assert.Null(s.Screen.Objective);
        PopupStack.Confirm(s.World.UI);
        // Closing takes time after the confirmation; the new objective is read only once that has
        // passed.
        s.RunFor(1.1f);
        Assert.Equal(level.SecondaryObjectives[1], s.Screen.Objective);
    }

    [Fact]
    public void Given_control_outside_the_house_the_player_faces_the_way_on()
    {
        using var s = new PlaySession(level: 1);
        var forward = Player.Transform.Forward with { Y = 0f };
        var to = ArrivalFacing.Target(Player.Transform.Position)!.Value - Player.Transform.Position;
        // Height is dropped on both vectors, because only the compass direction is compared.
        to.Y = 0f;
        Assert.True(Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(to)) > 0.99f, $"faces {forward}, the way on is {to}");

        Assert.Equal(WorldAnchors.MainDoor.Front, ArrivalFacing.Target(WorldAnchors.PlayerSpawn.Position));
        // Null means there is no way on to point at from here, so callers must allow for it.
        Assert.Null(ArrivalFacing.Target(WorldAnchors.StorageDoor.Front));
    }
}
