namespace Hushmoor.Desktop.Tests;

/// <summary>Finds the external programs some tests need on the PATH.</summary>
public static class Tools
{
    /// <summary>
    /// Set by CI (HUSHMOOR_REQUIRE_TOOLS=1): a test whose program is missing runs and fails instead
    /// of being skipped, so CI never passes without having opened the window.
    /// </summary>
    public static bool Required => Environment.GetEnvironmentVariable("HUSHMOOR_REQUIRE_TOOLS") == "1";

    /// <summary>The reason to skip a test that needs <paramref name="program"/>, or null to run it.</summary>
    public static string? SkipWithout(string program, string reason) => Find(program) is null && !Required ? reason : null;

    public static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);
}

/// <summary>A test that needs the ffmpeg program; reported as skipped where it is not installed (CI requires it).</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        Skip = Tools.SkipWithout("ffmpeg", "ffmpeg is not installed");
    }
}

/// <summary>
/// A test that opens the real window under a virtual X server; reported as skipped where xvfb-run
/// is not installed (`apt-get install xvfb xauth`; CI installs it and requires it), so a fresh
/// machine's test run stays green.
/// </summary>
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        Skip = Tools.SkipWithout("xvfb-run", "xvfb-run is not installed");
    }
}

/// <summary>A table of cases that each open the real window under a virtual X server; skipped as <see cref="VirtualDisplayFactAttribute"/> is.</summary>
public sealed class VirtualDisplayTheoryAttribute : TheoryAttribute
{
    public VirtualDisplayTheoryAttribute()
    {
        Skip = Tools.SkipWithout("xvfb-run", "xvfb-run is not installed");
    }
}
