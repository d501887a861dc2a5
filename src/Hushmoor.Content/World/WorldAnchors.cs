/*
 * Holds fixed positions and poses, worked out from the layout constants of the house and yard or
 * written as plain metres. The fields are filled once, in the order written, when the class is
 * first used. The properties at the end read those fields and build a fresh collection on each
 * access, so they can't run ahead of the data. FloorSpots takes its door entries from Doors, and a
 * new field joins a list only when it is added there by hand.
 */
using System.Numerics;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Named places of the world that level templates build on: fixed poses, where the player
/// stands at each door and obstacle, where items rest, where volumes and respawn points go,
/// and the killer's routes. Floor spots lie on a floor; surface spots lie on furniture tops.
/// </summary>
public static class WorldAnchors
{
    // Fixed poses.
    public static readonly Pose MenuCamera = new(new Vector3(3.26f, -3.16f, -19.6f), new Vector3(0f, -90f, 0f));
    /// <summary>
    /// The field is readonly but its entries are not, so code that uses the array must only read
    /// it; a write would change the pose for every other user.
    /// </summary>
    public static readonly Pose[] HammerPoses =
    [
        new(new Vector3(2.736635f, -0.351f, -28.984f), new Vector3(0f, -90f, -33.335f)),
        new(new Vector3(-3.284f, -0.466f, -38.745f), new Vector3(-0.329f, -188.127f, 87.69901f)),
        new(new Vector3(13.465f, -0.424f, -17.224f), new Vector3(0f, -90f, -19.695f)),
    ];
    public static readonly Vector3 EndingCameraLocal = new(-17.5f, 0.578f, -11.79f);

    // The cellar: the character stage faces the selection camera (its figures face local +X).
    public static readonly Pose StageSpot = new(new Vector3((CellarWest + CellarEast) / 2f, CellarFloorY + Cellar.StagePlatform, -30f), new Vector3(0f, -90f, 0f));
    /// <summary>
    /// Shares the stage's x and stands 3.4 m from it in z (-26.6 against -30). Yaw 180 looks
    /// towards lower z, while the stage's yaw of -90 turns local +X towards higher z, so camera and
    /// figures face each other. Move or turn one and the other must follow.
    /// </summary>
    public static readonly Pose SelectionCamera = new(new Vector3((CellarWest + CellarEast) / 2f, CellarFloorY + 1.45f, -26.6f), new Vector3(6f, 180f, 0f));

    // Yard and road.
    public static readonly Pose PlayerSpawn = new(-4.4f, FloorY, Yard.GateZ, 180f);
    /// <summary>
    /// Yaw -90 looks towards lower x, where the gate is: the front fence stands at x -7 and this
    /// spot at -4.6. It shares GateZ with GateOutside, so the line between the two runs through the
    /// middle of the gap.
    /// </summary>
    public static readonly Pose GateInside = new(-4.6f, FloorY, Yard.GateZ, -90f);
    public static readonly Vector3 GateOutside = new(-9f, FloorY, Yard.GateZ);
    public static readonly Vector3 EndingVolume = new(-9.6f, FloorY, -10.8f);
    /// <summary>
    /// On the road, which spans x -17 to -11; yaw 0 points along z, the way the road runs.
    /// </summary>
    public static readonly Pose CarPark = new(-12f, FloorY, -8f, 0f);
    public static readonly Vector3 FrontYard = new(-3f, FloorY, -13.5f);
    /// <summary>
    /// Only inside the fence because the yard widens here: south of JogZ (-13.2) the fence stands
    /// at x -10 instead of -7.
    /// </summary>
    public static readonly Vector3 WestStrip = new(-8.4f, FloorY, -17f);
    public static readonly Vector3 BackYard = new(-3.4f, FloorY, -44.5f);
    /// <summary>
    /// The same point is written out again as the third entry of RespawnSpots, so a change here
    /// does not move that one.
    /// </summary>
    public static readonly Vector3 EastYard = new(20f, FloorY, -31f);
    /// <summary>
    /// 0.8 m west of the low crate that Yard places from x 18.4, on the centre line of the crates
    /// (z -37.5 to -36).
    /// </summary>
    public static readonly Vector3 LedgeFoot = new(17.6f, FloorY, -36.75f);
    /// <summary>
    /// The extra 0.9 is the height of the woodpile ledge in Yard, which covers x 19.5 to 22.5.
    /// Change the ledge and this must change too, or the spot floats or sinks.
    /// </summary>
    public static readonly Vector3 LedgeTop = new(21f, FloorY + 0.9f, -36.75f);
    public static readonly Vector3 ShedFront = new(0f, FloorY, -45f);
    public static readonly Vector3 ShedInside = new(0f, FloorY, -47.4f);
    /// <summary>
    /// Hangs at ground level over the open pit, halfway between its far edge and the house's south
    /// line. There is no ground under it, which is why FloorSpots leaves it out.
    /// </summary>
    public static readonly Vector3 HatchCentre = new((Bulkhead.X0 + Bulkhead.X1) / 2f, FloorY, (Bulkhead.TopEdgeZ + South) / 2f);
    /// <summary>
    /// Stepped back 0.9 m from the pit's edge, so it stands on the ground slab behind the pit and
    /// not over the opening.
    /// </summary>
    public static readonly Vector3 BulkheadTop = new((Bulkhead.X0 + Bulkhead.X1) / 2f, FloorY, Bulkhead.TopEdgeZ - 0.9f);
    /// <summary>
    /// At basement level and 1.2 m past the house's south line, so it is already indoors.
    /// </summary>
    public static readonly Vector3 BulkheadBottom = new((Bulkhead.X0 + Bulkhead.X1) / 2f, BasementFloorY, South + 1.2f);

