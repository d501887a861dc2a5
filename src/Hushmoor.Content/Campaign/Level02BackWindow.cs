using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 2, Back Window: the front door is nailed shut, so the way in is the bathroom's low
/// back pane, broken by a crouching player. The axe lies in the living room and breaks the
/// padlock on the study, where the family is held. Mournwick walks between the living room and
/// the corridor past the study door.
/// </summary>
public static class Level02BackWindow
{
    public static readonly Vector3 FirstObjective = RoutePoints.FrontGarden;
    public static readonly Vector3 SecondObjective = WorldAnchors.BathroomDoor.Back;
    public static readonly Vector3 ThirdObjective = new(2f, FloorY, -28.6f);
    /// <summary>The living room's north end, its door to the corridor, the corridor past the study door, the door again.</summary>
    public static readonly Vector3[] KillerRound = [new(7f, FloorY, -20.8f), new(5.5f, FloorY, -25.2f), new(0.5f, FloorY, -29.2f), new(5.5f, FloorY, -25.2f)];

    public static Template Build() => CampaignLevel.Template(2, level =>
    {
        level.Objectives(
            "The front door is nailed shut. Go round the back: the bathroom pane sits low. Crouch and push through it.",
            "You're in. The study door is padlocked, and padlocks give to an axe. Search the living room.",
            "The study door is padlocked. Bring the axe, stand at it and swing at the padlock.");
        level.Spawn(WorldAnchors.PlayerSpawn.Position);
        level.ObjectiveAt(0, FirstObjective);
        level.GlassPane();
        level.ObjectiveAt(1, SecondObjective, 1.6f);
        level.Axe(WorldAnchors.CoffeeTableTop);
        level.ObjectiveAt(2, ThirdObjective, 1.6f);
        level.HandleLock(WorldAnchors.StudyDoor);
        level.Family(WorldAnchors.StudyFamily, 0f, new Vector3(2f, FloorY + 1.7f, -32.6f), new Vector3(4.2f, FloorY + 1.5f, -34f));
        level.Killer(KillerRound);
        level.Respawns(WorldAnchors.RespawnSpots[0], WorldAnchors.RespawnSpots[1], WorldAnchors.RespawnSpots[4]);
    });
}
