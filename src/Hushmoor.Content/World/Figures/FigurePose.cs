using System.Numerics;

namespace Hushmoor.Content;

/// <summary>What a figure is doing, as its animator shows it.</summary>
public enum FigurePose
{
    /// <summary>
    /// Has no case in Sample: the stance written before the switch is the idle pose.
    /// </summary>
    Idle,
    Walk,
    Run,
    Strike,
    Search,
    /// <summary>The family held in the cell: hands tied behind, head down.</summary>
    Bound,
    /// <summary>Crouched with the arms over the head, as the killer comes.</summary>
    Cower,
    /// <summary>Kneeling, reaching out to the rescuer.</summary>
    Plead,
}

/// <summary>
/// Every pose as joint rotations at a moment: the motions are cycles over time (a step, a
/// breath, a look round), the strike one blow a second. Angles are Euler degrees per joint,
/// written into a caller's array so animating allocates nothing.
/// </summary>
public static class FigurePoses
{
    /// <summary>
    /// Strike works in fractions of this length, so changing it speeds up or slows down the whole
    /// blow without changing its shape.
    /// </summary>
    public const float StrikeSeconds = 1f;

    public static void Sample(FigurePose pose, float t, Vector3[] angles)
    {
        Array.Clear(angles);
        var breath = MathF.Sin(t * 1.7f);
        Set(angles, FigureJoint.Spine, new Vector3(2f + 1.5f * breath, 0f, 0f));
        Set(angles, FigureJoint.ShoulderLeft, new Vector3(2f, 0f, -5f));
        Set(angles, FigureJoint.ShoulderRight, new Vector3(2f, 0f, 5f));
        Set(angles, FigureJoint.ElbowLeft, new Vector3(-10f, 0f, 0f));
        Set(angles, FigureJoint.ElbowRight, new Vector3(-10f, 0f, 0f));
        switch (pose)
        {
            case FigurePose.Walk:
                Stride(angles, t * 5.5f, hip: 26f, knee: 35f, arm: 22f, elbow: 18f, lean: 4f);
                break;
            case FigurePose.Run:
                Stride(angles, t * 9f, hip: 40f, knee: 95f, arm: 50f, elbow: 85f, lean: 16f);
                break;
            case FigurePose.Strike:
                Strike(angles, t % StrikeSeconds / StrikeSeconds);
                break;
            case FigurePose.Search:
                Set(angles, FigureJoint.Neck, new Vector3(8f, 65f * MathF.Sin(t * 0.9f), 0f));
                Set(angles, FigureJoint.Spine, new Vector3(6f, 20f * MathF.Sin(t * 0.9f - 0.6f), 0f));
                Set(angles, FigureJoint.ShoulderRight, new Vector3(-70f, 0f, 10f));
                Set(angles, FigureJoint.ElbowRight, new Vector3(-35f, 0f, 0f));
                break;
            case FigurePose.Bound:
                Set(angles, FigureJoint.Neck, new Vector3(28f + 3f * breath, 10f * MathF.Sin(t * 0.4f), 0f));
                Set(angles, FigureJoint.Spine, new Vector3(10f, 0f, 3f * MathF.Sin(t * 0.7f)));
                Set(angles, FigureJoint.ShoulderLeft, new Vector3(35f, 0f, 18f));
                Set(angles, FigureJoint.ShoulderRight, new Vector3(35f, 0f, -18f));
                Set(angles, FigureJoint.ElbowLeft, new Vector3(-75f, 0f, 0f));
                Set(angles, FigureJoint.ElbowRight, new Vector3(-75f, 0f, 0f));
                break;
            case FigurePose.Cower:
                Set(angles, FigureJoint.Hips, new Vector3(0f, 0f, 0f));
                Set(angles, FigureJoint.Spine, new Vector3(38f + 2f * breath, 0f, 0f));
                Set(angles, FigureJoint.Neck, new Vector3(35f, 0f, 0f));
                Set(angles, FigureJoint.ShoulderLeft, new Vector3(-130f, 0f, -25f));
                Set(angles, FigureJoint.ShoulderRight, new Vector3(-130f, 0f, 25f));
                Set(angles, FigureJoint.ElbowLeft, new Vector3(-125f, 0f, 0f));
                Set(angles, FigureJoint.ElbowRight, new Vector3(-125f, 0f, 0f));
                Set(angles, FigureJoint.HipLeft, new Vector3(-55f, 0f, -8f));
                Set(angles, FigureJoint.HipRight, new Vector3(-55f, 0f, 8f));
                Set(angles, FigureJoint.KneeLeft, new Vector3(100f, 0f, 0f));
                Set(angles, FigureJoint.KneeRight, new Vector3(100f, 0f, 0f));
                break;
            case FigurePose.Plead:
                // On her knees, leaning to the rescuer with both hands out, head raised to him.
                var reach = 6f * MathF.Sin(t * 2.2f);
                Set(angles, FigureJoint.Spine, new Vector3(18f + breath, 0f, 0f));
                Set(angles, FigureJoint.Neck, new Vector3(-15f, 0f, 0f));
                Set(angles, FigureJoint.ShoulderLeft, new Vector3(-75f + reach, 0f, 10f));
                Set(angles, FigureJoint.ShoulderRight, new Vector3(-75f - reach, 0f, -10f));
                Set(angles, FigureJoint.ElbowLeft, new Vector3(-20f, 0f, 0f));
                Set(angles, FigureJoint.ElbowRight, new Vector3(-20f, 0f, 0f));
                Set(angles, FigureJoint.HipLeft, new Vector3(-5f, 0f, -6f));
                Set(angles, FigureJoint.HipRight, new Vector3(-5f, 0f, 6f));
                Set(angles, FigureJoint.KneeLeft, new Vector3(95f, 0f, 0f));
                Set(angles, FigureJoint.KneeRight, new Vector3(95f, 0f, 0f));
                break;
        }
    }

