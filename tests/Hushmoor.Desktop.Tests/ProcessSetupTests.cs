using System.Diagnostics;

namespace Hushmoor.Desktop.Tests;

/// <summary>The real game started with closed standard streams: it ends as it would otherwise, never on a trace.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class ProcessSetupTests
{
    [Theory]
    [InlineData("--help", ">&-", 0)]
    [InlineData("--help", ">&- 2>&-", 0)]
    [InlineData("--bogus", "2>&-", 2)]
    [InlineData("--bogus", "<&- >&- 2>&-", 2)]
    public void Closed_streams_change_nothing_but_what_is_seen(string args, string redirects, int expected)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Hushmoor");
        var start = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("-c");
        // The shell's own stderr stays open, so a trace would still be seen.
        start.ArgumentList.Add($"exec 3>&2; \"$0\" {args} {redirects}; code=$?; echo \"exit $code\" >&3");
        start.ArgumentList.Add(game);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(start)!;
        p.StandardOutput.ReadToEnd();
        var err = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the game did not exit");

        Assert.Contains($"exit {expected}", err);
        Assert.DoesNotContain("Unhandled exception", err);
    }
}
