using System.Numerics;

namespace Hushmoor.Content.Perceiving;

/// <summary>
/// A figure the camera shows with a clear line to it: who it is by its look (Mournwick's coat
/// and lantern, the chicken mask), where it stands and which way it faces, on the floor's plane.
/// </summary>
public readonly record struct Sighting(string Figure, Vector3 At, Vector3 Facing)
{
    public const string ChickenHead = "ChickenHead";
}
