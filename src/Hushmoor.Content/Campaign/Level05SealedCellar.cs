using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 5, Sealed Cellar: after the arrival, the hammer from the kitchen table, down to the
/// basement, where a fresh brick wall closes the passage to the cell. A crouching player breaks
/// through low. Mournwick walks back and forth along the corridor, past the kitchen door and the
/// stairwell door.
/// </summary>
public static class Level05SealedCellar
{
    /// <summary>Round the garage, the round that keeps him there in the levels that shut him in it.</summary>
    public static readonly Vector3[] KillerRound = [new(17.3f, FloorY, -24.6f), new(21.4f, FloorY, -24.6f), new(21.4f, FloorY, -18.6f), new(17.3f, FloorY, -18.6f)];

    public static readonly Vector3 FirstObjective = RoutePoints.FrontGarden;
    public static readonly Vector3 SecondObjective = new(13.5f, BasementFloorY, -37.5f);

    public static Template Build() => CampaignLevel.Template(5, level =>
    {
        level.Objectives(
            "They're somewhere under the house. Find something heavy, a hammer, and the way down.",
            "Someone has bricked up the passage to the cell, and not long ago. Crouch at the wall and break it low with the hammer.",
            "Through the passage: the cell door is on your right.");
        level.OpeningCutScene();
        level.Spawn(WorldAnchors.PlayerSpawn.Position);
        level.ObjectiveAt(0, FirstObjective);
        level.OpenMainDoor(entrance: false);
        level.Hammer(WorldAnchors.KitchenTableTop);
        level.ObjectiveAt(1, SecondObjective, 1.6f);
        level.BrickWall();
        level.ObjectiveAt(2, new Vector3(6.1f, BasementFloorY, -24f), 1.4f);
        level.Family(WorldAnchors.CellFamily, -90f, new Vector3(8.2f, BasementFloorY + 1.6f, -20f), new Vector3(9.4f, BasementFloorY + 1.5f, -18.4f));
        level.Killer(Level03Crawlspace.KillerRound);
        level.Respawns(WorldAnchors.RespawnSpots[4], WorldAnchors.RespawnSpots[1], WorldAnchors.RespawnSpots[0]);
    });
}
