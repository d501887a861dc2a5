using System.Numerics;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The two walk grids of the world: the ground floor with the yard inside the fence, and the
/// basement. The ground grid is made first, so an enemy with no grid of its own finds it.
/// </summary>
public static class WorldWalkGrids
{
    public static readonly WalkGridLayout Ground = new("Walk Grid Ground", new Vector3(Yard.WestFenceX - 0.5f, FloorY, Yard.SouthFenceZ - 0.5f), 0.5f,
        (int)((Yard.EastFenceX - Yard.WestFenceX + 1f) / 0.5f), (int)((Yard.NorthFenceZ - Yard.SouthFenceZ + 1f) / 0.5f));

    public static readonly WalkGridLayout Basement = new("Walk Grid Basement", new Vector3(BasementWest, BasementFloorY, South - 1f), 0.5f,
        (int)((East - BasementWest) / 0.5f), (int)((North - South + 1f) / 0.5f));
}
