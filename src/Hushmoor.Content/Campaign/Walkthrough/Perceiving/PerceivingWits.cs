using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content.Perceiving;

/// <summary>
/// How the perceiving bot keeps out of his way with nothing but its feed, a reaction time late:
/// it creeps, looking where it goes and turning no faster than a person; when it sees him coming
/// it hides in a hiding place at hand that lies away from him, or goes back the way it came; when
/// it hears him near it keeps still, crouched, turned to the sound; it waits until it has neither
/// seen nor heard him close for a while, and goes on. Loud moves wait until he has not been near
/// for a while. Once told to leave the house it runs.
/// </summary>
public sealed class PerceivingWits(BotDriver bot, PerceptionFeed feed)
{
    /// <summary>A person's turn: 180° a second, at the engine's 60 ticks.</summary>
    public const float TurnPerTick = 3f;

    const float ComingRange = 12f;
    const float NearRange = 6f;
    const float CalmRange = 9f;
    const float SeenCalm = 3f;
    const float HeardCalm = 3f;
    const float HideWithin = 6f;
    const float HideLead = 2f;
    const float MostWait = 60f;
    // Having waited as long as a person would, it goes on for a while unless he comes at it.
    const float Bold = 15f;
    const float Brush = 4f;
    const float LoudMargin = 4f;
    const float QuietSeconds = 4f;
    const float SettleSeconds = 6f;
    const float Forgotten = 10f;
    const float Farther = 2f;
    const float PassBy = 3f;
    // His figure kept near the edge of the view: in sight, out of the flashlight's cone.
    const float AsideDegrees = 36f;

    readonly List<Vector3> _came = new(64);
    // The ground given up by stepping back, to walk forward over again once calm: the last is walked first.
    readonly List<Vector3> _back = new(16);
    readonly List<Vector3> _steps = new(16);
    readonly List<HidingPlace> _places = new(16);
    Vector3 _lastEnd = new(float.NaN);
    double _boldUntil = double.NegativeInfinity;

    Impressions Mind => feed.Mind;
    static FPSPlayer Player => BotDriver.Player;
    static Vector3 At => Player.Transform.Position;

    /// <summary>The game has told the player to leave: he hunts, and creeping is no use.</summary>
    public bool Hunted => Mind.ToldToLeave;

    /// <summary>A stretch begins here: remembered, so the bot can go back the way it came.</summary>
    public void Begin()
    {
        var at = At;
        if (float.IsNaN(_lastEnd.X) || Vector3.Distance(_lastEnd, at) > 1f) _came.Clear();
        if (_came.Count > 0 && Vector3.Distance(_came[^1], at) <= 0.5f) return;
        if (_came.Count == _came.Capacity) _came.RemoveAt(0);
        _came.Add(at);
    }

    public void End() => _lastEnd = At;

    /// <summary>Whether what it has seen or heard tells it to stop before going on toward <paramref name="goal"/>.</summary>
    public bool MustStop(Vector3 goal) =>
        !Hunted && (Time.UnscaledTime < _boldUntil ? Mind.Chased(At) || Mind.Coming(At, Brush, 0.5f) : Alarmed(At) && !Calm(At) || Ahead(goal));

    bool Alarmed(Vector3 me) =>
        Mind.Chased(me) || Mind.Coming(me, ComingRange, 0.5f) || Mind.Near(me, NearRange, 1f) || Mind.Stirring(1f) && Mind.Awareness > 0.3f;

    // Seen in the last second on the way ahead, nearer than the goal's far side.
    bool Ahead(Vector3 goal)
    {
        if (Mind.SinceSeen > 1f) return false;
        var me = At;
        var way = Flat(goal - me);
        var to = Flat(Mind.SeenWhere - me);
        var d = to.Length();
        if (d > ComingRange || way.LengthSquared() < 1e-4f || d < 1e-3f || MathF.Abs(Mind.SeenWhere.Y - me.Y) > 2f) return false;
        return Vector3.Dot(to / d, Vector3.Normalize(way)) > 0.7f && d < way.Length() + 3f;
    }

    /// <summary>
    /// The eye shut, and he is walking off; or nothing close seen or heard for a while, and where
    /// he was last noticed well away, or so long ago that he has surely walked on (he may stand
    /// silent where he was last seen).
    /// </summary>
    bool Calm(Vector3 me)
    {
        if (Mind.Stirring(SeenCalm) || Mind.Awareness >= 0.3f) return false;
        // Seen or heard walking off, he leaves a way behind him.
        if (Mind.Leaving(me, NearRange)) return true;
        if (Mind.SinceSeen <= SeenCalm || Mind.Near(me, CalmRange, HeardCalm)) return false;
        var (where, ago) = Mind.Last;
        return ago > Forgotten || Flat(where - me).Length() > CalmRange + LoudMargin || MathF.Abs(where.Y - me.Y) > 2f;
    }

