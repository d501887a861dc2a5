/*
 * Stands the player at chosen spots in a running level, points his view and checks what the HUD
 * offers there: the use prompt, the item's glow, the fire prompt and the view on arrival. Stand
 * places the body and turns the view using the standing eye height, while Aim turns it from where
 * the eye is now, which matters once the player crouches. InteractionPrompt.For is asked directly,
 * but Screen.Prompt and Screen.Highlights change only when the play screen updates, so those tests
 * call RunFor after moving the player.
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
    /// Splits the look between two transforms: the body takes the turn about Y and the eye takes
    /// the tilt about X, so the body stays upright.
    /// </summary>
    static void Stand(Vector3 feet, Vector3 lookAt)
    {
        Player.Transform.Position = feet;
        var to = lookAt - (feet + Vector3.UnitY * PlayerRig.EyeHeight);
        Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        // A positive turn about X tips the view down, hence the minus sign: a target 1 m away and
        // 1 m above the eye gives -45 degrees.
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
        // Feet 1.2 m below the item's centre keep the look at it close to level.
        var feet = centre with { Y = centre.Y - 1.2f };

        Stand(feet + new Vector3(0f, 0f, 1.2f), centre);
        Assert.Equal(new UsePrompt(PromptControl.Use, "Pick up axe"), InteractionPrompt.For(Player));
        // Still aimed at the axe but 3.5 m away, so only reach can remove the prompt. The next
        // case goes back to 1.2 m and looks the opposite way, so only the aim can.
        Stand(feet + new Vector3(0f, 0f, 3.5f), centre);
        Assert.Null(InteractionPrompt.For(Player));
        Stand(feet + new Vector3(0f, 0f, 1.2f), centre + new Vector3(0f, 0f, 5f));
        Assert.Null(InteractionPrompt.For(Player));
    }

    [Fact]
    public void The_item_aimed_at_glows_and_is_drawn_as_before_once_the_aim_leaves_it()
    {
        using var s = new PlaySession(level: 1);
        var axe = GameObject.Find("Axe_PickUp")!;
        var parts = axe.GetComponentsInChildren<MeshRenderer>().ToList();
        var (min, max) = axe.GetComponentInChildren<Collider>()!.WorldBounds;
        var centre = (min + max) / 2f;
        var feet = centre with { Y = centre.Y - 1.2f };

        Stand(feet + new Vector3(0f, 0f, 1.2f), centre);
        s.RunFor(0.05f);
        Assert.Same(axe, s.Screen.Highlights.Item);
        // An item may be built from several meshes, and the glow has to reach all of them and
        // leave all of them again.
        Assert.All(parts, p => Assert.True(p.Emissive));

        Stand(feet + new Vector3(0f, 0f, 1.2f), centre + new Vector3(0f, 0f, 5f));
        s.RunFor(0.05f);
        Assert.Null(s.Screen.Highlights.Item);
        Assert.All(parts, p => Assert.False(p.Emissive));
    }

    /// <summary>
    /// The hammer decides whether there is a prompt at all, and the crouch decides which: standing
    /// with the hammer asks for the crouch, and crouching without it shows nothing.
    /// </summary>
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
        // Stand reckoned with the standing eye height, so the view is aimed again from the eye's
        // own position.
        Aim(WorldAnchors.PantryDoor.Gap.Centre + Vector3.UnitY * 0.4f);
        s.RunFor(0.05f);
        Assert.Equal(prompt, s.Screen.Prompt);

        // Still facing the door but 3 m off along Z, which takes the player out of the obstacle's
        // volume while he keeps the hammer.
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
        // The crouch gets half a second to lower the eye before Aim measures from it.
        s.RunFor(0.5f);
        var (min, max) = pane.Gap.Gap();
        var glass = (min + max) / 2f;
        // The player stays in the same place in all three cases, so only the aim differs. Fence
        // points directly away from the pane, and Wall points 1.6 m to the side of the glass.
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

    /// <summary>
    /// Level indexes 0 to 9.
    /// </summary>
    public static TheoryData<int> Levels => new(Enumerable.Range(0, 10));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_gives_control_facing_its_way_in_with_the_lamp_on_the_path_in_sight(int level)
    {
        using var s = new PlaySession(level);
        var guide = s.Gameplay.CurrentSpawnedLevel().GetComponent<LevelGuide>()!;
        var forward = Vector3.Normalize(Player.Transform.Forward with { Y = 0f });
        var to = guide.WayIn - Player.Transform.Position;
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(to with { Y = 0f })) > 0.99f, $"faces {forward}, the way in is {to}");

        var lamp = GameObject.Find("PathLamp")!.Transform.Position;
        var eye = Player.Eye!.Position;
        var sight = lamp - eye;
        // The lamp must lie within 25 degrees of the view's centre; comparing cosines turns
        // "smaller angle" into "greater than".
        Assert.True(Vector3.Dot(Vector3.Normalize(sight), Player.Eye.Forward) > MathF.Cos(25f * MathF.PI / 180f), $"the lamp at {lamp} is on the first screen from {eye} looking {Player.Eye.Forward}");
        // Nothing solid may stand between the eye and the lamp. The ray stops 0.2 m short so that
        // what is at the lamp itself does not count, and it passes through triggers and the
        // player's own colliders.
        Assert.Null(s.World.Physics.Raycast(eye, Vector3.Normalize(sight), sight.Length() - 0.2f, accept: c => !c.IsTrigger && c.GetComponentInParent<FPSPlayer>() is null));
        Assert.Null(ArrivalFacing.Target(WorldAnchors.StorageDoor.Front, guide));
    }
}
