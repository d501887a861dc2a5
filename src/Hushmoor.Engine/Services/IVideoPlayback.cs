namespace Hushmoor.Engine;

public enum VideoPlaybackResult
{
    /// <summary>The video is playing (or was played) to its end.</summary>
    Played,

    /// <summary>Playback cannot start yet (player busy, first frame not ready); ask again next tick.</summary>
    NotReady,

    /// <summary>This video can never be played here (file or player missing).</summary>
    Unavailable,
}

/// <summary>
/// Full-screen playback of a shipped video on a black background, scaled to fit with its aspect
/// kept. <see cref="Play"/> starts it; <see cref="IsPlaying"/> stays true until it has finished.
/// </summary>
public interface IVideoPlayback
{
    VideoPlaybackResult Play(string fileName);
    bool IsPlaying { get; }
}

/// <summary>Video playback for tests: the answers are scripted, a played video lasts <see cref="Length"/> ticks.</summary>
public sealed class HeadlessVideoPlayback : IVideoPlayback
{
    public Queue<VideoPlaybackResult> Answers { get; } = new();
    public VideoPlaybackResult DefaultAnswer { get; set; } = VideoPlaybackResult.Played;
    public List<string> Requests { get; } = new();
    public int Length { get; set; } = 60;
    int _endFrame;

    public VideoPlaybackResult Play(string fileName)
    {
        Requests.Add(fileName);
        var answer = Answers.Count > 0 ? Answers.Dequeue() : DefaultAnswer;
        if (answer == VideoPlaybackResult.Played) _endFrame = World.Current.Clock.FrameCount + Length;
        return answer;
    }

    public bool IsPlaying => World.Current.Clock.FrameCount < _endFrame;
}
