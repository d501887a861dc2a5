namespace Hushmoor.Engine;

/// <summary>The current process's saved preferences, as game scripts reach them.</summary>
public static class Prefs
{
    static PreferenceStore S => World.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void Save() => S.Save();

    /// <summary>Saves inside the scope become one write at its end.</summary>
    public static IDisposable OneWrite() => S.OneWrite();

    /// <summary>Keeps an int key within [min, max] whatever a saved file holds.</summary>
    public static void KeepInRange(string key, int min, int max) => S.KeepInRange(key, min, max);
}
