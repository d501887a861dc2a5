using System.Numerics;

namespace Hushmoor.Kit;

/// <summary>A sound the player made: where, and how far it carries in open air (metres).</summary>
public readonly record struct Noise(Vector3 Position, float Radius);
