using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 4, Power Cut: the family is in the cell behind the bunker door, whose cables are cut.
/// A spare cable lies in the garage, through the kitchen. Mournwick walks from the bathroom along
/// the corridor to the stairwell and back; the living room's door to the corridor is shut, so
/// its other two doors make a way round him from the kitchen to the hall.
/// </summary>
public static class Level04PowerCut
{
    public static readonly Vector3 FirstObjective = RoutePoints.FrontGarden;
    public static readonly Vector3 SecondObjective = new(-2.5f, FloorY, -27.6f);
    /// <summary>The bathroom, the corridor's middle, its east end by the stairwell door, its middle again.</summary>
    public static readonly Vector3[] KillerRound = [new(-3.5f, FloorY, -34.5f), new(5.5f, FloorY, -29f), new(13.2f, FloorY, -29f), new(5.5f, FloorY, -29f)];

    public static Template Build() => CampaignLevel.Template(4, level =>
    {
        level.Objectives(
            "The front door is open. Something scraped down there in the dark... The family must be below the house.",
            "Down in the basement the bunker door has no power: its cables are cut. A spare cable is kept in the garage, off the kitchen.",
            "Got the cable. Take it to the bunker door in the basement and stand by it.");
        level.Spawn(WorldAnchors.PlayerSpawn.Position);
        level.ObjectiveAt(0, FirstObjective);
        level.OpenMainDoor(entrance: false);
        level.ObjectiveAt(1, SecondObjective, 1.6f);
        level.PlainDoor(HouseLayout.GarageDoor);
        level.Cable(WorldAnchors.GarageBenchTop, objective: 2);
        level.Bunker();
        level.Family(WorldAnchors.CellFamily, 180f, new Vector3(11f, BasementFloorY + 1.6f, -27.4f), new Vector3(10.2f, BasementFloorY + 1.5f, -23.6f));
        level.ShutDoor(HouseLayout.LivingDoor);
        level.Killer(KillerRound);
        level.Respawns(WorldAnchors.RespawnSpots[0], WorldAnchors.RespawnSpots[3], WorldAnchors.RespawnSpots[4]);
    });
}
