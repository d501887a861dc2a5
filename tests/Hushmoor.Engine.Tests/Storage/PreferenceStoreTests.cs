/*
 * Checks what `PreferenceStore` keeps, writes and recovers, mostly through `FilePrefsBacking` on a
 * temporary folder. The usual path is to set values and save, change the files behind the store's
 * back, then open a second store on the same folder and compare what it loads. The state shared
 * within a test is therefore the folder: `prefs.json`, its `.bak` copy, the `.tmp` file of a
 * write, and the `damaged-1` files set aside. Two saves are needed before a backup exists, so many
 * tests save twice with different values to tell the copies apart.
 */
using Hushmoor.Engine;
using Hushmoor.Faults;

namespace Hushmoor.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Only a name at this point. A save creates the folder, so tests that plant files before the
    /// first save must create it themselves, and `Dispose` has to allow for it never having
    /// existed.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "hushmoor-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Each call builds a new store over the same folder, so its values come from disk and not from
    /// the memory of an earlier store.
    /// </summary>
    PreferenceStore Open(DebugLog? log = null) => new(new FilePrefsBacking(_dir), log ?? new DebugLog(null));

    [Fact]
    public void Saved_values_survive_a_reload_with_their_types_and_odd_keys()
    {
        var store = Open();
        store.SetInt("TotalLevelsUnlocked", 4);
        store.SetFloat("Music Volume", 0.25f);
        store.SetInt("key with \"quotes\" / ünïcode", -3);
        store.Save();

        var reloaded = Open();
        Assert.Equal(4, reloaded.GetInt("TotalLevelsUnlocked"));
        Assert.Equal(0.25f, reloaded.GetFloat("Music Volume"));
        Assert.Equal(-3, reloaded.GetInt("key with \"quotes\" / ünïcode"));
        Assert.Equal(9, reloaded.GetInt("missing", 9));
        // The key was saved as an int, so asking for it as a float finds nothing and gives the
        // default: the two types do not share values.
        Assert.Equal(0f, reloaded.GetFloat("TotalLevelsUnlocked"));
    }

    [Fact]
    public void An_unsaved_change_is_not_on_disk()
    {
        var store = Open();
        store.SetInt("a", 1);
        Assert.Equal(0, Open().GetInt("a"));
    }

    [Fact]
    public void Saves_inside_one_write_scope_reach_the_disk_once_at_its_end()
    {
        var backing = new MemoryPrefsBacking();
        var store = new PreferenceStore(backing, new DebugLog(null));
        using (store.OneWrite())
        {
            store.SetInt("coins", 150);
            store.Save();
            // Scopes nest: leaving this inner one must not write, as the count of 0 after it
            // shows. Only the end of the outer scope does.
            using (store.OneWrite())
            {
                store.SetInt("unlocked", 2);
                store.Save();
            }
            Assert.Equal(0, backing.Writes);
        }
        // A scope delays saves but does not make one. With no `Save` inside, its end writes
        // nothing, so there is still a single written text below.
        using (store.OneWrite()) store.SetInt("unsaved", 1);

        var written = Assert.Single(backing.WrittenTexts);
        Assert.Contains("\"coins\": 150", written);
        Assert.Contains("\"unlocked\": 2", written);
    }

    [Fact]
    public void An_interrupted_write_leaves_the_last_complete_file()
    {
        var store = Open();
        store.SetInt("coins", 100);
        store.Save();
        // A crash mid-write leaves only a partial temporary file behind.
        File.WriteAllText(Path.Combine(_dir, "prefs.json.tmp"), "{\"version\": 1, \"ints\": {\"coi");

        // The partial text is only in the temporary file, which loading must not prefer to the
        // complete `prefs.json`.
        Assert.Equal(100, Open().GetInt("coins"));
    }

    public static TheoryData<DamagedSave, bool> Corpus()
    {
        // Each damaged file goes in twice, without and with a backup, since the expected values
        // differ: defaults in one case, the backup's in the other.
        var data = new TheoryData<DamagedSave, bool>();
        foreach (var damaged in DamagedSaves.All)
        {
            data.Add(damaged, false);
            data.Add(damaged, true);
        }
        return data;
    }

    // Each damaged file is kept byte for byte with one error line; the backup's values or the defaults are used.
    [Theory]
    [MemberData(nameof(Corpus))]
    public void Every_damaged_file_is_set_aside_and_the_game_starts_from_the_backup_or_defaults(DamagedSave damaged, bool withBackup) =>
        Assert.Null(CorpusCheck.Run(damaged, withBackup, _dir));

    [Fact]
    public void A_missing_file_falls_back_to_the_backup_which_the_next_save_keeps()
    {
        var store = Open();
        store.SetInt("coins", 100);
        store.Save();
        // The second save turns the file holding 100 into the backup and writes 150 as the main
        // file. Deleting the main file then leaves 100 as the only value to find.
        store.SetInt("coins", 150);
        store.Save();
        File.Delete(PathOf("prefs.json"));
        var log = new DebugLog(null);

        var reloaded = Open(log);
        Assert.Equal(100, reloaded.GetInt("coins"));
        Assert.Equal(PrefsCopy.Backup, reloaded.LoadedFrom);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("prefs.json.bak"));
        // Taken before the save so the bytes can be compared after it. With no main file there is
        // nothing newer to turn into a backup, and the only good copy must stay as it is.
        var backup = File.ReadAllBytes(PathOf("prefs.json.bak"));
        reloaded.SetInt("coins", 120);
        reloaded.Save();
        Assert.Equal(backup, File.ReadAllBytes(PathOf("prefs.json.bak")));
        Assert.Equal(120, Open().GetInt("coins"));
    }

    [Fact]
    public void With_both_copies_damaged_both_are_kept_and_the_game_starts_from_defaults()
    {
        Directory.CreateDirectory(_dir);
        // Two kinds of damage: this text does not parse, while the backup's `[]` is valid JSON
        // with an array where an object belongs.
        File.WriteAllText(PathOf("prefs.json"), "{ broken");
        File.WriteAllText(PathOf("prefs.json.bak"), "[]");
        var log = new DebugLog(null);

        var store = Open(log);
        store.SetInt("a", 1);
        store.Save();

        // Null means that neither copy supplied the values. The two errors below are one for each
        // damaged file.
        Assert.Null(store.LoadedFrom);
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Equal("{ broken", File.ReadAllText(PathOf("prefs.damaged-1.json")));
        Assert.Equal("[]", File.ReadAllText(PathOf("prefs.bak.damaged-1.json")));
    }

    [Fact]
    public void A_file_damaged_on_disk_while_running_is_set_aside_at_the_next_save_not_made_the_backup()
    {
        var store = Open();
        store.SetInt("coins", 100);
        store.Save();
        store.SetInt("coins", 150);
        store.Save();
        // Must be opened before the file is spoiled: this store has loaded good values and can
        // only learn of the damage when it saves.
        var running = Open();
        File.WriteAllText(PathOf("prefs.json"), "garbage");

        running.SetInt("coins", 175);
        running.Save();

        Assert.Equal("garbage", File.ReadAllText(PathOf("prefs.damaged-1.json")));
        // Looks at the backup alone, since an ordinary store would load the good main file with
        // 175. The backup still holds 100 from the first save; if the spoiled file had been
        // rotated in, it would hold garbage.
        Assert.Equal(100, new PreferenceStore(new BackupOnly(_dir), new DebugLog(null)).GetInt("coins"));
        Assert.Equal(175, Open().GetInt("coins"));
    }

    [Fact]
    public void A_file_saved_with_a_utf8_byte_order_mark_is_read()
    {
        Directory.CreateDirectory(_dir);
        // With this encoding `WriteAllText` puts the three bytes EF BB BF before the opening
        // brace, which a strict JSON reader rejects unless they are skipped.
        File.WriteAllText(PathOf("prefs.json"), "{\"version\": 1, \"ints\": {\"coins\": 7}, \"floats\": {}}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var log = new DebugLog(null);

        Assert.Equal(7, Open(log).GetInt("coins"));
        Assert.Empty(log.Entries);
    }

    // Reading is not damage: what cannot be read is left where it is, and the opener is told which file and why.
    [Theory]
    [InlineData("prefs.json", "folder")]
    [InlineData("prefs.json", "FIFO")]
    [InlineData("prefs.json.bak", "folder")]
    [InlineData("prefs.json.bak", "FIFO")]
    public void A_copy_that_is_not_a_regular_file_stops_the_start_without_a_wait_and_is_left_alone(string name, string kind)
    {
        Directory.CreateDirectory(_dir);
        // A healthy main file would leave the backup unread, so the main one is damaged here to
        // send the load on to the copy under test.
        if (name == "prefs.json.bak") File.WriteAllText(PathOf("prefs.json"), "garbage");
        Make(PathOf(name), kind);

        var refused = Assert.Throws<UnreadableFileException>(() => Open());

        Assert.Equal(PathOf(name), refused.FilePath);
        Assert.Contains($"a {kind}, not a regular file", refused.Message);
        // Shows that the folder or FIFO is still there under its own name, neither moved nor
        // replaced.
        Assert.Equal(kind == "folder" ? FileKind.Folder : FileKind.Fifo, NoFollowFile.KindAt(PathOf(name)));
        Assert.DoesNotContain(Directory.GetFiles(_dir), f => f.Contains("prefs.json.damaged") || f.Contains("prefs.bak.damaged"));
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.tmp")]
    public void A_save_blocked_by_a_folder_fails_with_its_reason_and_keeps_both_copies(string name)
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2);
        store.Save();
        // `File.Delete` does nothing when the file is absent, so the same line serves
        // `prefs.json`, which exists by now, and the temporary file, which a finished save does
        // not leave behind.
        File.Delete(PathOf(name));
        Directory.CreateDirectory(PathOf(name));
        store.SetInt("coins", 3);

        // The failure is reported through `SaveFailure` and not thrown, so a caller that needs to
        // know has to look there.
        store.Save();

        Assert.Contains(name, store.SaveFailure);
        Assert.True(Directory.Exists(PathOf(name)));
        // `File.Exists` is false for a folder, so this holds when the folder itself has the
        // temporary name, and otherwise shows that the failed save cleaned up.
        Assert.False(File.Exists(PathOf("prefs.json.tmp")));
        Assert.Contains("\"coins\": 1", File.ReadAllText(PathOf("prefs.json.bak")));
        if (name != "prefs.json") Assert.Contains("\"coins\": 2", File.ReadAllText(PathOf("prefs.json")));
        // The delete is not recursive and would throw if the save had put anything inside. The
        // store still holds 3 in memory, so saving again needs no new set.
        Directory.Delete(PathOf(name));
        store.Save();
        Assert.Null(store.SaveFailure);
        Assert.Equal(3, Open().GetInt("coins"));
    }

    static void Make(string path, string kind)
    {
        if (kind == "folder")
        {
            Directory.CreateDirectory(path);
            return;
        }
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // Without this check a failed `mkfifo` would leave no file, and the test would go on to
        // blame the store.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void Links_in_the_data_folder_are_never_followed()
    {
        // A sibling of the data folder and not a child, so `Dispose` does not reach it and the
        // `finally` block must.
        var outside = Path.Combine(_dir + "-outside");
        Directory.CreateDirectory(outside);
        Directory.CreateDirectory(_dir);
        try
        {
            var victim = Path.Combine(outside, "victim");
            File.WriteAllText(victim, "keep me");
            File.WriteAllText(Path.Combine(outside, "prefs.json"), "{\"version\": 1, \"ints\": {\"coins\": 9999}, \"floats\": {}}");
            // One link baits the load and the other the save. Followed on reading, `prefs.json`
            // would give 9999 coins; followed on writing, the temporary file's link would
            // overwrite the victim's text.
            File.CreateSymbolicLink(PathOf("prefs.json"), Path.Combine(outside, "prefs.json"));
            File.CreateSymbolicLink(PathOf("prefs.json.tmp"), victim);
            var log = new DebugLog(null);

            var store = Open(log);
            Assert.Equal(0, store.GetInt("coins"));
            store.SetInt("coins", 5);
            store.Save();

            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("symbolic link"));
            Assert.Equal("keep me", File.ReadAllText(victim));
            // The save has put a regular file where the link was, so the next open loads 5 from
            // it.
            Assert.False(NoFollowFile.IsLink(PathOf("prefs.json")));
            Assert.Equal(5, Open().GetInt("coins"));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void Values_that_cannot_be_saved_are_refused_at_set_and_ranges_hold_whatever_the_file_says()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PathOf("prefs.json"), "{\"version\": 1, \"ints\": {\"coins\": -40, \"level\": 99}, \"floats\": {\"volume\": 0.5}}");
        var log = new DebugLog(null);
        var store = Open(log);
        // The ranges are set after the file was loaded, so they must also correct values already
        // held: -40 becomes 0 and 99 becomes 10. Later sets are clamped in the same way, so -3
        // becomes 1.
        store.KeepInRange("coins", 0, int.MaxValue);
        store.KeepInRange("level", 1, 10);

        // JSON has no number for NaN or infinity, so both are refused when set, with one warning
        // each, and the 0.5 from the file stays.
        store.SetFloat("volume", float.NaN);
        store.SetFloat("volume", float.PositiveInfinity);
        store.Save();

        Assert.Equal(0, store.GetInt("coins"));
        Assert.Equal(10, store.GetInt("level"));
        store.SetInt("level", -3);
        Assert.Equal(1, store.GetInt("level"));
        Assert.Equal(0.5f, Open().GetFloat("volume"));
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Text.Contains("volume")));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    string PathOf(string name) => Path.Combine(_dir, name);

    /// <summary>Reads only the backup, to look at what a save left there.</summary>
    sealed class BackupOnly(string dir) : IPrefsBacking
    {
        readonly FilePrefsBacking _file = new(dir);
        public string NameOf(PrefsCopy copy) => _file.NameOf(copy);
        /// <summary>
        /// Reporting the main copy as missing makes the store fall back to the backup.
        /// </summary>
        public byte[]? Read(PrefsCopy copy) => copy == PrefsCopy.Backup ? _file.Read(copy) : null;
        /// <summary>
        /// Meant for looking only: a save through this backing, or a backup that turns out damaged,
        /// throws and fails the test.
        /// </summary>
        public string? Write(byte[] data, Func<byte[], bool> isValid) => throw new NotSupportedException();
        public string SetAside(PrefsCopy copy) => throw new NotSupportedException();
    }

    [Fact]
    public void The_file_keeps_the_documented_format_and_a_previous_copy()
    {
        var store = Open();
        store.SetInt("x", 1);
        store.Save();
        // The first save has no earlier file to keep, so it takes this second one to produce the
        // `.bak` file checked at the end.
        store.SetFloat("y", 0.5f);
        store.Save();

        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")))!;
        Assert.Equal(1, (int)json["version"]!);
        Assert.Equal(1, (int)json["ints"]!["x"]!);
        Assert.Equal(0.5f, (float)json["floats"]!["y"]!);
        Assert.True(File.Exists(Path.Combine(_dir, "prefs.json.bak")));
    }
}
