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
