using System.Numerics;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The killer's rounds, each through the rooms a level's objectives need, so a player meets him
/// on the way; the levels of the ground floor keep theirs in their own files.
/// </summary>
public static class KillerRounds
{
    /// <summary>The basement, from the foot of the stairs to the bunker door and the far wall.</summary>
    public static readonly Vector3[] Basement = WorldAnchors.BasementPatrol;
}
