using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>The two floors a plan is drawn of, and which one a height stands on.</summary>
public static class PlanFloors
{
    public static readonly string[] Names = ["Ground floor", "Basement"];
    public static readonly float[] Heights = [FloorY, BasementFloorY];

    /// <summary>Everything inside the fence, house and all.</summary>
    public static readonly PlanRect GroundArea = Of(WorldWalkGrids.Ground);

    /// <summary>The basement and the bulkhead's pit.</summary>
    public static readonly PlanRect BasementArea = new(BasementWest, Bulkhead.TopEdgeZ, East, North);

    public static PlanRect Area(int floor) => floor == HouseRooms.Basement ? BasementArea : GroundArea;

    /// <summary>The floor of a point: below halfway down the stairs is the basement.</summary>
    public static int Of(float y) => y < (FloorY + BasementFloorY) / 2f ? HouseRooms.Basement : HouseRooms.Ground;

    static PlanRect Of(WalkGridLayout grid) => new(grid.Corner.X, grid.Corner.Z, grid.FarCorner.X, grid.FarCorner.Z);
}
