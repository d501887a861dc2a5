/*
 * Checks what the desktop build supplies in place of a phone's services: analytics written as JSON
 * lines, links opened through an outside program, the app's identity and quit flag, network
 * reachability and the data folder. A link goes to the opener first, and a dialog with the address
 * takes over when the opener is missing or fails. HeadlessDialogs stands in for the window, so the
 * tests can read that dialog and press its buttons.
 */
using System.Text.Json;
using Hushmoor.Desktop.Platform;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests;

public class PlatformTests
{
    [Fact]
    public void Analytics_lines_have_source_name_and_parameters_only_when_there_are_some()
    {
        Assert.Equal("""{"source":"engine","name":"AppActivated"}""", JsonlAnalyticsSink.Format("engine", "AppActivated", null));
        // An empty set of parameters gives the same line as null: the key is left out.
        Assert.Equal("""{"source":"facebook","name":"x"}""", JsonlAnalyticsSink.Format("facebook", "x", new Dictionary<string, object>()));
        var line = JsonlAnalyticsSink.Format("facebook", "Level \"1\"", new Dictionary<string, object> { ["fb_description"] = "Level Complete", ["level"] = 3, ["time"] = 1.5f });
        // Parsed and not compared as text, since JSON allows more than one way to escape the
        // quotes in the name. 1.5 is exact in binary, so the float can be compared as a double.
        var doc = JsonDocument.Parse(line).RootElement;
        Assert.Equal("Level \"1\"", doc.GetProperty("name").GetString());
        Assert.Equal("Level Complete", doc.GetProperty("parameters").GetProperty("fb_description").GetString());
        Assert.Equal(3, doc.GetProperty("parameters").GetProperty("level").GetInt32());
        Assert.Equal(1.5, doc.GetProperty("parameters").GetProperty("time").GetDouble());
    }

    [Fact]
    public void Analytics_append_one_line_per_event()
    {
        // A new name for each run keeps lines from another run out of the count.
        var path = Path.Combine(Path.GetTempPath(), $"hushmoor-analytics-{Guid.NewGuid():N}.jsonl");
        try
        {
            var sink = new JsonlAnalyticsSink(path);
            sink.CustomEvent("engine", "a", null);
            sink.CustomEvent("engine", "b", new Dictionary<string, object> { ["n"] = 1 });
            // Read while the sink is still in use, so each event must be in the file by the time
            // CustomEvent returns.
            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            Assert.All(lines, l => JsonDocument.Parse(l));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("ftp://example.com/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("-n http://example.com")]
    [InlineData("")]
    public void Links_other_than_http_and_https_are_refused_without_starting_anything(string url)
    {
        // The case starting with -n contains a web address but would read as an option on a
        // command line, so the whole text has to be a link, not just part of it. Refusal is
        // reported by returning false.
        var services = new DesktopPlatformServices(_ => { });
        Assert.False(services.OpenLink(url));
    }

    [Fact]
    public void Without_xdg_open_a_link_shows_its_address_in_a_dialog_that_copies_it()
    {
        var dialogs = new HeadlessDialogs();
        string? copied = null;
        // No program has this name, so starting it fails at once and the dialog is already open
        // when OpenLink returns, without a call to Frame.
        var services = new DesktopPlatformServices(_ => { }, dialogs, url => copied = url, opener: "hushmoor-no-such-opener");

        Assert.True(services.OpenLink("https://example.com/privacy"));

        var dialog = Assert.Single(dialogs.Open);
        Assert.Contains("https://example.com/privacy", dialog.Message);
        Assert.Contains("hushmoor-no-such-opener is not installed", dialog.Message);
        dialogs.Press("Copy address");
        Assert.Equal("https://example.com/privacy", copied);
    }

    [Fact]
    public void An_opener_that_runs_and_fails_shows_the_same_dialog_on_the_next_frame()
    {
        var dialogs = new HeadlessDialogs();
        string? copied = null;
        // The standard command false starts normally and exits with status 1, which is a different
        // path from an opener that cannot be started. OpenLink has returned true by then.
        var services = new DesktopPlatformServices(_ => { }, dialogs, url => copied = url, opener: "false");

        Assert.True(services.OpenLink("https://example.com/more"));
        // The opener is a real process: its failure arrives when it has exited.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            // Frame is what turns the opener's failure into a dialog, so it is called until one
            // appears, for at most 20 seconds.
            services.Frame();
            return dialogs.Open.Count > 0;
        }, TimeSpan.FromSeconds(20)), "the failed opener is noticed");

        var dialog = Assert.Single(dialogs.Open);
        Assert.Equal("Open this link in your browser", dialog.Title);
        Assert.Contains("https://example.com/more", dialog.Message);
        dialogs.Press("Copy address");
        Assert.Equal("https://example.com/more", copied);
    }

    [Fact]
    public void Identity_and_quit()
    {
        var services = new DesktopPlatformServices(_ => { });
        Assert.Equal("com.quorvane.hushmoor", services.Identifier);
        Assert.Equal("Hushmoor", services.ProductName);
        Assert.False(services.QuitRequested);
        services.Quit();
        // Quit only raises a flag for the caller to read; the test process goes on.
        Assert.True(services.QuitRequested);
    }

    [Fact]
    public void Only_loopback_is_not_reachable()
    {
        var loopbackOnly = System.Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces()
            .Where(n => n.NetworkInterfaceType == System.Net.NetworkInformation.NetworkInterfaceType.Loopback);
        // Loopback reaches nothing but the machine itself, so it counts the same as having no
        // interface, which the next line checks.
        Assert.Equal(NetworkReachability.NotReachable, DesktopPlatformServices.FromInterfaces(loopbackOnly));
        Assert.Equal(NetworkReachability.NotReachable, DesktopPlatformServices.FromInterfaces(Array.Empty<System.Net.NetworkInformation.NetworkInterface>()));
    }

    [Fact]
    public void Data_folder_follows_the_command_line_then_xdg()
    {
        // A folder given on the command line is used as it stands, with no Hushmoor added and
        // whatever XDG_DATA_HOME says.
        Assert.Equal("/srv/hm", DataFolder.Resolve("/srv/hm"));
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // Worked out from the environment of the machine running the test. XDG_DATA_HOME counts
        // only when it is an absolute path; unset, empty or relative, it gives way to .local/share
        // under the home folder.
        var expected = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, "Hushmoor")
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "Hushmoor");
        Assert.Equal(expected, DataFolder.Resolve(null));
    }
}
