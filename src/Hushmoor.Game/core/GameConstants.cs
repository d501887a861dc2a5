using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The game-wide numbers, the run-time flags that steer the flow between scenes for as long as
/// the process lives, the preference keys, and the helpers that read and write saved preferences.
/// The flags survive scene loads (that is how a reloaded main scene knows what to do next) and
/// return to their initial values only in a new process.
/// </summary>
public static class GameConstants
{
    public const int TotalLevelsInGame = 10;
    public const int FirstTimeEntryCoins = 100;

    public const string LevelsUnlockedPrefs = "UnlockedLevel";
    public const string SoundPrefs = "SoundLevel";
    public const string MusicPrefs = "MusicLevel";
    public const string FirstTimeEntry = "FirstTimeEntry";

    public static int CurrentLevel;
    public static int TotalLevelsUnlocked;
    public static int CurrentSelectedCharacter;
    public static bool PostProcessingStatus;
    public static bool isInGameplay;
    public static int Restart;
    public static int ChickenHeadNPCFreeze;
    public static int PlayerLifes;

    static GameConstants()
    {
        Reset();
        GameProcess.RegisterStaticReset(Reset);
    }

    static void Reset()
    {
        CurrentLevel = 0;
        TotalLevelsUnlocked = 1;
        CurrentSelectedCharacter = 0;
        PostProcessingStatus = false;
        isInGameplay = false;
        Restart = 0;
        ChickenHeadNPCFreeze = 0;
        PlayerLifes = 0;
    }

    /// <summary>Stores the value and writes the whole store to storage at once.</summary>
    public static void SavePrefsData(string prefs, int value)
    {
        Prefs.SetInt(prefs, value);
        Prefs.Save();
    }

    /// <summary>Stores the value and writes the whole store to storage at once.</summary>
    public static void SavePrefsData(string prefs, float value)
    {
        Prefs.SetFloat(prefs, value);
        Prefs.Save();
    }

    public static int ReturnIntPrefsData(string prefs, int defaultValue) => Prefs.GetInt(prefs, defaultValue);

    public static float ReturnFloatPrefsData(string prefs, float defaultValue) => Prefs.GetFloat(prefs, defaultValue);
}
