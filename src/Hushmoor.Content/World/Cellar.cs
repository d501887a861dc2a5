using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The sealed cellar under the hall, which the player never reaches: the backdrop room the menu
/// camera looks into (toward −X from its fixed pose), and the character stage room behind it
/// with the stage object and its selection camera.
/// </summary>
public static class Cellar
{
    const float Top = SlabBottom;

    public sealed record Parts(GameObject Backdrop, GameObject Stage, GameObject SelectionCamera, GameObject[] CharacterModels);

    public static Parts Build(GameObject root)
    {
        var cellar = new GameObject("Cellar", root);
        var floor = CellarFloorY;
        var brick = WorldPalette.Brick;
        WorldBoxes.Solid(cellar, "Cellar Floor", new Vector3(CellarWest - Outer, floor - 0.3f, CellarSouth - Outer), new Vector3(CellarEast + Outer, floor, CellarNorth + Outer),
            WorldPalette.Stone, SurfacePattern.Tiles);
        var backdrop = WorldBoxes.Solid(cellar, "Menu Backdrop", new Vector3(CellarWest - Outer, floor, CellarSouth - Outer), new Vector3(CellarWest, Top, CellarNorth + Outer),
            brick, SurfacePattern.Bricks);
        WallRun[] runs =
        [
            new("Cellar East", WallAxis.AlongZ, CellarEast + Outer / 2f, CellarSouth - Outer, CellarNorth + Outer, Outer, floor, Top, brick, SurfacePattern.Bricks),
            new("Cellar North", WallAxis.AlongX, CellarNorth + Outer / 2f, CellarWest, CellarEast, Outer, floor, Top, brick, SurfacePattern.Bricks),
            new("Cellar Split", WallAxis.AlongX, CellarSplit, CellarWest, CellarEast, Inner, floor, Top, brick, SurfacePattern.Bricks),
            new("Cellar South", WallAxis.AlongX, CellarSouth - Outer / 2f, CellarWest, CellarEast, Outer, floor, Top, brick, SurfacePattern.Bricks),
        ];
        foreach (var run in runs) WorldBoxes.Wall(cellar, run, WorldPalette.PaneDark, WorldPalette.PaneLit);
        WorldBoxes.Solid(cellar, "Cellar Ceiling", new Vector3(CellarWest - Outer, Top - 0.2f, CellarSouth - Outer), new Vector3(CellarEast + Outer, Top, CellarNorth + Outer),
            WorldPalette.DarkWood, SurfacePattern.Planks);
        BackdropDressing(cellar);
        var (stage, camera, models) = StageRoom(cellar);
        return new Parts(backdrop, stage, camera, models);
    }

