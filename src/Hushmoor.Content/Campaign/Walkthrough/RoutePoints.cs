/*
 * Fixed world positions that walkthrough code can string into routes, for instance by passing them
 * to RouteSteps.Walk, which visits them in the order given. Nothing here records which points
 * connect, so the caller's order makes the route. X grows to the east and Z falls to the south,
 * while heights come from the house layout's floor levels or from the world anchors.
 */
using System.Numerics;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>Points of the walkthrough routes: the ways round the yard and through the house, clear of furniture.</summary>
public static class RoutePoints
{
    public static readonly Vector3 FrontGarden = new(-6.2f, FloorY, -13.8f);
    public static readonly Vector3 WestStrip = WorldAnchors.WestStrip;
    public static readonly Vector3 WestMiddle = new(-8.4f, FloorY, -30f);
    public static readonly Vector3 BackCorner = new(-8.4f, FloorY, -44.5f);
    public static readonly Vector3 BehindShed = new(3f, FloorY, -44.8f);
    /// <summary>
    /// X follows the bulkhead's anchor, so moving the anchor shifts this point but not the two pit
    /// corners, whose X values are literals.
    /// </summary>
    public static readonly Vector3 PitEntry = new(WorldAnchors.BulkheadTop.X, FloorY, -46.3f);
    public static readonly Vector3 PitSouthWest = new(6.5f, FloorY, -47.3f);
    public static readonly Vector3 PitSouthEast = new(11.2f, FloorY, -47.3f);
    public static readonly Vector3 NorthYard = new(5f, FloorY, -13f);
    public static readonly Vector3 NorthEastYard = new(24.5f, FloorY, -13f);
    public static readonly Vector3 EastYardSouth = new(24.5f, FloorY, -29f);
    public static readonly Vector3 HallInside = new(-3.6f, FloorY, -20.2f);
    public static readonly Vector3 HallSouth = new(-2.5f, FloorY, -25.5f);
    /// <summary>
    /// The three corridor points share Z -29, so the legs between them run purely along X: 8 units
    /// to the middle, then 6 to the east end.
    /// </summary>
    public static readonly Vector3 CorridorWest = new(-2.5f, FloorY, -29f);
    public static readonly Vector3 CorridorMiddle = new(5.5f, FloorY, -29f);
    public static readonly Vector3 CorridorEast = new(11.5f, FloorY, -29f);
    public static readonly Vector3 KitchenSouth = new(11.5f, FloorY, -25.6f);
    public static readonly Vector3 KitchenWest = new(11f, FloorY, -24f);
    public static readonly Vector3 KitchenByLivingDoor = new(11f, FloorY, -21.5f);
    /// <summary>
    /// Shares X 11.5 with CorridorEast and KitchenSouth, which keeps the way from the corridor into
    /// the kitchen a straight line along Z, from -29 through -27.6 to -25.6.
    /// </summary>
    public static readonly Vector3 BelowKitchenDoor = new(11.5f, FloorY, -27.6f);
    public static readonly Vector3 KitchenEast = new(14.3f, FloorY, -24.9f);
    public static readonly Vector3 KitchenTableStand = new(13.9f, FloorY, -23.4f);
    public static readonly Vector3 LivingSouth = new(5.5f, FloorY, -25.5f);
    /// <summary>
    /// Pairs with KitchenByLivingDoor at the same Z, 2 units apart, so the crossing runs straight
    /// along X; change both Z values together.
    /// </summary>
    public static readonly Vector3 LivingByKitchenDoor = new(9f, FloorY, -21.5f);
    public static readonly Vector3 CoffeeTableStand = new(5f, FloorY, -21.2f);
    public static readonly Vector3 GarageBenchStand = new(21.2f, FloorY, -21.5f);
    public static readonly Vector3 GarageEntry = new(17.75f, FloorY, -20.4f);
    public static readonly Vector3 GarageSouthWest = new(17.75f, FloorY, -24.6f);
    public static readonly Vector3 GarageSouthEast = new(21.2f, FloorY, -24.6f);
    public static readonly Vector3 BathroomInside = new(-3.4f, FloorY, -38f);
    public static readonly Vector3 BasementMiddle = new(10f, BasementFloorY, -33.5f);
    public static readonly Vector3 StairsFoot = WorldAnchors.StairsBottom;
}
