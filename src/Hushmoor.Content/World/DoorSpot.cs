using System.Numerics;

namespace Hushmoor.Content;

/// <summary>
/// A wall opening seen from the player: <see cref="Front"/> is where he stands to open, break
/// or crawl through it, <see cref="Back"/> where he is once through. The offsets count along
/// the opening's normal.
/// </summary>
public sealed record DoorSpot(WallOpening Gap, float FrontOffset, float BackOffset)
{
    public Vector3 Front => Gap.Side(FrontOffset);
    public Vector3 Back => Gap.Side(BackOffset);
}
