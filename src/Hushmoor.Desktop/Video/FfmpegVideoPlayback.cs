using System.Collections.Concurrent;
using System.Diagnostics;
using Hushmoor.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hushmoor.Desktop.Video;

/// <summary>
/// Full-screen playback of the shipped videos (the Videos folder beside the game) through
/// ffmpeg. A decoding thread fills a small queue of frames; the window shows the frame that is
/// due by real time, on top of everything else, until the last one. A missing file or a missing
/// ffmpeg is reported as <see cref="VideoPlaybackResult.Unavailable"/> and logged once. A player
/// that shows no frame in time, sends bytes that are not a picture or runs past the video's length is
/// stopped (<see cref="VideoDeadline"/>),
/// and <see cref="Skip"/> stops it at once; either way the game goes on as after the video.
/// </summary>
public sealed class FfmpegVideoPlayback(string videoFolder, Action<string> logOnce, Func<(int Width, int Height)> frameSize, string program = "ffmpeg",
    Func<TimeSpan>? clock = null)
    : IVideoPlayback, IDisposable
{
    readonly Func<TimeSpan> _now = clock ?? WallClock();
    TimeSpan _started;
    VideoDeadline _deadline = new(null);
    BlockingCollection<byte[]>? _frames;
    ConcurrentBag<byte[]>? _spare;
    FfmpegFrameReader? _reader;
    Thread? _decoder;
    Texture2D? _texture;
    byte[]? _shown;
    int _shownIndex;
    string _name = "";

    public bool IsPlaying { get; private set; }

    /// <summary>Frames shown of the current video so far.</summary>
    public int FramesShown => _shownIndex + 1;

    public VideoPlaybackResult Play(string fileName)
    {
        if (IsPlaying) return VideoPlaybackResult.NotReady;
        var path = Path.Combine(videoFolder, Path.GetFileName(fileName));
        if (!File.Exists(path))
        {
            logOnce($"Video '{fileName}' is missing; it is skipped");
            return VideoPlaybackResult.Unavailable;
        }
        var (w, h) = frameSize();
        var reader = FfmpegFrameReader.Open(path, Math.Max(16, w & ~1), Math.Max(16, h & ~1), program);
        if (reader is null)
        {
            logOnce("ffmpeg is not installed; videos are skipped");
            return VideoPlaybackResult.Unavailable;
        }
        _deadline = new VideoDeadline(Mp4Length.Of(path));
        Start(reader, fileName);
        return VideoPlaybackResult.Played;
    }

    void Start(FfmpegFrameReader reader, string name)
    {
        _reader = reader;
        _name = name;
        _frames = new BlockingCollection<byte[]>(boundedCapacity: 3);
        _spare = new ConcurrentBag<byte[]>();
        var frames = _frames;
        var spare = _spare;
        _decoder = new Thread(() => Decode(reader, frames, spare)) { IsBackground = true, Name = "video decoder" };
        _decoder.Start();
        _shown = null;
        _shownIndex = -1;
        IsPlaying = true;
        _started = _now();
    }

    static void Decode(FfmpegFrameReader reader, BlockingCollection<byte[]> frames, ConcurrentBag<byte[]> spare)
    {
        try
        {
            while (true)
            {
                var buffer = spare.TryTake(out var b) ? b : new byte[reader.FrameBytes];
                if (!reader.ReadFrame(buffer)) break;
                frames.Add(buffer);
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The window stopped the video; the frames end here.
        }
        finally
        {
            frames.CompleteAdding();
        }
    }

    /// <summary>Stops the video now, as if it had ended (a key, a click or Back on the splash).</summary>
    public void Skip()
    {
        if (IsPlaying) Stop();
    }

    /// <summary>Takes the frames due by now and stops a video that ended or missed its deadline; false once it is over.</summary>
    public bool Advance()
    {
        if (!IsPlaying || _frames is null) return false;
        var elapsed = _now() - _started;
        var due = (int)(elapsed.TotalSeconds * FfmpegFrameReader.FramesPerSecond);
        while (_shownIndex < due && _frames.TryTake(out var next))
        {
            if (_shown is not null) _spare!.Add(_shown);
            _shown = next;
            _shownIndex++;
            if (!Opaque(next))
            {
                logOnce($"Video '{_name}': the player's output is not a picture; it is skipped");
                Stop();
                return false;
            }
        }
        var verdict = _deadline.Judge(elapsed, _shownIndex >= 0 || _frames.Count > 0);
        if (verdict != VideoVerdict.Going)
        {
            logOnce(verdict == VideoVerdict.NoPicture
                ? $"Video '{_name}' showed no picture within {VideoDeadline.FirstFrame.TotalSeconds:0.0} s; it is skipped"
                : $"Video '{_name}' ran past its length; it is stopped");
            Stop();
            return false;
        }
        if (_frames.IsCompleted && _shownIndex < due)
        {
            if (_shownIndex < 0) logOnce($"Video '{_name}' could not be decoded");
            Stop();
            return false;
        }
        return true;
    }

    /// <summary>Shows the frame due now over the whole window; ends playback after the last frame.</summary>
    public void Draw(int windowWidth, int windowHeight)
    {
        if (!Advance() || _reader is null) return;
        Raylib.DrawRectangle(0, 0, windowWidth, windowHeight, Color.Black);
        if (_shown is null) return;
        _texture ??= MakeTexture(_reader.Width, _reader.Height);
        Raylib.UpdateTexture(_texture.Value, _shown);
        var source = new Rectangle(0, 0, _reader.Width, _reader.Height);
        Raylib.DrawTexturePro(_texture.Value, source, new Rectangle(0, 0, windowWidth, windowHeight), System.Numerics.Vector2.Zero, 0f, Color.White);
    }

    /// <summary>ffmpeg's RGBA frames are opaque everywhere; a sample of other alpha values means the bytes are not a picture.</summary>
    static bool Opaque(byte[] frame)
    {
        var pixels = frame.Length / 4;
        for (var i = 0; i < 64; i++)
            if (frame[(int)((long)pixels * i / 64) * 4 + 3] != 255) return false;
        return true;
    }

    static Func<TimeSpan> WallClock()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed;
    }

    static Texture2D MakeTexture(int width, int height)
    {
        var image = Raylib.GenImageColor(width, height, Color.Black);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    void Stop()
    {
        IsPlaying = false;
        _frames?.CompleteAdding();
        _reader?.Dispose();
        _reader = null;
        _decoder?.Join(2000);
        _decoder = null;
        _frames?.Dispose();
        _frames = null;
        if (_texture is { } t) Raylib.UnloadTexture(t);
        _texture = null;
        _shown = null;
    }

    public void Dispose() => Stop();
}