    /// <summary>Hides, steps back or keeps still until it is calm again; the walk goes on from wherever that left it.</summary>
    public IEnumerator Evade(Vector3 goal)
    {
        // A stop takes a tick at least, whatever the feed says next.
        yield return null;
        yield return Until(() => Calm(At) && !Ahead(goal));
    }

    /// <summary>Before a loud move that carries <paramref name="radius"/> metres: waits until he has not been near for a while.</summary>
    public IEnumerator Quiet(float radius) =>
        Until(() => Calm(At) && !Mind.Near(At, radius + LoudMargin, QuietSeconds) && Mind.SinceSeen > QuietSeconds);

    /// <summary>Waits until he has not been seen or heard within <paramref name="range"/> for a while.</summary>
    public IEnumerator Settle(float range) =>
        Until(() => Calm(At) && !Mind.Near(At, range, SettleSeconds) && !Mind.Overhead(At, range, SettleSeconds) && Mind.SinceSeen > SettleSeconds);

    /// <summary>A moment a route would wait for: until it is calm.</summary>
    public IEnumerator Pause() => Until(() => Calm(At));

    /// <summary>Reacts until <paramref name="calm"/> holds, then walks forward again over the ground it gave up.</summary>
    IEnumerator Until(Func<bool> calm)
    {
        _back.Clear();
        var giveUp = Time.UnscaledTime + MostWait;
        while (Time.UnscaledTime < giveUp && !Hunted && !calm())
            yield return React();
        if (Time.UnscaledTime >= giveUp) _boldUntil = Time.UnscaledTime + Bold;
        for (var i = _back.Count - 1; i >= 0 && !Player.IsHidden; i--)
        {
            yield return bot.Dash(_back[i]);
            _came.Add(_back[i]);
        }
        _back.Clear();
        bot.Stand();
    }

    /// <summary>One moment of waiting: hide or step back from him when he comes, else keep still, crouched, turned to where he was.</summary>
    IEnumerator React()
    {
        var me = At;
        var (threat, _) = Mind.Last;
        if (Mind.Chased(me) || Mind.Coming(me, ComingRange, 0.5f) || Mind.Stirring(1f) && Mind.Near(me, CalmRange, 2f))
        {
            if (HidingPlaceAwayFrom(me, threat) is { } place && Mind.Awareness < 0.99f)
            {
                yield return Hide(place);
                yield break;
            }
            if (StepBack(threat))
            {
                if (Mind.Chased(me) && Player.Walker!.IsCrouching) yield return bot.Press(Engine.Input.Crouch);
                _back.Add(me);
                for (var i = 0; i < _steps.Count; i++)
                {
                    if (i < _steps.Count - 1) _back.Add(_steps[i]);
                    yield return bot.Dash(_steps[i]);
                }
                yield break;
            }
        }
        if (!Player.Walker!.IsCrouching)
        {
            yield return bot.Press(Engine.Input.Crouch);
            yield break;
        }
        bot.Stand();
        Face(Aside(Flat(threat - me)), level: true);
        yield return null;
    }

