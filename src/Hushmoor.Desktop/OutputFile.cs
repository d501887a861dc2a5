namespace Hushmoor.Desktop;

/// <summary>Checks before the game starts that a file asked for (--screenshot, --record) can be written, so a long run is not wasted.</summary>
public static class OutputFile
{
    /// <summary>Why the file cannot be written there, or null when it can.</summary>
    public static string? Problem(string option, string path)
    {
        if (Directory.Exists(path)) return $"{option} {path} is a folder";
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
            return $"{option} {path} cannot be written: {e.Message}";
        }
    }
}
