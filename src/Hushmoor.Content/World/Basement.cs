/*
 * Builds the basement's geometry from boxes, cylinders and furniture pieces, all hung under one
 * "Basement" object. Build is the entry: it lays the floors, turns a table of wall runs into
 * walls, closes the ceiling short of the stairs, then hands the same parent to BulkheadPit and
 * Dressing. Dressing places the furniture and calls Boiler to add detail to the boiler's box. The
 * shell takes its measures from HouseLayout, while the furnishings mostly use literal x and z with
 * heights counted from the basement floor, so a change to the layout does not carry them along.
 */
using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The basement under the east half: the arrival room at the foot of the stairs, the family's
/// cell behind the bunker door spot, the passage to the cell closed at the brick wall spot, and
/// the bulkhead steps up to the back yard.
/// </summary>
public static class Basement
{
    /// <summary>
    /// Walls, ceiling boards, boiler flue and cell chains all end at this height, so they move
    /// together if the slab does.
    /// </summary>
    const float Top = SlabBottom;

    public static void Build(GameObject house)
    {
        var basement = new GameObject("Basement", house);
        var concrete = WorldPalette.Concrete;
        var stone = WorldPalette.Stone;
        var brick = WorldPalette.Brick;
        // The inner faces of the outer walls. Runs along x stop here, so they butt against the
        // west and east walls instead of overlapping them in the corners.
        var inW = BasementWest + Outer;
        var inE = East - Outer;
        WorldBoxes.Solid(basement, "Basement Floor", new Vector3(BasementWest, BasementFloorY - 0.3f, South), new Vector3(East, BasementFloorY, North),
            concrete, SurfacePattern.Tiles);
        // Carries the floor on from the house's south face to the foot of the bulkhead steps,
        // level with the basement floor and meeting it edge to edge at South.
        WorldBoxes.Solid(basement, "Bulkhead Floor", new Vector3(Bulkhead.X0, BasementFloorY - 0.3f, Bulkhead.BottomEdgeZ), new Vector3(Bulkhead.X1, BasementFloorY, South),
            concrete, SurfacePattern.Tiles);
        // Inner walls end on their neighbours' faces, not their centre lines: the passage wall
        // starts half a thickness north of the cell wall's line and the stair wall stops half a
        // thickness south of it. Trailing arguments are the openings in that run.
        WallRun[] runs =
        [
            new("Basement West", WallAxis.AlongZ, BasementWest + Outer / 2f, South, North, Outer, BasementFloorY, Top, stone, SurfacePattern.Bricks),
            new("Basement East", WallAxis.AlongZ, EastLine, South, North, Outer, BasementFloorY, Top, stone, SurfacePattern.Bricks),
            new("Basement North", WallAxis.AlongX, NorthLine, inW, inE, Outer, BasementFloorY, Top, stone, SurfacePattern.Bricks),
            new("Basement South", WallAxis.AlongX, SouthLine, inW, inE, Outer, BasementFloorY, Top, stone, SurfacePattern.Bricks, BulkheadDoor),
            new("Cell South", WallAxis.AlongX, CellSouthLine, inW, inE, Inner, BasementFloorY, Top, brick, SurfacePattern.Bricks, BrickPassage, BunkerDoor),
            new("Passage Wall", WallAxis.AlongZ, PassageEastLine, CellSouthLine + Inner / 2f, North - Outer, Inner, BasementFloorY, Top, brick,
                SurfacePattern.Bricks, CellPassage),
            new("Under Stairs", WallAxis.AlongZ, PantryEastLine, Stairs.BottomEdgeZ, CellSouthLine - Inner / 2f, Inner, BasementFloorY, Top, concrete,
                SurfacePattern.Flat),
        ];
        foreach (var run in runs) WorldBoxes.Wall(basement, run, WorldPalette.PaneDark, WorldPalette.PaneLit);
        // Boards under the ground floor's slabs, so the basement does not look up at kitchen tiles.
        WorldBoxes.Decor(basement, "Basement Ceiling", new Vector3(inW, Top - 0.02f, South + Outer), new Vector3(Stairs.X0 - Inner / 2f, Top, North - Outer),
            WorldPalette.DarkWood, SurfacePattern.Planks);
        BulkheadPit(basement);
        Dressing(basement);
    }

    // The pit outside the south wall: side walls with a low rim above the yard, and the steps.
    static void BulkheadPit(GameObject basement)
    {
        var pit = new GameObject("Bulkhead", basement);
        const float rim = FloorY + 0.4f;
        // Names here are the pit's own: its north end is the house's south face, and z falls
        // towards the yard.
        var north = South;
        var south = Bulkhead.TopEdgeZ;
        WorldBoxes.Solid(pit, "Bulkhead Side West", new Vector3(Bulkhead.X0 - Outer, BasementFloorY, south), new Vector3(Bulkhead.X0, rim, north),
            WorldPalette.Concrete, SurfacePattern.Bricks);
        WorldBoxes.Solid(pit, "Bulkhead Side East", new Vector3(Bulkhead.X1, BasementFloorY, south), new Vector3(Bulkhead.X1 + Outer, rim, north),
            WorldPalette.Concrete, SurfacePattern.Bricks);
        WorldBoxes.Steps(pit, Bulkhead, WorldPalette.Concrete);
    }

