using System.Numerics;
using Hushmoor.Kit;

namespace Hushmoor.Content.Perceiving;

/// <summary>
/// A sound as a listener takes it in: what its caption calls it and from which side, the way it
/// seems to come from (a bearing on the floor's plane, to 15°) and about how far off it sounds
/// (to the metre; through a wall it sounds farther than it is), and so where it seems to be.
/// </summary>
public readonly record struct HeardSound(string Words, SoundDirection Direction, Vector3 Bearing, float Distance, Vector3 Seems)
{
    /// <summary>His steps, his voice, his snarl or the sting that tells he has seen you.</summary>
    public bool IsHim => Words is "footsteps" or "a snarl" or "someone humming" or "he's seen you";

    /// <summary>From the floor above or below.</summary>
    public bool OtherFloor => Direction is SoundDirection.Upstairs or SoundDirection.Downstairs;
}
