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
        var inE = GarageEast - Outer;
        FloorCoverings.Lay(garage, "Garage Floor");
        WallRun[] runs =
        [
            new("Garage North", WallAxis.AlongX, GarageGate.Z, East, inE, Outer, FloorY, WallTop, siding, SurfacePattern.Planks, GarageGate),
            new("Garage South", WallAxis.AlongX, GarageWindow.Z, East, inE, Outer, FloorY, WallTop, siding, SurfacePattern.Planks, GarageWindow),
            new("Garage East", WallAxis.AlongZ, GarageEast - Outer / 2f, GarageSouth, GarageNorth, Outer, FloorY, WallTop, siding, SurfacePattern.Planks),
        ];
        foreach (var run in runs) WorldBoxes.Wall(garage, run, WorldPalette.PaneDark, WorldPalette.PaneLit);
        var (gateMin, gateMax) = GarageGate.Gap();
        WorldBoxes.Solid(garage, "Roller Door", gateMin + new Vector3(0f, 0f, 0.08f), gateMax - new Vector3(0f, 0f, 0.08f), WorldPalette.Metal, SurfacePattern.Planks);
        WorldBoxes.Solid(garage, "Garage Roof", new Vector3(East - 0.1f, WallTop, GarageSouth - 0.2f), new Vector3(GarageEast + 0.2f, WallTop + 0.25f, GarageNorth + 0.2f),
            WorldPalette.Roof);

        var floor = FloorY;
        WorldBoxes.Solid(garage, "Old Car", new Vector3(18.2f, floor, -23f), new Vector3(20f, floor + 0.9f, -18.6f), WorldPalette.Rust);
        WorldBoxes.Solid(garage, "Old Car Sheet", new Vector3(18.4f, floor + 0.9f, -22f), new Vector3(19.8f, floor + 1.4f, -19.4f), WorldPalette.Porcelain);
        WorldBoxes.Solid(garage, "Garage Bench", new Vector3(22.1f, floor, -22.8f), new Vector3(inE, floor + 0.9f, -20.2f), WorldPalette.Wood, SurfacePattern.Planks);
        WorldBoxes.Solid(garage, "Garage Shelves", new Vector3(16.3f, floor, GarageSouth + Outer), new Vector3(18.5f, floor + 1.8f, GarageSouth + Outer + 0.5f),
            WorldPalette.Wood, SurfacePattern.Planks);
        WorldBoxes.Solid(garage, "Drums", new Vector3(21.8f, floor, GarageNorth - Outer - 0.7f), new Vector3(inE, floor + 0.9f, GarageNorth - Outer),
            WorldPalette.Rust);
        for (var i = 0; i < 2; i++)
            WorldBoxes.Shape(garage, $"Drum {i}", MeshShape.Cylinder, new Vector3(22.05f + 0.45f * i, floor + 0.46f, GarageNorth - Outer - 0.35f),
                new Vector3(0.44f, 0.92f, 0.44f), WorldPalette.Rust);
    }

    static void Shed(GameObject root)
    {
        var shed = new GameObject("Shed", root);
        const float wall = 0.15f;
        var wood = WorldPalette.FenceWood;
        WallRun[] runs =
        [
            new("Shed North", WallAxis.AlongX, ShedDoor.Z, ShedWest, ShedEast, wall, FloorY, ShedTop, wood, SurfacePattern.Planks, ShedDoor),
            new("Shed South", WallAxis.AlongX, ShedSouth + wall / 2f, ShedWest, ShedEast, wall, FloorY, ShedTop, wood, SurfacePattern.Planks),
            new("Shed West", WallAxis.AlongZ, ShedWest + wall / 2f, ShedSouth + wall, ShedNorth - wall, wall, FloorY, ShedTop, wood, SurfacePattern.Planks),
            new("Shed East", WallAxis.AlongZ, ShedEast - wall / 2f, ShedSouth + wall, ShedNorth - wall, wall, FloorY, ShedTop, wood, SurfacePattern.Planks),
        ];
        foreach (var run in runs) WorldBoxes.Wall(shed, run, WorldPalette.PaneDark, WorldPalette.PaneLit);
        WorldBoxes.Solid(shed, "Shed Roof", new Vector3(ShedWest - 0.25f, ShedTop, ShedSouth - 0.25f), new Vector3(ShedEast + 0.25f, ShedTop + 0.15f, ShedNorth + 0.35f),
            WorldPalette.Roof);
        FloorCoverings.Lay(shed, "Shed Floor");
        WorldBoxes.Solid(shed, "Shed Bench", new Vector3(-1.6f, FloorY, ShedSouth + wall), new Vector3(1.6f, FloorY + 0.85f, ShedSouth + wall + 0.55f),
            WorldPalette.Wood, SurfacePattern.Planks);
        for (var i = 0; i < 3; i++)
            WorldBoxes.Decor(shed, $"Tool {i}", new Vector3(-1.2f + 0.9f * i, FloorY + 1f, ShedSouth + wall), new Vector3(-1.15f + 0.9f * i, FloorY + 1.6f, ShedSouth + wall + 0.04f),
                WorldPalette.Metal);
    }
}
