/*
 * Lays out a simple world from literal coordinates, with the ground's top at y -0.5 as the common
 * base height. Build makes the outdoor boxes, then the house, the fence and the cellar, and hands
 * back the gate and the character stage, the two objects callers need. The group objects stay at
 * the origin, so the numbers read as world positions; moving a group would shift all that is in
 * it.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// A stand-in world until the house is built: ground, a house shell with the main door gap,
/// yard fence and main gate, road and car, and the sealed cellar the menu camera looks into.
/// </summary>
public static class WorldPlaceholder
{
    static readonly Color Wood = Color.FromHex(0x4A3526);
    static readonly Color Plaster = Color.FromHex(0x6E675C);
    static readonly Color Brick = Color.FromHex(0x5C2E25);
    static readonly Color Grass = Color.FromHex(0x1C2A18);
    static readonly Color Asphalt = Color.FromHex(0x1E1E22);

    public sealed record Built(GameObject MainGate, GameObject CharacterStage);

    public static Built Build()
    {
        var world = new GameObject("World");
        Geometry.Box(world, "Ground", new Vector3(0f, -0.75f, -20f), new Vector3(80f, 0.5f, 80f), Grass, SurfacePattern.Grass);
        // The road is a skin 0.02 thick, from -0.5 to -0.48, resting on the ground. It has no
        // collider, so the ground beneath carries whoever crosses it.
        Geometry.Box(world, "Road", new Vector3(-15f, -0.49f, -20f), new Vector3(6f, 0.02f, 80f), Asphalt, solid: false);
        Geometry.Box(world, "SUV", new Vector3(-15f, 0.4f, -8f), new Vector3(2f, 1.8f, 4.6f), Color.FromHex(0x20242C));
        House(world);
        var gate = Fence(world);
        var stage = Cellar(world);
        Geometry.Lamp(world, "HallLamp", new Vector3(-3f, 2.2f, -19.5f), Palette.Lantern, 7f, flicker: true);
        Geometry.Lamp(world, "PorchLamp", new Vector3(-7f, 2.4f, -19.5f), Palette.Lantern, 6f);
        return new Built(gate, stage);
    }

    static void House(GameObject world)
    {
        var house = new GameObject("House", world);
        // Centre and size give x -6 to 16 and z -42 to -16, with the top at -0.5. The outer walls
        // follow these edges and rise from -0.5 to 2.5, where the ceiling starts.
        Geometry.Box(house, "Floor", new Vector3(5f, -0.65f, -29f), new Vector3(22f, 0.3f, 26f), Wood, SurfacePattern.Planks);
        Geometry.Box(house, "Ceiling", new Vector3(5f, 2.65f, -29f), new Vector3(22f, 0.3f, 26f), Plaster);
        Geometry.Box(house, "WallNorth", new Vector3(5f, 1f, -16f), new Vector3(22f, 3f, 0.3f), Plaster);
        Geometry.Box(house, "WallSouth", new Vector3(5f, 1f, -42f), new Vector3(22f, 3f, 0.3f), Plaster);
        Geometry.Box(house, "WallEast", new Vector3(16f, 1f, -29f), new Vector3(0.3f, 3f, 26f), Plaster);
        // The west wall is in two parts to leave the main door gap: this one ends at z -19.2 and
        // the southern one begins at -20.4, a gap of 1.2. The lintel's underside at 1.7 leaves 2.2
        // of headroom.
        Geometry.Box(house, "WallWestNorth", new Vector3(-6f, 1f, -17.6f), new Vector3(0.3f, 3f, 3.2f), Plaster);
        Geometry.Box(house, "WallWestSouth", new Vector3(-6f, 1f, -31.2f), new Vector3(0.3f, 3f, 21.6f), Plaster);
        Geometry.Box(house, "MainDoorLintel", new Vector3(-6f, 2.1f, -19.7f), new Vector3(0.3f, 0.8f, 1.2f), Plaster);
        // Runs from the west wall to x 8, leaving the stretch from 8 to 16 open as the way to the
        // southern half.
        Geometry.Box(house, "HallWall", new Vector3(1f, 1f, -26f), new Vector3(14f, 3f, 0.2f), Plaster);
    }

    static GameObject Fence(GameObject world)
    {
        var fence = new GameObject("Fence", world);
        Geometry.Box(fence, "FenceWest", new Vector3(-9f, 0.1f, -30f), new Vector3(0.15f, 1.2f, 36f), Wood, SurfacePattern.Planks);
        Geometry.Box(fence, "FenceNorthA", new Vector3(-8f, 0.1f, -12f), new Vector3(2f, 1.2f, 0.15f), Wood, SurfacePattern.Planks);
        Geometry.Box(fence, "FenceNorthB", new Vector3(6f, 0.1f, -12f), new Vector3(24f, 1.2f, 0.15f), Wood, SurfacePattern.Planks);
        // The gate begins at x -7, where FenceNorthA ends, and stands from the ground at -0.5 up
        // to 0.9, a little over the fence's 0.7. It keeps the default collider.
        var gate = Geometry.Box(fence, "MainGate", new Vector3(-5.5f, 0.2f, -12f), new Vector3(3f, 1.4f, 0.12f), Color.FromHex(0x3A3A40));
        gate.Tag = Tags.Usable;
        return gate;
    }

    // Sealed under the front of the house: the player never gets here, only the menu camera.
    static GameObject Cellar(GameObject world)
    {
        var cellar = new GameObject("Cellar", world);
        Geometry.Box(cellar, "CellarFloor", new Vector3(2f, -4.6f, -19.6f), new Vector3(9f, 0.2f, 8f), Color.FromHex(0x2A2622), SurfacePattern.Tiles);
        // Walls stand behind and on both sides only; the side toward +X is left open. They start
        // at -4.7, the underside of the floor slab, so no slit shows at the floor's top of -4.5.
        Geometry.Box(cellar, "CellarBackWall", new Vector3(-1.5f, -3f, -19.6f), new Vector3(0.3f, 3.4f, 8f), Brick, SurfacePattern.Bricks);
        Geometry.Box(cellar, "CellarLeftWall", new Vector3(2f, -3f, -23.6f), new Vector3(9f, 3.4f, 0.3f), Brick, SurfacePattern.Bricks);
        Geometry.Box(cellar, "CellarRightWall", new Vector3(2f, -3f, -15.6f), new Vector3(9f, 3.4f, 0.3f), Brick, SurfacePattern.Bricks);
        Geometry.Box(cellar, "Table", new Vector3(0.3f, -4.1f, -20.4f), new Vector3(1.2f, 0.8f, 2f), Wood, SurfacePattern.Planks);
        Geometry.Box(cellar, "Chair", new Vector3(0.6f, -4.2f, -18.3f), new Vector3(0.6f, 1f, 0.6f), Wood, SurfacePattern.Planks);
        Geometry.Lamp(cellar, "CellarBulb", new Vector3(0.3f, -1.9f, -19.6f), Palette.Lantern, 6f, flicker: true);
        return MenuTemplates.CharacterStage(cellar);
    }
}
