using System.Numerics;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The killer's rounds, each through the rooms a level's objectives need, so a player meets him
/// on the way: the hall and the length of the corridor with a turn into the kitchen, and the
/// basement.
/// </summary>
public static class KillerRounds
{
    /// <summary>Hall, the length of the corridor past every south door, and a turn into the kitchen.</summary>
    public static readonly Vector3[] Service =
    [
        new(-2.5f, FloorY, -22f), new(-2f, FloorY, -29f), new(5.5f, FloorY, -29f), new(12.5f, FloorY, -29f),
        new(11.5f, FloorY, -25.5f),
    ];

    /// <summary>The basement, from the foot of the stairs to the bunker door and the far wall.</summary>
    public static readonly Vector3[] Basement = WorldAnchors.BasementPatrol;
}
