/*
 * Covers video decoding at three levels: the argument list given to ffmpeg, the reader that pulls
 * raw frames from the process, and the playback that finds a video by name and reports what
 * happened. Tests marked FfmpegFact run the real program, mostly on a small clip from MakeClip.
 * The others inspect arguments or name a program that does not exist. Clips live in a temporary
 * folder that Dispose deletes after each test.
 */
using System.Diagnostics;
using Hushmoor.Desktop.Video;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests;

public sealed class FfmpegFrameReaderTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("hushmoor-video-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A 4:3 clip, one second, a solid bright colour, so bars and picture are easy to tell apart.</summary>
    string MakeClip()
    {
        var path = Path.Combine(_dir, "clip.mp4");
        var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true };
        // The lavfi colour source generates the picture, so no sample file is needed: 160x120 at
        // 10 frames a second for one second.
        foreach (var a in new[] { "-nostdin", "-loglevel", "error", "-f", "lavfi", "-i", "color=c=0xE0E0E0:s=160x120:r=10:d=1", "-pix_fmt", "yuv420p", path })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        return path;
    }

    [FfmpegFact]
    public void Frames_come_at_thirty_a_second_fitted_with_black_bars()
    {
        // The output has the clip's height but twice its width, which forces bars at the sides
        // only.
        using var reader = FfmpegFrameReader.Open(MakeClip(), 320, 120)!;
        var frame = new byte[reader.FrameBytes];
        var frames = 0;
        // One buffer is refilled for each frame, and false marks the end of the clip.
        while (reader.ReadFrame(frame))
        {
            frames++;
            // 160x120 fits 320x120 as a centred 160-wide picture: 80 black columns each side.
            Assert.True(Pixel(frame, 320, 10, 60) < 20, "left bar is black");
            Assert.True(Pixel(frame, 320, 310, 60) < 20, "right bar is black");
            Assert.True(Pixel(frame, 320, 160, 60) > 180, "picture in the middle");
            // The fourth byte of a pixel is its alpha, which must be opaque in the bars too. For
            // column 10 of row 60 that is byte (60 x 320 + 10) x 4 + 3 = 76843.
            Assert.Equal(255, frame[(60 * 320 + 10) * 4 + 3]);
        }
        // The clip holds about 10 frames, so roughly 30 shows that frames are repeated to reach
        // the fixed rate. One frame of slack either way allows for rounding at the ends.
        Assert.InRange(frames, 29, 31);
    }

    [FfmpegFact]
    public void A_missing_file_gives_no_frames()
    {
        // Open succeeds because the program itself starts; the missing file only shows when the
        // first read returns false. Open gives null when the program cannot be started, as the
        // next test shows.
        using var reader = FfmpegFrameReader.Open(Path.Combine(_dir, "none.mp4"), 64, 64)!;
        Assert.False(reader.ReadFrame(new byte[reader.FrameBytes]));
    }

    [Fact]
    public void A_missing_program_is_reported_as_null()
    {
        Assert.Null(FfmpegFrameReader.Open("clip.mp4", 64, 64, program: "/nonexistent/ffmpeg"));
    }

    [Fact]
    public void The_file_name_is_one_argument_so_nothing_in_it_reaches_a_shell()
    {
        var args = FfmpegFrameReader.Arguments("a b; rm -rf ~.mp4", 64, 32);
        Assert.Contains("a b; rm -rf ~.mp4", args);
        // The name must directly follow -i as a single element, with its spaces and semicolon
        // intact.
        Assert.Equal("-i", args[args.ToList().IndexOf("a b; rm -rf ~.mp4") - 1]);
    }

    [Fact]
    public void Playback_reports_a_missing_file_or_player_as_unavailable_and_says_so_once()
    {
        var said = new List<string>();
        var noFile = new FfmpegVideoPlayback(_dir, said.Add, () => (64, 64));
        Assert.Equal(VideoPlaybackResult.Unavailable, noFile.Play("quorvane.mp4"));
        // The file now exists, so the check for a missing video passes and the missing program is
        // what gets reported. Its content does not matter, as no player ever starts.
        File.WriteAllBytes(Path.Combine(_dir, "parlow.mp4"), new byte[16]);
        var noPlayer = new FfmpegVideoPlayback(_dir, said.Add, () => (64, 64), program: "/nonexistent/ffmpeg");
        Assert.Equal(VideoPlaybackResult.Unavailable, noPlayer.Play("parlow.mp4"));
        Assert.False(noFile.IsPlaying || noPlayer.IsPlaying);
        Assert.Equal(new[] { "Video 'quorvane.mp4' is missing; it is skipped", "ffmpeg is not installed; videos are skipped" }, said);
    }

    /// <summary>A real clip one folder up: a player that followed "../" would start it.</summary>
    [FfmpegFact]
    public void Playback_only_looks_in_its_own_folder()
    {
        var said = new List<string>();
        var videos = Directory.CreateDirectory(Path.Combine(_dir, "videos")).FullName;
        var outside = MakeClip();
        using var playback = new FfmpegVideoPlayback(videos, said.Add, () => (64, 48));

        // The clip really exists one level up, so this refusal comes from the path and not from an
        // absent file. The message repeats the name as it was asked for.
        Assert.Equal(VideoPlaybackResult.Unavailable, playback.Play("../" + Path.GetFileName(outside)));
        Assert.False(playback.IsPlaying);
        Assert.Equal(new[] { $"Video '../{Path.GetFileName(outside)}' is missing; it is skipped" }, said);
    }

    [FfmpegFact]
    public void Playback_of_a_shipped_video_starts_and_refuses_a_second_until_it_ends()
    {
        File.Move(MakeClip(), Path.Combine(_dir, "sintrel.mp4"));
        using var playback = new FfmpegVideoPlayback(_dir, _ => { }, () => (64, 48));
        Assert.Equal(VideoPlaybackResult.Played, playback.Play("sintrel.mp4"));
        Assert.True(playback.IsPlaying);
        // A busy player answers NotReady, which callers can tell apart from Unavailable. The
        // playback is disposed when the method ends, before the folder holding its clip is
        // deleted.
        Assert.Equal(VideoPlaybackResult.NotReady, playback.Play("sintrel.mp4"));
    }

    /// <summary>
    /// Rows are stored one after another with four bytes to a pixel. Only the first byte is read,
    /// which is enough for a grey clip and black bars.
    /// </summary>
    static int Pixel(byte[] frame, int width, int x, int y) => frame[(y * width + x) * 4];
}
