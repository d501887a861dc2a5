/*
 * Walks the player between named spots of the house scene and checks that it arrives and at what
 * height its feet end up. A test places the player once, then gives WalkThrough a list of points
 * to pass in order, or WalkTo a single one. Both report success as a bool, and the failure
 * messages print where the feet stopped.
 */
using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content.Tests.WorldChecks;

/// <summary>The kit's player walks the routes the levels need, through the real walker and its collisions.</summary>
public sealed class WalkingTests : IDisposable
{
    readonly HouseWorldScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A gap with a sill above zero is left out, because it cannot be crossed by plain walking. The
    /// names alone are passed on, and the test finds the door again with Single, so they must be
    /// unique.
    /// </summary>
    public static TheoryData<string> Doors => new(WorldAnchors.Doors.Where(d => d.Gap.Sill == 0f).Select(d => d.Gap.Name));

    [Theory]
    [MemberData(nameof(Doors))]
    public void The_player_walks_through_a_doorway_both_ways(string door)
    {
        var spot = WorldAnchors.Doors.Single(d => d.Gap.Name == door);
        _scene.PlacePlayer(spot.Front);
        // The front spot comes last in the list, so one call covers both directions and the height
        // below is compared with the side the player started on.
        Assert.True(_scene.WalkThrough(spot.Back, spot.Front), $"stopped at {_scene.Feet}");
        Assert.Equal(spot.Front.Y, _scene.Feet.Y, 2);
    }

    [Fact]
    public void From_the_spawn_in_the_yard_the_player_reaches_the_hall_by_the_main_door()
    {
        _scene.PlacePlayer(WorldAnchors.PlayerSpawn.Position);
        // Only X is replaced here; the yard spot keeps its own Y and Z.
        Assert.True(_scene.WalkThrough(WorldAnchors.FrontYard with { X = -6.2f }, WorldAnchors.WestStrip, WorldAnchors.MainDoor.Front,
            WorldAnchors.MainDoor.Back, WorldAnchors.Hall), $"stopped at {_scene.Feet}");
    }

    [Theory]
    [InlineData("BathroomPane")]
    [InlineData("GarageWindow")]
    public void A_crawl_window_lets_a_crouching_player_through_but_not_a_standing_one(string window)
    {
        var spot = WorldAnchors.Doors.Single(d => d.Gap.Name == window);
        _scene.PlacePlayer(spot.Front);
        // The standing attempt has to fail first, which shows that the crouch below is what makes
        // the difference. The player is then brought back to the front, since the failed walk may
        // have left it elsewhere.
        Assert.False(_scene.WalkTo(spot.Back, 3f));
        _scene.WalkTo(spot.Front);
        _scene.Crouch(true);
        Assert.True(_scene.WalkThrough(spot.Back, spot.Front), $"stopped at {_scene.Feet}");
    }

    [Fact]
    public void The_stairs_lead_down_to_the_basement_and_back_up()
    {
        _scene.PlacePlayer(WorldAnchors.StairDoor.Front);
        Assert.True(_scene.WalkThrough(WorldAnchors.StairDoor.Back, WorldAnchors.StairsBottom, WorldAnchors.BasementRoom), $"stopped at {_scene.Feet}");
        Assert.Equal(BasementFloorY, _scene.Feet.Y, 2);
        Assert.True(_scene.WalkThrough(WorldAnchors.StairsBottom, WorldAnchors.StairDoor.Back, WorldAnchors.StairDoor.Front), $"stopped at {_scene.Feet}");
        Assert.Equal(FloorY, _scene.Feet.Y, 2);
    }

    [Fact]
    public void The_bulkhead_leads_from_the_back_yard_down_into_the_basement_and_back_up()
    {
        _scene.PlacePlayer(WorldAnchors.BulkheadTop);
        Assert.True(_scene.WalkThrough(WorldAnchors.BulkheadBottom, WorldAnchors.BasementRoom), $"stopped at {_scene.Feet}");
        Assert.Equal(BasementFloorY, _scene.Feet.Y, 2);
        Assert.True(_scene.WalkThrough(WorldAnchors.BulkheadBottom, WorldAnchors.BulkheadTop), $"stopped at {_scene.Feet}");
        Assert.Equal(FloorY, _scene.Feet.Y, 2);
    }

    [Fact]
    public void The_crates_step_up_onto_the_woodpile_ledge()
    {
        _scene.PlacePlayer(WorldAnchors.LedgeFoot);
        // No jump is given, so the crates must be low enough to climb by walking. The height check
        // then shows the player is up on the ledge.
        Assert.True(_scene.WalkTo(WorldAnchors.LedgeTop), $"stopped at {_scene.Feet}");
        Assert.Equal(WorldAnchors.LedgeTop.Y, _scene.Feet.Y, 2);
    }

    [Fact]
    public void The_shown_gate_holds_the_player_in_the_yard_until_it_is_usable_and_opened()
    {
        _scene.Parts.MainGate.SetActive(true);
        var player = _scene.PlacePlayer(WorldAnchors.GateInside.Position);
        Assert.False(_scene.WalkTo(WorldAnchors.GateOutside, 4f));
        // The street lies on the lower side of the fence's X, so a larger X means the player is
        // still in the yard.
        Assert.True(_scene.Feet.X > Yard.FrontFenceX);

        _scene.WalkTo(WorldAnchors.GateInside.Position);
        // The body takes the yaw and the eye the pitch, so that the gate is in view for Use.
        player.Transform.EulerAngles = WorldAnchors.GateInside.Euler;
        player.Eye!.LocalEulerAngles = new Vector3(15f, 0f, 0f);
        // From the same pose Use gives nothing before the tag is set and the gate after it, so the
        // tag alone decides.
        Assert.Null(player.Use!.Use());
        _scene.Parts.MainGate.Tag = Tags.Usable;
        Assert.Same(_scene.Parts.MainGate, player.Use.Use());
        // Lets the gate open before the player walks at it.
        _scene.Host.RunFor(1f);
        Assert.True(_scene.WalkThrough(WorldAnchors.GateOutside, WorldAnchors.EndingVolume), $"stopped at {_scene.Feet}");
    }
}
