using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "hushmoor-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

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
    public void An_interrupted_write_leaves_the_last_complete_file()
    {
        var store = Open();
        store.SetInt("coins", 100);
        store.Save();
        // A crash mid-write leaves only a partial temporary file behind.
        File.WriteAllText(Path.Combine(_dir, "prefs.json.tmp"), "{\"version\": 1, \"ints\": {\"coi");

        Assert.Equal(100, Open().GetInt("coins"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"version\": 99, \"ints\": {}}")]
    [InlineData("{\"version\": 1, \"ints\": {\"a\": \"text\"}}")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_set_aside_logged_and_never_overwritten(string damaged)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), damaged);
        var log = new DebugLog(null);

        var store = Open(log);
        Assert.Equal(0, store.GetInt("a"));
        store.SetInt("a", 2);
        store.Save();

        var aside = Directory.GetFiles(_dir, "prefs.damaged-*.json");
        Assert.Single(aside);
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("damaged"));
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void The_file_keeps_the_documented_format_and_a_previous_copy()
    {
        var store = Open();
        store.SetInt("x", 1);
        store.Save();
        store.SetFloat("y", 0.5f);
        store.Save();

        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")))!;
        Assert.Equal(1, (int)json["version"]!);
        Assert.Equal(1, (int)json["ints"]!["x"]!);
        Assert.Equal(0.5f, (float)json["floats"]!["y"]!);
        Assert.True(File.Exists(Path.Combine(_dir, "prefs.json.bak")));
    }
}
