/*
 * Builds the roof from simple boxes placed under two children of the house, "Roof" and "Porch".
 * Build derives the ridge position, pitch in degrees and slope length from the HouseLayout walls,
 * then hands them to both Gable calls so that slabs and barge boards share one tilt. Porch works
 * separately, from the main door and the west wall. HouseWorld.Build runs this before the walk
 * grids are made, and the porch posts are the solid boxes here.
 */
using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The pitched roof over the house: two slopes meeting at a ridge along Z, stepped gable ends,
/// the chimney above the fireplace, and the porch roof over the main door. Nothing up here is
/// solid; the ceiling below stops the player.
/// </summary>
public static class HouseRoof
{
    const float Overhang = 0.4f;
    const float Rise = 3f;
    const int GableSteps = 6;

    public static void Build(GameObject house)
    {
        var roof = new GameObject("Roof", house);
        var ridgeX = (West + East) / 2f;
        // The overhang is part of the span, so the pitch runs from the eaves' edge to the ridge,
        // not from the wall.
        var halfSpan = (East - West) / 2f + Overhang;
        var angle = MathF.Atan2(Rise, halfSpan) * 180f / MathF.PI;
        var slope = MathF.Sqrt(halfSpan * halfSpan + Rise * Rise);
        var depth = North - South + 2f * Overhang;
        var midZ = (North + South) / 2f;
        var midY = CeilingTop + Rise / 2f;
        // Each slab is centred halfway between eaves and ridge, in X and in height. A positive
        // turn about Z lifts the +X end, so the west slope takes the angle as it is and the east
        // slope its negative.
        WorldBoxes.Shape(roof, "Slope West", MeshShape.Box, new Vector3(ridgeX - halfSpan / 2f, midY, midZ), new Vector3(slope, 0.18f, depth),
            WorldPalette.Roof, new Vector3(0f, 0f, angle), pattern: SurfacePattern.Planks);
        WorldBoxes.Shape(roof, "Slope East", MeshShape.Box, new Vector3(ridgeX + halfSpan / 2f, midY, midZ), new Vector3(slope, 0.18f, depth),
            WorldPalette.Roof, new Vector3(0f, 0f, -angle), pattern: SurfacePattern.Planks);
        WorldBoxes.Decor(roof, "Ridge", new Vector3(ridgeX - 0.15f, CeilingTop + Rise - 0.05f, South - Overhang), new Vector3(ridgeX + 0.15f, CeilingTop + Rise + 0.12f, North + Overhang),
            WorldPalette.DarkWood);
        Gable(roof, "Gable North", NorthLine, ridgeX, angle, slope);
        Gable(roof, "Gable South", SouthLine, ridgeX, angle, slope);
        // X and Z are fixed numbers, so the chimney does not follow a change to the house's walls.
        WorldBoxes.Decor(roof, "Chimney", new Vector3(8.6f, WallTop, -25.4f), new Vector3(9.6f, CeilingTop + Rise + 0.9f, -24.4f), WorldPalette.Brick, SurfacePattern.Bricks);
        Porch(house);
    }

    // Steps of siding under the slopes, each ending where the slope crosses its top, and a
    // barge board along each slope that covers the notches the steps leave.
    static void Gable(GameObject roof, string name, float line, float ridgeX, float angle, float slope)
    {
        var halfWall = (East - West) / 2f;
        var step = Rise / GableSteps;
        for (var i = 0; i < GableSteps; i++)
        {
            var top = CeilingTop + step * (i + 1);
            // Measured at the step's top, its narrowest point under the slope. With a step of 0.5,
            // i = 0 gives 5/6 of halfWall plus 0.2; i = 5 gives 0.2 alone, a block 0.4 wide at the
            // ridge.
            var half = halfWall * (1f - step * (i + 1) / Rise) + Overhang * 0.5f;
            WorldBoxes.Decor(roof, $"{name} {i}", new Vector3(ridgeX - half, CeilingTop + step * i, line - Outer / 2f), new Vector3(ridgeX + half, top, line + Outer / 2f),
                WorldPalette.Siding, SurfacePattern.Planks);
        }
        var outward = line > (North + South) / 2f ? 1f : -1f;
        // The board is 0.06 thick, so its back stays 0.01 clear of the siding and the two faces
        // never coincide.
        var z = line + outward * (Outer / 2f + 0.04f);
        var board = new Vector3(slope, 0.55f, 0.06f);
        var drop = new Vector3(0f, -0.3f, 0f);
        // This offset equals halfSpan / 2 in Build; change both together or the boards leave the
        // slopes.
        WorldBoxes.Shape(roof, $"{name} Barge West", MeshShape.Box, new Vector3(ridgeX - (East - West + 2f * Overhang) / 4f, CeilingTop + Rise / 2f, z) + drop, board,
            WorldPalette.DarkWood, new Vector3(0f, 0f, angle));
        WorldBoxes.Shape(roof, $"{name} Barge East", MeshShape.Box, new Vector3(ridgeX + (East - West + 2f * Overhang) / 4f, CeilingTop + Rise / 2f, z) + drop, board,
            WorldPalette.DarkWood, new Vector3(0f, 0f, -angle));
    }

    static void Porch(GameObject house)
    {
        var porch = new GameObject("Porch", house);
        var door = MainDoor;
        var outside = West - 1.6f;
        WorldBoxes.Decor(porch, "Porch Roof", new Vector3(outside - 0.2f, FloorY + 2.55f, door.Z - 1.5f), new Vector3(West, FloorY + 2.7f, door.Z + 1.5f), WorldPalette.Roof);
        // The posts end at 2.55, the underside of the porch roof, and leave 2.6 clear between them
        // in front of the door.
        WorldBoxes.Solid(porch, "Porch Post North", new Vector3(outside - 0.1f, FloorY, door.Z + 1.3f), new Vector3(outside + 0.1f, FloorY + 2.55f, door.Z + 1.5f),
            WorldPalette.DarkWood);
        WorldBoxes.Solid(porch, "Porch Post South", new Vector3(outside - 0.1f, FloorY, door.Z - 1.5f), new Vector3(outside + 0.1f, FloorY + 2.55f, door.Z - 1.3f),
            WorldPalette.DarkWood);
        WorldBoxes.Decor(porch, "Doormat", new Vector3(West - 0.9f, FloorY, door.Z - 0.5f), new Vector3(West, FloorY + 0.015f, door.Z + 0.5f), WorldPalette.Fabric);
    }
}