    // What the menu camera sees: a table with candles, a chair with ropes, shelves of jars,
    // chains from the beams, and the killer waiting in the corner with his lantern.
    static void BackdropDressing(GameObject cellar)
    {
        var dress = new GameObject("Backdrop Dressing", cellar);
        var floor = CellarFloorY;
        WorldBoxes.Solid(dress, "Table", new Vector3(-0.3f, floor, -22.6f), new Vector3(0.7f, floor + 0.85f, -20.6f), WorldPalette.DarkWood, SurfacePattern.Planks);
        WorldBoxes.Decor(dress, "Cleaver", new Vector3(0.1f, floor + 0.85f, -21.9f), new Vector3(0.45f, floor + 0.88f, -21.75f), WorldPalette.Metal);
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(0.2f + 0.15f * i, floor + 0.85f + 0.1f + 0.04f * i, -21.2f + 0.2f * i);
            WorldBoxes.Shape(dress, $"Candle {i}", MeshShape.Cylinder, at, new Vector3(0.05f, 0.2f + 0.08f * i, 0.05f), WorldPalette.Porcelain, emissive: true);
        }
        WorldBoxes.Solid(dress, "Chair Seat", new Vector3(1.5f, floor, -19.9f), new Vector3(2f, floor + 0.45f, -19.4f), WorldPalette.Wood);
        WorldBoxes.Solid(dress, "Chair Back", new Vector3(1.5f, floor, -19.9f), new Vector3(1.58f, floor + 1.1f, -19.4f), WorldPalette.Wood);
        WorldBoxes.Decor(dress, "Ropes", new Vector3(1.45f, floor + 0.6f, -19.95f), new Vector3(1.62f, floor + 0.75f, -19.35f), WorldPalette.FenceWood);
        WorldBoxes.Solid(dress, "Jar Shelf", new Vector3(CellarWest, floor, -19f), new Vector3(CellarWest + 0.35f, floor + 2.2f, -17f), WorldPalette.Wood, SurfacePattern.Planks);
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector3(CellarWest + 0.2f, floor + 1.25f + 0.55f * (i % 2), -18.6f + 0.5f * i);
            WorldBoxes.Shape(dress, $"Jar {i}", MeshShape.Cylinder, at, new Vector3(0.16f, 0.25f, 0.16f), WorldPalette.PaneDark);
        }
        for (var i = 0; i < 3; i++)
        {
            var z = -22.8f + 1.6f * i;
            WorldBoxes.Decor(dress, $"Chain {i}", new Vector3(1.1f, floor + 1.9f - 0.3f * i, z), new Vector3(1.14f, Top, z + 0.04f), WorldPalette.Metal);
        }
        WorldBoxes.Decor(dress, "Stain", new Vector3(1.2f, floor, -20.6f), new Vector3(2.6f, floor + 0.01f, -18.8f), WorldPalette.Blood);
        var killer = Figures.Build(dress, "Waiting Killer", Figures.Mournwick);
        killer.Transform.LocalPosition = new Vector3(0.4f, floor, -16.4f);
        killer.Transform.LocalEulerAngles = new Vector3(0f, 110f, 0f);
        WorldBoxes.Lamp(dress, "Candle Light", new Vector3(0.45f, floor + 1.3f, -21f), WorldPalette.Candle, 4.5f, 1.1f, flicker: true, bulb: 0.04f);
        WorldBoxes.Lamp(dress, "Cellar Bulb", new Vector3(2.2f, Top - 0.6f, -19.6f), WorldPalette.Lamp, 6.5f, 0.8f);
    }

    // The stage is shown by the character screen; model 0 is the one showing when it opens.
    static (GameObject Stage, GameObject Camera, GameObject[] Models) StageRoom(GameObject cellar)
    {
        var floor = CellarFloorY;
        var centre = new Vector3((CellarWest + CellarEast) / 2f, floor, -30f);
        WorldBoxes.Shape(cellar, "Stage Platform", MeshShape.Cylinder, centre + new Vector3(0f, 0.12f, 0f), new Vector3(2.4f, 0.24f, 2.4f), WorldPalette.DarkWood);
        WorldBoxes.Decor(cellar, "Stage Curtain", new Vector3(CellarWest, floor, CellarSouth), new Vector3(CellarEast, Top, CellarSouth + 0.15f), WorldPalette.Blood,
            SurfacePattern.Planks);
        WorldBoxes.Lamp(cellar, "Stage Light", centre + new Vector3(0f, 2.6f, 1.4f), WorldPalette.Lamp, 6f, 1.2f);

        var stage = new GameObject("CharacterSelection", cellar);
        stage.Transform.LocalPosition = centre;
        var spot = new GameObject("Character Spot", stage);
        spot.Transform.LocalPosition = new Vector3(0f, 0.24f, 0f);
        var models = new GameObject[Figures.Characters.Length];
        for (var i = 0; i < models.Length; i++)
        {
            models[i] = Figures.Build(spot, $"Character Model {i}", Figures.Characters[i]);
            models[i].SetActive(i == 0);
        }
        stage.SetActive(false);

        var camera = new GameObject("SelectionCamera", cellar);
        WorldAnchors.SelectionCamera.ApplyTo(camera.Transform);
        camera.AddComponent(new Camera { Depth = 10f, FieldOfView = 50f });
        camera.SetActive(false);
        return (stage, camera, models);
    }
}
