using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 4, Power Cut: the family is in the cell behind the bunker door, whose cables are cut.
/// A spare cable lies in the garage, through the kitchen. Mournwick paces the living room, its
/// doors shut on him; the one from the hall opens, for a player who goes looking for him.
/// </summary>
public static class Level04PowerCut
{
    public static readonly Vector3 FirstObjective = RoutePoints.FrontGarden;
    public static readonly Vector3 SecondObjective = new(-2.5f, FloorY, -27.6f);
    public static readonly Vector3[] KillerRound = [new(3f, FloorY, -22.5f), new(7.5f, FloorY, -22.5f), new(7.5f, FloorY, -20.5f), new(3f, FloorY, -20.5f)];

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
        foreach (var door in new[] { HouseLayout.LivingKitchenDoor, HouseLayout.LivingDoor }) level.ShutDoor(door);
        level.PlainDoor(HouseLayout.HallLivingDoor);
        level.Killer(KillerRound);
        level.Respawns(WorldAnchors.RespawnSpots[0], WorldAnchors.RespawnSpots[3], WorldAnchors.RespawnSpots[4]);
    });
}
