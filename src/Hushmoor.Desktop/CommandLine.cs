using System.Globalization;
using Hushmoor.Content;

namespace Hushmoor.Desktop;

/// <summary>What the player or a script asked for on the command line.</summary>
public sealed record CommandLineOptions
{
    public string? DataDir { get; init; }
    public bool Windowed { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Whether --size asked for the size (a full-screen start then checks it against the screen).</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Seconds of game time after which the window closes by itself.</summary>
    public float? ExitAfter { get; init; }

    /// <summary>PNG written from the last frame, just before exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The level (1–10, as the player counts them) whose bot plays in the window.</summary>
    public int? Walkthrough { get; init; }

    /// <summary>The level whose losing bot plays in the window: caught four times, to the level failed screen.</summary>
    public int? LosingWalkthrough { get; init; }

    /// <summary>The last frame (and its screenshot) is seen from a few metres in front of the killer.</summary>
    public bool PortraitOfKiller { get; init; }

    /// <summary>CSV file that gets a line per frame: its time by phase, draw calls, triangles, bytes allocated.</summary>
    public string? FrameLog { get; init; }

    /// <summary>Every this many frames the bare cube loop is drawn instead of the game (0: never), for the level bench.</summary>
    public int AnchorEvery { get; init; }

    /// <summary>File the run's input and platform answers are written to, tick by tick.</summary>
    public string? RecordPath { get; init; }

    /// <summary>A recording to play back instead of the devices.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Play the recording back without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>A file of pad steps played in place of a real pad.</summary>
    public string? PadScript { get; init; }

    /// <summary>With a replay: where to write the floor plan of its end, with the player's and the killer's paths.</summary>
    public string? PlanPath { get; init; }

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>A bot handed in by a harness in the same process (never from the command line), such as the idle bench's.</summary>
    public Func<BotDriver, System.Collections.IEnumerator>? Bot { get; init; }
}

/// <summary>Parses the command line; a bad option is an error message, never an exception.</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: Hushmoor [--data-dir DIR] [--windowed] [--size WxH] [--exit-after SECONDS] [--screenshot PATH] [--walkthrough N] [--walkthrough-fail N] [--frame-log FILE] [--anchor-every N] [--portrait-of-killer] [--record FILE] [--replay FILE [--headless] [--plan OUT.png]] [--pad-script FILE] [--version]";

    /// <summary>What --help prints: the usage line, then each option in a line.</summary>
    public const string Help = Usage + """


          --data-dir DIR        keep progress, settings and logs in DIR (default: $XDG_DATA_HOME/Hushmoor, else ~/.local/share/Hushmoor)
          --windowed            start in a window even if full screen (F11) was last chosen
          --size WxH            the window's size in pixels, 320x200 to 7680x4320, for example 1280x720 (in full screen no larger than the screen)
          --exit-after SECONDS  close the game this many seconds after it started
          --screenshot PATH     save a PNG of the last frame to PATH when the game closes
          --walkthrough N       let a bot play level N (1-10) from the menu to its level complete screen; exits 0 if it got there, 3 if not
          --walkthrough-fail N  let a bot be caught four times in level N, to its level failed screen; exits 0 or 3 the same way
          --frame-log FILE      write one line per frame to FILE: time spent on input, update, world, UI and present, draw calls, triangles, allocations
          --anchor-every N      every Nth frame draw 2,000 boxes as one mesh with the world shader instead, a yardstick for the frame log
          --portrait-of-killer  see the last frame (and --screenshot) from a few metres in front of the killer, for pictures of a level
          --record FILE         write the run's input tick by tick to FILE (with its seed and starting preferences): a bug report
          --replay FILE         play a recording back instead of the devices, from its own preferences; exits 0 if it reached the recorded state, 4 if not
          --headless            with --replay: play it back without a window
          --plan OUT.png        with --replay: play it back without a window and write the floor plan of its end, with both paths, to OUT.png
          --pad-script FILE     play the pad steps in FILE instead of a real pad (press A, wait 1.5, wait-for TEXT; one a line)
          --version             print the version and the commit it was built from, and exit
          --help, -h            show this help and exit

        A data folder that cannot be used, or a file that cannot be written, is one line and exit 2 (1 for the default folder).
        SIGTERM, SIGHUP, SIGQUIT and Ctrl-C save and exit 0; a lost display saves and exits 1.
        A second game on the same data folder, or a file in it the game cannot read, is one line and exit 1.
        """;

