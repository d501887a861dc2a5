namespace Hushmoor.Content;

/// <summary>
/// The measured plan of the house: heights, the footprint and every wall opening, shared by the
/// builders, the anchors and the tests. The ground floor has the hall, living room and kitchen
/// on the north side, a corridor across the middle, and the bathroom, study, storage room,
/// pantry and stairwell on the south side. The basement lies under the east half; the sealed
/// cellar lies under the hall.
/// </summary>
public static class HouseLayout
{
    public const float FloorY = -0.5f;
    public const float SlabBottom = -0.8f;
    public const float WallTop = 2.5f;
    public const float CeilingTop = 2.7f;
    public const float BasementFloorY = -3.5f;
    public const float CellarFloorY = -4.8f;

    public const float West = -6f;
    public const float East = 16f;
    public const float North = -16f;
    public const float South = -42f;
    public const float Outer = 0.3f;
    public const float Inner = 0.2f;

    // Doorways are centred on whole or half metres, where the walk grids have cell centres, so
    // a 1.2 m gap leaves a free cell for the enemies after their body's margin.
    public const float DoorWidth = 1.2f;
    public const float DoorHeight = 2.2f;
    public const float CrawlSill = 0.3f;
    public const float CrawlHeight = 1.2f;

    // Lines of the walls (their centre planes).
    public const float WestLine = West + Outer / 2f;
    public const float EastLine = East - Outer / 2f;
    public const float NorthLine = North - Outer / 2f;
    public const float SouthLine = South + Outer / 2f;
    public const float HallSouthLine = -27f;
    public const float CorridorSouthLine = -31f;
    public const float HallEastLine = 1f;
    public const float KitchenWestLine = 10f;
    public const float BathroomEastLine = -1f;
    public const float StudyEastLine = 5f;
    public const float StorageEastLine = 10f;
    public const float PantryEastLine = 13.5f;
    public const float PantrySouthLine = -36f;

    // Ground floor openings.
    public static readonly WallOpening MainDoor = Door("MainDoor", WallAxis.AlongZ, WestLine, -19.5f, Outer);
    public static readonly WallOpening HallArch = Door("HallArch", WallAxis.AlongX, -2.5f, HallSouthLine, Inner, width: 2f);
    public static readonly WallOpening LivingDoor = Door("LivingDoor", WallAxis.AlongX, 5.5f, HallSouthLine, Inner);
    public static readonly WallOpening KitchenDoor = Door("KitchenDoor", WallAxis.AlongX, 11.5f, HallSouthLine, Inner);
    public static readonly WallOpening HallLivingDoor = Door("HallLivingDoor", WallAxis.AlongZ, HallEastLine, -21.5f, Inner);
    public static readonly WallOpening LivingKitchenDoor = Door("LivingKitchenDoor", WallAxis.AlongZ, KitchenWestLine, -21.5f, Inner);
    public static readonly WallOpening GarageDoor = Door("GarageDoor", WallAxis.AlongZ, EastLine, -20.5f, Outer);
    public static readonly WallOpening BathroomDoor = Door("BathroomDoor", WallAxis.AlongX, -3.5f, CorridorSouthLine, Inner);
    public static readonly WallOpening StudyDoor = Door("StudyDoor", WallAxis.AlongX, 2f, CorridorSouthLine, Inner);
    public static readonly WallOpening StorageDoor = Door("StorageDoor", WallAxis.AlongX, 7.5f, CorridorSouthLine, Inner);
    public static readonly WallOpening PantryDoor = Door("PantryDoor", WallAxis.AlongX, 11.5f, CorridorSouthLine, Inner);
    public static readonly WallOpening StairDoor = Door("StairDoor", WallAxis.AlongX, 14.5f, CorridorSouthLine, Inner);
    public static readonly WallOpening BathroomPane = Crawl("BathroomPane", WallAxis.AlongX, -3.4f, SouthLine, FloorY, Outer);

    // Windows of the ground floor.
    static readonly WallOpening HallWindow = Window("HallWindow", WallAxis.AlongX, -3.2f, NorthLine, Glazing.Dark);
    static readonly WallOpening LivingWindowWest = Window("LivingWindowWest", WallAxis.AlongX, 3.8f, NorthLine, Glazing.Lit);
    static readonly WallOpening LivingWindowEast = Window("LivingWindowEast", WallAxis.AlongX, 7.4f, NorthLine, Glazing.Lit);
    static readonly WallOpening KitchenWindow = Window("KitchenWindow", WallAxis.AlongX, 12.6f, NorthLine, Glazing.Dark);
    static readonly WallOpening HallSideWindow = Window("HallSideWindow", WallAxis.AlongZ, WestLine, -23.6f, Glazing.Dark);
    static readonly WallOpening CorridorWindow = Window("CorridorWindow", WallAxis.AlongZ, WestLine, -29f, Glazing.Dark);
    static readonly WallOpening BathroomWindow = Window("BathroomWindow", WallAxis.AlongZ, WestLine, -35f, Glazing.Dark, sill: 1.4f, height: 0.6f, width: 0.9f);
    static readonly WallOpening StudyWindow = Window("StudyWindow", WallAxis.AlongX, 2f, SouthLine, Glazing.Lit);
    static readonly WallOpening StorageWindow = Window("StorageWindow", WallAxis.AlongX, 7.5f, SouthLine, Glazing.Dark, sill: 1.5f, height: 0.6f);
    static readonly WallOpening CorridorEndWindow = Window("CorridorEndWindow", WallAxis.AlongZ, EastLine, -29f, Glazing.Dark);

