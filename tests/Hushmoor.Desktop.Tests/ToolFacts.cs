namespace Hushmoor.Desktop.Tests;

/// <summary>Finds the external programs some tests need on the PATH.</summary>
public static class Tools
{
    public static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);
}

/// <summary>A test that needs the ffmpeg program; reported as skipped where it is not installed.</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        if (Tools.Find("ffmpeg") is null) Skip = "ffmpeg is not installed";
    }
}

/// <summary>
/// A test that opens the real window under a virtual X server; reported as skipped where xvfb-run
/// is not installed (`apt-get install xvfb xauth`; CI installs it), so a fresh machine's test run stays green.
/// </summary>
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        if (Tools.Find("xvfb-run") is null) Skip = "xvfb-run is not installed";
    }
}
