using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;
using static Hushmoor.Content.ProvingGroundLayout;
using static Hushmoor.Content.ProvingGroundParts;

namespace Hushmoor.Content;

/// <summary>
/// The proving ground's ground and walls: a yard, a fenced front garden with a gate, and a house
/// whose rooms are closed off one behind the other by walls with one gap each, where the
/// stations stand. A walk grid covers it all for the enemies.
/// </summary>
public static class ProvingGroundHouse
{
    const float Height = 3f;

    public static void Build(GameObject root)
    {
        var house = new GameObject("ProvingGround", root);
        Geometry.Box(house, "Ground", At(15f, 15f, -0.25f), new Vector3(44f, 0.5f, 44f), Color.FromHex(0x1C2A18), SurfacePattern.Grass);
        Geometry.Box(house, "Road", At(-7f, 15f, 0.01f), new Vector3(4f, 0.02f, 44f), Color.FromHex(0x1E1E22), solid: false);
        Fences(house);
        Walls(house);
        Geometry.Lamp(house, "HallLamp", At(12f, 14f, 2.6f), Palette.Lantern, 8f, flicker: true);
        Geometry.Lamp(house, "BackLamp", At(12f, 30f, 2.6f), Palette.Lantern, 8f);
        Geometry.Lamp(house, "YardLamp", At(4f, 6f, 2.6f), Palette.Lantern, 9f);
        var grid = new GameObject("WalkGrid", house);
        grid.Transform.Position = At(-5f, -5f);
        grid.AddComponent(new WalkGrid { Width = 80, Depth = 80 });
    }

    static void Fences(GameObject house)
    {
        const float fence = 1.4f;
        WallX(house, "FenceSouthA", 8f, 0f, 2f, fence, 0.15f, Wood);
        WallX(house, "FenceSouthB", 8f, 4f, 26f, fence, 0.15f, Wood);
        WallZ(house, "FenceWest", 0f, 8f, 12f, fence, 0.15f, Wood);
        WallZ(house, "FenceEast", 26f, 8f, 12f, fence, 0.15f, Wood);
    }

    static void Walls(GameObject house)
    {
        // Front wall with the main door.
        WallX(house, "FrontA", 12f, 0f, GapX, Height, 0.3f, Plaster);
        WallX(house, "FrontB", 12f, GapX + GapWidth, 26f, Height, 0.3f, Plaster);
        Lintel(house, "FrontLintel", 12f, 0.3f);
        WallZ(house, "WestA", 0f, 12f, 32f, Height, 0.3f, Plaster);
        WallZ(house, "WestB", 0f, 33.2f, 34f, Height, 0.3f, Plaster);
        Geometry.Box(house, "BackDoorLintel", At(0f, 32.6f, 2.6f), new Vector3(0.3f, 0.8f, 1.2f), Plaster);
        WallZ(house, "East", 26f, 12f, 34f, Height, 0.3f, Plaster);
        WallX(house, "North", 34f, 0f, 26f, Height, 0.3f, Plaster);
        // Rows between the rooms; each gap holds a station.
        foreach (var (z, name) in new[] { (16f, "Row1"), (20f, "Row2"), (24f, "Row3"), (28f, "Row4") })
        {
            WallX(house, name + "A", z, 0f, GapX, Height, 0.2f, Plaster);
            WallX(house, name + "B", z, GapX + GapWidth, 26f, Height, 0.2f, Plaster);
            Lintel(house, name + "Lintel", z, 0.2f);
        }
        // The bathroom nook with its low pane, open by a doorway at its north end.
        WallZ(house, "BathroomWallA", 22f, 12f, 13f, Height, 0.2f, Plaster);
        WallZ(house, "BathroomWallB", 22f, 14f, 15f, Height, 0.2f, Plaster);
        Geometry.Box(house, "BathroomSill", At(22f, 13.5f, 0.1f), new Vector3(0.2f, 0.2f, 1f), Plaster);
        Geometry.Box(house, "BathroomHeader", At(22f, 13.5f, 2f), new Vector3(0.2f, 2f, 1f), Plaster);
        // The family room (west) and the storage closet (east) off the last room.
        WallZ(house, "FamilyWallA", 4f, 28f, 30f, Height, 0.2f, Plaster);
        WallZ(house, "FamilyWallB", 4f, 31.2f, 34f, Height, 0.2f, Plaster);
        WallZ(house, "ClosetWallA", 22f, 28f, 30f, Height, 0.2f, Plaster);
        WallZ(house, "ClosetWallB", 22f, 31.2f, 34f, Height, 0.2f, Plaster);
        Geometry.Box(house, "FamilyLintel", At(4f, 30.6f, 2.6f), new Vector3(0.2f, 0.8f, 1.2f), Plaster);
        Geometry.Box(house, "ClosetLintel", At(22f, 30.6f, 2.6f), new Vector3(0.2f, 0.8f, 1.2f), Plaster);
    }

    static void Lintel(GameObject house, string name, float z, float thickness) =>
        Geometry.Box(house, name, At(GapX + GapWidth / 2f, z, 2.6f), new Vector3(GapWidth, 0.8f, thickness), Plaster);

    /// <summary>A wall along X at <paramref name="z"/> from <paramref name="x0"/> to <paramref name="x1"/>.</summary>
    static void WallX(GameObject parent, string name, float z, float x0, float x1, float height, float thickness, Color color) =>
        Geometry.Box(parent, name, At((x0 + x1) / 2f, z, height / 2f), new Vector3(x1 - x0, height, thickness), color,
            color == Wood ? SurfacePattern.Planks : SurfacePattern.Flat);

    /// <summary>A wall along Z at <paramref name="x"/> from <paramref name="z0"/> to <paramref name="z1"/>.</summary>
    static void WallZ(GameObject parent, string name, float x, float z0, float z1, float height, float thickness, Color color) =>
        Geometry.Box(parent, name, At(x, (z0 + z1) / 2f, height / 2f), new Vector3(thickness, height, z1 - z0), color,
            color == Wood ? SurfacePattern.Planks : SurfacePattern.Flat);
}
