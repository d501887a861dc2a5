/*
 * Builds four blocked openings, each as a closed barrier plus a trigger volume whose component
 * receives the barrier, a point beyond it for the player and a hidden camera rig. Three of them
 * fill the 1.2 m gap in the first three wall rows; the pane closes the bathroom wall instead and
 * faces +X. Barrier sizes are matched to the walls and lintels in ProvingGroundHouse, so the two
 * must be changed together.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;
using static Hushmoor.Content.ProvingGroundLayout;
using static Hushmoor.Content.ProvingGroundParts;

namespace Hushmoor.Content;

/// <summary>
/// One of each breakable obstacle: the bathroom pane, the window frame in the first row, the
/// pantry door's lower part in the second and the brick wall in the third. Each breaker faces
/// +Z, the way its pieces fly.
/// </summary>
public static class ProvingGroundObstacles
{
    static readonly Color Glass = Color.FromHex(0x9FC4D6, 0.45f);

    public static void Build(GameObject root)
    {
        var stations = new GameObject("Obstacles", root);
        BathroomPane(stations);
        WindowFrame(stations);
        PantryDoor(stations);
        BrickWall(stations);
    }

    static Transform Point(GameObject parent, string name, Vector3 at)
    {
        var point = new GameObject(name, parent);
        point.Transform.Position = at;
        return point.Transform;
    }

    static void BathroomPane(GameObject parent)
    {
        // Centred at 0.6 m and 0.8 m high, the pane spans 0.2 to 1.0 m, exactly between the top of
        // the sill and the bottom of the header.
        var intact = Geometry.Box(parent, "SimpeGlass", At(22f, 13.5f, 0.6f), new Vector3(0.05f, 0.8f, 1f), Glass, SurfacePattern.Glass);
        // The shards lie on the floor on the bathroom side, from x 22.3 to 22.75, and stay hidden
        // while the intact pane stands.
        var shattered = new GameObject("BreakAbleGlass", parent);
        for (var i = 0; i < 4; i++)
            Geometry.Box(shattered, "Shard" + i, At(22.3f + i * 0.15f, 13.2f + i * 0.2f, 0.03f), new Vector3(0.2f, 0.02f, 0.15f), Glass, SurfacePattern.Glass, solid: false);
        shattered.SetActive(false);
        var volume = Volume(parent, "GlassBreakToEnterHouse", GlassVolume);
        // Turns the breaker's +Z to face +X, through the pane. This must come before the rig is
        // added: the rig's own angles are set to 90 degrees to match, and turning the volume
        // afterwards would swing the camera too. Its local z of -1.2 then puts it 1.2 m west of
        // the volume, at x 20.
        volume.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        volume.AddComponent(new GlassBreakToEnterHouse
        {
            SimpeGlass = intact,
            BreakAbleGlass = shattered,
            SpawnPoint = Point(parent, "GlassSpawnPoint", GlassSpawn),
            CameraToMove = Rig(volume, "GlassCam", new Vector3(0f, 1.1f, -1.2f), new Vector3(10f, 90f, 0f)),
        });
    }

    static void WindowFrame(GameObject parent)
    {
        var frame = Geometry.Box(parent, "WindowFrame", At(GapX + GapWidth / 2f, 16f, 2.25f), new Vector3(GapWidth, 0.1f, 0.22f), Wood);
        // Centred at 1.1 m and 2.2 m high, the cell fills the gap from the floor to the lintel's
        // underside. The thin frame above it is a separate object, so it can stay when the cell
        // gives way.
        var cell = Piece(parent, "WindowCell", At(GapX + GapWidth / 2f, 16f, 1.1f), new Vector3(GapWidth, 2.2f, 0.12f), Wood, 1f, SurfacePattern.Planks);
        var volume = Volume(parent, "WindowFrameBreak", WindowVolume);
        volume.AddComponent(new WindowFrameBreak
        {
            Door = frame,
            WindowCell = cell,
            PlayerNewPosition = Point(parent, "WindowNewPosition", WindowThrough),
            CameraToMove = Rig(volume, "WindowCam", new Vector3(0.3f, 1.6f, -0.4f), new Vector3(0f, 30f, 0f)),
        });
    }

    static void PantryDoor(GameObject parent)
    {
        // Only the upper half, from 1.1 to 2.2 m, hangs on the hinge. The two lower parts fill 0
        // to 1.1 m side by side, x 8 to 8.6 and 8.6 to 9.2, and are not children of the door, so
        // they do not swing with it.
        var door = HingedPanel(parent, "PantryDoor", At(GapX, 20f), GapWidth, 1.1f, 2.2f, alongZ: false, Wood);
        door.AddComponent(new HingedDoor { OpenDegrees = -95f });
        GameObject[] lower =
        [
            Piece(parent, "LowerPartA", At(GapX + 0.3f, 20f, 0.55f), new Vector3(0.6f, 1.1f, 0.08f), Wood, 20f, SurfacePattern.Planks),
            Piece(parent, "LowerPartB", At(GapX + 0.9f, 20f, 0.55f), new Vector3(0.6f, 1.1f, 0.08f), Wood, 20f, SurfacePattern.Planks),
        ];
        var volume = Volume(parent, "Door_LowerPart_Break", PantryVolume);
        volume.AddComponent(new Door_LowerPart_Break
        {
            Door = door,
            DoorLowerParts = lower,
            PlayerNewPosition = Point(parent, "PantryNewPosition", PantryThrough),
            CameraToMove = Rig(volume, "PantryCam", new Vector3(0f, 1.4f, -0.6f), new Vector3(20f, 0f, 0f)),
        });
    }

    static void BrickWall(GameObject parent)
    {
        var arch = Geometry.Box(parent, "BrickArch", At(GapX + GapWidth / 2f, 24f, 2.25f), new Vector3(GapWidth, 0.1f, 0.3f), Brick, SurfacePattern.Bricks);
        var bricks = new List<GameObject>();
        // Four rows of 0.55 m and two columns of 0.6 m tile the 2.2 by 1.2 m opening without gaps.
        // Row 3, column 1 is centred at x 8.9 and height 1.925, so its top edge is at 2.2 m.
        // Changing a count means changing the brick size as well.
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 2; column++)
                bricks.Add(Piece(parent, $"Brick{row}{column}", At(GapX + 0.3f + column * 0.6f, 24f, 0.275f + row * 0.55f), new Vector3(0.6f, 0.55f, 0.2f), Brick, 250f, SurfacePattern.Bricks));
        // The volume reaches from z 22 to 24, up to the middle of the wall, and BricksThrough lies
        // 1.5 m past it.
        var volume = Volume(parent, "BricksWall_Break", BricksVolume);
        volume.AddComponent(new BricksWall_Break
        {
            Door = arch,
            Bricks = bricks.ToArray(),
            PlayerNewPosition = Point(parent, "BricksNewPosition", BricksThrough),
            CameraToMove = Rig(volume, "BricksCam", new Vector3(0f, 0.9f, -0.2f), Vector3.Zero),
        });
    }
}
