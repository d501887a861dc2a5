using Hushmoor.Engine;

namespace Hushmoor.Desktop;

/// <summary>
/// The graphics quality the player last chose, kept under a desktop key (the game's own key keeps
/// its own rules): a run starts on it rather than on the engine's default, and a change is stored
/// after the tick that made it.
/// </summary>
public static class QualityMemory
{
    public const string Key = "hushmoor.desktop.quality";

    public static void Restore(World world) => QualitySettings.SetQualityLevel(world.Prefs.GetInt(Key, QualitySettings.DefaultLevel));

    public static void Keep(World world)
    {
        if (world.Prefs.GetInt(Key, QualitySettings.DefaultLevel) != world.QualityLevel) world.Prefs.SetInt(Key, world.QualityLevel);
    }
}
