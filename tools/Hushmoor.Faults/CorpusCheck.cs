using Hushmoor.Engine;

namespace Hushmoor.Faults;

/// <summary>
/// Boots the store on one damaged prefs.json, alone or beside a valid backup, and says what went
/// wrong: it must not throw, must set the file aside byte for byte with one error line, must use
/// the backup's values or the defaults, and must save and reload cleanly afterwards.
/// </summary>
public static class CorpusCheck
{
    public const string BackupKey = "TotalCoinsEarned";
    public const int BackupCoins = 250;

    /// <summary>Null when the store behaved; otherwise what it did wrong.</summary>
    public static string? Run(DamagedSave damaged, bool withBackup, string dir)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "prefs.json"), damaged.Bytes);
        if (withBackup)
            File.WriteAllText(Path.Combine(dir, "prefs.json.bak"), $"{{\"version\": 1, \"ints\": {{\"{BackupKey}\": {BackupCoins}}}, \"floats\": {{\"SoundLevel\": 0.5}}}}");
        try
        {
            return Check(damaged, dir, withBackup);
        }
        catch (Exception e)
        {
            return $"threw {e.GetType().Name}: {e.Message}";
        }
    }

    static string? Check(DamagedSave damaged, string dir, bool withBackup)
    {
        var log = new DebugLog(null);
        var store = new PreferenceStore(new FilePrefsBacking(dir), log);
        var errors = log.Entries.Count(e => e.Level == LogLevel.Error);
        if (errors != 1) return $"{errors} error lines instead of one";
        if (withBackup && !log.Entries.Any(e => e.Level == LogLevel.Warning && e.Text.Contains("backup"))) return "the backup was not named in the log";
        var expected = withBackup ? BackupCoins : 0;
        if (store.GetInt(BackupKey, 0) != expected) return $"coins {store.GetInt(BackupKey, 0)}, expected {expected}";
        if (SetAsideProblem(dir, damaged) is { } problem) return problem;

        store.SetInt("after", 1);
        store.Save();
        var reloadLog = new DebugLog(null);
        var reloaded = new PreferenceStore(new FilePrefsBacking(dir), reloadLog);
        if (reloadLog.Entries.Count > 0) return $"reload logged '{reloadLog.Entries[0].Text}'";
        if (reloaded.GetInt("after") != 1 || reloaded.GetInt(BackupKey, 0) != expected) return "the save after boot did not reload";
        return SetAsideProblem(dir, damaged);
    }

    static string? SetAsideProblem(string dir, DamagedSave damaged)
    {
        var aside = Directory.GetFiles(dir, "prefs.damaged-*.json");
        if (aside.Length != 1) return $"{aside.Length} set-aside copies instead of one";
        return File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(damaged.Bytes) ? null : "the set-aside copy differs from the damaged file";
    }
}
