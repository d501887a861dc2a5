/*
 * Builds two closed rooms under the hall, parted by one inner wall: the menu backdrop to the north
 * and the character stage to the south. Build makes the shell, dresses the backdrop room, then
 * makes the stage room, and returns the backdrop wall and the stage. Shell positions come from
 * HouseLayout and the stage's spot from WorldAnchors, while most of the dressing has fixed x and z
 * values with heights measured from the cellar floor. Those fixed values need checking when the
 * room's lines move.
 */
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

    /// <summary>
    /// Height of the platform above the cellar floor. Whatever is to stand on it needs this added
    /// to CellarFloorY.
    /// </summary>
    public const float StagePlatform = 0.24f;

    public sealed record Parts(GameObject Backdrop, GameObject Stage);

    public static Parts Build(GameObject root)
    {
        var cellar = new GameObject("Cellar", root);
        var floor = CellarFloorY;
        var brick = WorldPalette.Brick;
        // The cellar's limits are the inner faces of its walls, unlike BasementWest, which is an
        // outer face. The floor therefore reaches one wall thickness further on all sides, to lie
        // under the walls.
        WorldBoxes.Solid(cellar, "Cellar Floor", new Vector3(CellarWest - Outer, floor - 0.3f, CellarSouth - Outer), new Vector3(CellarEast + Outer, floor, CellarNorth + Outer),
            WorldPalette.Stone, SurfacePattern.Tiles);
        // This is the west wall. It is a single box and not a wall run because its object is
        // returned in Parts.
        var backdrop = WorldBoxes.Solid(cellar, "Menu Backdrop", new Vector3(CellarWest - Outer, floor, CellarSouth - Outer), new Vector3(CellarWest, Top, CellarNorth + Outer),
            brick, SurfacePattern.Bricks);
        // The east run and the backdrop extend past the room to fill the corners; the other runs
        // fit between them. No run is given an opening, which keeps both rooms closed.
        WallRun[] runs =
        [
            new("Cellar East", WallAxis.AlongZ, CellarEast + Outer / 2f, CellarSouth - Outer, CellarNorth + Outer, Outer, floor, Top, brick, SurfacePattern.Bricks),
            new("Cellar North", WallAxis.AlongX, CellarNorth + Outer / 2f, CellarWest, CellarEast, Outer, floor, Top, brick, SurfacePattern.Bricks),
            new("Cellar Split", WallAxis.AlongX, CellarSplit, CellarWest, CellarEast, Inner, floor, Top, brick, SurfacePattern.Bricks),
            new("Cellar South", WallAxis.AlongX, CellarSouth - Outer / 2f, CellarWest, CellarEast, Outer, floor, Top, brick, SurfacePattern.Bricks),
        ];
        foreach (var run in runs) WorldBoxes.Wall(cellar, run, WorldPalette.PaneDark, WorldPalette.PaneLit);
        // The boards take up the top 0.2 below the slab, so what hangs from Top passes through
        // them, and the bulb at Top - 0.6 is 0.4 beneath them.
        WorldBoxes.Solid(cellar, "Cellar Ceiling", new Vector3(CellarWest - Outer, Top - 0.2f, CellarSouth - Outer), new Vector3(CellarEast + Outer, Top, CellarNorth + Outer),
            WorldPalette.DarkWood, SurfacePattern.Planks);
        BackdropDressing(cellar);
        return new Parts(backdrop, StageRoom(cellar));
    }

    // What the menu camera sees: a table with candles, a chair with ropes, shelves of jars,
    // chains from the beams, and the killer waiting in the corner with his lantern.
    static void BackdropDressing(GameObject cellar)
    {
        var dress = new GameObject("Backdrop Dressing", cellar);
        var floor = CellarFloorY;
        // The table top is at floor + 0.85. The cleaver and the candles repeat that number, so a
        // new table height must be changed there too.
        WorldBoxes.Solid(dress, "Table", new Vector3(-0.3f, floor, -22.6f), new Vector3(0.7f, floor + 0.85f, -20.6f), WorldPalette.DarkWood, SurfacePattern.Planks);
        WorldBoxes.Decor(dress, "Cleaver", new Vector3(0.1f, floor + 0.85f, -21.9f), new Vector3(0.45f, floor + 0.88f, -21.75f), WorldPalette.Metal);
        for (var i = 0; i < 3; i++)
        {
            // Candles grow by 0.08 and their centres rise by half as much, so they all stand on
            // the table. The third is 0.36 high with its centre 0.18 above the top.
            var at = new Vector3(0.2f + 0.15f * i, floor + 0.85f + 0.1f + 0.04f * i, -21.2f + 0.2f * i);
            WorldBoxes.Shape(dress, $"Candle {i}", MeshShape.Cylinder, at, new Vector3(0.05f, 0.2f + 0.08f * i, 0.05f), WorldPalette.Porcelain, emissive: true);
        }
        Chair(dress, new Vector3(1.75f, floor, -19.65f));
        Shelf(dress, floor);
        for (var i = 0; i < 3; i++)
        {
            var z = -22.8f + 1.6f * i;
            // Lower ends are at 1.9, 1.6 and 1.3 above the floor, so the chains grow longer toward
            // the north.
            WorldBoxes.Decor(dress, $"Chain {i}", new Vector3(1.1f, floor + 1.9f - 0.3f * i, z), new Vector3(1.14f, Top, z + 0.04f), WorldPalette.Metal);
        }
        WorldBoxes.Decor(dress, "Stain", new Vector3(1.2f, floor, -20.6f), new Vector3(2.6f, floor + 0.01f, -18.8f), WorldPalette.Blood);
        var killer = Figures.Build(dress, "Waiting Killer", Figures.Mournwick);
        killer.Transform.LocalPosition = new Vector3(0.25f, floor, -18.2f);
        killer.Transform.LocalEulerAngles = new Vector3(0f, 120f, 0f);
        // One lamp serves all three candles: it is level with the middle one in z and just above
        // the tallest, which ends at floor + 1.21.
        WorldBoxes.Lamp(dress, "Candle Light", new Vector3(0.45f, floor + 1.3f, -21f), WorldPalette.Candle, 4.5f, 1.1f, flicker: true, bulb: 0.04f);
        WorldBoxes.Lamp(dress, "Cellar Bulb", new Vector3(2.2f, Top - 0.6f, -19.6f), WorldPalette.Lamp, 6.5f, 0.8f);
    }

    // The room behind the backdrop: a platform before a curtain. The character screen's own
    // stage stands on the platform at StageSpot and is seen from SelectionCamera.
    // A chair facing the camera, ropes round its back.
    static void Chair(GameObject dress, Vector3 seat)
    {
        // The seat argument is the point on the floor under the chair's middle, not the height of
        // the seat, which lies 0.42 to 0.47 above it. The back is on the -X side, so the chair
        // faces +X.
        const float half = 0.25f;
        WorldBoxes.Decor(dress, "Chair Seat", seat + new Vector3(-half, 0.42f, -half), seat + new Vector3(half, 0.47f, half), WorldPalette.Wood);
        WorldBoxes.Decor(dress, "Chair Back", seat + new Vector3(-half, 0.47f, -half), seat + new Vector3(-half + 0.06f, 1.1f, half), WorldPalette.Wood);
        for (var i = 0; i < 4; i++)
        {
            // Odd legs go to the +X side and the last two to the +Z side. The corner is the leg's
            // lower one, so the far sides step back by the leg's 0.05: leg 3 runs from 0.2 to 0.25
            // on both axes.
            var corner = seat + new Vector3(i % 2 == 0 ? -half : half - 0.05f, 0f, i < 2 ? -half : half - 0.05f);
            WorldBoxes.Decor(dress, $"Chair Leg {i}", corner, corner + new Vector3(0.05f, 0.42f, 0.05f), WorldPalette.DarkWood);
        }
        // The ropes stick out 0.02 behind the back and at both sides, and 0.04 in front, so they
        // show all round it.
        WorldBoxes.Decor(dress, "Ropes", seat + new Vector3(-half - 0.02f, 0.6f, -half - 0.02f), seat + new Vector3(-half + 0.1f, 0.72f, half + 0.02f), WorldPalette.FenceWood);
    }

    // Open shelves of jars against the back wall.
    static void Shelf(GameObject dress, float floor)
    {
        var x0 = CellarWest;
        WorldBoxes.Decor(dress, "Shelf Side North", new Vector3(x0, floor, -16.9f), new Vector3(x0 + 0.4f, floor + 2.1f, -16.85f), WorldPalette.Wood);
        WorldBoxes.Decor(dress, "Shelf Side South", new Vector3(x0, floor, -19.05f), new Vector3(x0 + 0.4f, floor + 2.1f, -19f), WorldPalette.Wood);
        for (var b = 0; b < 3; b++)
        {
            // This is the board's top face: 0.6, 1.25 and 1.9 above the floor, below the sides'
            // 2.1.
            var y = floor + 0.6f + 0.65f * b;
            WorldBoxes.Decor(dress, $"Shelf Board {b}", new Vector3(x0, y - 0.04f, -19f), new Vector3(x0 + 0.4f, y, -16.9f), WorldPalette.Wood);
            for (var j = 0; j < 3; j++)
            {
                // Jars are 0.26 high, so a centre 0.13 up stands them on the board. Higher boards
                // shift theirs by 0.1 so the rows don't line up; the furthest, at z -17.2, is
                // still short of the board's end at -16.9.
                var at = new Vector3(x0 + 0.2f, y + 0.13f, -18.6f + 0.6f * j + 0.1f * b);
                WorldBoxes.Shape(dress, $"Jar {b} {j}", MeshShape.Cylinder, at, new Vector3(0.16f, 0.26f, 0.16f), j == 1 ? WorldPalette.Blood : WorldPalette.PaneDark);
            }
        }
    }

    static GameObject StageRoom(GameObject cellar)
    {
        var floor = CellarFloorY;
        // Only x and z are taken from the stage spot. The height is replaced by the floor's, so
        // the platform rests on the floor whatever height the spot has.
        var centre = WorldAnchors.StageSpot.Position with { Y = floor };
        WorldBoxes.Shape(cellar, "Stage Platform", MeshShape.Cylinder, centre + new Vector3(0f, StagePlatform / 2f, 0f), new Vector3(2.4f, StagePlatform, 2.4f),
            WorldPalette.DarkWood);
        // Hangs against the inner face of the south wall, over the room's full width and height.
        WorldBoxes.Decor(cellar, "Stage Curtain", new Vector3(CellarWest, floor, CellarSouth), new Vector3(CellarEast, Top, CellarSouth + 0.15f), WorldPalette.Blood,
            SurfacePattern.Planks);
        // Only the parent is passed on, so moving the platform here does not move the stage; the
        // shared spot has to change for both.
        return MenuTemplates.CharacterStage(cellar);
    }
}
