namespace Hushmoor.Desktop;

/// <summary>
/// A bot run never touches the player's saves: without --data-dir, --walkthrough and
/// --walkthrough-fail play in a fresh temporary data folder, named on stdout and removed at exit.
/// </summary>
public static class BotDataFolder
{
    public const string Help =
        "--walkthrough N and --walkthrough-fail N play in a fresh temporary data folder, removed at exit, unless --data-dir is given";

    public static int Run(CommandLineOptions options, Func<CommandLineOptions, int> run)
    {
        if (options.DataDir is not null || (options.Walkthrough is null && options.LosingWalkthrough is null)) return run(options);
        var folder = Directory.CreateTempSubdirectory("hushmoor-bot-").FullName;
        Console.WriteLine($"Hushmoor: the bot plays in a fresh data folder, removed at exit: {folder}");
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
