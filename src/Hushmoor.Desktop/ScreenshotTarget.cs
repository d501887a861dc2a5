namespace Hushmoor.Desktop;

/// <summary>Checks before the game starts that the --screenshot file can be written, so a long run is not wasted.</summary>
public static class ScreenshotTarget
{
    /// <summary>Why the PNG cannot be written there, or null when it can.</summary>
    public static string? Problem(string path)
    {
        if (Directory.Exists(path)) return $"--screenshot {path} is a folder";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
            {
                File.OpenHandle(path, FileMode.Open, FileAccess.Write).Dispose();
                return null;
            }
            File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write).Dispose();
            File.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--screenshot {path} cannot be written: {e.Message}";
        }
    }
}
