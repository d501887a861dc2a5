/*
 * Starts the built game as a child process and judges it from outside, by exit code, output, log,
 * data folder and screenshot. Run launches it, either under xvfb-run or with the display variables
 * removed, and returns the exit code and both output texts. The picture tests read the screenshot
 * back with Load and measure rectangles of it with Mean, DistinctColours or Fraction. Those
 * rectangles are in pixels of a 1280x720 window, left and top included, right and bottom excluded,
 * so they go wrong if the size argument changes.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Hushmoor.Desktop.Tests;

/// <summary>
/// Runs the real game window as a separate process under a virtual X server and looks at its
/// screenshot. The test process itself never opens a window.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("hushmoor-smoke-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static string Game => Path.Combine(AppContext.BaseDirectory, "Hushmoor");

    (int Code, string Out, string Err) Run(IEnumerable<string> args, bool virtualDisplay, int timeoutSeconds = 60, string? home = null, string? xdgDataHome = null)
    {
        ProcessStartInfo start;
        if (virtualDisplay)
        {
            var xvfb = Tools.Find("xvfb-run") ?? throw new InvalidOperationException("xvfb-run is needed for the window test: apt-get install xvfb xauth");
            start = new ProcessStartInfo(xvfb);
            // The -a option picks a free display number, so runs side by side do not collide.
            // Whatever follows Game on the command line goes to the game, which is why args are
            // appended later.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", Game }) start.ArgumentList.Add(a);
        }
        else
        {
            start = new ProcessStartInfo(Game);
            // With both variables gone the game finds no X11 or Wayland display, even when the
            // tests are started from a desktop session.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        if (home is not null) start.Environment["HOME"] = home;
        if (xdgDataHome is not null) start.Environment["XDG_DATA_HOME"] = xdgDataHome;
        // Redirected streams and a changed environment both require starting without the shell.
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Both pipes are drained while the game runs. If one filled up unread, the game would
        // block on writing and run into the timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            // Under xvfb-run the game is a child of the wrapper, so killing the wrapper alone
            // could leave the game and the X server running.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit by itself");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    [VirtualDisplayFact]
    public void The_game_boots_through_the_splash_to_the_menu_with_the_consent_dialog()
    {
        var shot = Path.Combine(_dir, "shot.png");
        var data = Path.Combine(_dir, "data");
        // Splash video, then the loading screen, then the main menu; a first start asks for consent.
        var (code, _, err) = Run(new[] { "--data-dir", data, "--size", "1280x720", "--exit-after", "7", "--screenshot", shot }, virtualDisplay: true);
        Assert.True(code == 0, $"exit {code}: {err}");
        Assert.True(File.Exists(shot), "screenshot written");
        // The test never creates the data folder, so a file found in it comes from this run.
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "preferences saved on exit");
        Assert.True(File.Exists(Path.Combine(data, "player.log")));

        var pixels = Load(shot, out var width, out var height);
        Assert.Equal((1280, 720), (width, height));
        var colours = DistinctColours(pixels, width, 0, 400, 400, 720);
        // A flat background would give 1 colour, so more than 50 needs a drawn scene.
        Assert.True(colours > 50, $"the 3D scene shows in the lower left, not one flat colour ({colours} colours)");

        // The dialog's title is white text on its dark panel at reference (480..1440, 322..397).
        var titleWhite = Fraction(pixels, width, 320, 215, 960, 265, c => c.R > 220 && c.G > 220 && c.B > 220);
        // The measured rectangle is the reference one times two thirds: 480 becomes 320, 1440
        // becomes 960, 322 about 215. The lower bound demands some text, the upper one rules out a
        // mostly white box.
        Assert.InRange(titleWhite, 0.03, 0.5);
        // The panel's buttons are drawn in their dark red, side by side.
        Assert.True(Fraction(pixels, width, 340, 440, 620, 490, c => c.R > 80 && c.G < 50) > 0.5, "first dialog button");
    }

    /// <summary>The brightness the player kept reaches the world's shader: the menu's backdrop is drawn lighter, the UI is not.</summary>
    [VirtualDisplayFact]
    public void The_saved_brightness_lights_the_world_and_leaves_the_menu_buttons_alone()
    {
        (double World, double Button) Shot(float gamma)
        {
            // The gamma is part of the folder name, so the two runs share neither preferences nor
            // screenshot.
            var data = Directory.CreateDirectory(Path.Combine(_dir, $"gamma{gamma}")).FullName;
            // In a culture with decimal commas 2.2 would be written as 2,2 and break the JSON.
            var value = gamma.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // consetGDPR is preset because a first start asks for consent, and that dialog would
            // cover part of the backdrop measured below.
            File.WriteAllText(Path.Combine(data, "prefs.json"),
                "{\"version\": 1, \"ints\": {\"consetGDPR\": 1}, \"floats\": {\"hushmoor.desktop.brightness\": " + value + "}}");
            var shot = Path.Combine(data, "shot.png");
            var (code, _, err) = Run(new[] { "--data-dir", data, "--size", "1280x720", "--exit-after", "7", "--screenshot", shot }, virtualDisplay: true);
            Assert.True(code == 0, $"exit {code}: {err}");
            var pixels = Load(shot, out var width, out _);
            return (Mean(pixels, width, 600, 250, 1000, 600), Mean(pixels, width, 95, 222, 230, 262));
        }

        var plain = Shot(1f);
        var bright = Shot(2.2f);
        // The added 8 keeps a nearly black backdrop from passing on noise. A plain mean of 50
        // needs more than 78.
        Assert.True(bright.World > plain.World * 1.4 + 8, $"world {plain.World:0.0} -> {bright.World:0.0}");
        Assert.InRange(bright.Button, plain.Button - 3, plain.Button + 3);
    }

    [VirtualDisplayFact]
    public void A_bot_run_without_a_data_folder_plays_in_a_temporary_one_and_leaves_the_players_folder_as_it_was()
    {
        // HOME and XDG_DATA_HOME both point into the test's folder, so the run stays off the real
        // home and both possible data locations can be inspected.
        var home = Directory.CreateDirectory(Path.Combine(_dir, "home")).FullName;
        var xdg = Path.Combine(_dir, "xdg");
        var players = Directory.CreateDirectory(Path.Combine(xdg, "Hushmoor")).FullName;
        var saved = "{\"version\": 1, \"ints\": {\"UnlockedLevel\": 3, \"TotalCoinsEarned\": 250}, \"floats\": {}}";
        File.WriteAllText(Path.Combine(players, "prefs.json"), saved);

        // The walkthrough gets 300 seconds in place of the default 60.
        var (code, stdout, err) = Run(new[] { "--walkthrough", "1" }, virtualDisplay: true, timeoutSeconds: 300, home: home, xdgDataHome: xdg);

        Assert.True(code == 0, $"exit {code}: {err}");
        // Single also fails the test when the folder is announced twice or not at all.
        var line = stdout.Split('\n').Single(l => l.Contains("fresh data folder"));
        // The path is what follows the last colon and space; the 2 skips those two characters.
        var temporary = line[(line.LastIndexOf(": ", StringComparison.Ordinal) + 2)..].Trim();
        Assert.False(Directory.Exists(temporary), $"{temporary} removed at exit");
        // The exact list shows that no log or other file was added beside the preferences.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(players).Select(Path.GetFileName));
        Assert.Equal(saved, File.ReadAllText(Path.Combine(players, "prefs.json")));
        // This is where XDG programs fall back to when XDG_DATA_HOME is ignored.
        Assert.False(Directory.Exists(Path.Combine(home, ".local", "share", "Hushmoor")));
    }

    [VirtualDisplayFact]
    public void With_a_sound_device_the_synthesised_sounds_and_music_play_through_the_boot()
    {
        // ALSA's null device accepts sound like a real card, so the device path runs on any machine.
        var home = Directory.CreateDirectory(Path.Combine(_dir, "home")).FullName;
        // ALSA reads .asoundrc from the home folder, so the null device takes effect only because
        // HOME is passed to the run.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        var data = Path.Combine(_dir, "data");
        var (code, _, err) = Run(new[] { "--data-dir", data, "--exit-after", "8" }, virtualDisplay: true, home: home);
        Assert.True(code == 0, $"exit {code}: {err}");
        var log = File.ReadAllLines(Path.Combine(data, "player.log"));
        Assert.DoesNotContain(log, l => l.StartsWith("error\t", StringComparison.Ordinal));
        // Without the ALSA library a missing device is a fair report, so the message is forbidden
        // only where the library is installed.
        if (File.Exists("/usr/lib/x86_64-linux-gnu/libasound.so.2"))
            Assert.DoesNotContain(log, l => l.Contains("No audio device", StringComparison.Ordinal));
    }

    [Fact]
    public void No_display_ends_with_one_clear_line_and_exit_code_1()
    {
        var (code, stdout, stderr) = Run(new[] { "--data-dir", Path.Combine(_dir, "data") }, virtualDisplay: false);
        Assert.Equal(1, code);
        Assert.Equal("", stdout);
        // A single non-empty line also rules out a stack trace.
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot open a window", line);
    }

    [Fact]
    public void An_unknown_option_is_named_and_exits_with_code_2()
    {
        // Run without a display on purpose: code 2 instead of 1 shows that options are checked
        // before a window is opened.
        var (code, _, stderr) = Run(new[] { "--fullscreen" }, virtualDisplay: false);
        Assert.Equal(2, code);
        Assert.Contains("unknown option '--fullscreen'", stderr);
    }

    /// <summary>
    /// Decodes the picture in main memory, which needs no window, and returns its pixels row by
    /// row, so pixel (x, y) is at y * width + x.
    /// </summary>
    static unsafe Color[] Load(string path, out int width, out int height)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            width = image.Width;
            height = image.Height;
            var colours = Raylib.LoadImageColors(image);
            var copy = new Color[width * height];
            // The colours lie in native memory, so they are copied to a managed array before that
            // buffer is released.
            for (var i = 0; i < copy.Length; i++) copy[i] = colours[i];
            Raylib.UnloadImageColors(colours);
            return copy;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Averages the three channels over the rectangle, from 0 for black to 255 for white. An empty
    /// rectangle gives NaN.
    /// </summary>
    static double Mean(Color[] px, int width, int x0, int y0, int x1, int y1)
    {
        var sum = 0.0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var c = px[y * width + x];
                sum += (c.R + c.G + c.B) / 3.0;
            }
        return sum / ((x1 - x0) * (y1 - y0));
    }

    static int DistinctColours(Color[] px, int width, int x0, int y0, int x1, int y1)
    {
        var set = new HashSet<int>();
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var c = px[y * width + x];
                // Packs the channels into one number so the set can compare them; (1, 2, 3)
                // becomes 0x010203. Alpha is left out, so it cannot make two colours differ.
                set.Add(c.R << 16 | c.G << 8 | c.B);
            }
        return set.Count;
    }

    static double Fraction(Color[] px, int width, int x0, int y0, int x1, int y1, Func<Color, bool> test)
    {
        var hits = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(px[y * width + x])) hits++;
        // Without the cast, integer division would turn a partial hit count into 0.
        return hits / (double)((x1 - x0) * (y1 - y0));
    }
}
