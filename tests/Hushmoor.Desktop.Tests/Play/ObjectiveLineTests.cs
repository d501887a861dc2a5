using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>The objective line names the next step for what the player has and where he is, and moves the moment either changes.</summary>
public class ObjectiveLineTests
{
    static FPSPlayer Player => MenuHandler.menuHandler.Player;

    static void Frame(PlaySession s) => s.RunFor(1f / 60f);

    // Square to the walls, so the body's box is its own size whichever way the arrival turned him.
    static void StandAt(PlaySession s, Vector3 feet)
    {
        Player.Transform.Rotation = Quaternion.Identity;
        Player.Transform.Position = feet;
        s.RunFor(0.1f);
    }

    [Fact]
    public void In_the_first_level_each_item_lock_and_catch_moves_the_line_at_once()
    {
        using var s = new PlaySession(level: 0);
        Assert.Contains("front door", s.Screen.Objective);

        StandAt(s, WorldAnchors.Hall);
        Assert.Equal("Take the axe: it lies on the kitchen table.", s.Screen.Objective);

        GameObject.Find("Axe_PickUp")!.GetComponent<WeaponPickup>()!.PickUpItem();
        Frame(s);
        Assert.Equal("Cut the chain on the storage room door in the corridor: swing the axe at it.", s.Screen.Objective);

        StandAt(s, WorldAnchors.StorageDoor.Front);
        s.Host.Press(Engine.Input.Fire);
        s.RunFor(0.5f);
        Assert.Equal("Find your family in the storage room.", s.Screen.Objective);

        // Caught: the level is built again, the axe back on its table and the chain on the door.
        s.Caught();
        s.RunFor(0.1f);
        Assert.False(Player.Weapons!.Owns(WeaponSlots.Axe));
        Assert.DoesNotContain("axe", s.Screen.Objective ?? "", StringComparison.OrdinalIgnoreCase);
        Assert.Contains("front door", s.Screen.Objective);
        StandAt(s, WorldAnchors.Hall);
        Assert.Equal("Take the axe: it lies on the kitchen table.", s.Screen.Objective);
    }

    [Theory]
    [InlineData(0, "Take the hammer: it lies on the bench in the tool shed out back.")]
    [InlineData(1, "Take the hammer: it lies in the corridor.")]
    [InlineData(2, "Take the hammer: it lies in the bathroom.")]
    [InlineData(3, "Take the hammer: it lies in the kitchen.")]
    public void The_hammer_is_named_where_the_lost_lives_have_moved_it(int livesLost, string line)
    {
        // Level 3: the hammer comes first.
        using var s = new PlaySession(level: 2, livesLost);
        Assert.Equal(line, s.Screen.Objective);
    }
}
