/*
 * Builds the garage and the tool shed as two groups of boxes under the given root. Build runs the
 * two builders in turn, and neither reads anything the other made. Each describes its walls as
 * WallRun records, hands them to WorldBoxes.Wall, then adds a roof, a floor covering and
 * furniture. Walls and roofs follow the HouseLayout lines, but much of the furniture stands at
 * literal world coordinates, so moving a layout line does not carry that furniture along.
 */
using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The garage built against the east wall (door into the kitchen, a crawl-through window frame
/// spot facing the back yard, a rolled-down vehicle door) and the tool shed in the back yard.
/// </summary>
public static class Outbuildings
{
    public static void Build(GameObject root)
    {
        Garage(root);
        Shed(root);
    }

    static void Garage(GameObject root)
    {
        var garage = new GameObject("Garage", root);
        var siding = WorldPalette.Siding;
        // The inner face of the east wall. The north and south walls stop here because the east
        // wall runs the full depth and fills both corners; the bench and the drums also end flush
        // against it.
        var inE = GarageEast - Outer;
        FloorCoverings.Lay(garage, "Garage Floor");
        // There is no west run: the north and south walls start at East, where the house's own
        // wall closes the garage. Those two are centred on their opening's Z, so the wall moves
        // with its opening.
        WallRun[] runs =
        [
            new("Garage North", WallAxis.AlongX, GarageGate.Z, East, inE, Outer, FloorY, WallTop, siding, SurfacePattern.Planks, GarageGate),
            new("Garage South", WallAxis.AlongX, GarageWindow.Z, East, inE, Outer, FloorY, WallTop, siding, SurfacePattern.Planks, GarageWindow),
            new("Garage East", WallAxis.AlongZ, GarageEast - Outer / 2f, GarageSouth, GarageNorth, Outer, FloorY, WallTop, siding, SurfacePattern.Planks),
        ];
        foreach (var run in runs) WorldBoxes.Wall(garage, run, WorldPalette.PaneDark, WorldPalette.PaneLit);
        // The door fills the gap from side to side but is set back 0.08 from both faces of the
        // wall. That takes 0.16 off its thickness, so the opening must be thicker than that.
        var (gateMin, gateMax) = GarageGate.Gap();
        WorldBoxes.Solid(garage, "Roller Door", gateMin + new Vector3(0f, 0f, 0.08f), gateMax - new Vector3(0f, 0f, 0.08f), WorldPalette.Metal, SurfacePattern.Planks);
        // The west edge reaches 0.1 past East into the house wall, leaving no slit at the joint;
        // the other three edges overhang by 0.2.
        WorldBoxes.Solid(garage, "Garage Roof", new Vector3(East - 0.1f, WallTop, GarageSouth - 0.2f), new Vector3(GarageEast + 0.2f, WallTop + 0.25f, GarageNorth + 0.2f),
            WorldPalette.Roof);

        var floor = FloorY;
        OldCar(garage, floor);
        // Places names an item lying here by its distance from WorldAnchors.GarageBenchTop, so
        // bench and anchor have to agree.
        FurniturePieces.Table(garage, "Garage Bench", new Vector3(22.1f, floor, -22.8f), new Vector3(inE, floor + 0.9f, -20.2f), WorldPalette.Wood, SurfacePattern.Planks);
        FurniturePieces.Shelves(garage, "Garage Shelves", new Vector3(16.3f, floor, GarageSouth + Outer), new Vector3(18.5f, floor + 1.8f, GarageSouth + Outer + 0.5f),
            WorldPalette.Wood, Vector3.UnitZ, 8, SurfacePattern.Planks);
        WorldBoxes.Solid(garage, "Drums", new Vector3(21.8f, floor, GarageNorth - Outer - 0.7f), new Vector3(inE, floor + 0.9f, GarageNorth - Outer),
            WorldPalette.Rust);
        // Centres fall at x 22.05 and 22.5. With a width of 0.44 the drums stand 1 cm apart, and
        // their tops at 0.92 show just above the 0.9 block.
        for (var i = 0; i < 2; i++)
            WorldBoxes.Shape(garage, $"Drum {i}", MeshShape.Cylinder, new Vector3(22.05f + 0.45f * i, floor + 0.46f, GarageNorth - Outer - 0.35f),
                new Vector3(0.44f, 0.92f, 0.44f), WorldPalette.Rust);
    }

    // The car under its sheet: one block to walk into, drawn as a rusty body on four wheels with a
    // dull canvas over the roof hanging down its sides.
    static void OldCar(GameObject garage, float floor)
    {
        var (min, max) = (new Vector3(18.2f, floor, -23f), new Vector3(20f, floor + 0.9f, -18.6f));
        FurniturePieces.Block(garage, "Old Car", min, max);
        // Inset 5 cm from the block's sides and raised 0.3 off the floor, which leaves the lower
        // part of the wheels in view.
        WorldBoxes.Decor(garage, "Old Car Body", new Vector3(min.X + 0.05f, floor + 0.3f, min.Z + 0.05f), new Vector3(max.X - 0.05f, max.Y, max.Z - 0.05f), WorldPalette.Rust,
            SurfacePattern.Metal);
        // The quarter turn about Z lays each cylinder's axis along X, so 0.2 becomes the tyre's
        // width and 0.56 its diameter. A centre at 0.28, half of that, rests it on the floor.
        foreach (var x in new[] { min.X + 0.12f, max.X - 0.12f })
            foreach (var z in new[] { min.Z + 0.75f, max.Z - 0.75f })
                WorldBoxes.Shape(garage, "Old Car Wheel", MeshShape.Cylinder, new Vector3(x, floor + 0.28f, z), new Vector3(0.56f, 0.2f, 0.56f), Tyre, new Vector3(0f, 0f, 90f));
        WorldBoxes.Solid(garage, "Old Car Sheet", new Vector3(18.4f, floor + 0.9f, -22f), new Vector3(19.8f, floor + 1.4f, -19.4f), Canvas);
        // Stands 3 cm outside the body at the sides and 2 cm above it, so the canvas covers the
        // rust instead of sharing a plane with it.
        WorldBoxes.Decor(garage, "Old Car Sheet Drape", new Vector3(min.X + 0.02f, floor + 0.55f, -22.4f), new Vector3(max.X - 0.02f, max.Y + 0.02f, -19f), Canvas);
    }

    static readonly Color Tyre = Color.FromHex(0x161616);
    static readonly Color Canvas = Color.FromHex(0x55533F);

    static void Shed(GameObject root)
    {
        var shed = new GameObject("Shed", root);
        const float wall = 0.15f;
        var wood = WorldPalette.FenceWood;
        // North and south walls take the full width; west and east are shortened by one wall
        // thickness at each end so the corners don't overlap.
        WallRun[] runs =
        [
            new("Shed North", WallAxis.AlongX, ShedDoor.Z, ShedWest, ShedEast, wall, FloorY, ShedTop, wood, SurfacePattern.Planks, ShedDoor),
            new("Shed South", WallAxis.AlongX, ShedSouth + wall / 2f, ShedWest, ShedEast, wall, FloorY, ShedTop, wood, SurfacePattern.Planks),
            new("Shed West", WallAxis.AlongZ, ShedWest + wall / 2f, ShedSouth + wall, ShedNorth - wall, wall, FloorY, ShedTop, wood, SurfacePattern.Planks),
            new("Shed East", WallAxis.AlongZ, ShedEast - wall / 2f, ShedSouth + wall, ShedNorth - wall, wall, FloorY, ShedTop, wood, SurfacePattern.Planks),
        ];
        foreach (var run in runs) WorldBoxes.Wall(shed, run, WorldPalette.PaneDark, WorldPalette.PaneLit);
        // The overhang is 0.25 on three sides and 0.35 on the north, over the door.
        WorldBoxes.Solid(shed, "Shed Roof", new Vector3(ShedWest - 0.25f, ShedTop, ShedSouth - 0.25f), new Vector3(ShedEast + 0.25f, ShedTop + 0.15f, ShedNorth + 0.35f),
            WorldPalette.Roof);
        FloorCoverings.Lay(shed, "Shed Floor");
        FurniturePieces.Table(shed, "Shed Bench", new Vector3(-1.6f, FloorY, ShedSouth + wall), new Vector3(1.6f, FloorY + 0.85f, ShedSouth + wall + 0.55f),
            WorldPalette.Wood, SurfacePattern.Planks);
        // Thin strips against the inner face of the south wall, starting at x -1.2, -0.3 and 0.6.
        // They begin at height 1, clear of the bench top at 0.85.
        for (var i = 0; i < 3; i++)
            WorldBoxes.Decor(shed, $"Tool {i}", new Vector3(-1.2f + 0.9f * i, FloorY + 1f, ShedSouth + wall), new Vector3(-1.15f + 0.9f * i, FloorY + 1.6f, ShedSouth + wall + 0.04f),
                WorldPalette.Metal);
    }
}
