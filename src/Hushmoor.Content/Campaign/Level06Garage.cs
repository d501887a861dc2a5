using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 6, Garage: the hammer from the shed knocks in the garage's rotten window frame; the
/// axe on the garage bench cuts the chain on the storage room, where the family is. Mournwick
/// walks back and forth along the corridor, from the bathroom to the east end past the storage
/// door.
/// </summary>
public static class Level06Garage
{
    public static readonly Vector3 FirstObjective = RoutePoints.FrontGarden;
    public static readonly Vector3 SecondObjective = WorldAnchors.ShedInside;
    public static readonly Vector3 ThirdObjective = RoutePoints.GarageSouthEast;

    public static Template Build() => CampaignLevel.Template(6, level =>
    {
        level.Objectives(
            "The storage room inside is chained, and the only axe is locked in the garage. Its back window frame is rotten: a hammer would knock it in.",
            "The garage's back window is round past the woodpile. Knock its frame in with the hammer.",
            "Once through the window, the axe is on the bench. Take it, climb back out and cut the chain on the storage room door.");
        level.Spawn(WorldAnchors.PlayerSpawn.Position);
        level.ObjectiveAt(0, FirstObjective);
        level.Hammer(WorldAnchors.ShedBenchTop);
        level.ObjectiveAt(1, SecondObjective, 1.4f);
        level.WindowFrame();
        level.ObjectiveAt(2, ThirdObjective, 1.4f);
        level.Axe(WorldAnchors.GarageBenchTop);
        level.OpenMainDoor(entrance: false);
        level.ChainLock(WorldAnchors.StorageDoor);
        level.Family(WorldAnchors.StorageFamily, 0f, new Vector3(7.5f, FloorY + 1.7f, -32.6f), new Vector3(9f, FloorY + 1.5f, -34.6f));
        level.Killer(Level03Crawlspace.KillerRound);
        level.Respawns(WorldAnchors.RespawnSpots[1], WorldAnchors.RespawnSpots[2], WorldAnchors.RespawnSpots[4]);
    });
}
