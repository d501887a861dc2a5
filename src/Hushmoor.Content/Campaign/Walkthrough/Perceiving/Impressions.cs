using System.Numerics;

namespace Hushmoor.Content.Perceiving;

/// <summary>
/// What the bot remembers of him from what it took in: where and when it last saw him, which way
/// he faced and how he moved, where his last sound seemed to come from, the indicator's eye and
/// whether it has been rising, and what the game has told it.
/// </summary>
public sealed class Impressions
{
    const float Running = 2.2f;
    const float FollowGap = 0.5f;
    const float SameFloor = 2f;
    const float Still = 0.02f;
    // A nearer sound is not forgotten for a farther one (another walker) this soon.
    const float NearestKept = 1.5f;

    readonly Dictionary<string, Vector3> _figures = new();
    // How far off his steps on this floor sounded over the last few seconds, oldest first.
    readonly Queue<(double At, float Distance)> _steps = new();
    const double StepsKept = 3.0;
    const float StepsMoved = 1.5f;

    public double Now { get; private set; } = double.NegativeInfinity;
    public double SeenAt { get; private set; } = double.NegativeInfinity;
    public Vector3 SeenWhere { get; private set; }
    public Vector3 SeenFacing { get; private set; }
    /// <summary>How he moved between the last sightings, metres a second on the floor's plane.</summary>
    public Vector3 SeenVelocity { get; private set; }
    public double HeardAt { get; private set; } = double.NegativeInfinity;
    public Vector3 HeardWhere { get; private set; }
    public double HeardAboveOrBelowAt { get; private set; } = double.NegativeInfinity;
    /// <summary>Where on the floor's plane his last sound from above or below seemed to be.</summary>
    public Vector3 HeardAboveOrBelowWhere { get; private set; }
    public double StungAt { get; private set; } = double.NegativeInfinity;
    public float Awareness { get; private set; }
    public double AwarenessRoseAt { get; private set; } = double.NegativeInfinity;
    public bool Spotted { get; private set; }
    public bool ToldToLeave { get; private set; }

    public float SinceSeen => (float)(Now - SeenAt);
    public float SinceHeard => (float)(Now - HeardAt);

    public void Take(Glance glance, Vector3 me)
    {
        var previous = Now;
        Now = glance.At;
        if (glance.Awareness > Awareness + 1e-4f) AwarenessRoseAt = Now;
        Awareness = glance.Awareness;
        Spotted = glance.Spotted;
        // Told once, the player knows the hunt is on until the level is over.
        ToldToLeave = glance.ToldToLeave || ToldToLeave && !glance.Absent;
        See(glance, me, previous);
        Hear(glance, me);
    }

    void See(Glance glance, Vector3 me, double previous)
    {
        Sighting? found = null;
        foreach (var f in glance.Figures)
        {
            // The chicken-head standing guard at its post is no one coming; it counts once it walks.
            var guarding = f.Figure == Sighting.ChickenHead && _figures.TryGetValue(f.Figure, out var was) && Flat(f.At - was).Length() < Still;
            _figures[f.Figure] = f.At;
            if (guarding) continue;
            if (found is not { } n || Flat(f.At - me).Length() < Flat(n.At - me).Length()) found = f;
        }
        if (found is not { } nearest) return;
        if (SeenAt >= previous - FollowGap && Now > SeenAt)
        {
            var v = Flat(nearest.At - SeenWhere) / (float)(Now - SeenAt);
            SeenVelocity = Vector3.Lerp(SeenVelocity, v, 0.3f);
        }
        else SeenVelocity = Vector3.Zero;
        SeenAt = Now;
        SeenWhere = nearest.At;
        SeenFacing = nearest.Facing;
    }

    void Hear(Glance glance, Vector3 me)
    {
        var best = SinceHeard < NearestKept ? Flat(HeardWhere - me).Length() : float.MaxValue;
        var heard = false;
        foreach (var s in glance.Sounds)
        {
            if (!s.IsHim) continue;
            if (s.Words == "he's seen you") StungAt = Now;
            if (s.OtherFloor)
            {
                HeardAboveOrBelowAt = Now;
                HeardAboveOrBelowWhere = s.Seems;
                continue;
            }
            if (s.Distance >= best) continue;
            best = s.Distance;
            HeardAt = Now;
            HeardWhere = s.Seems;
            heard = true;
        }
        if (!heard) return;
        _steps.Enqueue((Now, Flat(HeardWhere - me).Length()));
        while (Now - _steps.Peek().At > StepsKept) _steps.Dequeue();
    }

