namespace Hushmoor.Desktop;

/// <summary>Where the game keeps its files: --data-dir, else $XDG_DATA_HOME/Hushmoor, else ~/.local/share/Hushmoor.</summary>
public static class DataFolder
{
    public static string Resolve(string? fromCommandLine)
    {
        if (!string.IsNullOrEmpty(fromCommandLine)) return fromCommandLine;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Hushmoor");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Hushmoor");
    }
}
