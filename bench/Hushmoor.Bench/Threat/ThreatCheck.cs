using System.Diagnostics;
using Hushmoor.Content;
using Hushmoor.Kit;

namespace Hushmoor.Bench.Threat;

/// <summary>
/// The threat check: every level at Easy, Normal and Hard, many seeds, the careful, careless and
/// perceiving bots, each run in a process of its own (the game's state is the process's), as
/// many at once as there are cores to spare. Prints the README's table and the verdict, and
/// fails when a level misses it: on Normal the careful bot escapes at least 19 of 20, the careless
/// one is caught at least 16 of 20 and the perceiving one escapes at least 12 of 20; on Easy the
/// perceiving bot escapes at least 16 of 20, on Hard fewer times than on Normal; no catch comes
/// unannounced and no run is stuck.
/// </summary>
public static class ThreatCheck
{
    const int Levels = 10;
    static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(15);
    static readonly Difficulty[] Difficulties = [Difficulty.Easy, Difficulty.Normal, Difficulty.Hard];
    static readonly Temperament[] Temperaments = [Temperament.Careful, Temperament.Careless, Temperament.Perceiving];

    readonly record struct Job(int Level, int Seed, Temperament Temperament, Difficulty Difficulty);

    /// <summary>threat [SEEDS [LEVEL]] [--difficulty easy,normal,hard] [--temperament careful,careless,perceiving] [--jobs N]</summary>
    public static int Run(string[] args)
    {
        var plain = new List<string>();
        var difficulties = Difficulties;
        var temperaments = Temperaments;
        var parallel = Math.Max(1, Environment.ProcessorCount - 1);
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--difficulty":
                    difficulties = [.. args[++i].Split(',').Select(Enum.Parse<Difficulty>)];
                    break;
                case "--temperament":
                    temperaments = [.. args[++i].Split(',').Select(Enum.Parse<Temperament>)];
                    break;
                case "--jobs":
                    parallel = int.Parse(args[++i]);
                    break;
                default:
                    plain.Add(args[i]);
                    break;
            }
        }
        var seeds = plain.Count > 0 ? int.Parse(plain[0]) : 20;
        var only = plain.Count > 1 ? int.Parse(plain[1]) : 0;
        var levels = only > 0 ? [only] : Enumerable.Range(1, Levels).ToArray();
        var jobs = (from l in levels from d in difficulties from t in temperaments from s in Enumerable.Range(1, seeds) select new Job(l, s, t, d)).ToArray();
        var results = new ThreatResult[jobs.Length];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, jobs.Length, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i => results[i] = Child(jobs[i]));
        var table = new ThreatTable(seeds, jobs.Select((j, i) => (j.Level, j.Difficulty, j.Temperament, results[i])));
        foreach (var line in table.Lines(levels, difficulties)) Console.WriteLine(line);
        var misses = table.Misses(levels, difficulties).ToList();
        Console.WriteLine($"{jobs.Length} runs in {clock.Elapsed.TotalSeconds:0} s, {parallel} at once; " +
            (misses.Count == 0 ? "every level dangerous and fair" : $"NOT every level dangerous and fair: {string.Join("; ", misses)}"));
        return misses.Count == 0 ? 0 : 1;
    }

    /// <summary>One run in this process: threat-run LEVEL SEED TEMPERAMENT [DIFFICULTY]; the exit code carries the result.</summary>
    public static int RunOne(string[] args)
    {
        var difficulty = args.Length > 3 ? Enum.Parse<Difficulty>(args[3], ignoreCase: true) : Difficulty.Normal;
        var temperament = Enum.Parse<Temperament>(args[2], ignoreCase: true);
        return ThreatRun.Play(int.Parse(args[0]), int.Parse(args[1]), temperament, difficulty, Console.Error.WriteLine).Code;
    }

    static ThreatResult Child(Job job)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(ThreatCheck).Assembly.Location);
        foreach (var a in new[] { "threat-run", $"{job.Level}", $"{job.Seed}", $"{job.Temperament}", $"{job.Difficulty}" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        // A run that hangs (a tick that never ends) is a stuck run, not a stuck check.
        if (!process.WaitForExit(RunLimit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Console.Error.WriteLine($"level {job.Level} {job.Difficulty} seed {job.Seed} {job.Temperament}: no end after {RunLimit.TotalMinutes} min, ended");
            return new ThreatResult(ThreatOutcome.Stuck);
        }
        output.Wait();
        var result = ThreatResult.FromCode(process.ExitCode);
        if (result.Stuck || result.Unannounced || Environment.GetEnvironmentVariable("THREAT_VERBOSE") is not null)
            Console.Error.WriteLine($"level {job.Level} {job.Difficulty} seed {job.Seed} {job.Temperament}: {result} {errors.Result.Trim()}");
        return result;
    }
}
