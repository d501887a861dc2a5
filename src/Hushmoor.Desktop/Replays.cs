using System.Text.Json;
using Hushmoor.Content;
using Hushmoor.Desktop.Ads;
using Hushmoor.Desktop.Input;
using Hushmoor.Desktop.Plan;
using Hushmoor.Desktop.Play;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;

namespace Hushmoor.Desktop;

/// <summary>
/// --replay: a recording made with --record played back, in the window or with --headless
/// without one, from the preferences it started with (the player's own are never touched). When
/// the recording ran to a normal end, the state reached is compared with the recorded one: exit 0
/// when they match, 4 when they do not.
/// </summary>
public static class Replays
{
    public const int Mismatch = 4;

    public static bool TryRead(string path, out Recording? recording)
    {
        try
        {
            recording = Recording.Read(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or KeyNotFoundException or InvalidOperationException or ArgumentException)
        {
            Console.Error.WriteLine($"Hushmoor: --replay {path} cannot be read: {e.Message}");
            recording = null;
            return false;
        }
    }

    /// <summary>Plays the recording without a window; with <paramref name="planPath"/>, the plan of its end is written there.</summary>
    public static int RunHeadless(Recording recording, string? planPath = null)
    {
        var end = recording.End?.Tick ?? recording.LastTick;
        var houseAds = new HouseAdNetworks();
        houseAds.Install();
        TickRules? rules = null;
        var state = HeadlessReplay.Run(recording, world =>
        {
            TickRules.Start(world);
            var pages = new SettingsPagesHost(new ActionMap(world.Prefs), KeyboardLayouts.FromXkb(null), () => null, askBrightness: !recording.Scripted);
            rules = new TickRules(houseAds, new PlayScreen(), pages, () => world.Dialogs is HeadlessDialogs { Open.Count: > 0 } || houseAds.Covering || world.Video.IsPlaying);
            HushmoorContent.Register(world);
        }, () =>
        {
            rules!.AfterTick(World.Current);
            if (planPath is not null && World.Current.Clock.FrameCount == end) PlanPicture.Write(World.Current, planPath);
        }, () => RunJournal.CloseAd(houseAds), RunJournal.WindowOnly);
        return Verdict(recording, state);
    }

    /// <summary>Says whether the replay reached the recorded state; the exit code.</summary>
    public static int Verdict(Recording recording, string state)
    {
        if (recording.End is not { } end)
        {
            Console.WriteLine($"Hushmoor: replayed {recording.LastTick} ticks; the recording has no end state to compare (the run did not end normally)");
            return 0;
        }
        var same = end.State == state;
        Console.WriteLine(same
            ? $"Hushmoor: the replay reached the recorded state at tick {end.Tick} ({state})"
            : $"Hushmoor: the replay did not reach the recorded state at tick {end.Tick}: {state} instead of {end.State}");
        return same ? 0 : Mismatch;
    }
}