    /// <summary>A step cycle: legs and arms swing in opposition; each knee bends while its leg comes forward.</summary>
    static void Stride(Vector3[] angles, float phase, float hip, float knee, float arm, float elbow, float lean)
    {
        // Negative hip angles are forward, so a positive swing puts the left leg and right arm in
        // front. Walking at phase π/2, the hips are at -26 and 26 and the left shoulder is at 22,
        // behind the body.
        var swing = MathF.Sin(phase);
        Set(angles, FigureJoint.Spine, new Vector3(lean, 6f * swing, 0f));
        Set(angles, FigureJoint.HipLeft, new Vector3(-hip * swing, 0f, 0f));
        Set(angles, FigureJoint.HipRight, new Vector3(hip * swing, 0f, 0f));
        // The cosine is positive while the left leg travels forward, so the knee bends most as the
        // thigh passes vertical and is straight at both ends of the swing. The right knee uses the
        // opposite half of the cycle.
        Set(angles, FigureJoint.KneeLeft, new Vector3(knee * MathF.Max(0f, MathF.Cos(phase)), 0f, 0f));
        Set(angles, FigureJoint.KneeRight, new Vector3(knee * MathF.Max(0f, -MathF.Cos(phase)), 0f, 0f));
        Set(angles, FigureJoint.ShoulderLeft, new Vector3(arm * swing, 0f, -5f));
        Set(angles, FigureJoint.ShoulderRight, new Vector3(-arm * swing, 0f, 5f));
        Set(angles, FigureJoint.ElbowLeft, new Vector3(-elbow, 0f, 0f));
        Set(angles, FigureJoint.ElbowRight, new Vector3(-elbow, 0f, 0f));
    }

    /// <summary>One blow with the right arm: raised high behind the head, brought down, recovered.</summary>
    static void Strike(Vector3[] angles, float k)
    {
        // The arm rises until k = 0.45, falls until 0.65, holds until 0.75 and then recovers. The
        // three values stay at 1 once reached and are summed, so each phase adds to the last: the
        // shoulder goes from 0 to -165, then to -40, and ends at -10.
        var raise = k < 0.45f ? k / 0.45f : 1f;
        var fall = k < 0.45f ? 0f : MathF.Min(1f, (k - 0.45f) / 0.2f);
        var recover = k < 0.75f ? 0f : (k - 0.75f) / 0.25f;
        var shoulder = -165f * raise + 125f * fall + 30f * recover;
        Set(angles, FigureJoint.ShoulderRight, new Vector3(shoulder, 0f, 12f));
        Set(angles, FigureJoint.ElbowRight, new Vector3(-60f * raise + 45f * fall, 0f, 0f));
        Set(angles, FigureJoint.Spine, new Vector3(-10f * raise + 40f * fall - 25f * recover, -15f * raise + 15f * fall, 0f));
        // The left leg stays a little forward for the whole blow as a fixed stance; the right leg
        // keeps the zeros from the wipe.
        Set(angles, FigureJoint.HipLeft, new Vector3(-20f, 0f, 0f));
        Set(angles, FigureJoint.KneeLeft, new Vector3(15f, 0f, 0f));
    }

    /// <summary>
    /// Replaces the angle rather than adding to it, so the last call for a joint wins. The enum
    /// value is the index, the same layout in which the animator reads the array.
    /// </summary>
    static void Set(Vector3[] angles, FigureJoint joint, Vector3 euler) => angles[(int)joint] = euler;
}
