namespace Hushmoor.Engine;

/// <summary>Plays a recording back without a window, from its starting preferences, and says what state it reached.</summary>
public static class HeadlessReplay
{
    /// <summary>
    /// The state at the recording's end (or its last tick, when the run did not end normally);
    /// <paramref name="closeAd"/> closes the ad card the player closed, and <paramref name="leaveOut"/>
    /// names the saved keys the fingerprint leaves out (see <see cref="StateDigest"/>).
    /// </summary>
    public static string Run(Recording recording, Action<World> registerContent, Action? afterTick = null, Action? closeAd = null, Func<string, bool>? leaveOut = null)
    {
        var dialogs = new HeadlessDialogs();
        var replay = new ReplaySources(recording);
        var world = GameProcess.Start(new EngineOptions
        {
            PrefsBacking = new MemoryPrefsBacking { Text = recording.Prefs },
            InputSource = replay.Input(label => Answer(dialogs, label), closeAd),
            Dialogs = dialogs,
            Video = replay.Video(),
            Services = replay.Services(new HeadlessPlatformServices()),
            RandomSeed = recording.Seed,
        });
        try
        {
            registerContent(world);
            world.Scenes.LoadNow(0);
            var end = recording.End?.Tick ?? recording.LastTick;
            while (world.Clock.FrameCount < end)
            {
                world.Tick();
                afterTick?.Invoke();
            }
            return StateDigest.Of(world, leaveOut: leaveOut);
        }
        finally
        {
            GameProcess.End();
        }
    }

    /// <summary>Presses a button of the open dialog by its label, or dismisses it (null); nothing when none is open.</summary>
    public static void Answer(HeadlessDialogs dialogs, string? label)
    {
        if (dialogs.Top is null) return;
        if (label is null) dialogs.Dismiss();
        else if (dialogs.Top.Buttons.Any(b => b.Label == label)) dialogs.Press(label);
    }
}