    // The boiler's flue up into the ceiling, its burner hatch and a pressure dial on its front.
    static void Boiler(GameObject basement, Vector3 min, Vector3 max)
    {
        var front = Vector3.UnitZ;
        // Centred midway between the boiler's top and the ceiling and as tall as the space
        // between, so it fills it exactly. Its x and z are literals, so moving the boiler means
        // moving them too.
        WorldBoxes.Shape(basement, "Boiler Flue", MeshShape.Cylinder, new Vector3(6.2f, (max.Y + Top) / 2f, -41.1f), new Vector3(0.22f, Top - max.Y, 0.22f),
            WorldPalette.Metal, pattern: SurfacePattern.Metal);
        Cabinetry.OnFace(basement, "Burner Hatch", min, max, front, 0.35f, 0.85f, 0.25f, 0.65f, 0f, 0.02f, WorldPalette.Metal, SurfacePattern.Metal);
        // Stands 0.035 out from the boiler, so 0.015 shows beyond the hatch, which is 0.02 thick.
        Cabinetry.Handle(basement, "Hatch Latch", min, max, front, 0.78f, 0.45f, 0.1f, upright: true, SurfacePattern.Metal);
        var dial = new Vector3(6.35f, min.Y + 1.35f, max.Z + 0.02f);
        // Turned 90 degrees about x so the disc faces the room. It is 0.04 thick and centred 0.02
        // out, so its back just touches the boiler.
        WorldBoxes.Shape(basement, "Dial", MeshShape.Cylinder, dial, new Vector3(0.17f, 0.04f, 0.17f), WorldPalette.Metal, new Vector3(90f, 0f, 0f), pattern: SurfacePattern.Metal);
        WorldBoxes.Shape(basement, "Dial Face", MeshShape.Cylinder, dial + new Vector3(0f, 0f, 0.021f), new Vector3(0.13f, 0.004f, 0.13f), WorldPalette.Porcelain,
            new Vector3(90f, 0f, 0f), pattern: SurfacePattern.Metal);
        // Layered to avoid flicker: the dial ends 0.020 from its centre, the face at 0.023, and
        // the needle spans 0.023 to 0.027.
        WorldBoxes.Shape(basement, "Dial Needle", MeshShape.Box, dial + new Vector3(0.02f, 0.02f, 0.025f), new Vector3(0.008f, 0.05f, 0.004f), Color.FromHex(0x6A1010),
            new Vector3(0f, 0f, -40f), pattern: SurfacePattern.Metal);
    }

    static void Dressing(GameObject basement)
    {
        var floor = BasementFloorY;
        WorldBoxes.Solid(basement, "Boiler", new Vector3(5.3f, floor, -41.7f), new Vector3(6.7f, floor + 1.9f, -40.3f), WorldPalette.Rust);
        // Takes the same corners as the box above; the hatch, latch and flue are measured from
        // them, so change both together.
        Boiler(basement, new Vector3(5.3f, floor, -41.7f), new Vector3(6.7f, floor + 1.9f, -40.3f));
        FurniturePieces.Table(basement, "Workbench", new Vector3(10.6f, floor, -41.7f), new Vector3(12.8f, floor + 0.9f, -41f), WorldPalette.Wood, SurfacePattern.Planks);
        FurniturePieces.Shelves(basement, "Shelves", new Vector3(5.3f, floor, -37.6f), new Vector3(5.75f, floor + 1.8f, -31.5f), WorldPalette.Wood, Vector3.UnitX, 7,
            SurfacePattern.Planks);
        WorldBoxes.Shape(basement, "Drum A", MeshShape.Cylinder, new Vector3(9.4f, floor + 0.45f, -30f), new Vector3(0.6f, 0.9f, 0.6f), WorldPalette.Rust);
        // Matches the cylinder's bounds, 0.6 across and 0.9 high around x 9.4, z -30, so the two
        // must move together.
        WorldBoxes.Solid(basement, "Drum A Body", new Vector3(9.1f, floor, -30.3f), new Vector3(9.7f, floor + 0.9f, -29.7f), WorldPalette.Rust);
        WorldBoxes.Decor(basement, "Cell Mattress", new Vector3(13.2f, floor, -19.6f), new Vector3(15.4f, floor + 0.15f, -17f), WorldPalette.Fabric);
        WorldBoxes.Decor(basement, "Cell Stain", new Vector3(10.5f, floor, -24.5f), new Vector3(12f, floor + 0.01f, -23.4f), WorldPalette.Blood);
        // Chains hang at x 9, 11.2 and 13.4, from the ceiling down to 1.2 above the floor.
        for (var i = 0; i < 3; i++)
            WorldBoxes.Decor(basement, $"Cell Chain {i}", new Vector3(9f + i * 2.2f, floor + 1.2f, -16.35f), new Vector3(9.06f + i * 2.2f, Top, -16.3f), WorldPalette.Metal);
    }
}
