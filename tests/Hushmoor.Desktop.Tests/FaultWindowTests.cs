/*
 * Runs the built game through xvfb-run and judges it from outside, by exit code, output, log and
 * the files it leaves. Start launches it and returns at once; each test must then call Finish,
 * which bounds the wait. A test prepares its data folder before Start, because the game reads it
 * as it comes up. All files, including the pid file that Start has written, lie in one temporary
 * folder per test case.
 */
using System.Diagnostics;

namespace Hushmoor.Desktop.Tests;

/// <summary>
/// The real game under hostile conditions, each a separate process under a virtual X server: a
/// video player that hangs, a damaged save beside its backup, SIGTERM in the middle of a run.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class FaultWindowTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("hushmoor-faults-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    string Data => Path.Combine(_dir, "data");

    Process Start(string[] args, string? pathFirst = null, string? tmpdir = null)
    {
        // The shell writes its own pid here and then execs the game, which keeps that pid. A
        // signal can so be sent to the game itself and not to the xvfb-run wrapper.
        var pidFile = Path.Combine(_dir, "pid");
        var start = new ProcessStartInfo(Tools.Find("xvfb-run")!) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // TMPDIR is set inside, as xvfb-run needs a working one of its own.
        var environment = tmpdir is null ? "" : $"TMPDIR='{tmpdir}' ";
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "sh", "-c", $"echo $$ > '{pidFile}'; {environment}exec \"$0\" \"$@\"",
                     Path.Combine(AppContext.BaseDirectory, "Hushmoor") })
            start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Put in front of the usual PATH, so a fake program is found before a real one while the
        // other tools stay reachable.
        if (pathFirst is not null) start.Environment["PATH"] = pathFirst + ":" + Environment.GetEnvironmentVariable("PATH");
        return Process.Start(start)!;
    }

    static void Finish(Process p, int seconds = 60)
    {
        if (p.WaitForExit(seconds * 1000)) return;
        // The whole tree has to go, since killing only xvfb-run could leave the game and the X
        // server running.
        p.Kill(entireProcessTree: true);
        throw new TimeoutException("the game did not exit");
    }

    string[] Log => File.ReadAllLines(Path.Combine(Data, "player.log"));

    [VirtualDisplayFact]
    public void A_hanging_video_player_and_a_damaged_save_still_give_the_menu_within_five_seconds_with_the_backup()
    {
        var player = Path.Combine(_dir, "bin");
        Directory.CreateDirectory(player);
        // The fake player starts a sleeping child, notes its pid and waits. Killing only the
        // script would leave that child alive, which the end of the test looks for.
        File.WriteAllText(Path.Combine(player, "ffmpeg"), $"#!/bin/sh\nsleep 600 &\necho $! > '{_dir}/child'\nwait\n");
        File.SetUnixFileMode(Path.Combine(player, "ffmpeg"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.CreateDirectory(Data);
        // This is well-formed JSON with text where a number belongs, so the damage shows only when
        // the value is read, not when the file is parsed.
        File.WriteAllText(Path.Combine(Data, "prefs.json"), "{\"version\": 1, \"ints\": {\"TotalCoinsEarned\": \"lots\"}, \"floats\": {}}");
        File.WriteAllText(Path.Combine(Data, "prefs.json.bak"), "{\"version\": 1, \"ints\": {\"FirstTimeEntry\": 1, \"TotalCoinsEarned\": 777}, \"floats\": {}}");

        using var game = Start(["--data-dir", Data, "--exit-after", "6"], pathFirst: player);
        Finish(game);

        Assert.Equal(0, game.ExitCode);
        // Exactly one line may report the menu; the fifth word from its end is the time in
        // seconds.
        var shown = Assert.Single(Log, l => l.Contains(MenuReached.Text));
        // Game time leaves out the process's start, which a loaded machine can stretch.
        Assert.InRange(double.Parse(shown.Split(" ")[^5], System.Globalization.CultureInfo.InvariantCulture), 0, 5);
        Assert.Contains(Log, l => l.StartsWith("warning\t") && l.Contains("prefs.json.bak"));
        // The backup's value has to be back in the main file, while the damaged text is kept under
        // a name of its own and not overwritten.
        Assert.Contains("\"TotalCoinsEarned\": 777", File.ReadAllText(Path.Combine(Data, "prefs.json")));
        Assert.Contains("lots", File.ReadAllText(Path.Combine(Data, "prefs.damaged-1.json")));
        var child = int.Parse(File.ReadAllText(Path.Combine(_dir, "child")).Trim());
        // A child that has ended may be gone from /proc or remain as a zombie until its parent
        // collects it; both count as stopped.
        Assert.False(File.Exists($"/proc/{child}/status") && !File.ReadAllText($"/proc/{child}/status").Contains("zombie"), "the player's child was left running");
    }

    [VirtualDisplayFact]
    public void A_size_larger_than_the_screen_is_refused_for_a_full_screen_start()
    {
        Directory.CreateDirectory(Data);
        // The stored preference asks for full screen, and Start gives a screen of 1280x720, so the
        // 1920x1080 asked for below cannot fit.
        File.WriteAllText(Path.Combine(Data, "prefs.json"), "{\"version\": 1, \"ints\": {\"hushmoor.desktop.fullscreen\": 1}, \"floats\": {}}");

        using var game = Start(["--data-dir", Data, "--size", "1920x1080", "--exit-after", "1"]);
        // Read before waiting, because a process that fills an unread pipe blocks and would never
        // exit.
        var err = game.StandardError.ReadToEnd();
        Finish(game);

        Assert.Equal(2, game.ExitCode);
        Assert.Contains("larger than the screen (1280x720) in full screen", err);
    }

    [VirtualDisplayFact]
    public void A_bot_plays_with_a_tmpdir_that_is_not_there()
    {
        using var game = Start(["--walkthrough", "1", "--exit-after", "1"], tmpdir: Path.Combine(_dir, "missing"));
        var output = game.StandardOutput.ReadToEnd();
        var err = game.StandardError.ReadToEnd();
        Finish(game);

        // A second is not enough for the bot to finish: 3, as for any bot that did not get there.
        Assert.True(game.ExitCode == 3, $"exit {game.ExitCode}: {output} {err}");
        Assert.Contains("the bot plays in a fresh data folder", output);
        Assert.DoesNotContain("Unhandled exception", err);
    }

    [VirtualDisplayTheory]
    [InlineData("TERM")]
    [InlineData("QUIT")]
    public void A_stop_signal_saves_and_exits_zero(string signal)
    {
        // No --exit-after is given, so only the signal can end this run.
        using var game = Start(["--data-dir", Data]);
        var log = Path.Combine(Data, "player.log");
        // Polls for up to 600 times 50 ms, 30 seconds, so that the signal arrives once the menu is
        // up and not during the start.
        for (var i = 0; i < 600 && !(File.Exists(log) && File.ReadAllText(log).Contains(MenuReached.Text)); i++) Thread.Sleep(50);

        var prefs = Path.Combine(Data, "prefs.json");
        // A file that does not exist yet gives a date in 1601 and no exception, so a first save on
        // the way out also counts as newer.
        var before = File.GetLastWriteTimeUtc(prefs);
        using (var kill = Process.Start("kill", [$"-{signal}", File.ReadAllText(Path.Combine(_dir, "pid")).Trim()])) kill.WaitForExit();
        Finish(game);

        Assert.Equal(0, game.ExitCode);
        Assert.True(File.GetLastWriteTimeUtc(prefs) > before, "the preferences were saved on the way out");
        Assert.DoesNotContain(Log, l => l.StartsWith("error\t"));
    }
}
