using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 10, Last Night: in through the bathroom pane, the axe from the kitchen breaks the
/// study's padlock, the hammer in the study breaks the basement's brick wall, and the cable
/// behind it powers the bunker door to the cell. Mournwick is shut in the garage, behind the
/// kitchen's garage door.
/// </summary>
public static class Level10LastNight
{
    public static readonly Vector3 FirstObjective = RoutePoints.FrontGarden;
    public static readonly Vector3 SecondObjective = WorldAnchors.BathroomDoor.Back;
    public static readonly Vector3 CableSpot = new(6.1f, BasementFloorY, -23.2f);
    public static readonly Vector3 DeskStand = new(3.4f, FloorY, -39.8f);

    public static Template Build() => CampaignLevel.Template(10, level =>
    {
        level.Objectives(
            "The last night. The house is shut; the bathroom pane at the back is the way in again.",
            "An axe for the study's padlock, a hammer for what's below, and power for the bunker door. They're all in this house.",
            "The cable. Now the bunker door.");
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
        level.PlainDoor(HouseLayout.GarageDoor);
        level.Killer(Level05SealedCellar.KillerRound);
        level.Respawns(WorldAnchors.RespawnSpots[0], WorldAnchors.RespawnSpots[1], WorldAnchors.RespawnSpots[4]);
    });
}
