using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 9, Two Hunters: the chicken-head walks the living room and chases whoever it sees;
/// Mournwick walks the basement. The hammer from the shed breaks the pantry door low, the axe
/// inside cuts the chain on the storage room, where the family is.
/// </summary>
public static class Level09TwoHunters
{
    public static readonly Vector3 FirstObjective = RoutePoints.FrontGarden;
    public static readonly Vector3 SecondObjective = new(9.5f, FloorY, -29f);
    public static readonly Vector3 AxeSpot = new(11.5f, FloorY, -34.9f);
    public static readonly Vector3[] ChickenRound = [new(3f, FloorY, -22.5f), new(7.5f, FloorY, -22.5f), new(7.5f, FloorY, -18.8f)];

    public static Template Build() => CampaignLevel.Template(9, level =>
    {
        level.Objectives(
            "Two of them tonight: one in a chicken mask, walking the living room. Keep out of its sight. Fetch the hammer from the shed.",
            "The axe was thrown in the pantry. Crouch and break the pantry door low, then cut the chain on the storage room.",
            "Cut the chain on the storage room door with the axe.");
        level.Spawn(WorldAnchors.PlayerSpawn.Position);
        level.ObjectiveAt(0, FirstObjective);
        level.Hammer(WorldAnchors.ShedBenchTop);
        level.OpenMainDoor(entrance: false);
        level.ObjectiveAt(1, SecondObjective, 1.6f);
        level.PantryLowerDoor();
        level.Axe(AxeSpot);
        level.ObjectiveAt(2, new Vector3(7.5f, FloorY, -29f), 1.2f);
        level.ChainLock(WorldAnchors.StorageDoor);
        level.Family(WorldAnchors.StorageFamily, 0f, new Vector3(7.5f, FloorY + 1.7f, -32.6f), new Vector3(9f, FloorY + 1.5f, -34.6f));
        level.ChickenHead(ChickenRound[0], 90f, ChickenRound);
        level.Killer(WorldAnchors.BasementPatrol, basement: true);
        level.Respawns(WorldAnchors.RespawnSpots[4], WorldAnchors.RespawnSpots[1], WorldAnchors.RespawnSpots[0]);
    });
}
