using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// How the careful bot keeps out of the killer's way. It creeps; before each stretch it makes
/// sure he is not near where it is going and will not walk past there soon (it reads his round,
/// as a player learns it); while it waits it turns its light away from him; where it stands is
/// on his way, it goes back the way it came until it is not; when he comes close after all it
/// hides, if a hiding place is at hand. Loud moves (doors, blows, pickups) wait until no one is
/// near enough to hear them or about to come by.
/// </summary>
public sealed class Caution(BotDriver bot)
{
    const float Near = 7f;
    const float Roused = 11f;
    const float OnTheWay = 4f;
    const float Close = 4.5f;
    const float HideWithin = 8f;
    const float Earshot = 11f;
    const float Linger = 8f;
    const float MostWait = 150f;

    readonly List<Vector3> _came = new(64);
    readonly List<Vector3> _back = new(16);
    Vector3 _lastEnd = new(float.NaN);

    static FPSPlayer Player => BotDriver.Player;
    static Vector3 At => Player.Transform.Position;

    /// <summary>A stretch begins here: remembered, so the bot can go back the way it came.</summary>
    public void Begin()
    {
        var at = At;
        if (float.IsNaN(_lastEnd.X) || Vector3.Distance(_lastEnd, at) > 1f) _came.Clear();
        if (_came.Count == 0 || Vector3.Distance(_came[^1], at) > 0.5f)
        {
            if (_came.Count == _came.Capacity) _came.RemoveAt(0);
            _came.Add(at);
        }
    }

    public void End() => _lastEnd = At;

    /// <summary>Whether the way to <paramref name="goal"/> is unsafe to walk now.</summary>
    public bool MustStop(Vector3 goal)
    {
        if (Danger.Hunted) return false;
        var seconds = Flat(goal - At).Length() / 1.8f + Linger;
        return !Safe(At, goal, seconds);
    }

    /// <summary>No one awake near the way from <paramref name="a"/> to <paramref name="b"/>, roused near it, or coming by it soon.</summary>
    static bool Safe(Vector3 a, Vector3 b, float seconds)
    {
        foreach (var enemy in Danger.Awake())
        {
            var floorA = Danger.OnFloorOf(enemy, a);
            var floorB = Danger.OnFloorOf(enemy, b);
            if (!floorA && !floorB) continue;
            var d = Math.Min(floorA ? Danger.Distance(enemy, a) : float.MaxValue, floorB ? Danger.Distance(enemy, b) : float.MaxValue);
            if (d < Near) return false;
            if (enemy.State != Awareness.Patrol && d < Roused) return false;
            if (floorA && floorB && Danger.SegmentDistance(enemy.Transform.Position, a, b) < OnTheWay) return false;
            if (Danger.WillPass(enemy, a, b, seconds, OnTheWay)) return false;
        }
        return true;
    }

    /// <summary>Waits, goes back or hides until the way to <paramref name="goal"/> is clear, then returns to where it stopped.</summary>
    public IEnumerator Evade(Vector3 goal)
    {
        var giveUp = Time.UnscaledTime + MostWait;
        var seconds = Flat(goal - At).Length() / 1.8f + Linger;
        while (Time.UnscaledTime < giveUp && !Danger.Hunted && !Safe(At, goal, seconds))
            yield return Keep(Linger);
        yield return Forward();
    }

    /// <summary>Before a loud move: waits until no one awake is within earshot or coming by.</summary>
    public IEnumerator Quiet() => Clear(Earshot);

    /// <summary>Waits until no one awake is within <paramref name="range"/> (less through a floor) or coming by.</summary>
    public IEnumerator Clear(float range)
    {
        var giveUp = Time.UnscaledTime + MostWait;
        while (Time.UnscaledTime < giveUp && !Danger.Hunted && (Within(range) || !Safe(At, At, Linger)))
            yield return Keep(Linger);
        yield return Forward();
    }

    /// <summary>One moment of waiting: hide if he is upon it, step back if here is on his way, else keep still with the light turned away.</summary>
    IEnumerator Keep(float seconds)
    {
        var enemy = Danger.Nearest(At);
        var safeHere = Safe(At, At, seconds);
        if (!safeHere && RefugeBack(seconds) is var steps and > 0)
        {
            for (var i = 0; i < steps; i++)
            {
                var back = _came[^1];
                _came.RemoveAt(_came.Count - 1);
                _back.Add(At);
                yield return bot.Dash(back);
            }
            yield break;
        }
        if (!safeHere && HidingPlaceNear(At) is { } place)
        {
            yield return Hide(place);
            yield break;
        }
        bot.Stand();
        if (enemy is not null) bot.TurnAwayFrom(enemy.Transform.Position);
        yield return null;
    }

