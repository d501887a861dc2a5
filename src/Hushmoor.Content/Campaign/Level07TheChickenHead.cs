using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 7, The Chicken Head: a figure in a chicken mask stands over the axe in the living
/// room. Take the axe, put it down, and break the study's padlock before it comes back, about
/// 70 s later, as the hunter. Mournwick walks between the living room and the corridor past the
/// study door.
/// </summary>
public static class Level07TheChickenHead
{
    public static readonly Vector3 FirstObjective = RoutePoints.FrontGarden;
    public static readonly Vector3 SecondObjective = new(-3.6f, FloorY, -22.6f);
    public static readonly Vector3 ThirdObjective = RoutePoints.LivingSouth;
    public static readonly Vector3 Guard = new(6.5f, FloorY, -21.1f);
    /// <summary>The living room's north-east corner, its door to the corridor, the corridor past the study door, the door again.</summary>
    public static readonly Vector3[] KillerRound = [new(9f, FloorY, -20.5f), new(5.5f, FloorY, -25.2f), new(0.5f, FloorY, -29.2f), new(5.5f, FloorY, -25.2f)];

    public static Template Build() => CampaignLevel.Template(7, level =>
    {
        level.Objectives(
            "The front door is open. Listen: something breathes in the living room.",
            "A man in a chicken mask stands over an axe and doesn't move. Take the axe, then put him down with it.",
            "Break the padlock on the study with the axe, find your family and get out. Whatever you put down in this house gets up again.");
        level.Spawn(WorldAnchors.PlayerSpawn.Position);
        level.ObjectiveAt(0, FirstObjective);
        level.OpenMainDoor(entrance: false);
        level.ObjectiveAt(1, SecondObjective, 1.6f);
        level.Axe(WorldAnchors.CoffeeTableTop);
        var guard = level.ChickenHead(Guard, -100f);
        level.Step("Put the masked man down: swing the axe at him.", () => guard.IsDestroyed || !guard.ActiveInHierarchy);
        level.ObjectiveAt(2, ThirdObjective, 1.4f);
        level.HandleLock(WorldAnchors.StudyDoor);
        level.Family(WorldAnchors.StudyFamily, 0f, new Vector3(2f, FloorY + 1.7f, -32.6f), new Vector3(4.2f, FloorY + 1.5f, -34f));
        level.Killer(KillerRound);
        level.Respawns(WorldAnchors.RespawnSpots[0], WorldAnchors.RespawnSpots[1], WorldAnchors.RespawnSpots[3]);
    });
}
