using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// Where an enemy on his round may be over the next seconds, as a player who has watched him
/// learns it: walking straight on, turning back at the next point or the one after, and each of
/// these with his longest pause at every point (the pause he may be standing in now among them).
/// His legs follow his walk grid as he does. Each way is walked forward in quarter seconds.
/// </summary>
public static class RoundForecast
{
    public const float Step = 0.25f;

    /// <summary>A moment of one of his possible ways: seconds from now, where he stands and which way he faces.</summary>
    public readonly record struct Moment(float Seconds, Vector3 At, Vector3 Facing);

    static readonly (int TurnAt, bool Pause)[] Ways = [(0, false), (0, true), (1, false), (1, true), (2, false), (2, true)];
    const double LegsKeep = 5.0;

    static readonly Dictionary<(NPCAI, int, int), (double At, List<Vector3> Leg)> Legs = [];
    static readonly Dictionary<NPCAI, (double At, List<Vector3> Leg)> Current = [];

    /// <summary>Whether any moment of any of his ways within <paramref name="seconds"/> satisfies <paramref name="hits"/>.</summary>
    public static bool Any(NPCAI enemy, float seconds, Func<Moment, bool> hits)
    {
        if (enemy.Waypoints.Length == 0) return hits(new Moment(0f, enemy.Transform.Position, enemy.Transform.Forward));
        foreach (var (turnAt, pause) in Ways)
            if (Walk(enemy, seconds, turnAt, pause, hits)) return true;
        return false;
    }

    static bool Walk(NPCAI enemy, float seconds, int turnAt, bool pause, Func<Moment, bool> hits)
    {
        var route = enemy.Waypoints;
        var at = enemy.Transform.Position;
        var facing = Flat(enemy.Transform.Forward);
        var target = Math.Clamp(enemy.CurrentWaypoint, 0, route.Length - 1);
        var direction = enemy.RouteDirection;
        var leg = FirstLeg(enemy, target);
        var index = 0;
        var waiting = pause && !enemy.IsWalking ? enemy.PauseUpTo : 0f;
        var arrivals = 0;
        for (var t = 0f; t <= seconds; t += Step)
        {
            if (hits(new Moment(t, at, facing))) return true;
            if (waiting > 0f)
            {
                waiting -= Step;
                continue;
            }
            var stride = enemy.WalkSpeed * Step;
            while (stride > 0f)
            {
                if (index >= leg.Count)
                {
                    arrivals++;
                    if (arrivals == turnAt && route.Length > 2) direction = -direction;
                    var from = target;
                    target = ((target + direction) % route.Length + route.Length) % route.Length;
                    leg = Leg(enemy, from, target);
                    index = 0;
                    if (pause)
                    {
                        waiting = enemy.PauseUpTo;
                        break;
                    }
                    continue;
                }
                var next = leg[index] with { Y = at.Y };
                var to = next - at;
                var distance = to.Length();
                if (distance <= stride)
                {
                    at = next;
                    stride -= distance;
                    index++;
                    continue;
                }
                facing = to / distance;
                at += facing * stride;
                stride = 0f;
            }
        }
        return false;
    }

    // His way to the point he is heading for, planned once a tick.
    static List<Vector3> FirstLeg(NPCAI enemy, int target)
    {
        var now = World.Current.Clock.UnscaledTime;
        if (Current.TryGetValue(enemy, out var cached) && cached.At == now) return cached.Leg;
        var leg = Path(enemy, enemy.Transform.Position, enemy.Waypoints[target].Position);
        Current[enemy] = (now, leg);
        return leg;
    }

    // The legs between his points, planned again now and then (doors open, walls break).
    static List<Vector3> Leg(NPCAI enemy, int from, int to)
    {
        var now = World.Current.Clock.UnscaledTime;
        if (Legs.TryGetValue((enemy, from, to), out var cached) && now - cached.At < LegsKeep) return cached.Leg;
        var leg = Path(enemy, enemy.Waypoints[from].Position, enemy.Waypoints[to].Position);
        Legs[(enemy, from, to)] = (now, leg);
        return leg;
    }

    static List<Vector3> Path(NPCAI enemy, Vector3 from, Vector3 to)
    {
        var points = new List<Vector3>();
        if (enemy.Grid is { } grid && grid.Contains(from) && grid.FindPath(from, to, points)) return points;
        points.Clear();
        points.Add(to);
        return points;
    }

    static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z) + new Vector3(0f, 0f, 1e-6f));
}