    // Doors and obstacles: where the player stands to act (Front) and where he is once through (Back).
    public static readonly DoorSpot MainDoor = new(HouseLayout.MainDoor, -1.2f, 1.4f);
    /// <summary>
    /// The HouseLayout prefix is needed: a field here hides the imported member of the same name,
    /// so the bare name would mean the field being declared. The two distances have opposite signs,
    /// which puts Front and Back on either side of the gap.
    /// </summary>
    public static readonly DoorSpot StudyDoor = new(HouseLayout.StudyDoor, 1f, -1.5f);
    public static readonly DoorSpot StorageDoor = new(HouseLayout.StorageDoor, 1f, -1.5f);
    public static readonly DoorSpot PantryDoor = new(HouseLayout.PantryDoor, 1f, -1.5f);
    public static readonly DoorSpot BathroomDoor = new(HouseLayout.BathroomDoor, 1f, -1.5f);
    public static readonly DoorSpot GarageDoor = new(HouseLayout.GarageDoor, -1.2f, 1.3f);
    public static readonly DoorSpot BathroomPane = new(HouseLayout.BathroomPane, -1.2f, 1.4f);
    public static readonly DoorSpot GarageWindow = new(HouseLayout.GarageWindow, -1.2f, 1.4f);
    public static readonly DoorSpot BunkerDoor = new(HouseLayout.BunkerDoor, -1.2f, 1.4f);
    public static readonly DoorSpot BrickPassage = new(HouseLayout.BrickPassage, -1.2f, 1.4f);
    /// <summary>
    /// Back is only 0.4 m past the door, where the other doors allow at least 1.3 m.
    /// </summary>
    public static readonly DoorSpot StairDoor = new(HouseLayout.StairDoor, 1f, -0.4f);
    /// <summary>A point on the line through the hall's door to the living room, <paramref name="metres"/> east of it.</summary>
    public static Vector3 HallLivingDoor(float metres) => HouseLayout.HallLivingDoor.Side(metres);

    public static readonly Vector3 StairsBottom = new((Stairs.X0 + Stairs.X1) / 2f, BasementFloorY, Stairs.BottomEdgeZ - 0.9f);

    // Where the family is held, by level.
    public static readonly Vector3 StudyFamily = new(2.6f, FloorY, -36.5f);
    public static readonly Vector3 StorageFamily = new(7.5f, FloorY, -37f);
    public static readonly Vector3 PantryFamily = new(11.5f, FloorY, -34.3f);
    /// <summary>
    /// The one family spot in the basement, so it needs BasementFloorY; with FloorY it would sit a
    /// storey too high.
    /// </summary>
    public static readonly Vector3 CellFamily = new(12f, BasementFloorY, -21f);

    // Rooms.
    public static readonly Vector3 Hall = new(-3.5f, FloorY, -18f);
    public static readonly Vector3 LivingRoom = new(6f, FloorY, -23f);
    public static readonly Vector3 Kitchen = new(14.2f, FloorY, -20.5f);
    public static readonly Vector3 CorridorWest = new(-3f, FloorY, -29f);
    /// <summary>
    /// Equal to the third stop of GroundPatrol, so whatever is placed here stands on the killer's
    /// route.
    /// </summary>
    public static readonly Vector3 CorridorEast = new(12.5f, FloorY, -29f);
    public static readonly Vector3 Bathroom = new(-3.4f, FloorY, -39.8f);
    public static readonly Vector3 GarageInside = new(17.3f, FloorY, -24.8f);
    public static readonly Vector3 BasementRoom = new(8.5f, BasementFloorY, -37f);

    // Resting places for items, on furniture.
    public static readonly Vector3 KitchenTableTop = new(12.6f, FloorY + 0.75f, -22.3f);
    /// <summary>
    /// These heights are written out and not read from the furniture, so a table that changes
    /// height needs its spot changed here as well.
    /// </summary>
    public static readonly Vector3 CoffeeTableTop = new(5f, FloorY + 0.45f, -19.6f);
    public static readonly Vector3 ShedBenchTop = new(0f, FloorY + 0.85f, -48.55f);
    public static readonly Vector3 GarageBenchTop = new(22.4f, FloorY + 0.9f, -21.5f);
    public static readonly Vector3 StudyDeskTop = new(2f, FloorY + 0.75f, -41f);
    public static readonly Vector3 WorkbenchTop = new(11.7f, BasementFloorY + 0.9f, -41.35f);