    /// <summary>How many stretches back the nearest place is that he will not come by soon; 0 when there is none.</summary>
    int RefugeBack(float seconds)
    {
        var from = At;
        for (var k = 1; k <= _came.Count; k++)
        {
            var spot = _came[^k];
            if (Danger.Awake().Any(e => Danger.OnFloorOf(e, spot) && Danger.SegmentDistance(e.Transform.Position, from, spot) < Close)) return 0;
            if (Safe(spot, spot, seconds)) return k;
            from = spot;
        }
        return 0;
    }

    /// <summary>Back over the ground it gave up, once that is safe again.</summary>
    IEnumerator Forward()
    {
        while (_back.Count > 0 && !Danger.Hunted)
        {
            var next = _back[^1];
            var giveUp = Time.UnscaledTime + MostWait;
            while (Time.UnscaledTime < giveUp && !Danger.Hunted && !Safe(At, next, Linger))
            {
                bot.Stand();
                if (Danger.Nearest(At) is { } enemy) bot.TurnAwayFrom(enemy.Transform.Position);
                yield return null;
            }
            _back.RemoveAt(_back.Count - 1);
            _came.Add(At);
            yield return bot.Dash(next);
        }
        _back.Clear();
        bot.Stand();
    }

    static bool Within(float range) =>
        Danger.Awake().Any(e => Danger.Distance(e, At) < (Danger.OnFloorOf(e, At) ? range : range * 0.4f));

    static HidingPlace? HidingPlaceNear(Vector3 at) =>
        Component.FindObjectsOfType<HidingPlace>()
            .Where(h => h.Occupant is null && h.Outside is not null && MathF.Abs(h.Outside.Position.Y - at.Y) < 1f && Vector3.Distance(h.Outside.Position, at) < HideWithin)
            .Where(h => Straight(at, h.Outside!.Position) && !Danger.Awake().Any(e => Danger.OnFloorOf(e, at) && Danger.SegmentDistance(e.Transform.Position, at, h.Outside!.Position) < Close))
            .OrderBy(h => Vector3.Distance(h.Outside!.Position, at))
            .FirstOrDefault();

    /// <summary>Nothing solid on the straight way between two points at knee and chest height.</summary>
    static bool Straight(Vector3 from, Vector3 to)
    {
        var physics = World.Current.Physics;
        foreach (var height in new[] { 0.5f, 1.2f })
        {
            var a = from + Vector3.UnitY * height;
            var way = to + Vector3.UnitY * height - a;
            if (physics.Raycast(a, way, way.Length(), Player.Walker!.Body, c => !c.IsTrigger && c.AttachedRigidbody?.GetComponent<NPCAI>() is null) is not null) return false;
        }
        return true;
    }

    /// <summary>Gets into a hiding place, watches a while, and comes out when no one is near or coming.</summary>
    public IEnumerator Watch(HidingPlace place, float seconds)
    {
        var from = At;
        yield return bot.Dash(place.Outside!.Position);
        yield return bot.Look(place.Transform.Position);
        yield return bot.Press(Engine.Input.Use);
        var until = Time.UnscaledTime + seconds;
        while (Player.IsHidden && !place.Spotted && (Time.UnscaledTime < until || !Safe(At, At, Linger))) yield return null;
        if (Player.IsHidden) yield return bot.Press(Engine.Input.Use);
        yield return bot.Dash(from);
    }

    IEnumerator Hide(HidingPlace place)
    {
        var from = At;
        yield return bot.Dash(place.Outside!.Position);
        yield return bot.Look(place.Transform.Position);
        yield return bot.Press(Engine.Input.Use);
        if (!Player.IsHidden) yield break;
        var quietSince = -1f;
        while (Player.IsHidden && !place.Spotted)
        {
            var enemy = Danger.Nearest(At);
            var clear = enemy is null || Danger.Distance(enemy, At) > Near && enemy.State == Awareness.Patrol;
            if (!clear) quietSince = -1f;
            else if (quietSince < 0f) quietSince = Time.UnscaledTime;
            if (quietSince >= 0f && Time.UnscaledTime - quietSince > 1.5f) break;
            yield return null;
        }
        yield return bot.Press(Engine.Input.Use);
        yield return bot.Dash(from);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
