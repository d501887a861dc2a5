using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// How the careful bot keeps out of the killer's way. It creeps, and goes on only when his round,
/// walked forward over every way he might take (<see cref="WayCheck"/>), keeps him clear of its
/// way and of where it will stand. While it waits it turns its light away from him; when he will
/// pass where it waits it hides, if a hiding place is at hand, or goes back the way it came; when
/// a hiding place lies ahead that it can reach in time, it gains ground to it and waits there.
/// Loud moves (doors, blows, pickups) wait until he would not hear them, by his own hearing.
/// </summary>
public sealed class Caution(BotDriver bot)
{
    const float Linger = 6f;
    const float Near = 7f;
    const float HideWithin = 8f;
    const float MostWait = 150f;
    const float Faint = 0.2f;
    const float HeardAhead = 2f;
    const float WideOfRound = 2f;
    const float Ahead = 2f;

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
    public bool MustStop(Vector3 goal) => !Danger.Hunted && !WayCheck.Clear(At, goal, Linger);

    /// <summary>Waits, goes back or hides until the way to <paramref name="goal"/> is clear, then returns to where it stopped.</summary>
    public IEnumerator Evade(Vector3 goal) => Until(() => WayCheck.Clear(At, goal, Linger), goal);

    /// <summary>Before a loud move that carries <paramref name="radius"/> metres: waits until no one would hear it.</summary>
    public IEnumerator Quiet(float radius) => Until(() => !Heard(radius) && WayCheck.Clear(At, At, Linger));

    /// <summary>
    /// Waits until no one awake is within <paramref name="range"/> (or, when his round never takes
    /// him that far, as far off as it does) and no one is coming by.
    /// </summary>
    public IEnumerator Clear(float range) => Until(() => !Within(range) && WayCheck.Clear(At, At, Linger));

    IEnumerator Until(Func<bool> clear, Vector3? goal = null)
    {
        var giveUp = Time.UnscaledTime + MostWait;
        while (Time.UnscaledTime < giveUp && !Danger.Hunted && !clear())
            yield return goal is { } g && _back.Count == 0 && HidingPlaceAhead(g) is { } place ? GainGround(place, g) : Keep();
        yield return Forward();
    }

    /// <summary>A free hiding place nearer the goal, on the straight way there, that it can reach before he comes by.</summary>
    HidingPlace? HidingPlaceAhead(Vector3 goal) =>
        Component.FindObjectsOfType<HidingPlace>()
            .Where(h => h.Occupant is null && h.Outside is not null && MathF.Abs(h.Outside.Position.Y - At.Y) < 1f)
            .Where(h => Flat(goal - h.Outside!.Position).Length() < Flat(goal - At).Length() - Ahead)
            .Where(h => Straight(At, h.Outside!.Position) && Straight(h.Outside!.Position, goal) && WayCheck.Clear(At, h.Outside!.Position, 1.5f))
            .OrderBy(h => Flat(goal - h.Outside!.Position).Length())
            .FirstOrDefault();

    /// <summary>Creeps to a hiding place ahead and hides there until the rest of the way is clear, then goes on from there.</summary>
    IEnumerator GainGround(HidingPlace place, Vector3 goal)
    {
        _came.Add(At);
        yield return GetIn(place);
        yield return StayHidden(place, () => WayCheck.Clear(place.Outside!.Position, goal, Linger));
        yield return ComeOut(null);
    }

    /// <summary>One moment of waiting: hide or step back when he will pass here, else keep still with the light turned away.</summary>
    IEnumerator Keep()
    {
        if (!WayCheck.Clear(At, At, Linger))
        {
            if (HidingPlaceNear(At) is { } place)
            {
                yield return Hide(place);
                yield break;
            }
            if (RefugeBack() is var steps and > 0)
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
        }
        bot.Stand();
        if (Danger.Nearest(At) is { } enemy) bot.TurnAwayFrom(enemy.Transform.Position);
        yield return null;
    }

