using System.Numerics;

namespace Hushmoor.Content;

/// <summary>One tick of a run as the replay needs it: where the player and the killer stood and faced.</summary>
public readonly record struct TrailSample(double At, Vector3 Player, float PlayerYaw, bool Hidden, Vector3 Killer, float KillerYaw, bool KillerHere);
