using System.Numerics;

namespace Hushmoor.Kit;

/// <summary>A sound the player made: where, how far it carries in open air (metres), and what made it.</summary>
public readonly record struct Noise(Vector3 Position, float Radius, NoiseKind Kind = NoiseKind.Step);