    /// <summary>How many stretches back the nearest place is that he will not come by soon, over a way he will not cross; 0 when there is none.</summary>
    int RefugeBack()
    {
        var from = At;
        for (var k = 1; k <= _came.Count; k++)
        {
            var spot = _came[^k];
            if (WayCheck.Clear(from, spot, Linger)) return k;
            if (!WayCheck.Clear(from, spot, 0f)) return 0;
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
            while (Time.UnscaledTime < giveUp && !Danger.Hunted && !WayCheck.Clear(At, next, Linger))
                yield return Keep();
            _back.RemoveAt(_back.Count - 1);
            _came.Add(At);
            yield return bot.Dash(next);
        }
        _back.Clear();
        bot.Stand();
    }

    static bool Within(float range) =>
        Danger.Awake().Any(e => Danger.Distance(e, At) < Math.Min(range, Farthest(e) - WideOfRound) * (Danger.OnFloorOf(e, At) ? 1f : 0.4f));

    // How far from here his round takes him at most.
    static float Farthest(NPCAI enemy) =>
        enemy.Waypoints.Length == 0 || !enemy.Patrol ? float.MaxValue : enemy.Waypoints.Max(w => Flat(w.Position - At).Length());

    /// <summary>Whether anyone awake, where he is or where his round takes him in a moment, would hear a sound of <paramref name="radius"/> made here.</summary>
    static bool Heard(float radius)
    {
        var noise = new Noise(At, radius);
        foreach (var enemy in Danger.Awake())
        {
            if (enemy.Heard(noise, Ear(enemy.Transform.Position, enemy)) > Faint) return true;
            if (enemy.State == Awareness.Patrol && RoundForecast.Any(enemy, HeardAhead, m => enemy.Heard(noise, Ear(m.At, enemy)) > Faint)) return true;
        }
        return false;
    }

    static Vector3 Ear(Vector3 at, NPCAI enemy) => at + Vector3.UnitY * enemy.EyeHeight;

    HidingPlace? HidingPlaceNear(Vector3 at) =>
        Component.FindObjectsOfType<HidingPlace>()
            .Where(h => h.Occupant is null && h.Outside is not null && MathF.Abs(h.Outside.Position.Y - at.Y) < 1f && Vector3.Distance(h.Outside.Position, at) < HideWithin)
            .Where(h => Straight(at, h.Outside!.Position) && WayCheck.Clear(at, h.Outside!.Position, 1f))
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
        yield return GetIn(place);
        var until = Time.UnscaledTime + seconds;
        while (Player.IsHidden && !place.Spotted && (Time.UnscaledTime < until || !WayCheck.Clear(place.Outside!.Position, from, Linger))) yield return null;
        yield return ComeOut(from);
    }

    /// <summary>Hides until he has gone by and the way back to where it stood is clear.</summary>
    IEnumerator Hide(HidingPlace place)
    {
        var from = At;
        yield return GetIn(place);
        if (!Player.IsHidden) yield break;
        // A hunter is let go well past; a patrol, until the way back is clear of his round.
        yield return StayHidden(place, () => Danger.Hunted
            ? Danger.Nearest(At) is not { } enemy || Danger.Distance(enemy, At) > Near
            : WayCheck.Clear(place.Outside!.Position, from, Linger));
        yield return ComeOut(from);
    }

    IEnumerator GetIn(HidingPlace place)
    {
        yield return bot.Dash(place.Outside!.Position);
        yield return bot.Look(place.Transform.Position);
        yield return bot.Press(Engine.Input.Use);
    }

    /// <summary>Stays in until <paramref name="clear"/> has held for half a second, or he has found the place.</summary>
    IEnumerator StayHidden(HidingPlace place, Func<bool> clear)
    {
        var clearSince = -1f;
        while (Player.IsHidden && !place.Spotted)
        {
            if (!clear()) clearSince = -1f;
            else if (clearSince < 0f) clearSince = Time.UnscaledTime;
            if (clearSince >= 0f && Time.UnscaledTime - clearSince > 0.5f) yield break;
            yield return null;
        }
    }

    /// <summary>Comes out, creeping again unless hunted, and goes back to <paramref name="from"/> when there is one.</summary>
    IEnumerator ComeOut(Vector3? from)
    {
        if (Player.IsHidden) yield return bot.Press(Engine.Input.Use);
        if (!Danger.Hunted) yield return bot.Creep();
        if (from is { } back) yield return bot.Dash(back);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
