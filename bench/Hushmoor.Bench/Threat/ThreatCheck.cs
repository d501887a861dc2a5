using System.Diagnostics;
using Hushmoor.Content;

namespace Hushmoor.Bench.Threat;

/// <summary>
/// The threat check: every level, many seeds, the careful bot and the careless one, each run in
/// a process of its own (the game's state is the process's). Prints the table of escapes and
/// catches and fails when a level is too safe or not fair: the careful bot must escape in at
/// least 18 of 20 runs, the careless one be caught in at least 16 of 20.
/// </summary>
public static class ThreatCheck
{
    const int Levels = 10;

    public static int Run(string[] args)
    {
        var seeds = args.Length > 0 ? int.Parse(args[0]) : 20;
        var only = args.Length > 1 ? int.Parse(args[1]) : 0;
        var levels = only > 0 ? [only] : Enumerable.Range(1, Levels).ToArray();
        var jobs = levels.SelectMany(l => Enumerable.Range(1, seeds).SelectMany(s => new[] { (l, s, false), (l, s, true) })).ToArray();
        var results = new ThreatOutcome[jobs.Length];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, jobs.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, i =>
            results[i] = Child(jobs[i].Item1, jobs[i].Item2, jobs[i].Item3));
        Console.WriteLine($"| Level | Careful bot escapes | Careless bot caught | Careful bot stuck | Careless bot stuck |");
        Console.WriteLine("|---|---|---|---|---|");
        var fair = true;
        foreach (var level in levels)
        {
            int Count(bool careless, ThreatOutcome outcome) => jobs.Select((j, i) => (j, i)).Count(x => x.j.Item1 == level && x.j.Item3 == careless && results[x.i] == outcome);
            var escapes = Count(false, ThreatOutcome.Escaped);
            var caught = Count(true, ThreatOutcome.Caught);
            Console.WriteLine($"| {level} | {escapes}/{seeds} | {caught}/{seeds} | {Count(false, ThreatOutcome.Stuck)} | {Count(true, ThreatOutcome.Stuck)} |");
            fair &= escapes * 20 >= 18 * seeds && caught * 20 >= 16 * seeds;
        }
        Console.WriteLine($"{jobs.Length} runs in {clock.Elapsed.TotalSeconds:0} s; {(fair ? "every level dangerous and fair" : "NOT every level dangerous and fair")}");
        return fair ? 0 : 1;
    }

    /// <summary>One run in this process: exit code 0 escaped, 1 caught, 2 stuck.</summary>
    public static int RunOne(string[] args)
    {
        var outcome = ThreatRun.Play(int.Parse(args[0]), int.Parse(args[1]), args[2] == "careless", Console.Error.WriteLine);
        return (int)outcome;
    }

    static ThreatOutcome Child(int level, int seed, bool careless)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(ThreatCheck).Assembly.Location);
        foreach (var a in new[] { "threat-run", $"{level}", $"{seed}", careless ? "careless" : "careful" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var outcome = process.ExitCode is >= 0 and <= 2 ? (ThreatOutcome)process.ExitCode : ThreatOutcome.Stuck;
        if (outcome == ThreatOutcome.Stuck || Environment.GetEnvironmentVariable("THREAT_VERBOSE") is not null)
            Console.Error.WriteLine($"level {level} seed {seed} {(careless ? "careless" : "careful")}: {outcome} {errors.Trim()}");
        return outcome;
    }
}
