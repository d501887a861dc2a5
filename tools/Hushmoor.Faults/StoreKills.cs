using System.Diagnostics;
using Hushmoor.Engine;

namespace Hushmoor.Faults;

/// <summary>
/// kill -9 at random moments of saves: starts <see cref="StoreChild"/>, kills it a random few
/// milliseconds into its saving, and reads the folder back as the next start would. A try fails
/// when the store logs anything (damage, a backup fallback is fine only when prefs.json is gone)
/// or the backup does not read; data is lost when the counter read back is below the last value
/// whose save had returned.
/// </summary>
public static class StoreKills
{
    public static FaultRow Run(int tries, string dir, int seed)
    {
        var random = new Random(seed);
        var row = new FaultRow("kill -9 during store saves", tries);
        Directory.CreateDirectory(dir);
        var saved = 0;
        for (var i = 0; i < tries; i++)
        {
            var acked = KillOnce(dir, random.Next(1, 40), saved);
            saved = Judge(dir, acked, row);
        }
        return row;
    }

    /// <summary>The last counter value whose save had returned when the child died.</summary>
    static int KillOnce(string dir, int delayMs, int savedBefore)
    {
        using var child = Process.Start(ChildStart(dir))!;
        var acked = savedBefore;
        var ready = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == "ready") ready.Set();
            else if (int.TryParse(e.Data, out var n)) Volatile.Write(ref acked, n);
        };
        child.BeginOutputReadLine();
        ready.Wait(TimeSpan.FromSeconds(20));
        Thread.Sleep(delayMs);
        child.Kill();
        child.WaitForExit();
        return Volatile.Read(ref acked);
    }

    /// <summary>Counts what went wrong; returns the counter the next start reads.</summary>
    static int Judge(string dir, int acked, FaultRow row)
    {
        var log = new DebugLog(null);
        var backing = new FilePrefsBacking(dir);
        var store = new PreferenceStore(backing, log);
        var counter = store.GetInt(StoreChild.CounterKey);
        var damaged = Directory.GetFiles(dir, "*.damaged-*");
        var backupBad = backing.Read(PrefsCopy.Backup) is { } bak && PrefsFormat.Read(bak, out _) is null;
        var currentGone = backing.Read(PrefsCopy.Current) is null;
        var noise = log.Entries.Any(e => e.Level == LogLevel.Error || (!currentGone && e.Level == LogLevel.Warning));
        var problem = damaged.Length > 0 ? $"{damaged.Length} damaged copies"
            : backupBad ? "the backup does not read"
            : noise ? $"the next start logged '{log.Entries[0].Text}'"
            : counter > acked + 1 ? $"counter {counter} is ahead of the last save {acked}"
            : null;
        if (problem is not null)
        {
            row.Failures++;
            row.Notes.Add(problem);
        }
        if (counter < acked)
        {
            row.Lost++;
            row.Notes.Add($"counter {counter} is behind the last save {acked}");
        }
        foreach (var file in damaged) File.Delete(file);
        return counter;
    }

    static ProcessStartInfo ChildStart(string dir)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardOutput = true };
        // Run as `dotnet Hushmoor.Faults.dll`, the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(StoreKills).Assembly.Location);
        start.ArgumentList.Add("store-child");
        start.ArgumentList.Add(dir);
        return start;
    }
}