    public static (CommandLineOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--help" or "-h":
                    o = o with { ShowHelp = true };
                    break;
                case "--version":
                    o = o with { ShowVersion = true };
                    break;
                case "--windowed":
                    o = o with { Windowed = true };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return Fail("--data-dir needs a folder");
                    o = o with { DataDir = Path.GetFullPath(dir) };
                    break;
                case "--size":
                    if (!TryParseSize(Value(), out var w, out var h)) return Fail("--size needs WIDTHxHEIGHT from 320x200 to 7680x4320, for example 1280x720");
                    o = o with { Width = w, Height = h, SizeGiven = true };
                    break;
                case "--exit-after":
                    if (!float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s > 0f) || float.IsInfinity(s))
                        return Fail("--exit-after needs a number of seconds above 0");
                    o = o with { ExitAfter = s };
                    break;
                case "--record":
                    if (Value() is not { Length: > 0 } record) return Fail("--record needs a file name");
                    o = o with { RecordPath = Path.GetFullPath(record) };
                    break;
                case "--replay":
                    if (Value() is not { Length: > 0 } replay) return Fail("--replay needs a recording made with --record");
                    o = o with { ReplayPath = Path.GetFullPath(replay) };
                    break;
                case "--pad-script":
                    if (Value() is not { Length: > 0 } pad) return Fail("--pad-script needs a file of pad steps");
                    o = o with { PadScript = Path.GetFullPath(pad) };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--plan":
                    if (Value() is not { Length: > 0 } plan) return Fail("--plan needs a file name");
                    o = o with { PlanPath = Path.GetFullPath(plan), Headless = true };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } shot) return Fail("--screenshot needs a file name");
                    o = o with { ScreenshotPath = Path.GetFullPath(shot) };
                    break;
                case "--walkthrough":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level is < 1 or > 10)
                        return Fail("--walkthrough needs a level number from 1 to 10");
                    o = o with { Walkthrough = level };
                    break;
                case "--walkthrough-fail":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var lost) || lost < 1 || lost > Walkthroughs.LosingCount)
                        return Fail($"--walkthrough-fail needs a level number from 1 to {Walkthroughs.LosingCount}");
                    o = o with { LosingWalkthrough = lost };
                    break;
                case "--frame-log":
                    if (Value() is not { Length: > 0 } log) return Fail("--frame-log needs a file name");
                    o = o with { FrameLog = Path.GetFullPath(log) };
                    break;
                case "--portrait-of-killer":
                    o = o with { PortraitOfKiller = true };
                    break;
                case "--anchor-every":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var every) || every < 2)
                        return Fail("--anchor-every needs a number of frames, 2 or more");
                    o = o with { AnchorEvery = every };
                    break;
                default:
                    return Fail($"unknown option '{arg}'");
            }
        }
        if (o.Walkthrough is not null && o.LosingWalkthrough is not null) return Fail("--walkthrough and --walkthrough-fail cannot be used together: choose one bot");
        if (o.ReplayPath is not null && (o.RecordPath is not null || o.Walkthrough is not null || o.LosingWalkthrough is not null))
            return Fail("--replay plays a recording alone: not with --record or a bot");
        if (o.PlanPath is not null && o.ReplayPath is null) return Fail("--plan only goes with --replay");
        if (o.Headless && o.ReplayPath is null) return Fail("--headless only goes with --replay");
        return (o, null);
    }

    static (CommandLineOptions?, string?) Fail(string message) => (null, message);

    static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= 320 and <= 7680 && height is >= 200 and <= 4320;
    }
}
