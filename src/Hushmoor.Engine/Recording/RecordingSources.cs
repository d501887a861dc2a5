/*
 * Taps a live run so that ReplaySources can later feed the same answers back. Each factory wraps a
 * real source in a nested tap, and the taps share one RecordingWriter. Most answers are logged as
 * the inner call returns them, but dialog answers come later, so that tap wraps the callbacks
 * instead. Members that are only forwarded leave no trace in the recording.
 */
namespace Hushmoor.Engine;

/// <summary>The platform seams of a recorded run: each passes through to the real one and writes what the game got.</summary>
public sealed class RecordingSources(RecordingWriter writer)
{
    /// <summary>
    /// Read at each write, so a dialog press is stamped with the tick it happens on, not the tick
    /// of Show.
    /// </summary>
    static int Tick => World.Current.Clock.FrameCount;

    public IInputSource Input(IInputSource inner) => new InputTap(inner, writer);
    public IDialogService Dialogs(IDialogService inner) => new DialogTap(inner, writer);
    public IVideoPlayback Video(IVideoPlayback inner) => new VideoTap(inner, writer);
    public IPlatformServices Services(IPlatformServices inner) => new ServicesTap(inner, writer);

    sealed class InputTap(IInputSource inner, RecordingWriter writer) : IInputSource
    {
        public void Poll(RawInput into)
        {
            inner.Poll(into);
            writer.Input(Tick, into);
        }
    }

    sealed class DialogTap(IDialogService inner, RecordingWriter writer) : IDialogService
    {
        /// <summary>
        /// A button without an OnClick is still logged when pressed, while a null OnDismiss stays
        /// null, so the inner service can still tell that there is none.
        /// </summary>
        public void Show(DialogRequest request) => inner.Show(request with
        {
            Buttons = request.Buttons.Select(b => b with { OnClick = Noted(RecordingFormat.Dialog, b.Label, b.OnClick) }).ToArray(),
            OnDismiss = request.OnDismiss is null ? null : Noted(RecordingFormat.Dismiss, request.Title, request.OnDismiss),
        });

        Action Noted(string kind, string value, Action? then) => () =>
        {
            // Written before the callback runs, so the press is kept even if the callback throws.
            writer.Event(Tick, kind, value);
            then?.Invoke();
        };
    }

    sealed class VideoTap(IVideoPlayback inner, RecordingWriter writer) : IVideoPlayback
    {
        /// <summary>
        /// Starts false, so nothing is written until playback is first seen running; a replay reads
        /// a missing entry as not playing.
        /// </summary>
        bool _playing;

        public VideoPlaybackResult Play(string fileName)
        {
            var result = inner.Play(fileName);
            // Logged on every call, repeats included, because a replay hands results out by call
            // order, not by tick.
            writer.Event(Tick, RecordingFormat.Video, result.ToString());
            return result;
        }

        public bool IsPlaying
        {
            get
            {
                var playing = inner.IsPlaying;
                if (playing != _playing) writer.Event(Tick, RecordingFormat.Playing, playing ? "true" : "false");
                _playing = playing;
                return playing;
            }
        }
    }

    sealed class ServicesTap(IPlatformServices inner, RecordingWriter writer) : IPlatformServices
    {
        /// <summary>
        /// Null until the first read, so that read is logged whatever its value.
        /// </summary>
        NetworkReachability? _said;

        public string Identifier => inner.Identifier;
        public string ProductName => inner.ProductName;

        public NetworkReachability Reachability
        {
            get
            {
                var r = inner.Reachability;
                if (r != _said) writer.Event(Tick, RecordingFormat.Reachability, r.ToString());
                _said = r;
                return r;
            }
        }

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
