using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 10, Last Night: in through the bathroom pane, the axe from the kitchen breaks the
/// study's padlock, the hammer in the study breaks the basement's brick wall, and the cable
/// behind it powers the bunker door to the cell. Mournwick walks the kitchen and the corridor
/// every one of those errands crosses. The bulkhead hatch is bolted from below: once the family
/// is found, it is the way out, up from the basement into the back yard.
/// </summary>
public static class Level10LastNight
{
    public static readonly Vector3 FirstObjective = RoutePoints.FrontGarden;
    public static readonly Vector3 SecondObjective = WorldAnchors.BathroomDoor.Back;
    public static readonly Vector3 CableSpot = new(6.1f, BasementFloorY, -23.2f);
    public static readonly Vector3 DeskStand = new(3.4f, FloorY, -39.8f);

    /// <summary>His round: the corridor from end to end, through the kitchen door to the table and the garage door, and back.</summary>
    public static readonly Vector3[] KillerRound =
    [
        new(-2f, FloorY, -29f), new(5.5f, FloorY, -29f), new(12.5f, FloorY, -29f), new(11.5f, FloorY, -25.5f), new(14.2f, FloorY, -20f),
    ];

    public static Template Build() => CampaignLevel.Template(10, level =>
    {
        level.Objectives(
            "The last night. The house is shut; the bathroom pane at the back is the way in again.",
            "An axe for the study's padlock, a hammer for what's below, and power for the bunker door. They're all in this house.",
            "The cable. Now the bunker door, and out by the bulkhead: its hatch is bolted from this side.");
        level.OpeningCutScene();
        level.Spawn(WorldAnchors.PlayerSpawn.Position);
        level.ObjectiveAt(0, FirstObjective);
        level.GlassPane();
        level.ObjectiveAt(1, SecondObjective, 1.6f);
        level.Axe(WorldAnchors.KitchenTableTop);
        level.HandleLock(WorldAnchors.StudyDoor);
        level.Hammer(WorldAnchors.StudyDeskTop);
        level.BrickWall();
        level.Seal(HouseLayout.CellPassage);
        level.Cable(CableSpot, objective: 2);
        level.Bunker();
        level.Family(WorldAnchors.CellFamily, 180f, new Vector3(11f, BasementFloorY + 1.6f, -27.4f), new Vector3(10.2f, BasementFloorY + 1.5f, -23.6f));
        BulkheadBolt(level);
        level.Killer(KillerRound);
        level.Respawns(WorldAnchors.RespawnSpots[0], WorldAnchors.RespawnSpots[1], WorldAnchors.RespawnSpots[4]);
    });

    /// <summary>The hatch over the bulkhead, shut from the yard; the player coming to the foot of its steps draws the bolt.</summary>
    static void BulkheadBolt(CampaignLevel level)
    {
        var hatch = level.Hatch(openable: true);
        var foot = new Vector3(WorldAnchors.BulkheadBottom.X, BasementFloorY, South - 0.3f);
        var bolt = new SimpleTriggerHandler { withTag = true, collisionTag = Tags.Player };
        bolt.onTriggerEnter.Add(() => hatch.SetActive(false));
        LevelPieces.Volume(level.Root, "BulkheadBolt", foot, new Vector3(1.6f, 2f, 1.2f)).AddComponent(bolt);
    }
}
