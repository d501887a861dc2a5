using System.Numerics;

namespace Hushmoor.Content;

/// <summary>The joints a figure bends at; each is an empty object its parts hang from.</summary>
public enum FigureJoint
{
    Hips,
    Spine,
    Neck,
    ShoulderLeft,
    ShoulderRight,
    ElbowLeft,
    ElbowRight,
    HipLeft,
    HipRight,
    KneeLeft,
    KneeRight,
}

/// <summary>
/// How far each joint may turn, in Euler degrees about its own axes (x bends forward and back:
/// negative swings a hanging limb forward; y turns; z tilts sideways). Knees only bend back and
/// elbows only forward, as people's do.
/// </summary>
public static class JointLimits
{
    public static readonly int Count = Enum.GetValues<FigureJoint>().Length;

    public static (Vector3 Min, Vector3 Max) Of(FigureJoint joint) => joint switch
    {
        FigureJoint.Hips => (new(-20f, -180f, -10f), new(40f, 180f, 10f)),
        FigureJoint.Spine => (new(-25f, -45f, -15f), new(60f, 45f, 15f)),
        FigureJoint.Neck => (new(-40f, -80f, -20f), new(50f, 80f, 20f)),
        FigureJoint.ShoulderLeft or FigureJoint.ShoulderRight => (new(-175f, -60f, -100f), new(60f, 60f, 100f)),
        FigureJoint.ElbowLeft or FigureJoint.ElbowRight => (new(-150f, -5f, -5f), new(0f, 5f, 5f)),
        FigureJoint.HipLeft or FigureJoint.HipRight => (new(-110f, -30f, -35f), new(40f, 30f, 35f)),
        _ => (new(0f, -5f, -5f), new(150f, 5f, 5f)),
    };
}
