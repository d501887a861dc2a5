using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 9, Two Hunters: the chicken-head walks the living room and chases whoever it sees;
/// Mournwick walks the corridor and the kitchen. The quiet way in keeps clear of the living room
/// but crosses his round: the hammer from the shed knocks in the garage's window frame, the
/// garage door leads into the kitchen, the hammer breaks the pantry door low, and the axe inside
/// cuts the chain on the storage room, where the family is. The front door stands open too, so the hammer, moved into the
/// house after a lost life, can always be reached.
/// </summary>
public static class Level09TwoHunters
{
    public static readonly Vector3 FirstObjective = RoutePoints.FrontGarden;
    public static readonly Vector3 SecondObjective = RoutePoints.GarageSouthEast;
    public static readonly Vector3 AxeSpot = new(11.5f, FloorY, -34.9f);
    /// <summary>Mournwick's round: the corridor from end to end, through the kitchen door to the table and the garage door, and back.</summary>
    public static readonly Vector3[] KillerRound =
    [
        new(-2f, FloorY, -29f), new(5.5f, FloorY, -29f), new(12.5f, FloorY, -29f), new(11.5f, FloorY, -25.5f), new(14.2f, FloorY, -20f),
    ];

    public static readonly Vector3[] ChickenRound = [new(3f, FloorY, -22.5f), new(7.5f, FloorY, -22.5f), new(7.5f, FloorY, -18.8f)];

    public static Template Build() => CampaignLevel.Template(9, level =>
    {
        level.Objectives(
            "Two of them tonight, and the masked one walks the living room by the front door. Find the hammer: the garage window frame is the quiet way in.",
            "Through the garage into the kitchen, and keep clear of the living room. The axe was thrown in the pantry: crouch and break its door low.",
            "Cut the chain on the storage room door with the axe.");
        level.Spawn(WorldAnchors.PlayerSpawn.Position);
        level.ObjectiveAt(0, FirstObjective);
        level.Hammer(WorldAnchors.ShedBenchTop);
        level.WindowFrame();
        level.PlainDoor(HouseLayout.GarageDoor);
        level.OpenMainDoor(entrance: false, wayIn: false);
        level.ObjectiveAt(1, SecondObjective, 1.6f);
        level.PantryLowerDoor();
        level.Axe(AxeSpot);
        level.ObjectiveAt(2, new Vector3(7.5f, FloorY, -29f), 1.2f);
        level.ChainLock(WorldAnchors.StorageDoor);
        level.Family(WorldAnchors.StorageFamily, 0f, new Vector3(7.5f, FloorY + 1.7f, -32.6f), new Vector3(9f, FloorY + 1.5f, -34.6f));
        level.ChickenHead(ChickenRound[0], 90f, ChickenRound);
        level.Killer(KillerRound);
        level.Respawns(WorldAnchors.RespawnSpots[4], WorldAnchors.RespawnSpots[1], WorldAnchors.RespawnSpots[0]);
    });
}
