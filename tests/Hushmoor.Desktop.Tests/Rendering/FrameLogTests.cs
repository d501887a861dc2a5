/*
 * Checks the per-frame timing log and the summary worked out from it. FrameLog writes samples to a
 * file and reads them back; FrameSummary.Of sets the game's frames against anchor frames, a
 * reference workload timed in the same run, so that a ratio can be compared whatever the machine's
 * speed. Game and Anchor build samples with a chosen total time, from which the expected figures
 * can be worked out by hand.
 */
using Hushmoor.Desktop.Rendering.Frames;

namespace Hushmoor.Desktop.Tests.Rendering;

public class FrameLogTests
{
    /// <summary>
    /// The other four times add up to 1 ms, so taking 1 from ms makes the five sum to ms.
    /// </summary>
    static FrameSample Game(long frame, float ms, bool inPlay = true, long updateBytes = 0) =>
        new(frame, false, inPlay, 0.1f, 0.2f, ms - 1f, 0.3f, 0.4f, 120, 9000, 0, updateBytes, 64);

    static FrameSample Anchor(long frame, float ms) => new(frame, true, true, 0f, 0f, ms, 0f, 0f, 0, 0, 0, 0, 0);

    [Fact]
    public void A_logged_frame_reads_back_as_written()
    {
        var path = Path.Combine(Path.GetTempPath(), $"frames-{Guid.NewGuid():N}.csv");
        var sample = new FrameSample(41, false, true, 0.125f, 1.5f, 3.25f, 0.75f, 5.5f, 123, 45678, 96, 1024, 512);
        // The log is disposed at the end of this block, before the file is read.
        using (var log = new FrameLog(path))
        {
            log.Write(sample);
            log.Write(Anchor(42, 10f));
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(FrameLog.Header, lines[0]);
        // The sum of the five times, 0.125 + 1.5 + 3.25 + 0.75 + 5.5. All are exact in binary, so
        // no rounding blurs the text.
        Assert.Contains(",11.125,", lines[1]);
        Assert.Equal(new[] { sample, Anchor(42, 10f) }, FrameLog.Read(path));
        File.Delete(path);
    }

    [Fact]
    public void The_summary_counts_game_frames_in_play_against_the_anchor_frames_among_them()
    {
        // Neither of these may count: the expected 100 game frames and 2 anchors leave both out.
        var frames = new List<FrameSample> { Game(0, 50f, inPlay: false), Anchor(1, 99f) };
        // 95 frames of 6 ms and 5 of 20 ms average 6.7, and the 95th in order is still a 6. Every
        // fourth allocates 400 bytes, which is 100 a frame over the run.
        for (var i = 0; i < 100; i++) frames.Add(Game(2 + i, i < 95 ? 6f : 20f, updateBytes: i % 4 == 0 ? 400 : 0));
        frames.Add(Anchor(200, 9f));
        frames.Add(Anchor(201, 11f));

        var s = FrameSummary.Of(frames, settle: 1);

        Assert.Equal(100, s.Frames);
        Assert.Equal(2, s.AnchorFrames);
        Assert.Equal(6.7, s.MeanMs, 3);
        Assert.Equal(6.0, s.P95Ms, 3);
        Assert.Equal(20.0, s.MaxMs, 3);
        Assert.Equal(10.0, s.AnchorMeanMs, 3);
        Assert.Equal(0.67, s.Ratio, 3);
        Assert.Equal(120, s.DrawCalls, 3);
        Assert.Equal(100, s.UpdateAllocatedBytesPerFrame, 3);
        Assert.Equal(0.25, s.UpdateAllocatingShare, 3);
        Assert.Equal(64, s.BotAllocatedBytesPerFrame, 3);
    }

    [Fact]
    public void The_ratios_are_medians_of_rounds_so_a_change_of_load_mid_run_moves_neither()
    {
        // The first rounds on a quiet machine, the last on one four times as busy: every round says 0.63 (p95 0.9).
        var frames = new List<FrameSample>();
        var frame = 0L;
        // One game frame in ten is slow, enough for the 95th percentile to land on it: the mean is
        // 0.9 × 6 + 0.1 × 9 = 6.3 ms against an anchor of 10.
        void Round(int gameFrames, float gameMs, float slowMs, float anchorMs)
        {
            for (var i = 0; i < gameFrames; i++) frames.Add(Game(frame++, i % 10 == 0 ? slowMs : gameMs));
            for (var i = 0; i < FrameSummary.RoundAnchors; i++) frames.Add(Anchor(frame++, anchorMs));
        }
        for (var r = 0; r < 3; r++) Round(300, 6f, 9f, 10f);
        for (var r = 0; r < 2; r++) Round(100, 24f, 36f, 40f);

        var s = FrameSummary.Of(frames, settle: 0);

        Assert.Equal(5, s.Rounds);
        Assert.Equal(0.63, s.Ratio, 3);
        Assert.Equal(0.9, s.P95Ratio, 3);
        // Over the whole run the game averages about 9.7 ms and the anchors 22, a ratio near 0.44,
        // because the quiet rounds hold more game frames.
        Assert.True(s.MeanMs / s.AnchorMeanMs < 0.5, "the run's whole means would say the game got cheaper");
    }
}