    /// <summary>Places for respawn points, each away from the killer's routes.</summary>
    public static readonly Vector3[] RespawnSpots =
    [
        new(-8.4f, FloorY, -30f), new(3f, FloorY, -44.5f), new(20f, FloorY, -31f), new(22f, FloorY, -12f), new(-3f, FloorY, -14f),
        new(-4.4f, FloorY, -17.5f), new(2.2f, FloorY, -35f), new(7.5f, FloorY, -34f), new(7.5f, BasementFloorY, -39f),
    ];

    /// <summary>The killer's round of the ground floor: hall, corridor, kitchen, living room.</summary>
    public static readonly Vector3[] GroundPatrol =
    [
        new(-2.5f, FloorY, -22f), new(-2.5f, FloorY, -29f), new(12.5f, FloorY, -29f), new(11.5f, FloorY, -25.5f),
        new(14.2f, FloorY, -20f), new(7.5f, FloorY, -22.5f), new(3f, FloorY, -22.5f),
    ];

    /// <summary>
    /// The order is the order of the round, and FloorSpots numbers the stops by it, from 0.
    /// </summary>
    public static readonly Vector3[] BasementPatrol = [new(8f, BasementFloorY, -32.5f), new(12f, BasementFloorY, -38.5f), new(7f, BasementFloorY, -39f)];

    /// <summary>
    /// Names come from the field, or from the gap's name plus Front or Back, or from a label and a
    /// zero-based index, such as "Respawn 0". Poses give only their position. Ground, basement and
    /// ledge spots are mixed, so the height must be read from each position.
    /// </summary>
    public static IEnumerable<(string Name, Vector3 Position)> FloorSpots =>
    [
        (nameof(PlayerSpawn), PlayerSpawn.Position), (nameof(GateInside), GateInside.Position), (nameof(GateOutside), GateOutside),
        (nameof(EndingVolume), EndingVolume), (nameof(CarPark), CarPark.Position), (nameof(FrontYard), FrontYard), (nameof(WestStrip), WestStrip),
        (nameof(BackYard), BackYard), (nameof(EastYard), EastYard), (nameof(LedgeFoot), LedgeFoot), (nameof(LedgeTop), LedgeTop),
        (nameof(ShedFront), ShedFront), (nameof(ShedInside), ShedInside), (nameof(BulkheadTop), BulkheadTop), (nameof(BulkheadBottom), BulkheadBottom),
        (nameof(StairsBottom), StairsBottom), (nameof(StudyFamily), StudyFamily), (nameof(StorageFamily), StorageFamily), (nameof(PantryFamily), PantryFamily),
        (nameof(CellFamily), CellFamily), (nameof(Hall), Hall), (nameof(LivingRoom), LivingRoom), (nameof(Kitchen), Kitchen), (nameof(CorridorWest), CorridorWest),
        (nameof(CorridorEast), CorridorEast), (nameof(Bathroom), Bathroom), (nameof(GarageInside), GarageInside), (nameof(BasementRoom), BasementRoom),
        .. Doors.SelectMany(d => new[] { (d.Gap.Name + " Front", d.Front), (d.Gap.Name + " Back", d.Back) }),
        .. RespawnSpots.Select((p, i) => ($"Respawn {i}", p)),
        .. GroundPatrol.Select((p, i) => ($"Ground Patrol {i}", p)),
        .. BasementPatrol.Select((p, i) => ($"Basement Patrol {i}", p)),
    ];

    /// <summary>
    /// Kept apart from FloorSpots because these points lie above the floor by the height of the
    /// furniture under them.
    /// </summary>
    public static IEnumerable<(string Name, Vector3 Position)> SurfaceSpots =>
    [
        (nameof(KitchenTableTop), KitchenTableTop), (nameof(CoffeeTableTop), CoffeeTableTop), (nameof(ShedBenchTop), ShedBenchTop),
        (nameof(GarageBenchTop), GarageBenchTop), (nameof(StudyDeskTop), StudyDeskTop), (nameof(WorkbenchTop), WorkbenchTop),
    ];

    /// <summary>
    /// A new array on each read, so a caller may reorder its copy. A door left out here also loses
    /// its Front and Back entries in FloorSpots.
    /// </summary>
    public static DoorSpot[] Doors =>
    [
        MainDoor, StudyDoor, StorageDoor, PantryDoor, BathroomDoor, GarageDoor, BathroomPane, GarageWindow, BunkerDoor, BrickPassage, StairDoor,
    ];
}
