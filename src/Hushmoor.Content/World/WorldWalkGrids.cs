using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The two walk grids of the world: the ground floor with the yard inside the fence, and the
/// basement, joined by the stairs and the bulkhead. Corners sit a quarter cell off the metre
/// lines, so cell centres fall on whole and half metres like the doorways' centres. The ground
/// grid is made first, so an enemy with no grid of its own finds it.
/// </summary>
public static class WorldWalkGrids
{
    const float Cell = 0.5f;

    public static readonly WalkGridLayout Ground = Spanning("Walk Grid Ground", Yard.WestFenceX, Yard.SouthFenceZ, Yard.EastFenceX, Yard.NorthFenceZ, FloorY);
    public static readonly WalkGridLayout Basement = Spanning("Walk Grid Basement", BasementWest, South - 1f, East, North, BasementFloorY);

    /// <summary>The flights between the floors, from the landing above to the floor below.</summary>
    public static readonly (string Name, Vector3 Top, Vector3 Bottom)[] Flights =
    [
        ("Walk Link Stairs", WorldAnchors.StairDoor.Back, WorldAnchors.StairsBottom),
        ("Walk Link Bulkhead", WorldAnchors.BulkheadTop, WorldAnchors.BulkheadBottom),
    ];

    public static void Link(GameObject parent)
    {
        foreach (var (name, top, bottom) in Flights)
            new GameObject(name, parent).AddComponent(new WalkLink { A = top, B = bottom });
    }

    static WalkGridLayout Spanning(string name, float x0, float z0, float x1, float z1, float floor)
    {
        var corner = new Vector3(x0 - Cell * 1.5f, floor, z0 - Cell * 1.5f);
        return new WalkGridLayout(name, corner, Cell, (int)MathF.Ceiling((x1 - corner.X) / Cell) + 1, (int)MathF.Ceiling((z1 - corner.Z) / Cell) + 1);
    }
}
