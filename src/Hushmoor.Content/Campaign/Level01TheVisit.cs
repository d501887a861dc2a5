using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 1, The Visit: the car arrives, the front door stands open, a glimpse of the family
/// behind a chained door, the axe in the kitchen, the chain cut and the family found in the
/// storage room. Mournwick walks from the bathroom along the corridor past the storage door to
/// the stairwell and back.
/// </summary>
public static class Level01TheVisit
{
    public static readonly Vector3 FirstObjective = new(-6.2f, FloorY, -13.8f);
    public static readonly Vector3 SecondObjective = new(-3.4f, FloorY, -23.2f);
    public static readonly Vector3 ThirdObjective = new(9.5f, FloorY, -29f);
    /// <summary>The bathroom, the corridor's middle, its east end by the stairwell, its middle again.</summary>
    public static readonly Vector3[] KillerRound = [new(-3.5f, FloorY, -34.5f), new(5.5f, FloorY, -29f), new(12.8f, FloorY, -29f), new(5.5f, FloorY, -29f)];

    public static Template Build() => CampaignLevel.Template(1, level =>
    {
        level.Objectives(
            "Your family drove out here tonight and never came home. The front door stands open: go in.",
            "Someone else is in this house. Find something that cuts through a chain. Try the kitchen.",
            "The storage room is chained shut. Bring the axe, stand at the door and swing at the chain.");
        level.OpeningCutScene();
        level.Spawn(WorldAnchors.PlayerSpawn.Position);
        level.ObjectiveAt(0, FirstObjective);
        level.OpenMainDoor(entrance: true);
        level.ObjectiveAt(1, SecondObjective);
        level.Axe(WorldAnchors.KitchenTableTop);
        level.ObjectiveAt(2, ThirdObjective);
        level.ChainLock(WorldAnchors.StorageDoor);
        level.Family(WorldAnchors.StorageFamily, 0f, new Vector3(7.5f, FloorY + 1.7f, -32.6f), new Vector3(9f, FloorY + 1.5f, -34.6f));
        level.Killer(KillerRound);
        level.Respawns(WorldAnchors.RespawnSpots[0], WorldAnchors.RespawnSpots[4], WorldAnchors.RespawnSpots[3]);
    });
}
