using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Level 8, Long Way Round: every door of the house is barred and Mournwick walks its rooms.
/// From the woodpile ledge the player spots the old cellar hatch; walking up to it then opens
/// it. Down the bulkhead, a cable on the workbench powers the bunker door to the family's cell.
/// Mournwick walks the basement: the room the cable and the bunker door are in, and the old
/// passage up its west side, open at the brick arch and walled at its far end.
/// </summary>
public static class Level08LongWayRound
{
    public static readonly Vector3 FirstObjective = RoutePoints.FrontGarden;
    public static readonly Vector3 HiddenPassage = new(WorldAnchors.BulkheadTop.X, FloorY, -47.2f);
    public static readonly Vector3 WorkbenchStand = new(11.7f, BasementFloorY, -40.2f);

    /// <summary>His round: the far end of the old passage, out through the arch, across the basement to the workbench and back.</summary>
    public static readonly Vector3[] KillerRound =
    [
        new(6f, BasementFloorY, -22f), new(6f, BasementFloorY, -30.5f), new(9.5f, BasementFloorY, -36f), new(12.5f, BasementFloorY, -39.5f),
    ];

    public static Template Build() => CampaignLevel.Template(8, level =>
    {
        level.Objectives(
            "Every door is barred, and you can hear him walking inside. Go round to the woodpile in the east yard and climb up for a look.",
            "There: the old cellar hatch under the back wall has come loose. Climb down into the basement.",
            "A cable. The cell's bunker door is in this basement: stand at it.");
        level.Spawn(WorldAnchors.PlayerSpawn.Position);
        level.ObjectiveAt(0, FirstObjective);
        var hatch = level.Hatch(openable: true);
        var passage = LevelPieces.Volume(level.Root, "HiddenPassage", HiddenPassage, new Vector3(2f, 2f, 1.6f));
        var passageVolume = passage.GetComponent<BoxCollider>()!;
        passageVolume.Enabled = false;
        var objective = new GenericTriggerHandler { withTag = true, CollisionTag = Tags.Player };
        objective.onTriggerEnter.Add(() => level.ShowObjective(1));
        objective.onTriggerEnter.Add(() => passageVolume.Enabled = false);
        passage.AddComponent(objective);
        var opener = new SimpleTriggerHandler { withTag = true, collisionTag = Tags.Player };
        opener.onTriggerEnter.Add(() => hatch.SetActive(false));
        passage.AddComponent(opener);
        LevelPieces.Volume(level.Root, "Ledge", WorldAnchors.LedgeTop, new Vector3(2.4f, 1.4f, 1.2f))
            .AddComponent(new EdgeClimbTriggerActivate { triggerToActivate = passageVolume });
        level.WayIn(new Vector3(HouseLayout.East + 1.5f, FloorY, HouseLayout.North + 2f), new Vector3(HouseLayout.GarageEast + 1.2f, FloorY, HouseLayout.GarageNorth + 1.2f));
        level.Step("Go round to the woodpile in the east yard and climb up on it for a look.", () => passageVolume.Enabled || !hatch.ActiveInHierarchy);
        level.Step("Go to the old cellar hatch under the back wall and climb down into the basement.", () => MenuHandler.menuHandler.Player.Transform.Position.Y < BasementFloorY + 1f);
        level.Cable(WorldAnchors.WorkbenchTop, objective: 2);
        level.Bunker();
        level.Leave(HouseLayout.BrickPassage);
        level.Seal(HouseLayout.CellPassage);
        level.Family(WorldAnchors.CellFamily, 180f, new Vector3(11f, BasementFloorY + 1.6f, -27.4f), new Vector3(10.2f, BasementFloorY + 1.5f, -23.6f));
        level.Killer(KillerRound);
        level.Respawns(WorldAnchors.RespawnSpots[2], WorldAnchors.RespawnSpots[1], WorldAnchors.RespawnSpots[3]);
    });
}
