/*
 * Checks when a video player is given up on, and that stopping it also ends the processes it
 * started. The first theory puts elapsed times straight to the deadline, a fact reads lengths from
 * file headers, and the last theory runs shell scripts as the player. Those scripts are real
 * processes, but the playback's clock is the _now field, so a test moves time by assigning it.
 * Scripts, the video file and the child's process id share one temporary folder per test case.
 */
using Hushmoor.Desktop.Video;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests;

/// <summary>A video player that hangs, spews garbage or is skipped never holds the splash, and leaves nothing running.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class VideoDeadlineTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("hushmoor-player-").FullName;
    TimeSpan _now;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// With a length of 3.0 the limit is 5.0 s, so 4.9 goes on and 5.1 overran. Without a length
    /// the cut lies between 31.0 and 32.1 s.
    /// </summary>
    [Theory]
    [InlineData(1.4, false, 3.0, VideoVerdict.Going)]
    [InlineData(1.6, false, 3.0, VideoVerdict.NoPicture)]
    [InlineData(2.1, true, 3.0, VideoVerdict.Going)]
    [InlineData(4.9, true, 3.0, VideoVerdict.Going)]
    [InlineData(5.1, true, 3.0, VideoVerdict.Overran)]
    [InlineData(31.0, true, null, VideoVerdict.Going)]
    [InlineData(32.1, true, null, VideoVerdict.Overran)]
    public void A_player_gets_a_second_and_a_half_for_a_picture_and_the_length_plus_two_for_the_video(double elapsed, bool anyFrame, double? length, VideoVerdict expected)
    {
        var deadline = new VideoDeadline(length is { } l ? TimeSpan.FromSeconds(l) : null);
        Assert.Equal(expected, deadline.Judge(TimeSpan.FromSeconds(elapsed), anyFrame));
    }

    [Fact]
    public void The_length_comes_from_the_file_header_and_a_file_without_one_has_none()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Videos", "quorvane.mp4");
        Assert.Equal(3.0, Mp4Length.Of(shipped)!.Value.TotalSeconds, 1);
        var garbage = Path.Combine(_dir, "garbage.mp4");
        File.WriteAllBytes(garbage, [0, 0, 0, 1, 1, 2, 3, 4, 5, 6]);
        Assert.Null(Mp4Length.Of(garbage));
    }

    [Theory]
    [InlineData("hanging", 1.6, "showed no picture")]
    [InlineData("garbage", 1.0, "is not a picture")]
    [InlineData("endless", 32.1, "ran past its length")]
    [InlineData("skipped", 0.5, null)]
    public void A_stopped_player_is_ended_with_everything_it_started(string player, double stopAt, string? logged)
    {
        // The player starts a child of its own, as a wrapper script around a real decoder would.
        var body = player switch
        {
            "garbage" => "cat /dev/urandom",
            "endless" => "tr '\\000' '\\377' < /dev/zero",
            _ => "sleep 600",
        };
        // $! is the process id of the background sleep, which would outlive a shell that was
        // killed alone.
        var program = Script("player", $"#!/bin/sh\nsleep 600 &\necho $! > '{_dir}/child'\n{body}\n");
        File.WriteAllBytes(Path.Combine(_dir, "quorvane.mp4"), new byte[64]);
        var said = new List<string>();
        using var playback = new FfmpegVideoPlayback(_dir, said.Add, () => (64, 32), program, () => _now);

        Assert.Equal(VideoPlaybackResult.Played, playback.Play("quorvane.mp4"));
        // Must come before the clock moves: a player stopped too early might not have written the
        // child's id yet.
        var child = WaitForChild();
        _now = TimeSpan.FromSeconds(1);
        // Garbage may already be waiting, and its first frame stops it.
        if (player != "garbage") Assert.True(playback.Advance());
        // The decoder thread delivers frames in its own time: wait for the first.
        for (var i = 0; player is "garbage" or "endless" && playback.IsPlaying && playback.FramesShown == 0 && i < 500; i++)
        {
            // Real time passes for the decoder thread while the playback's clock stays at 0.5 s,
            // under the picture limit. The loop gives up after about 5 s.
            Thread.Sleep(10);
            _now = TimeSpan.FromSeconds(0.5);
            playback.Advance();
        }
        _now = TimeSpan.FromSeconds(stopAt);
        // A skip must log nothing. Garbage may already have ended the playback in the loop, so
        // Advance is asked only while it still plays.
        if (player == "skipped") playback.Skip();
        else if (playback.IsPlaying) Assert.False(playback.Advance());

        Assert.False(playback.IsPlaying);
        if (logged is null) Assert.Empty(said);
        else Assert.Contains(said, s => s.Contains(logged));
        Assert.True(Gone(child), "the player's own child was left running");
    }

    string Script(string name, string text)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        // Without the execute bit the script could not be started as a program.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    int WaitForChild()
    {
        var file = Path.Combine(_dir, "child");
        // The shell creates the file before echo fills it, so an empty file counts as not ready.
        for (var i = 0; i < 500 && !(File.Exists(file) && File.ReadAllText(file).Trim().Length > 0); i++) Thread.Sleep(10);
        return int.Parse(File.ReadAllText(file).Trim());
    }

    // A killed process may linger a moment as a zombie before it is reaped; that counts as gone.
    static bool Gone(int pid)
    {
        for (var i = 0; i < 300; i++)
        {
            var status = $"/proc/{pid}/status";
            if (!File.Exists(status)) return true;
            // A zombie keeps its /proc entry until its parent reaps it, so a missing entry alone
            // is not enough.
            if (File.ReadAllLines(status).Any(l => l.StartsWith("State:") && l.Contains('Z'))) return true;
            Thread.Sleep(10);
        }
        return false;
    }
}
