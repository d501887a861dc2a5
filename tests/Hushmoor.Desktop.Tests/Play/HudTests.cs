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

    static void Stand(Vector3 feet, Vector3 lookAt)
    {
        Player.Transform.Position = feet;
        var to = lookAt - (feet + Vector3.UnitY * PlayerRig.EyeHeight);
        Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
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
        Assert.Equal(new UsePrompt(PromptControl.Use, "Pick up axe"), InteractionPrompt.For(Player));
        Stand(feet + new Vector3(0f, 0f, 3.5f), centre);
        Assert.Null(InteractionPrompt.For(Player));
        Stand(feet + new Vector3(0f, 0f, 1.2f), centre + new Vector3(0f, 0f, 5f));
        Assert.Null(InteractionPrompt.For(Player));
    }

    [Theory]
    [InlineData(true, true, "Left mouse  Break the boards")]
    [InlineData(true, false, "C  Crouch to reach it")]
    [InlineData(false, true, null)]
    public void The_fire_prompt_shows_in_the_obstacles_volume_only_with_what_breaks_it(bool hammer, bool crouching, string? prompt)
    {
        using var s = new PlaySession(level: 2);
        if (hammer) Player.Weapons!.Give(WeaponSlots.Hammer);
        Player.Walker!.SetCrouching(crouching);
        Stand(WorldAnchors.PantryDoor.Front, WorldAnchors.PantryDoor.Gap.Centre);
        Aim(WorldAnchors.PantryDoor.Gap.Centre + Vector3.UnitY * 0.4f);
        s.RunFor(0.05f);
        Assert.Equal(prompt, s.Screen.Prompt);

        Stand(WorldAnchors.PantryDoor.Front + new Vector3(0f, 0f, 3f), WorldAnchors.PantryDoor.Gap.Centre);
        s.RunFor(0.05f);
        Assert.Null(s.Screen.Prompt);
    }

    public enum PaneAim { Pane, Fence, Wall }

    [Theory]
    [InlineData(PaneAim.Pane, "Left mouse  Break the glass")]
    [InlineData(PaneAim.Fence, null)]
    [InlineData(PaneAim.Wall, null)]
    public void The_fire_prompt_shows_only_while_the_aim_meets_the_obstacle_first(PaneAim aim, string? prompt)
    {
        // Level 2 (index 1): the bathroom's low pane, with the fence behind and the wall beside it.
        using var s = new PlaySession(level: 1);
        var pane = WorldAnchors.BathroomPane;
        Player.Walker!.SetCrouching(true);
        Stand(pane.Front, pane.Back);
        s.RunFor(0.5f);
        var (min, max) = pane.Gap.Gap();
        var glass = (min + max) / 2f;
        var target = aim switch
        {
            PaneAim.Pane => glass,
            PaneAim.Fence => pane.Front + (pane.Front - pane.Back) * 4f,
            _ => glass + new Vector3(1.6f, 0.3f, 0f),
        };
        Aim(target);
        s.RunFor(0.05f);
        Assert.Equal(prompt, s.Screen.Prompt);
    }

    // Turns the view, standing where it is, to look from the eye straight at a point.
    static void Aim(Vector3 at)
    {
        var to = at - Player.Eye!.Position;
        Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        Player.Eye.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()));
    }

    [Fact]
    public void Given_control_outside_the_house_the_player_faces_the_way_on()
    {
        using var s = new PlaySession(level: 1);
        var forward = Player.Transform.Forward with { Y = 0f };
        var to = ArrivalFacing.Target(Player.Transform.Position)!.Value - Player.Transform.Position;
        to.Y = 0f;
        Assert.True(Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(to)) > 0.99f, $"faces {forward}, the way on is {to}");

        Assert.Equal(WorldAnchors.MainDoor.Front, ArrivalFacing.Target(WorldAnchors.PlayerSpawn.Position));
        Assert.Null(ArrivalFacing.Target(WorldAnchors.StorageDoor.Front));
    }
}
