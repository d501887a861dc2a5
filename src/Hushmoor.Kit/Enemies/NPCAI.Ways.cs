using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// How the enemy plans a way: on the walk grid of his floor, and to another floor over the
/// open link (stairs) that makes the way shortest. A goal on the stairs themselves is reached
/// from the end of their flight.
/// </summary>
public sealed partial class NPCAI
{
    const float FloorSnap = 0.9f;
    const float OnStairs = 1f;

    readonly List<WalkGrid> _grids = new(4);
    readonly List<WalkLink> _links = new(8);
    readonly List<Vector3> _leg = new(128);
    readonly List<Vector3> _bestLeg = new(128);
    bool _pathFound;

    void FindWays()
    {
        FindObjectsOfType(_grids);
        FindObjectsOfType(_links);
    }

    /// <summary>The grid of the floor a point stands on, if any.</summary>
    WalkGrid? GridAt(Vector3 point)
    {
        WalkGrid? best = null;
        var nearest = FloorSnap;
        foreach (var grid in _grids)
        {
            var off = MathF.Abs(grid.Transform.Position.Y - point.Y);
            if (off >= nearest || !grid.Contains(point) || !grid.GameObject.ActiveInHierarchy) continue;
            nearest = off;
            best = grid;
        }
        return best;
    }

    WalkLink? LinkUnder(Vector3 point)
    {
        foreach (var link in _links)
            if (link.Distance(point, out _) <= OnStairs && Between(point.Y, link.A.Y, link.B.Y)) return link;
        return null;
    }

    static bool Between(float y, float a, float b) => y > MathF.Min(a, b) - 0.1f && y < MathF.Max(a, b) + 0.1f;

    /// <summary>A path over the walk grids; with no grid here, straight at the goal; with no way through, none (he waits).</summary>
    void PlanTo(Vector3 goal)
    {
        _pathIndex = 0;
        _pathGoal = goal;
        _path.Clear();
        var from = Transform.Position;
        var here = GridAt(from);
        if (here is null && LinkUnder(from) is { } under)
        {
            // Part way down a flight: on to its nearer end first.
            under.Distance(from, out var end);
            _path.Add(end);
            from = end;
            here = GridAt(end);
        }
        if (here is null)
        {
            _path.Add(new Vector3(goal.X, from.Y, goal.Z));
            _pathFound = true;
            return;
        }
        Grid = here;
        var target = goal;
        var there = GridAt(goal);
        var onFlight = false;
        if (there is null && LinkUnder(goal) is { } stairs)
        {
            stairs.Distance(goal, out target);
            there = GridAt(target);
            onFlight = true;
        }
        there ??= here;
        _pathFound = there == here ? Leg(here, from, target) : AcrossFloors(here, from, there, target);
        if (_pathFound && onFlight) _path.Add(goal);
    }

    bool Leg(WalkGrid grid, Vector3 from, Vector3 to)
    {
        if (!grid.FindPath(from, to, _leg)) return false;
        _path.AddRange(_leg);
        return true;
    }

    bool AcrossFloors(WalkGrid here, Vector3 from, WalkGrid there, Vector3 target)
    {
        var shortest = float.PositiveInfinity;
        var landing = Vector3.Zero;
        foreach (var link in _links)
        {
            var (near, far) = GridAt(link.A) == here && GridAt(link.B) == there ? (link.A, link.B)
                : GridAt(link.B) == here && GridAt(link.A) == there ? (link.B, link.A)
                : (new Vector3(float.NaN), Vector3.Zero);
            if (float.IsNaN(near.X) || !link.IsOpen || !here.FindPath(from, near, _leg)) continue;
            var length = Length(from, _leg) + Vector3.Distance(far, target);
            if (length >= shortest) continue;
            shortest = length;
            landing = far;
            _bestLeg.Clear();
            _bestLeg.AddRange(_leg);
        }
        if (float.IsPositiveInfinity(shortest)) return false;
        _path.AddRange(_bestLeg);
        _path.Add(landing);
        return Leg(there, landing, target);
    }

    static float Length(Vector3 from, List<Vector3> points)
    {
        var total = 0f;
        foreach (var p in points)
        {
            total += Vector3.Distance(from, p);
            from = p;
        }
        return total;
    }
}
