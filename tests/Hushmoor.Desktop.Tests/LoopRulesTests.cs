/*
 * Tests three rules of the main loop as plain objects: when a run ends, how the quality level is
 * remembered, and when losing focus saves the preferences. RunEnd is asked with the state of one
 * moment, while FocusAutosave is fed frame by frame and compares each with the one before. The
 * tests that need preferences use a HeadlessHost, whose backing store stands for the save on disk.
 */
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests;

/// <summary>The window loop's rules, each taken out of the loop so it runs here without a window.</summary>
public class LoopRulesTests
{
    /// <summary>
    /// The limit is inclusive: 5.9 goes on, 6.0 ends. A bot without exit-after ends when done or at
    /// BotLimitSeconds, whichever comes first; with exit-after 40, a bot done at 30 still runs on
    /// to 40.
    /// </summary>
    [Theory]
    // exit-after, bot, asked, replay over, game seconds, bot done -> ends
    [InlineData(null, false, false, false, 5000.0, false, false)]
    [InlineData(null, false, true, false, 1.0, false, true)]
    [InlineData(null, false, false, true, 1.0, false, true)]
    [InlineData(6f, false, false, false, 5.9, false, false)]
    [InlineData(6f, false, false, false, 6.0, false, true)]
    [InlineData(null, true, false, false, 30.0, false, false)]
    [InlineData(null, true, false, false, 30.0, true, true)]
    [InlineData(null, true, false, false, RunEnd.BotLimitSeconds, false, true)]
    [InlineData(40f, true, false, false, 30.0, true, false)]
    [InlineData(40f, true, false, false, 40.0, true, true)]
    public void A_run_ends_when_asked_at_a_replays_end_at_exit_after_or_when_its_bot_is_done(
        float? exitAfter, bool withBot, bool asked, bool replayOver, double gameSeconds, bool botDone, bool ends)
    {
        Assert.Equal(ends, new RunEnd(exitAfter, withBot).Reached(asked, replayOver, gameSeconds, botDone));
    }

    [Fact]
    public void The_chosen_quality_is_stored_after_its_tick_and_the_next_run_starts_on_it()
    {
        // Both hosts get this same store, so what the first one saves is what the second starts
        // from, as in two runs of the game.
        var saved = new MemoryPrefsBacking();
        using (var host = new HeadlessHost(savedPrefs: saved))
        {
            QualityMemory.Restore(host.World);
            Assert.Equal(QualitySettings.DefaultLevel, QualitySettings.Level);
            QualitySettings.SetQualityLevel(0);
            // Keep hands the level to the preferences and Save writes them to the store; without
            // both, the second host would have nothing to restore.
            QualityMemory.Keep(host.World);
            host.World.Prefs.Save();
        }

        using var next = new HeadlessHost(savedPrefs: saved);
        QualityMemory.Restore(next.World);
        Assert.Equal(0, QualitySettings.Level);
    }

    [Fact]
    public void The_preferences_are_written_once_on_each_loss_of_focus_and_only_then()
    {
        using var host = new HeadlessHost();
        var autosave = new FocusAutosave();
        var remembered = 0;
        var saves = new List<int>();
        // Focus is lost at frames 2 and 5 only. Frame 3 is still unfocused and frame 4 regains
        // focus, so neither may save.
        bool[] focus = [true, true, false, false, true, false];

        for (var frame = 0; frame < focus.Length; frame++)
            if (autosave.Frame(focus[frame], host.World.Prefs, _ => remembered++)) saves.Add(frame);

        Assert.Equal(new[] { 2, 5 }, saves);
        // The callback runs once per save and not once per frame, and the store's own count must
        // agree with it.
        Assert.Equal(2, remembered);
        Assert.Equal(2, host.SavedPrefs.Writes);
    }
}
