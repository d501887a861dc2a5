using System.Text;
using Hushmoor.Desktop.Ads;
using Hushmoor.Desktop.Settings;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;

namespace Hushmoor.Desktop;

/// <summary>
/// The --record and --replay wiring of a window run: which input, dialogs, video, services, seed
/// and saved preferences the game gets, and what is written or compared at the end. A replay
/// starts from the preferences in the recording and keeps them in memory: the player's save is
/// not read or written.
/// </summary>
public sealed class RunJournal : IDisposable
{
    readonly RecordingWriter? _writer;
    readonly RecordingSources? _tap;
    readonly ReplaySources? _replay;

    public RunJournal(CommandLineOptions options)
    {
        if (options.RecordPath is { } record)
        {
            _writer = new RecordingWriter(File.Create(record));
            _tap = new RecordingSources(_writer);
        }
        if (options.ReplayPath is { } replay)
        {
            Replay = Recording.Read(replay);
            _replay = new ReplaySources(Replay);
        }
        // A bot in the window plays the run its headless test plays: the same seed as there.
        var bot = options.Walkthrough is not null || options.LosingWalkthrough is not null;
        Seed = Replay?.Seed ?? (bot ? WalkthroughSeed : Environment.TickCount);
    }

    /// <summary>The world's seed for the walkthrough bots, the engine's default that the headless tests use.</summary>
    public const int WalkthroughSeed = 12345;

    public Recording? Replay { get; }
    public int Seed { get; }

    public IPrefsBacking Prefs(IPrefsBacking saved) => Replay is null ? saved : new MemoryPrefsBacking { Text = Replay.Prefs };

    public IInputSource Input(IInputSource devices, DesktopDialogs dialogs, HouseAdNetworks houseAds)
    {
        if (_writer is { } writer) houseAds.Service.PlayerClosed = () => writer.Event(World.Current.Clock.FrameCount, RecordingFormat.AdClosed, "");
        return _replay?.Input(label => Answer(dialogs, label), () => CloseAd(houseAds)) ?? _tap?.Input(devices) ?? devices;
    }

    /// <summary>Saved keys that say where the window is, not where the game stands: no part of a run's fingerprint.</summary>
    public static bool WindowOnly(string key) => key.StartsWith(WindowPlacement.Prefix, StringComparison.Ordinal) || key == DesktopSettings.FullScreen.Key;

    /// <summary>Closes the ad card the recorded player closed, if one is on screen.</summary>
    public static void CloseAd(HouseAdNetworks houseAds)
    {
        if (houseAds.Covering) houseAds.Service.CloseCurrent();
    }

    public IDialogService Dialogs(IDialogService dialogs) => _tap?.Dialogs(dialogs) ?? dialogs;
    public IVideoPlayback Video(IVideoPlayback video) => _replay?.Video() ?? _tap?.Video(video) ?? video;
    public IPlatformServices Services(IPlatformServices services) => _replay?.Services(services) ?? _tap?.Services(services) ?? services;

    /// <summary>Writes the recording's header once the game's preferences are loaded; a bot's run is marked scripted.</summary>
    public void Begin(World world, bool scripted) => _writer?.Begin(Seed, Encoding.UTF8.GetString(world.Prefs.Snapshot()), scripted);

    /// <summary>Whether the run is a script's: a bot's, or the replay of one (a script asks the player nothing).</summary>
    public bool Scripted(bool bot) => Replay?.Scripted ?? bot;

    /// <summary>Whether a replay has played all of its recording.</summary>
    public bool ReplayOver(World world) => Replay is not null && world.Clock.FrameCount >= (Replay.End?.Tick ?? Replay.LastTick);

    /// <summary>Writes the end state of a recording; for a replay, compares it and gives the exit code.</summary>
    public int? Finish(World world, GameObject? bot)
    {
        var state = StateDigest.Of(world, bot, WindowOnly);
        _writer?.End(world.Clock.FrameCount, state);
        return Replay is null ? null : Replays.Verdict(Replay, state);
    }

    static void Answer(DesktopDialogs dialogs, string? label)
    {
        if (label is null) dialogs.HandleInput(null, clicked: false, escape: true);
        else dialogs.Press(label);
    }

    public void Dispose() => _writer?.Dispose();
}
