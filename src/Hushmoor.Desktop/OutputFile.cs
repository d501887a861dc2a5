using Hushmoor.Engine;

namespace Hushmoor.Desktop;

/// <summary>
/// Checks before the game starts that a file asked for (--screenshot, --record, --frame-log) can
/// be written, so a long run is not wasted: a format the game writes, in a folder that exists and
/// may be written, and a file, not a folder or a device. Nothing is left behind by the check.
/// </summary>
public static class OutputFile
{
    /// <summary>Why the file cannot be written there, or null when it can; <paramref name="extension"/> is the one format written, if the option has one.</summary>
    public static string? Problem(string option, string path, string? extension = null)
    {
        try
        {
            var kind = NoFollowFile.KindAt(path, followLink: true);
            if (kind == FileKind.Folder) return $"{option} {path} is a folder";
            if (kind is not (FileKind.Missing or FileKind.Regular)) return $"{option} {path} is {NoFollowFile.Describe(kind)}, not a file";
            if (extension is not null && !path.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
                return $"{option} {path}: only {extension} files are written";
            var folder = Path.GetDirectoryName(path)!;
            if (!Directory.Exists(folder)) return $"{option} {path} cannot be written: there is no folder {folder}";
            if (kind == FileKind.Regular)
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
