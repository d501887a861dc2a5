namespace Hushmoor.Desktop.Rendering.Frames;

/// <summary>
/// A level's frames against the anchor frames drawn among them: mean, 95th percentile and worst
/// frame time of the game frames in play, the anchor's mean, and their ratio; bytes allocated
/// while drawing and while updating per frame, the share of frames whose update allocates at all,
/// and the bytes the bot playing allocates per frame (not counted in the update's).
/// </summary>
public sealed record FrameSummary(int Frames, double MeanMs, double P95Ms, double MaxMs, int AnchorFrames, double AnchorMeanMs, double AllocatedBytesPerFrame,
    double DrawCalls, double Triangles, double UpdateAllocatedBytesPerFrame, double UpdateAllocatingShare,
    double BotAllocatedBytesPerFrame)
{
    public double Ratio => AnchorMeanMs > 0 ? MeanMs / AnchorMeanMs : double.NaN;
    public double P95Ratio => AnchorMeanMs > 0 ? P95Ms / AnchorMeanMs : double.NaN;

    /// <summary>Summarises the frames in play; the first <paramref name="settle"/> of them (shader compiles, first uploads) are left out.</summary>
    public static FrameSummary Of(IEnumerable<FrameSample> samples, int settle = 30)
    {
        var play = samples.Where(s => s.InPlay).Skip(settle).ToList();
        var game = play.Where(s => !s.Anchor).Select(s => (double)s.TotalMs).Order().ToList();
        var anchor = play.Where(s => s.Anchor).Select(s => (double)s.TotalMs).ToList();
        var gameFrames = play.Where(s => !s.Anchor).ToList();
        double PerFrame(Func<FrameSample, double> value) => gameFrames.Count > 0 ? gameFrames.Average(value) : 0;
        return new FrameSummary(game.Count, Mean(game), Percentile(game, 0.95), game.Count > 0 ? game[^1] : 0, anchor.Count, Mean(anchor),
            PerFrame(s => s.AllocatedBytes), PerFrame(s => s.DrawCalls), PerFrame(s => s.Triangles), PerFrame(s => s.UpdateAllocatedBytes),
            PerFrame(s => s.UpdateAllocatedBytes > 0 ? 1 : 0), PerFrame(s => s.BotAllocatedBytes));
    }

    static double Mean(List<double> values) => values.Count > 0 ? values.Average() : 0;

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    static double Percentile(List<double> sorted, double p) =>
        sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
}
