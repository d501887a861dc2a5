namespace Hushmoor.Desktop.Video;

/// <summary>What a deadline decided about a playing video.</summary>
public enum VideoVerdict
{
    Going,
    NoPicture,
    Overran,
}

/// <summary>
/// The two deadlines a video player gets: its first frame within <see cref="FirstFrame"/>, and
/// the whole video within its length plus <see cref="Margin"/> (or <see cref="UnknownLength"/>
/// when the file does not say). A player that hangs is stopped instead of holding the splash.
/// ffmpeg's first frame comes about 0.2 s after it starts, so 1.5 s is ample, and keeps a start
/// with a hanging player (1.5 s, then the 2.5 s loading screen) under five seconds to the menu.
/// </summary>
public sealed class VideoDeadline(TimeSpan? length)
{
    public static readonly TimeSpan FirstFrame = TimeSpan.FromSeconds(1.5);
    public static readonly TimeSpan Margin = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan UnknownLength = TimeSpan.FromSeconds(30);

    public TimeSpan Whole { get; } = (length ?? UnknownLength) + Margin;

    public VideoVerdict Judge(TimeSpan elapsed, bool anyFrame) =>
        !anyFrame && elapsed > FirstFrame ? VideoVerdict.NoPicture
        : elapsed > Whole ? VideoVerdict.Overran
        : VideoVerdict.Going;
}
