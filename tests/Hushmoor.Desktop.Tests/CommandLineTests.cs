/*
 * Checks CommandLine.Parse, which returns a pair: a usable line gives options and a null error, a
 * bad one gives null options and a message. Each test passes its own argument array and reads that
 * pair, so the tests share no state and can run in any order. The last test parses nothing; it
 * compares the Usage and Help texts, so an option bracketed in the usage line must also be
 * explained.
 */
namespace Hushmoor.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Options that were not given stay null instead of taking a default, so the caller can tell
    /// them from given ones; only the size and the window mode have defaults.
    /// </summary>
    [Fact]
    public void No_options_open_the_default_window()
    {
        var (o, error) = CommandLine.Parse(Array.Empty<string>());
        Assert.Null(error);
        Assert.Equal((1280, 720, false), (o!.Width, o.Height, o.Windowed));
        Assert.Null(o.ExitAfter);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.Walkthrough);
        Assert.Null(o.LosingWalkthrough);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // --windowed takes no value, so the word after it, --size, must be read as an option again
        // and not swallowed.
        var (o, error) = CommandLine.Parse(new[]
        {
            "--data-dir", "/tmp/hm", "--windowed", "--size", "800x600", "--exit-after", "2.5", "--screenshot", "/tmp/s.png", "--walkthrough", "10",
            "--frame-log", "/tmp/frames.csv", "--anchor-every", "20", "--portrait-of-killer",
        });
        Assert.Null(error);
        Assert.Equal("/tmp/hm", o!.DataDir);
        Assert.True(o.Windowed);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.Equal(2.5f, o.ExitAfter);
        Assert.Equal("/tmp/s.png", o.ScreenshotPath);
        Assert.Equal(10, o.Walkthrough);
        Assert.Equal(("/tmp/frames.csv", 20, true), (o.FrameLog, o.AnchorEvery, o.PortraitOfKiller));
    }

    [Fact]
    public void The_losing_walkthrough_is_read()
    {
        var (o, error) = CommandLine.Parse(new[] { "--walkthrough-fail", "1" });
        Assert.Null(error);
        Assert.Equal(1, o!.LosingWalkthrough);
        Assert.Null(o.Walkthrough);
    }

    [Fact]
    public void Relative_paths_become_absolute_before_the_game_changes_folder()
    {
        // GetFullPath resolves against the current folder at the moment of the call, so parser and
        // test agree only while neither has changed it.
        var (o, _) = CommandLine.Parse(new[] { "--screenshot", "shot.png", "--data-dir", "data" });
        Assert.Equal(Path.GetFullPath("shot.png"), o!.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("data"), o.DataDir);
    }

    /// <summary>
    /// Messages are matched from their start, so a short row fixes which option is refused and
    /// leaves the rest of the wording free. The rows sit on the edges: 8000 is over the 7680 width
    /// limit, and 0 and 11 lie just outside the walkthroughs, where 1 and 10 are accepted. NaN has
    /// its own row because every ordered comparison with it is false, so a plain "not above zero"
    /// test could let it through.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unknown option 'play'", "play")]
    [InlineData("--size needs", "--size", "wide")]
    [InlineData("--size needs WIDTHxHEIGHT from 320x200 to 7680x4320", "--size", "100x100")]
    [InlineData("--size needs", "--size", "8000x720")]
    [InlineData("--walkthrough and --walkthrough-fail cannot be used together", "--walkthrough", "1", "--walkthrough-fail", "1")]
    [InlineData("--size needs", "--size", "-1280x720")]
    [InlineData("--size needs", "--size")]
    [InlineData("--exit-after needs", "--exit-after", "0")]
    [InlineData("--exit-after needs", "--exit-after", "soon")]
    [InlineData("--exit-after needs", "--exit-after", "NaN")]
    [InlineData("--walkthrough needs", "--walkthrough", "0")]
    [InlineData("--walkthrough needs", "--walkthrough", "11")]
    [InlineData("--walkthrough-fail needs", "--walkthrough-fail", "0")]
    [InlineData("--walkthrough-fail needs", "--walkthrough-fail", "11")]
    [InlineData("--walkthrough-fail needs", "--walkthrough-fail")]
    [InlineData("--data-dir needs", "--data-dir")]
    [InlineData("--replay plays a recording alone", "--replay", "run.jsonl", "--record", "again.jsonl")]
    [InlineData("--replay plays a recording alone", "--replay", "run.jsonl", "--walkthrough", "1")]
    [InlineData("--headless only goes with --replay", "--headless")]
    [InlineData("--plan only goes with --replay", "--plan", "plan.png")]
    [InlineData("--plan needs a file name", "--replay", "run.jsonl", "--plan")]
    [InlineData("--record needs", "--record")]
    [InlineData("--screenshot needs", "--screenshot")]
    [InlineData("--frame-log needs", "--frame-log")]
    [InlineData("--anchor-every needs", "--anchor-every", "1")]
    [InlineData("--anchor-every needs", "--anchor-every", "often")]
    public void Bad_options_give_a_message(string message, params string[] args)
    {
        var (o, error) = CommandLine.Parse(args);
        Assert.Null(o);
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void Help_explains_every_option_of_the_usage_line_in_a_line_of_its_own()
    {
        // The group leaves out the bracket, so "[--size" yields "--size"; an option without a
        // bracket right before it is not collected.
        var options = System.Text.RegularExpressions.Regex.Matches(CommandLine.Usage, @"\[(--[a-z-]+)").Select(m => m.Groups[1].Value).ToList();
        var lines = CommandLine.Help.Split('\n').Select(l => l.Trim()).ToList();
        // Without this, a usage line that the pattern no longer matches would give an empty list,
        // and the loop would pass having checked nothing.
        Assert.NotEmpty(options);
        // The space after the name keeps --walkthrough from also counting the line of
        // --walkthrough-fail. More than 20 further characters are required, so a bare name is no
        // help, and a second line for the same option fails too.
        foreach (var option in options)
            Assert.True(lines.Count(l => l.StartsWith(option + " ", StringComparison.Ordinal) && l.Length > option.Length + 20) == 1, $"{option} has no line of help");
    }
}
