/*
 * Records a bot's run of level 1 into a temporary file, then replays that file and compares
 * digests of the final state. Record has to run first in each test, since it writes the file the
 * rest reads. Each test then strips one kind of data from the file and expects a different digest,
 * which proves the comparison can fail.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests;

/// <summary>A recorded run, played back from its file, reaches the very state the run reached.</summary>
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each its own recording, deleted
    /// in Dispose.
    /// </summary>
    readonly string _file = Path.Combine(Path.GetTempPath(), $"hushmoor-recording-{Guid.NewGuid():N}.jsonl");

    public void Dispose() => File.Delete(_file);

    /// <summary>Plays level 1 to its end through the recording seams; returns the state reached.</summary>
    string Record(string startPrefs, System.Numerics.Vector2? canvas = null)
    {
        var controls = new ScriptedInput { CanvasSize = canvas ?? Canvas.ReferenceSize };
        var dialogs = new HeadlessDialogs();
        // Disposed when Record returns, so the writer is finished before the caller reads the
        // file.
        using var writer = new RecordingWriter(File.Create(_file));
        var tap = new RecordingSources(writer);
        // Input, dialogs, video and services are wrapped by the tap before the world starts, so
        // the game reaches them only through the recorder.
        var world = GameProcess.Start(new EngineOptions
        {
            PrefsBacking = new MemoryPrefsBacking { Text = startPrefs },
            InputSource = tap.Input(controls),
            Dialogs = tap.Dialogs(dialogs),
            Video = tap.Video(new HeadlessVideoPlayback()),
            Services = tap.Services(new HeadlessPlatformServices()),
            RandomSeed = 4242,
        });
        // The seed and prefs must equal those given to the engine above, because the replay has
        // only the recording to start from.
        writer.Begin(4242, startPrefs);
        HushmoorContent.Register(world);
        world.Scenes.LoadNow(SceneIndex.Splash);
        var bot = WalkthroughRunner.Begin(controls, Walkthroughs.For(1), label =>
        {
            HeadlessReplay.Answer(dialogs, label);
            return true;
        });
        while (!bot.Succeeded && !bot.Failed && world.Clock.FrameCount < 60 * 400) world.Tick();
        // The loop also stops on failure or after 24,000 frames, so a stalled bot fails here
        // instead of hanging.
        Assert.True(bot.Succeeded);
        // The bot's own object is no part of the game.
        var state = StateDigest.Of(world, bot.GameObject);
        // The frame count and digest are taken while the world still exists, before the process is
        // ended.
        writer.End(world.Clock.FrameCount, state);
        GameProcess.End();
        return state;
    }

    [Fact]
    public void Replaying_a_recorded_level_reaches_the_same_state_and_a_changed_recording_does_not()
    {
        var start = "{\"version\": 1, \"ints\": {\"TotalCoinsEarned\": 40}, \"floats\": {}}";
        var recorded = Record(start);
        var recording = Recording.Read(_file);

        Assert.Equal(4242, recording.Seed);
        Assert.Equal(start, recording.Prefs);
        Assert.Equal(recorded, recording.End!.Value.State);
        Assert.Equal(recorded, HeadlessReplay.Run(recording, HushmoorContent.Register));

        // Without the consent press the replay goes elsewhere: the fingerprint tells.
        File.WriteAllLines(_file, File.ReadAllLines(_file).Where(l => !l.Contains("\"dialog\"")));
        Assert.NotEqual(recorded, HeadlessReplay.Run(Recording.Read(_file), HushmoorContent.Register));
    }

    [Fact]
    public void A_run_in_a_window_of_another_shape_replays_on_the_canvas_it_had()
    {
        var start = "{\"version\": 1, \"ints\": {}, \"floats\": {}}";
        var recorded = Record(start, Canvas.SizeFor(1024, 768));
        Assert.Equal(recorded, HeadlessReplay.Run(Recording.Read(_file), HushmoorContent.Register));

        // Laid out on the reference instead, the bot's clicks land elsewhere.
        File.WriteAllLines(_file, File.ReadAllLines(_file).Select(l => System.Text.RegularExpressions.Regex.Replace(l, ",\"c\":\\[[^\\]]*\\]", "")));
        // Makes sure the pattern removed every canvas entry; otherwise the next check could be
        // comparing a partly changed recording.
        Assert.DoesNotContain(File.ReadAllLines(_file), l => l.Contains("\"c\""));
        Assert.NotEqual(recorded, HeadlessReplay.Run(Recording.Read(_file), HushmoorContent.Register));
    }
}
