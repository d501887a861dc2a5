namespace Hushmoor.Desktop.Rendering.Frames;

/// <summary>
/// A level's frames against the anchor frames drawn among them: mean, 95th percentile and worst
/// frame time of the game frames in play, the anchor's mean, and the ratios, each the median of
/// the rounds' ratios (a round is the frames up to every <see cref="RoundAnchors"/>-th anchor
/// frame, a few seconds of play, so a change of the machine's load between rounds moves both
/// sides of a round's ratio alike); bytes allocated
/// while drawing and while updating per frame, the share of frames whose update allocates at all,
/// and the bytes the bot playing allocates per frame (not counted in the update's).
/// </summary>
public sealed record FrameSummary(int Frames, double MeanMs, double P95Ms, double MaxMs, int AnchorFrames, double AnchorMeanMs, double AllocatedBytesPerFrame,
    double DrawCalls, double Triangles, double UpdateAllocatedBytesPerFrame, double UpdateAllocatingShare,
    double BotAllocatedBytesPerFrame, double Ratio, double P95Ratio, int Rounds)
{
    public const int RoundAnchors = 15;

    /// <summary>Summarises the frames in play; the first <paramref name="settle"/> of them (shader compiles, first uploads) are left out.</summary>
    public static FrameSummary Of(IEnumerable<FrameSample> samples, int settle = 30)
    {
        var play = samples.Where(s => s.InPlay).Skip(settle).ToList();
        var game = play.Where(s => !s.Anchor).Select(s => (double)s.TotalMs).Order().ToList();
        var anchor = play.Where(s => s.Anchor).Select(s => (double)s.TotalMs).ToList();
        var gameFrames = play.Where(s => !s.Anchor).ToList();
        double PerFrame(Func<FrameSample, double> value) => gameFrames.Count > 0 ? gameFrames.Average(value) : 0;
        var rounds = RoundRatios(play);
        return new FrameSummary(game.Count, Mean(game), Percentile(game, 0.95), game.Count > 0 ? game[^1] : 0, anchor.Count, Mean(anchor),
            PerFrame(s => s.AllocatedBytes), PerFrame(s => s.DrawCalls), PerFrame(s => s.Triangles), PerFrame(s => s.UpdateAllocatedBytes),
            PerFrame(s => s.UpdateAllocatedBytes > 0 ? 1 : 0), PerFrame(s => s.BotAllocatedBytes), Median(rounds.Select(r => r.Mean)),
            Median(rounds.Select(r => r.P95)), rounds.Count);
    }

    /// <summary>Each round's mean and p95 of game frames over its anchor frames' mean; a run shorter than a round is one round.</summary>
    static List<(double Mean, double P95)> RoundRatios(List<FrameSample> play)
    {
        var rounds = new List<(double, double)>();
        var game = new List<double>();
        var anchor = new List<double>();
        void Close()
        {
            if (game.Count == 0 || anchor.Count == 0) return;
            game.Sort();
            var anchorMean = anchor.Average();
            rounds.Add((game.Average() / anchorMean, Percentile(game, 0.95) / anchorMean));
        }
        foreach (var s in play)
        {
            (s.Anchor ? anchor : game).Add(s.TotalMs);
            if (anchor.Count < RoundAnchors) continue;
            Close();
            game.Clear();
            anchor.Clear();
        }
        if (rounds.Count == 0) Close();
        return rounds;
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    static double Mean(List<double> values) => values.Count > 0 ? values.Average() : 0;

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    static double Percentile(List<double> sorted, double p) =>
        sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
}