    // Where to look to keep him in view without the flashlight on him.
    Vector3 Aside(Vector3 toHim)
    {
        if (toHim.LengthSquared() < 1e-4f) return toHim;
        var forward = Player.Transform.Forward;
        var right = new Vector3(toHim.Z, 0f, -toHim.X);
        var side = Vector3.Dot(forward, right) >= 0f ? 1f : -1f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * AsideDegrees * EulerMath.DegToRad);
        return Vector3.Transform(toHim, turn);
    }

    /// <summary>
    /// The last place it came by that lies well farther from him than it stands now, on a way back
    /// that does not pass him close, back over each place in turn (<see cref="_steps"/>); they are
    /// given up as it goes back. False when there is none.
    /// </summary>
    bool StepBack(Vector3 threat)
    {
        _steps.Clear();
        var from = At;
        var now = Flat(from - threat).Length();
        for (var k = _came.Count - 1; k >= 0; k--)
        {
            var back = _came[k];
            if (Flat(back - from).Length() < 0.5f) continue;
            if (SegmentDistance(threat, from, back) < Math.Min(now, PassBy)) return false;
            _steps.Add(back);
            from = back;
            if (Flat(back - threat).Length() < now + Farther) continue;
            _came.RemoveRange(k, _came.Count - k);
            return true;
        }
        return false;
    }

    static float SegmentDistance(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = Flat(b - a);
        var ap = Flat(point - a);
        var length = ab.LengthSquared();
        var t = length < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(ap, ab) / length, 0f, 1f);
        return (ap - ab * t).Length();
    }

    /// <summary>A free hiding place close by on this floor, in a straight line, that it reaches well before he could.</summary>
    HidingPlace? HidingPlaceAwayFrom(Vector3 me, Vector3 threat)
    {
        Component.FindObjectsOfType(_places);
        HidingPlace? best = null;
        var bestDistance = float.MaxValue;
        foreach (var h in _places)
        {
            if (h.Occupant is not null || h.Outside is null || MathF.Abs(h.Outside.Position.Y - me.Y) > 1f) continue;
            var d = Flat(h.Outside.Position - me).Length();
            if (d > HideWithin || d >= bestDistance) continue;
            if (Flat(h.Outside.Position - threat).Length() < d + HideLead || !Straight(me, h.Outside.Position)) continue;
            best = h;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>Gets into a hiding place, watches from it at least <paramref name="seconds"/> and until it is calm, and comes out.</summary>
    public IEnumerator Watch(HidingPlace place, float seconds)
    {
        var from = At;
        yield return GetIn(place);
        var until = Time.UnscaledTime + seconds;
        while (Player.IsHidden && !Mind.Spotted && (Time.UnscaledTime < until || !Calm(place.Outside!.Position))) yield return null;
        yield return ComeOut(from);
    }

    IEnumerator Hide(HidingPlace place)
    {
        var from = At;
        yield return GetIn(place);
        var calmSince = double.NaN;
        var giveUp = Time.UnscaledTime + MostWait;
        while (Player.IsHidden && !Mind.Spotted && Time.UnscaledTime < giveUp)
        {
            if (!Calm(place.Outside!.Position)) calmSince = double.NaN;
            else if (double.IsNaN(calmSince)) calmSince = Time.UnscaledTime;
            if (!double.IsNaN(calmSince) && Time.UnscaledTime - calmSince > 1.5) break;
            yield return null;
        }
        // Found out, it runs for it the way it came.
        var spotted = Mind.Spotted;
        yield return ComeOut(spotted ? null : from);
        if (!spotted || !StepBack(place.Outside!.Position)) yield break;
        foreach (var back in _steps) yield return bot.Dash(back);
    }

    IEnumerator GetIn(HidingPlace place)
    {
        yield return bot.Dash(place.Outside!.Position);
        yield return bot.Look(place.Transform.Position);
        yield return bot.Press(Engine.Input.Use);
    }

    IEnumerator ComeOut(Vector3? from)
    {
        if (Player.IsHidden) yield return bot.Press(Engine.Input.Use);
        if (!Hunted && !Player.Walker!.IsCrouching) yield return bot.Press(Engine.Input.Crouch);
        if (from is { } back) yield return bot.Dash(back);
    }

    /// <summary>
    /// Turns the view a step toward <paramref name="way"/> (on the floor's plane), no faster than
    /// a person turns; <paramref name="level"/> also brings the eye back to the horizon.
    /// </summary>
    public void Face(Vector3 way, bool level = true)
    {
        var input = bot.Input;
        if (way.LengthSquared() < 1e-4f)
        {
            input.SetAxis(Engine.Input.LookX, 0f);
            return;
        }
        var forward = Player.Transform.Forward;
        var yawError = Wrap(Degrees(MathF.Atan2(way.X, way.Z)) - Degrees(MathF.Atan2(forward.X, forward.Z)));
        input.SetAxis(Engine.Input.LookX, MathF.Abs(yawError) < 1f ? 0f : Math.Clamp(yawError, -TurnPerTick, TurnPerTick));
        if (!level || Player.Eye is not { } eye) return;
        var pitch = Degrees(MathF.Asin(Math.Clamp(-eye.Forward.Y, -1f, 1f)));
        input.SetAxis(Engine.Input.LookY, MathF.Abs(pitch) < 1f ? 0f : Math.Clamp(pitch, -TurnPerTick, TurnPerTick));
    }

    /// <summary>Nothing solid on the straight way between two points at knee and chest height.</summary>
    static bool Straight(Vector3 from, Vector3 to)
    {
        var physics = World.Current.Physics;
        foreach (var height in new[] { 0.5f, 1.2f })
        {
            var a = from + Vector3.UnitY * height;
            var way = to + Vector3.UnitY * height - a;
            if (physics.Raycast(a, way, way.Length(), Player.Walker!.Body, c => !c.IsTrigger && c.AttachedRigidbody is null) is not null) return false;
        }
        return true;
    }

    static float Degrees(float radians) => radians * EulerMath.RadToDeg;

    static float Wrap(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
