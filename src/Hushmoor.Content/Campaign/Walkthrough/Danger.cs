using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>What a careful bot reads of the enemies about: who is awake, how near, whether anyone hunts it.</summary>
public static class Danger
{
    const float SameFloor = 2f;

    public static IEnumerable<NPCAI> Awake() =>
        Component.FindObjectsOfType<NPCAI>().Where(e => e.IsActiveAndEnabled && e.GameObject.ActiveInHierarchy && e.IsAwake);

    /// <summary>Someone hunts the player: creeping is no use any more, only running.</summary>
    public static bool Hunted => Awake().Any(e => e.HuntPlayer);

    public static bool OnFloorOf(NPCAI enemy, Vector3 at) => MathF.Abs(enemy.Transform.Position.Y - at.Y) < SameFloor;

    public static float Distance(NPCAI enemy, Vector3 at) => Flat(enemy.Transform.Position - at).Length();

    /// <summary>The nearest awake enemy on the floor of <paramref name="at"/>, or null.</summary>
    public static NPCAI? Nearest(Vector3 at) =>
        Awake().Where(e => OnFloorOf(e, at)).OrderBy(e => Distance(e, at)).FirstOrDefault();

    /// <summary>How near the segment from <paramref name="a"/> to <paramref name="b"/> passes a point, on the floor's plane.</summary>
    public static float SegmentDistance(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = Flat(b - a);
        var ap = Flat(point - a);
        var length = ab.LengthSquared();
        var t = length < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(ap, ab) / length, 0f, 1f);
        return (ap - ab * t).Length();
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
