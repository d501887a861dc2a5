using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// The weapon in hand through one swing, as an offset and a turn from its resting pose: a wind-up
/// (raised and drawn back), the swing (down and forward, arriving at <c>impactAt</c>, the moment
/// the blow lands in the game), and a recover back to rest. A walking bob rides on top of it.
/// </summary>
public static class SwingPose
{
    public const float SwingSeconds = 0.12f;
    public const float RecoverSeconds = 0.3f;
    const float RaiseDegrees = -35f;
    const float StrikeDegrees = 70f;

    public static float Duration(float impactAt) => impactAt + RecoverSeconds;

    /// <summary>The pose <paramref name="since"/> seconds into a swing (rest outside it), plus the bob.</summary>
    public static (Vector3 Offset, Quaternion Turn) At(float since, float impactAt, float bobPhase, float bobAmount)
    {
        var (pitch, forward, lift) = Swing(since, impactAt);
        var bob = new Vector3(MathF.Cos(bobPhase) * 0.012f, -MathF.Abs(MathF.Sin(bobPhase)) * 0.018f, 0f) * bobAmount;
        var offset = new Vector3(0f, lift, forward) + bob;
        return (offset, Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * EulerMath.DegToRad));
    }

    static (float Pitch, float Forward, float Lift) Swing(float since, float impactAt)
    {
        var windUp = MathF.Max(0.05f, impactAt - SwingSeconds);
        if (float.IsNaN(since) || since < 0f || since >= impactAt + RecoverSeconds) return (0f, 0f, 0f);
        if (since < windUp)
        {
            var k = Smooth(since / windUp);
            return (RaiseDegrees * k, -0.06f * k, 0.08f * k);
        }
        if (since < impactAt)
        {
            var k = Smooth((since - windUp) / (impactAt - windUp));
            return (Lerp(RaiseDegrees, StrikeDegrees, k), Lerp(-0.06f, 0.12f, k), Lerp(0.08f, -0.05f, k));
        }
        var r = Smooth((since - impactAt) / RecoverSeconds);
        return (Lerp(StrikeDegrees, 0f, r), Lerp(0.12f, 0f, r), Lerp(-0.05f, 0f, r));
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
