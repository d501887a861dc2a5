using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 3, Crawlspace: the hammer waits in the shed; the family is shut in the pantry, whose
/// rotten door breaks low for a crouching player with the hammer. Mournwick walks back
/// and forth along the corridor, from the bathroom to the east end past the pantry door.
/// </summary>
public static class Level03Crawlspace
{
    /// <summary>His round: back and forth along the corridor, from the bathroom to the east end.</summary>
    public static readonly Vector3[] KillerRound = [new(-3.5f, FloorY, -34.5f), new(5.5f, FloorY, -29f), new(12.8f, FloorY, -29f), new(5.5f, FloorY, -29f)];

    public static readonly Vector3 FirstObjective = RoutePoints.FrontGarden;
    public static readonly Vector3 SecondObjective = WorldAnchors.ShedInside;
    public static readonly Vector3 ThirdObjective = new(9.5f, FloorY, -29f);

    public static Template Build() => CampaignLevel.Template(3, level =>
    {
        level.Objectives(
            "Someone left the front door open for you. Before you go in, find something heavy: there's a tool shed out back.",
            "Your family is behind the pantry door off the corridor. Its bottom half is rotten: a hammer would break it.",
            "The pantry door's lower half is rotten. Bring the hammer, crouch at it and swing low.");
        level.Spawn(WorldAnchors.PlayerSpawn.Position);
        level.ObjectiveAt(0, FirstObjective);
        level.Hammer(WorldAnchors.ShedBenchTop);
        level.ObjectiveAt(1, SecondObjective, 1.4f);
        level.OpenMainDoor(entrance: false);
        level.ObjectiveAt(2, ThirdObjective, 1.6f);
        level.PantryLowerDoor();
        level.Family(WorldAnchors.PantryFamily, 0f, new Vector3(11.5f, FloorY + 1.6f, -32.2f), new Vector3(12.4f, FloorY + 1.5f, -31.6f));
        level.Killer(KillerRound);
        level.Respawns(WorldAnchors.RespawnSpots[4], WorldAnchors.RespawnSpots[0], WorldAnchors.RespawnSpots[3]);
    });
}
