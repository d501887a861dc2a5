using System.Numerics;

namespace Hushmoor.Kit;

/// <summary>
/// One thing an enemy perceived: when (and, for a sighting or a run of steps, until when), where
/// he stood and faced, where it was, how far away, and how far it could reach him: a noise's
/// reach after walls and floors, or his sight's reach in that light and stance.
/// </summary>
public readonly record struct SenseEntry(double At, double Until, SenseKind Kind, Vector3 Him, float Yaw, Vector3 Where, float Distance, float Reach,
    float FieldOfView, NoiseKind Noise = NoiseKind.Step, SightLight Light = SightLight.Dark);
