using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// How the careful bot keeps out of the killer's way: it creeps, stops when he is near or
/// roused or stands where it is going, turns its light away while it waits, hides when he
/// comes close and a hiding place is at hand; it makes its loud moves (doors, blows, pickups)
/// only when no one is near enough to hear them.
/// </summary>
public sealed class Caution(BotDriver bot)
{
    const float Near = 6.5f;
    const float Roused = 10f;
    const float AtGoal = 5f;
    const float OnTheWay = 3.5f;
    const float Close = 4.5f;
    const float HideWithin = 6f;
    const float Earshot = 11f;
    const float MostWait = 120f;
    const float Ahead = 10f;


    static FPSPlayer Player => BotDriver.Player;

    /// <summary>Whether to stop before walking on toward <paramref name="goal"/>.</summary>
    public bool MustStop(Vector3 goal)
    {
        if (Danger.Hunted) return false;
        var at = Player.Transform.Position;
        foreach (var enemy in Danger.Awake())
        {
            if (!Danger.OnFloorOf(enemy, at) && !Danger.OnFloorOf(enemy, goal)) continue;
            var d = Danger.Distance(enemy, at);
            if (d < Near) return true;
            if (enemy.State != Awareness.Patrol && d < Roused) return true;
            if (Danger.OnFloorOf(enemy, goal) && Danger.Distance(enemy, goal) < AtGoal) return true;
            if (Danger.OnFloorOf(enemy, at) && Danger.SegmentDistance(enemy.Transform.Position, at, goal) < OnTheWay) return true;
            if (Danger.WillPass(enemy, goal, goal, Ahead, OnTheWay)) return true;
        }
        return false;
    }

    /// <summary>Waits, hides or backs off until the way to <paramref name="goal"/> is clear.</summary>
    public IEnumerator Evade(Vector3 goal)
    {
        var giveUp = Time.UnscaledTime + MostWait;
        var clearSince = -1f;
        while (Time.UnscaledTime < giveUp && !Danger.Hunted)
        {
            if (!MustStop(goal))
            {
                if (clearSince < 0f) clearSince = Time.UnscaledTime;
                if (Time.UnscaledTime - clearSince > 0.5f) break;
            }
            else clearSince = -1f;
            var at = Player.Transform.Position;
            var enemy = Danger.Nearest(at);
            if (enemy is not null && Danger.Distance(enemy, at) < Close && HidingPlaceNear(at) is { } place)
            {
                yield return Hide(place);
                continue;
            }
            bot.Stand();
            if (enemy is not null) bot.TurnAwayFrom(enemy.Transform.Position);
            yield return null;
        }
        bot.Stand();
    }

    /// <summary>Before a loud move: waits until no one awake is within earshot.</summary>
    public IEnumerator Quiet() => Clear(Earshot);

    /// <summary>Waits until no one awake is within <paramref name="range"/> on this floor (less through a floor).</summary>
    public IEnumerator Clear(float range)
    {
        var giveUp = Time.UnscaledTime + MostWait;
        while (Time.UnscaledTime < giveUp && !Danger.Hunted && Within(range))
        {
            var at = Player.Transform.Position;
            if (Danger.Nearest(at) is { } enemy) bot.TurnAwayFrom(enemy.Transform.Position);
            yield return null;
        }
        bot.Stand();
    }

    static bool Within(float range)
    {
        var at = Player.Transform.Position;
        return Danger.Awake().Any(e => Danger.Distance(e, at) < (Danger.OnFloorOf(e, at) ? range : range * 0.4f) || Danger.WillPass(e, at, at, Ahead, Close));
    }

    static HidingPlace? HidingPlaceNear(Vector3 at) =>
        Component.FindObjectsOfType<HidingPlace>()
            .Where(h => h.Occupant is null && h.Outside is not null && MathF.Abs(h.Outside.Position.Y - at.Y) < 1f && Vector3.Distance(h.Outside.Position, at) < HideWithin)
            .Where(h => Straight(at, h.Outside!.Position))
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

    IEnumerator Hide(HidingPlace place)
    {
        var from = Player.Transform.Position;
        yield return bot.Dash(place.Outside!.Position);
        yield return bot.Look(place.Transform.Position + Vector3.UnitY * 0.8f);
        yield return bot.Press(Engine.Input.Use);
        if (!Player.IsHidden) yield break;
        var quietSince = -1f;
        while (Player.IsHidden && !place.Spotted)
        {
            var enemy = Danger.Nearest(Player.Transform.Position);
            var clear = enemy is null || Danger.Distance(enemy, Player.Transform.Position) > Near + 1f && enemy.State == Awareness.Patrol;
            if (!clear) quietSince = -1f;
            else if (quietSince < 0f) quietSince = Time.UnscaledTime;
            if (quietSince >= 0f && Time.UnscaledTime - quietSince > 1.5f) break;
            yield return null;
        }
        yield return bot.Press(Engine.Input.Use);
        yield return bot.Dash(from);
    }
}