    // The garage, built against the east wall.
    public const float GarageEast = 23f;
    public const float GarageNorth = -17f;
    public const float GarageSouth = -27f;
    public static readonly WallOpening GarageWindow = Crawl("GarageWindow", WallAxis.AlongX, 20f, GarageSouth + Outer / 2f, FloorY, Outer);
    public static readonly WallOpening GarageGate = new("GarageGate", WallAxis.AlongX, 19.5f, GarageNorth - Outer / 2f, FloorY, 3f, 0f, 2.4f, Outer);

    // The shed in the back yard; its door faces the house.
    public const float ShedWest = -2f;
    public const float ShedEast = 2f;
    public const float ShedNorth = -46f;
    public const float ShedSouth = -49f;
    public const float ShedTop = 1.9f;
    public static readonly WallOpening ShedDoor = new("ShedDoor", WallAxis.AlongX, 0f, ShedNorth - 0.075f, FloorY, DoorWidth, 0f, 2.05f, 0.15f);

    // Basement (under the east half): the arrival room in the south, the family's cell in the
    // north behind the bunker door, and a passage along the west side closed by a brick wall.
    public const float BasementWest = 5f;
    public const float CellSouthLine = -29f;
    public const float PassageEastLine = 7f;
    public static readonly WallOpening BunkerDoor = Door("BunkerDoor", WallAxis.AlongX, 11f, CellSouthLine, Inner, BasementFloorY);
    public static readonly WallOpening BrickPassage = Door("BrickPassage", WallAxis.AlongX, 6f, CellSouthLine, Inner, BasementFloorY);
    public static readonly WallOpening CellPassage = Door("CellPassage", WallAxis.AlongZ, PassageEastLine, -20f, Inner, BasementFloorY);
    public static readonly WallOpening BulkheadDoor = Door("BulkheadDoor", WallAxis.AlongX, 8.8f, SouthLine, Outer, BasementFloorY, width: 1.6f);

    // Stairs: from the stairwell door down to the basement, and from the back yard down the bulkhead.
    public static readonly StairFlight Stairs = new("Stairs", PantryEastLine + Inner / 2f, East - Outer, -31.6f, -1, FloorY, BasementFloorY);
    public static readonly StairFlight Bulkhead = new("Bulkhead", 8f, 9.6f, -46f, +1, FloorY, BasementFloorY);

    // Sealed cellar: the menu backdrop room and the character stage room.
    public const float CellarWest = -0.5f;
    public const float CellarEast = 4.6f;
    public const float CellarNorth = -15.3f;
    public const float CellarSplit = -24f;
    public const float CellarSouth = -33f;

    public static IEnumerable<WallOpening> Openings =>
    [
        MainDoor, HallArch, LivingDoor, KitchenDoor, HallLivingDoor, LivingKitchenDoor, GarageDoor,
        BathroomDoor, StudyDoor, StorageDoor, PantryDoor, StairDoor, BathroomPane, GarageWindow, ShedDoor,
        BunkerDoor, BrickPassage, CellPassage, BulkheadDoor,
    ];

    /// <summary>The glazed windows of the ground floor.</summary>
    public static IEnumerable<WallOpening> Windows => NorthWallOpenings.Concat(WestWallOpenings).Concat(SouthWallOpenings).Concat(EastWallOpenings).Where(o => !o.IsWalkable);

    public static WallOpening[] NorthWallOpenings => [HallWindow, LivingWindowWest, LivingWindowEast, KitchenWindow];
    public static WallOpening[] WestWallOpenings => [MainDoor, HallSideWindow, CorridorWindow, BathroomWindow];
    public static WallOpening[] SouthWallOpenings => [BathroomPane, StudyWindow, StorageWindow];
    public static WallOpening[] EastWallOpenings => [GarageDoor, CorridorEndWindow];

    static WallOpening Door(string name, WallAxis axis, float x, float z, float thickness, float floor = FloorY, float width = DoorWidth) =>
        new(name, axis, x, z, floor, width, 0f, DoorHeight, thickness);

    static WallOpening Crawl(string name, WallAxis axis, float x, float z, float floor, float thickness) =>
        new(name, axis, x, z, floor, DoorWidth, CrawlSill, CrawlHeight, thickness);

    static WallOpening Window(string name, WallAxis axis, float x, float z, Glazing glazing, float sill = 0.9f, float height = 1.2f, float width = 1.4f) =>
        new(name, axis, x, z, FloorY, width, sill, height, Outer, glazing);
}
