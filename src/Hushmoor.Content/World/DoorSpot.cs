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

    /// <summary>Yaw that faces from the front through the opening.</summary>
    public float FacingYaw
    {
        get
        {
            var d = Back - Front;
            return MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        }
    }
}
