using Hushmoor.Engine;

namespace Hushmoor.Desktop;

/// <summary>
/// Where the game keeps its files: --data-dir, else $XDG_DATA_HOME/Hushmoor, else
/// $HOME/.local/share/Hushmoor; with HOME unset, the user's home from the system's user table.
/// Relative values are ignored, as the XDG base directory rules say; the current folder is never used.
/// </summary>
public static class DataFolder
{
    public static string Resolve(string? fromCommandLine) =>
        TryResolve(fromCommandLine) ?? throw new InvalidOperationException(NoHome);

    public const string NoHome = "there is no home folder (HOME is not set and the user has none); pass --data-dir DIR or set XDG_DATA_HOME";

    /// <summary>The folder, or null when there is no home to put it in.</summary>
    public static string? TryResolve(string? fromCommandLine) =>
        TryResolve(fromCommandLine, Environment.GetEnvironmentVariable, () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same rule over a given environment and user table.</summary>
    public static string? TryResolve(string? fromCommandLine, Func<string, string?> environment, Func<string?> userHome)
    {
        if (!string.IsNullOrEmpty(fromCommandLine)) return fromCommandLine;
        if (Rooted(environment("XDG_DATA_HOME")) is { } xdg) return Path.Combine(xdg, "Hushmoor");
        var home = Rooted(environment("HOME")) ?? Rooted(userHome());
        return home is null ? null : Path.Combine(home, ".local", "share", "Hushmoor");
    }

    static string? Rooted(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;

    /// <summary>Why the folder cannot hold the game's files (made if missing), or null when it can.</summary>
    public static string? Problem(string dir)
    {
        if (File.Exists(dir)) return $"the data folder {dir} is a file, not a folder";
        if (FileAbove(dir) is { } above) return $"the data folder {dir} cannot be made: {above} is a file";
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {dir} cannot be made: {e.Message}";
        }
        var screenshots = Path.Combine(dir, "screenshots");
        if (NoFollowFile.IsLink(screenshots)) return $"{screenshots} is a symbolic link; the game writes only inside its data folder";
        if (File.Exists(screenshots)) return $"{screenshots} is a file, not a folder";
        return WriteProblem(dir);
    }

    /// <summary>The files the game reads and writes in the folder.</summary>
    static readonly string[] GameFiles = ["prefs.json", "prefs.json.bak", "prefs.json.tmp", "player.log", "player.prev.log", "analytics.jsonl"];

    /// <summary>
    /// Why a file of the folder stops the start, or null: one that is not a regular file (a
    /// folder, a FIFO, a device), or saved preferences the game may not read. Such a file is
    /// never damage to set aside or write over; the player decides what to do with it. Nothing
    /// is opened in a way that could wait.
    /// </summary>
    public static string? FileProblem(string dir)
    {
        foreach (var name in GameFiles)
        {
            var path = Path.Combine(dir, name);
            var kind = NoFollowFile.KindAt(path);
            if (kind is not (FileKind.Missing or FileKind.Regular or FileKind.Link))
                return $"{path} is {NoFollowFile.Describe(kind)}, not a regular file; the game leaves it alone: move it away and start again";
            if (kind != FileKind.Regular || !name.StartsWith("prefs.json", StringComparison.Ordinal)) continue;
            try
            {
                NoFollowFile.OpenRead(path).Dispose();
            }
            catch (UnreadableFileException e)
            {
                return $"{e.Message}; the game leaves it alone: give it back its read permission and start again";
            }
        }
        return null;
    }

    static string? FileAbove(string dir)
    {
        for (var up = Path.GetDirectoryName(Path.GetFullPath(dir)); up is not null; up = Path.GetDirectoryName(up))
            if (File.Exists(up)) return up;
        return null;
    }

    static string? WriteProblem(string dir)
    {
        var probe = Path.Combine(dir, $".write-check-{Environment.ProcessId}");
        try
        {
            NoFollowFile.CreateNew(probe).Dispose();
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {dir} is not writable: {e.Message}";
        }
    }
}
