/*
 * Boots the game into each level, builds the house plan from the live world and checks it against
 * the walk grids. For each floor it floods the grid from the player and from both sides of the
 * doors, then looks up the room at every cell reached. Doors and hiding places are checked on the
 * same plan. A separate test checks the room table itself, without booting a game.
 */
using System.Collections;
using System.Numerics;
using Hushmoor.Content.Tests.WorldChecks;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content.Tests.Plans;

/// <summary>The floor plans of every level agree with the walk grids the killer and the player move on.</summary>
public class FloorPlanTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, CampaignWalkthrough.Count));

    /// <summary>
    /// House, garage and shed footprints. A walkable cell inside one of them may not belong to an
    /// outdoor room.
    /// </summary>
    static readonly PlanRect[] Indoors =
    [
        new(West, South, East, North),
        new(East, GarageSouth, GarageEast, GarageNorth),
        new(ShedWest, ShedSouth, ShedEast, ShedNorth),
    ];

    static IEnumerator IntoLevel(BotDriver bot, int number)
    {
        yield return bot.ChooseLevel(number);
        yield return bot.WaitForControl(60f, "control at the start");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_walkable_cell_lies_in_a_room_and_every_door_sits_in_a_wall(int number)
    {
        using var host = new HeadlessHost(HushmoorContent.Register);
        // Set before boot, so the level under test is already unlocked when the bot goes to choose
        // it.
        Prefs.SetInt(GameConstants.LevelsUnlockedPrefs, number);
        host.Boot(SceneIndex.Splash);
        var bot = WalkthroughRunner.Begin(host.Input, b => IntoLevel(b, number));
        host.RunUntil(() => bot.Succeeded || bot.Failed, 120f, $"level {number} under way");
        // The wait ends on failure as well, so success has to be asserted separately.
        Assert.True(bot.Succeeded);
        var plan = HousePlan.Build(host.World);
        var grids = Component.FindObjectsOfType<WalkGrid>();
        foreach (var floor in plan.Floors)
        {
            // Grids are paired with floors by height; Single fails if a floor has no grid or two.
            var grid = grids.Single(g => PlanFloors.Of(g.Transform.Position.Y) == floor.Floor);
            foreach (var cell in Reached(grid, floor, MenuHandler.menuHandler.Player.Transform.Position))
            {
                var room = HouseRooms.At(cell.X, cell.Z, floor.Floor);
                Assert.True(room is not null, $"level {number}: the walkable cell at {cell} of the {floor.Name} is in no room");
                // Basement cells count as indoors wherever they lie, without consulting the
                // footprints.
                var indoors = floor.Floor == HouseRooms.Basement || Indoors.Any(r => r.Contains(cell.X, cell.Z, -0.01f));
                // One-way rule: a cell inside the walls must be in an indoor room, while a cell
                // outside the footprints may be in any room.
                Assert.True(!indoors || !room!.Outdoors, $"level {number}: the walkable cell at {cell} inside the walls is in the {room!.Name}");
            }
            foreach (var door in floor.Doors) DoorSitsInAWall(floor, door, number);
            // The plan is flat, so the Y of a spot's centre is passed as the world's Z.
            foreach (var spot in floor.HidingPlaces)
                Assert.False(HouseRooms.At(spot.Centre.X, spot.Centre.Y, floor.Floor)!.Outdoors, $"level {number}: a hiding place at {spot} is outdoors");
        }
    }

    [Fact]
    public void The_rooms_of_a_floor_do_not_overlap_and_the_objectives_name_them()
    {
        var rooms = HouseRooms.All.Where(r => !r.Outdoors).ToArray();
        // Rooms on different floors may share the same area, and a room is not compared with
        // itself.
        foreach (var a in rooms)
            foreach (var b in rooms)
                Assert.True(a == b || a.Floor != b.Floor || !a.Area.Overlaps(b.Area), $"the {a.Name} overlaps the {b.Name}");
        Assert.Equal("kitchen", HouseRooms.Named("Someone else is in this house. Find something that cuts through a chain. Try the kitchen.")!.Name);
        Assert.Equal("storage room", HouseRooms.Named("The storage room is chained shut.")!.Name);
        // An objective that mentions no room, only a door, must give null and not a nearest guess.
        Assert.Null(HouseRooms.Named("The front door stands open: go in."));
    }

    // A door stands in a gap between two wall pieces on its line, and joins two different rooms.
    static void DoorSitsInAWall(FloorPlan floor, PlanDoor door, int number)
    {
        var o = door.Opening;
        foreach (var side in new[] { -1f, 1f })
        {
            // Probes 0.05 beyond each edge of the opening. For a width of 1 that is 0.55 from the
            // centre, along the wall line.
            var jamb = o.Centre + o.Tangent * (side * o.Width / 2f + side * 0.05f);
            Assert.True(floor.Walls.Any(w => w.Area.Contains(jamb.X, jamb.Z, 0.02f)), $"level {number}: the {o.Name} has no wall beside its {(side < 0 ? "low" : "high")} jamb");
        }
        var front = HouseRooms.At(o.Side(-0.6f).X, o.Side(-0.6f).Z, floor.Floor);
        var back = HouseRooms.At(o.Side(0.6f).X, o.Side(0.6f).Z, floor.Floor);
        // Outdoor areas are rooms too, so an outer door passes as long as its two sides differ.
        Assert.True(front is not null && back is not null && front != back, $"level {number}: the {o.Name} joins {front?.Name} to {back?.Name}");
    }

    /// <summary>The centres of the free cells reached from the player and from both sides of every door of the floor.</summary>
    static IEnumerable<Vector3> Reached(WalkGrid grid, FloorPlan floor, Vector3 player)
    {
        // The grid is rebuilt before Blocked is read, so the flood uses the world as it stands
        // now.
        grid.Rebuild();
        var g = grid.Grid;
        // Seeding both sides of each door reaches rooms that a closed door would cut off from the
        // player.
        var seeds = floor.Doors.SelectMany(d => new[] { d.Opening.Side(-0.6f), d.Opening.Side(0.6f) }).Append(player);
        var reached = new HashSet<int>();
        foreach (var seed in seeds)
        {
            var cell = WalkGridTests.Cell(grid, seed);
            // Contains is tested before Blocked is indexed, so a seed off the grid is skipped.
            // Seeds in an area already flooded are skipped too.
            if (!grid.Contains(seed) || g.Blocked[cell] || reached.Contains(cell)) continue;
            reached.UnionWith(WalkGridTests.Flood(grid, seed));
        }
        var o = grid.Transform.Position;
        // Cells are numbered row by row along X, and the half moves from corner to centre. With
        // width 10 and cell size 0.25, cell 23 is column 3, row 2, so its centre is 0.875 along X
        // and 0.625 along Z from the grid's origin.
        return reached.Select(c => new Vector3(o.X + (c % g.Width + 0.5f) * grid.CellSize, o.Y, o.Z + (c / g.Width + 0.5f) * grid.CellSize));
    }
}