    /// <summary>
    /// He is going away: seen in the last moment walking off, farther than <paramref name="beyond"/>,
    /// or heard on this floor with each step farther than the one before.
    /// </summary>
    public bool Leaving(Vector3 at, float beyond)
    {
        if (SinceSeen < 1.5f && OnFloor(SeenWhere, at))
        {
            var away = Flat(SeenWhere - at);
            var d = away.Length();
            return d > beyond && Vector3.Dot(SeenVelocity, away / d) > 0.5f && Vector3.Dot(SeenFacing, away / d) > 0f;
        }
        return SinceSeen > 3f && StepsGoing(out var last) > StepsMoved && last > beyond;
    }

    /// <summary>Where he was last noticed, seen or heard on this floor, and how long ago.</summary>
    public (Vector3 Where, float Ago) Last =>
        SeenAt >= HeardAt ? (SeenWhere, SinceSeen) : (HeardWhere, SinceHeard);

    /// <summary>Whether he was seen or heard on this floor within <paramref name="range"/> of <paramref name="at"/> in the last <paramref name="seconds"/>.</summary>
    public bool Near(Vector3 at, float range, float seconds) =>
        SinceSeen <= seconds && OnFloor(SeenWhere, at) && Flat(SeenWhere - at).Length() < range ||
        SinceHeard <= seconds && Flat(HeardWhere - at).Length() < range;

    /// <summary>Heard on the floor above or below, within <paramref name="range"/> on the floor's plane, in the last <paramref name="seconds"/>.</summary>
    public bool Overhead(Vector3 at, float range, float seconds) =>
        Now - HeardAboveOrBelowAt <= seconds && Flat(HeardAboveOrBelowWhere - at).Length() < range;

    /// <summary>
    /// Seen in the last <paramref name="seconds"/> walking toward <paramref name="at"/>, or facing it
    /// close by; or out of sight, heard on this floor with each step nearer than the one before.
    /// </summary>
    public bool Coming(Vector3 at, float range, float seconds)
    {
        if (SinceSeen > seconds && StepsGoing(out var last) < -StepsMoved && last < range) return true;
        if (SinceSeen > seconds || !OnFloor(SeenWhere, at)) return false;
        var to = Flat(at - SeenWhere);
        var d = to.Length();
        if (d > range) return false;
        if (d < 1e-3f) return true;
        var way = to / d;
        return Vector3.Dot(SeenVelocity, way) > 0.4f || Vector3.Dot(SeenFacing, way) > 0.7f && d < range * 0.6f;
    }

    /// <summary>How much farther his latest step sounded than the first of the last few seconds (0 with too few, or none of late); <paramref name="last"/> how far the latest was.</summary>
    float StepsGoing(out float last)
    {
        last = float.NaN;
        if (SinceHeard > 1.5f || _steps.Count < 2) return 0f;
        var first = _steps.Peek();
        foreach (var s in _steps) last = s.Distance;
        return Now - first.At < 1.0 ? 0f : last - first.Distance;
    }

    /// <summary>He is after the player: the eye is red, the sting sounded, or he was seen running at him.</summary>
    public bool Chased(Vector3 at) =>
        Awareness >= 0.99f || Now - StungAt < 3.0 ||
        SinceSeen < 1.5f && SeenVelocity.Length() > Running && Vector3.Dot(SeenVelocity, Vector3.Normalize(Flat(at - SeenWhere) + new Vector3(1e-5f, 0f, 0f))) > 0.5f * SeenVelocity.Length();

    /// <summary>The eye has opened in the last <paramref name="seconds"/> and is not shut.</summary>
    public bool Stirring(float seconds) => Awareness > 0.15f && Now - AwarenessRoseAt < seconds;

    /// <summary>What it makes of him, for a trace.</summary>
    public override string ToString() =>
        $"seen {SinceSeen:0.0} s ago at {SeenWhere} moving {SeenVelocity}, heard {SinceHeard:0.0} s ago at {HeardWhere}, eye {Awareness:0.00}{(ToldToLeave ? ", told to leave" : "")}";

    static bool OnFloor(Vector3 a, Vector3 b) => MathF.Abs(a.Y - b.Y) < SameFloor;

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
