namespace Hushmoor.Desktop;

/// <summary>
/// A bot run or a replay never touches the player's saves, logs or analytics: without --data-dir,
/// --walkthrough, --walkthrough-fail and --replay play in a fresh temporary data folder, named on
/// stdout and removed at exit.
/// </summary>
public static class BotDataFolder
{
    public const string Help =
        "--walkthrough N, --walkthrough-fail N and --replay FILE play in a fresh temporary data folder, removed at exit, unless --data-dir is given";

    public static int Run(CommandLineOptions options, Func<CommandLineOptions, int> run)
    {
        var bot = options.Walkthrough is not null || options.LosingWalkthrough is not null;
        if (options.DataDir is not null || (!bot && options.ReplayPath is null)) return run(options);
        var folder = Directory.CreateTempSubdirectory(bot ? "hushmoor-bot-" : "hushmoor-replay-").FullName;
        Console.WriteLine($"Hushmoor: the {(bot ? "bot" : "replay")} plays in a fresh data folder, removed at exit: {folder}");
        try
        {
            return run(options with { DataDir = folder });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
