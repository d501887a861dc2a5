namespace Hushmoor.Engine;

/// <summary>
/// The platform seams of a replayed run: input, dialog answers, video results and reachability
/// come from the recording at the ticks they came at, whatever the devices do.
/// </summary>
public sealed class ReplaySources(Recording recording)
{
    static int Tick => World.Current.Clock.FrameCount;

    /// <summary>
    /// The input source; <paramref name="answerDialog"/> presses a button by its label, or dismisses
    /// with null; <paramref name="closeAd"/> closes the ad card on screen.
    /// </summary>
    public IInputSource Input(Action<string?> answerDialog, Action? closeAd = null) => new ReplayInput(recording, answerDialog, closeAd);
    public IVideoPlayback Video() => new ReplayVideo(recording);
    public IPlatformServices Services(IPlatformServices inner) => new ReplayServices(inner, recording);

    /// <summary>The value of the last event of this kind at or before the tick.</summary>
    static string? Latest(Recording recording, string kind) =>
        recording.Events.LastOrDefault(e => e.Kind == kind && e.Tick <= Tick) is { Kind: not null } e ? e.Value : null;

    sealed class ReplayInput(Recording recording, Action<string?> answerDialog, Action? closeAd) : IInputSource
    {
        public void Poll(RawInput into)
        {
            var tick = Tick;
            foreach (var e in recording.EventsAt(tick))
            {
                if (e.Kind == RecordingFormat.Dialog) answerDialog(e.Value);
                else if (e.Kind == RecordingFormat.Dismiss) answerDialog(null);
                else if (e.Kind == RecordingFormat.AdClosed) closeAd?.Invoke();
            }
            recording.InputAt(tick, into);
        }
    }

    sealed class ReplayVideo(Recording recording) : IVideoPlayback
    {
        int _plays;

        public VideoPlaybackResult Play(string fileName)
        {
            var answers = recording.Events.Where(e => e.Kind == RecordingFormat.Video).ToList();
            return _plays < answers.Count ? Enum.Parse<VideoPlaybackResult>(answers[_plays++].Value) : VideoPlaybackResult.Unavailable;
        }

        public bool IsPlaying => Latest(recording, RecordingFormat.Playing) == "true";
    }

    sealed class ReplayServices(IPlatformServices inner, Recording recording) : IPlatformServices
    {
        public string Identifier => inner.Identifier;
        public string ProductName => inner.ProductName;

        public NetworkReachability Reachability =>
            Latest(recording, RecordingFormat.Reachability) is { } r ? Enum.Parse<NetworkReachability>(r) : inner.Reachability;

        public bool OpenLink(string url) => inner.OpenLink(url);
        public void Quit() => inner.Quit();

        public bool ScreenNeverSleeps
        {
            get => inner.ScreenNeverSleeps;
            set => inner.ScreenNeverSleeps = value;
        }

        public void SetQualityLevel(int level) => inner.SetQualityLevel(level);
    }
}
