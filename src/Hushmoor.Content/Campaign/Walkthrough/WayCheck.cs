using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// Whether a stretch is safe for a creeping player: over each way the enemy's round may take him
/// (<see cref="RoundForecast"/>), he never comes within brushing distance of where the player
/// will be at that moment, nor within crouched sight of it, facing it, with no wall between. An
/// enemy off his round (roused, searching, hunting) keeps a wide berth.
/// </summary>
public static class WayCheck
{
    const float Creep = 1.8f;
    const float Slow = 1.1f;
    const float Brush = 2.2f;
    const float Seen = 4f;
    const float ConeCos = 0.26f;
    const float Roused = 11f;
    const float SameFloor = 2f;
    const float Waist = 0.6f;

    /// <summary>Creeping from <paramref name="a"/> to <paramref name="b"/>, then standing there <paramref name="linger"/> seconds, meets no one.</summary>
    public static bool Clear(Vector3 a, Vector3 b, float linger)
    {
        var length = Flat(b - a).Length();
        var seconds = length / Slow + linger;
        foreach (var enemy in Danger.Awake())
        {
            if (!Danger.OnFloorOf(enemy, a) && !Danger.OnFloorOf(enemy, b)) continue;
            if (enemy.State != Awareness.Patrol || enemy.HuntPlayer || !enemy.Patrol)
            {
                if (Danger.SegmentDistance(enemy.Transform.Position, a, b) < Roused) return false;
                continue;
            }
            if (RoundForecast.Any(enemy, seconds, m => Meets(m, a, b, length))) return false;
        }
        return true;
    }

    static bool Meets(RoundForecast.Moment m, Vector3 a, Vector3 b, float length)
    {
        if (MathF.Abs(m.At.Y - a.Y) > SameFloor) return false;
        // Where the player may be by then: no farther than a brisk creep, no nearer than a slow one.
        var behind = length < 1e-3f ? a : Vector3.Lerp(a, b, Math.Min(1f, m.Seconds * Slow / length));
        var ahead = length < 1e-3f ? a : Vector3.Lerp(a, b, Math.Min(1f, m.Seconds * Creep / length));
        var q = Closest(m.At, behind, ahead);
        var to = Flat(q - m.At);
        var d = to.Length();
        if (d < Brush) return true;
        if (d > Seen || Vector3.Dot(to / d, m.Facing) < ConeCos) return false;
        return InSight(m.At, q);
    }

    /// <summary>Nothing solid between his eye and a crouching player's body at <paramref name="at"/>.</summary>
    public static bool InSight(Vector3 enemyAt, Vector3 at)
    {
        var eye = enemyAt + Vector3.UnitY * 1.6f;
        var way = at + Vector3.UnitY * Waist - eye;
        return World.Current.Physics.Raycast(eye, way, way.Length(), null, Solid) is null;
    }

    static bool Solid(Collider c) =>
        !c.IsTrigger && c.GetComponentInParent<FPSPlayer>() is null && c.GetComponentInParent<NPCAI>() is null;

    static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = Flat(b - a);
        var length = ab.LengthSquared();
        var t = length < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(Flat(p - a), ab) / length, 0f, 1f);
        return a + ab * t;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
