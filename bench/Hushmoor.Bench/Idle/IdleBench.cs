using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Hushmoor.Content;
using Hushmoor.Desktop;
using Hushmoor.Engine;

namespace Hushmoor.Bench.Idle;

/// <summary>
/// The CPU the window uses standing still: on the main menu, paused in level 1, and, against
/// them, in play in level 1 with the player standing in control, each run as a game process of
/// this build in a real window (1280×720, default settings, fresh data folder). Each state's
/// process gets to its state, then its CPU time is read from /proc over the measured seconds;
/// the states run one after another in interleaved rounds, and the median of the rounds is
/// printed with the load. Run under a display, e.g. xvfb-run.
/// </summary>
public static class IdleBench
{
    const string Ready = "idle-bench: ready";
    static readonly string[] States = ["menu", "paused", "play"];

    public static int Run(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3;
        var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 8.0;
        var cores = States.ToDictionary(s => s, _ => new List<double>());
        var loadBefore = Load();
        for (var round = 0; round < rounds; round++)
            foreach (var state in States)
                cores[state].Add(Measure(state, seconds));
        Console.WriteLine($"CPU used by the window, median of {rounds} rounds of {seconds:0} s, 1280x720; load before {loadBefore}, after {Load()}");
        Console.WriteLine("| State | Cores used (median) | Rounds |");
        Console.WriteLine("|---|---|---|");
        foreach (var state in States)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {state} | {Median(cores[state]):F2} | {string.Join(", ", cores[state].Select(c => c.ToString("F2", CultureInfo.InvariantCulture)))} |"));
        return cores.Values.All(c => c.Count == rounds && c.All(v => v >= 0)) ? 0 : 4;
    }

    /// <summary>The child: the game in this process, driven by a bot that reaches the state, says so and stands still.</summary>
    public static int RunOne(string[] args)
    {
        var data = Directory.CreateTempSubdirectory("hushmoor-idle-").FullName;
        // The consent dialog answered, as after a first start, so nothing stands over the menu.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"version": 1, "ints": {"consetGDPR": 1}, "floats": {}}""");
        var options = new CommandLineOptions { DataDir = data, Windowed = true, Bot = bot => Reach(bot, args[0]) };
        try
        {
            return DesktopApp.Run(options, HushmoorContent.Register);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static IEnumerator Reach(BotDriver bot, string state)
    {
        if (state == "menu")
            yield return bot.WaitUntil(() => Component.IsLive(Hushmoor.Game.MenuHandler.menuHandler) && Hushmoor.Game.MenuHandler.menuHandler.SpawnedMainMenu is { ActiveInHierarchy: true }
                && !Hushmoor.Game.GameManager.gameManager.isLoading, 30f, "the main menu");
        else
        {
            yield return bot.ChooseLevel(1);
            yield return bot.WaitForControl(60f, "control in level 1");
            if (state == "paused")
            {
                bot.Input.PressKey(KeyCode.Escape);
                yield return bot.Wait(2f);
            }
        }
        Console.WriteLine(Ready);
        while (true) yield return null;
    }

    /// <summary>Cores used by one process in the state over the seconds, or -1 when it never got there.</summary>
    static double Measure(string state, double seconds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(IdleBench).Assembly.Location);
        start.ArgumentList.Add("idle-run");
        start.ArgumentList.Add(state);
        using var process = Process.Start(start)!;
        using var ready = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == Ready) ready.Set();
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (!ready.Wait(TimeSpan.FromSeconds(120))) return -1;
            // A moment for the state's first frames (and the JIT) to settle.
            Thread.Sleep(1000);
            var before = CpuTicks(process.Id);
            var clock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            var used = CpuTicks(process.Id) - before;
            return used / 100.0 / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    /// <summary>User and system time of the process, in clock ticks (1/100 s on Linux).</summary>
    static long CpuTicks(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    static string Load() => File.ReadAllText("/proc/loadavg").Split(' ')[0];

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }
}
