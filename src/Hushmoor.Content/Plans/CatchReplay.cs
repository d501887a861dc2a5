using System.Numerics;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// How a catch came about: the last <see cref="RunTrail.Seconds"/> before it, the player's path
/// and the killer's, and each thing his senses took in over that time, in order. Made once, at
/// the catch, from the run's trail and his own record; times count from the replay's start.
/// </summary>
public sealed class CatchReplay
{
    public double From { get; }
    public double To { get; }
    public double Length => To - From;
    public IReadOnlyList<TrailSample> Samples { get; }
    public IReadOnlyList<ReplayEvent> Events { get; }
    public Vector3 CaughtAt { get; }
    public int Floor => PlanFloors.Of(CaughtAt.Y);

    CatchReplay(double from, double to, List<TrailSample> samples, List<ReplayEvent> events, Vector3 caughtAt)
    {
        From = from;
        To = to;
        Samples = samples;
        Events = events;
        CaughtAt = caughtAt;
    }

    public static CatchReplay Make(RunTrail trail, SenseLog? senses, double now, Vector3 caughtAt)
    {
        var from = now - RunTrail.Seconds;
        var samples = new List<TrailSample>(RunTrail.Capacity);
        trail.CopySince(from, samples);
        var entries = new List<SenseEntry>();
        senses?.CopySince(from, entries);
        var events = entries.Select(e => new ReplayEvent(e, ReplayLines.For(e))).ToList();
        return new CatchReplay(samples.Count > 0 ? Math.Max(from, samples[0].At) : from, now, samples, events, caughtAt);
    }

    /// <summary>The sample at or just before <paramref name="at"/> (the first one before the start).</summary>
    public TrailSample SampleAt(double at)
    {
        if (Samples.Count == 0) return default;
        int lo = 0, hi = Samples.Count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Samples[mid].At <= at) lo = mid;
            else hi = mid - 1;
        }
        return Samples[lo];
    }

    /// <summary>The latest event at or before <paramref name="at"/>, or null before the first.</summary>
    public ReplayEvent? EventAt(double at)
    {
        ReplayEvent? latest = null;
        foreach (var e in Events)
            if (e.At <= at) latest = e;
        return latest;
    }
}
