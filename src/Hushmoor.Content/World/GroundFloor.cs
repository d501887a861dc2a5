/*
 * Assembles the ground floor under one house object from the measurements in HouseLayout. Build
 * lays the slabs and ceiling, raises the walls, adds the stair flight and then has Furniture fill
 * the rooms. Floors and the steps both read HouseLayout.Stairs, which keeps the gap in the floor
 * in line with the flight. Walls describes each wall as a WallRun with its openings and leaves the
 * building to WorldBoxes.
 */
using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>Builds the ground floor of the house: floors, ceiling, walls with their openings, the stairs down and the furniture.</summary>
public static class GroundFloor
{
    public static void Build(GameObject house)
    {
        Floors(house);
        Walls(house);
        WorldBoxes.Steps(house, Stairs, WorldPalette.DarkWood);
        Furniture.Hall(house);
        Furniture.LivingRoom(house);
        Furniture.Kitchen(house);
        Furniture.SouthRooms(house);
    }

    static void Floors(GameObject house)
    {
        var boards = WorldPalette.FloorBoards;
        var tiles = WorldPalette.FloorTiles;
        // The slabs to the north and west of the stairs stop at the flight's own edges, so moving
        // the flight in HouseLayout moves the gap with it.
        var shaftNorth = Stairs.TopEdgeZ;
        // Covers hall, living room and the western corridor. The -31 here and in the two slabs
        // below that use it equals CorridorSouthLine and must follow if that wall moves.
        Slab(house, "Floor Front", West, -31f, KitchenWestLine, North, boards, SurfacePattern.Planks);
        Slab(house, "Floor Kitchen", KitchenWestLine, HallSouthLine, East, North, tiles, SurfacePattern.Tiles);
        Slab(house, "Floor Corridor East", KitchenWestLine, shaftNorth, East, HallSouthLine, boards, SurfacePattern.Planks);
        Slab(house, "Floor Bathroom", West, South, BathroomEastLine, -31f, tiles, SurfacePattern.Tiles);
        // Runs on to StorageEastLine, so it is the storage room's floor as well as the study's.
        Slab(house, "Floor Study", BathroomEastLine, South, StorageEastLine, -31f, boards, SurfacePattern.Planks);
        // Reaches South, past the pantry's south wall at z -36, so the space behind that wall has
        // a floor too.
        Slab(house, "Floor Pantry", StorageEastLine, South, Stairs.X0, shaftNorth, tiles, SurfacePattern.Tiles);
        // The stair shaft has no floor; these fill the slab's edge around it.
        WorldBoxes.Solid(house, "Shaft Edge East", new Vector3(East - Outer, SlabBottom, South), new Vector3(East, FloorY, shaftNorth), WorldPalette.Concrete);
        // Ends at East - Outer, where the eastern edge begins, so the corner is filled only once.
        WorldBoxes.Solid(house, "Shaft Edge South", new Vector3(Stairs.X0, SlabBottom, South), new Vector3(East - Outer, FloorY, South + Outer), WorldPalette.Concrete);
        WorldBoxes.Solid(house, "Ceiling", new Vector3(West, WallTop, South), new Vector3(East, CeilingTop, North), WorldPalette.Ceiling);
    }

    /// <summary>
    /// The top lies at FloorY and the body hangs below it, 0.3 m thick down to SlabBottom.
    /// </summary>
    static void Slab(GameObject house, string name, float x0, float z0, float x1, float z1, Color colour, SurfacePattern pattern) =>
        WorldBoxes.Solid(house, name, new Vector3(x0, SlabBottom, z0), new Vector3(x1, FloorY, z1), colour, pattern);

    static void Walls(GameObject house)
    {
        var siding = WorldPalette.Siding;
        var plaster = WorldPalette.Plaster;
        var paper = WorldPalette.Wallpaper;
        // These four are the inner faces of the outer walls: -5.7, 15.7, -16.3 and -41.7.
        var inW = West + Outer;
        var inE = East - Outer;
        var inN = North - Outer;
        var inS = South + Outer;
        // The west and east walls take the full depth and the others fit between their inner
        // faces, so no outer corner is built twice. Walls north of the corridor start at -27.1 and
        // pass through the hall's south wall; those south of it end at -31.1, against the face of
        // the corridor wall. Trailing arguments are the openings, and a run without them is
        // unbroken. An opening must lie on its run's line, as HallArch does with z at
        // HallSouthLine.
        WallRun[] runs =
        [
            new("Wall West", WallAxis.AlongZ, WestLine, South, North, Outer, FloorY, WallTop, siding, SurfacePattern.Planks, WestWallOpenings),
            new("Wall East", WallAxis.AlongZ, EastLine, South, North, Outer, FloorY, WallTop, siding, SurfacePattern.Planks, EastWallOpenings),
            new("Wall North", WallAxis.AlongX, NorthLine, inW, inE, Outer, FloorY, WallTop, siding, SurfacePattern.Planks, NorthWallOpenings),
            new("Wall South", WallAxis.AlongX, SouthLine, inW, inE, Outer, FloorY, WallTop, siding, SurfacePattern.Planks, SouthWallOpenings),
            new("Wall Hall South", WallAxis.AlongX, HallSouthLine, inW, inE, Inner, FloorY, WallTop, paper, SurfacePattern.Flat, HallArch, LivingDoor, KitchenDoor),
            new("Wall Corridor South", WallAxis.AlongX, CorridorSouthLine, inW, inE, Inner, FloorY, WallTop, paper, SurfacePattern.Flat,
                BathroomDoor, StudyDoor, StorageDoor, PantryDoor, StairDoor),
            new("Wall Hall East", WallAxis.AlongZ, HallEastLine, HallSouthLine - Inner / 2f, inN, Inner, FloorY, WallTop, plaster, SurfacePattern.Flat, HallLivingDoor),
            new("Wall Kitchen West", WallAxis.AlongZ, KitchenWestLine, HallSouthLine - Inner / 2f, inN, Inner, FloorY, WallTop, plaster, SurfacePattern.Flat, LivingKitchenDoor),
            new("Wall Bathroom East", WallAxis.AlongZ, BathroomEastLine, inS, CorridorSouthLine - Inner / 2f, Inner, FloorY, WallTop, plaster, SurfacePattern.Flat),
            new("Wall Study East", WallAxis.AlongZ, StudyEastLine, inS, CorridorSouthLine - Inner / 2f, Inner, FloorY, WallTop, plaster, SurfacePattern.Flat),
            new("Wall Storage East", WallAxis.AlongZ, StorageEastLine, inS, CorridorSouthLine - Inner / 2f, Inner, FloorY, WallTop, plaster, SurfacePattern.Flat),
            new("Wall Stairwell", WallAxis.AlongZ, PantryEastLine, inS, CorridorSouthLine - Inner / 2f, Inner, FloorY, WallTop, plaster, SurfacePattern.Flat),
            new("Wall Pantry South", WallAxis.AlongX, PantrySouthLine, StorageEastLine + Inner / 2f, PantryEastLine - Inner / 2f, Inner, FloorY, WallTop,
                plaster, SurfacePattern.Flat),
        ];
        // Both pane colours go to every run, since windows in one wall can differ in glazing: the
        // north wall has dark and lit ones.
        foreach (var run in runs) WorldBoxes.Wall(house, run, WorldPalette.PaneDark, WorldPalette.PaneLit);
    }
}
