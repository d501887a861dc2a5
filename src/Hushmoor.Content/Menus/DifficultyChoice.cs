using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// The difficulty the player chose, kept among the desktop's own preferences (the settings page
/// and the level selection both write it). A value out of range reads as Normal.
/// </summary>
public static class DifficultyChoice
{
    public const string Key = "hushmoor.desktop.difficulty";

    public static Difficulty Current
    {
        get
        {
            var value = Prefs.GetInt(Key, (int)Difficulty.Normal);
            return value is >= (int)Difficulty.Practice and <= (int)Difficulty.Hard ? (Difficulty)value : Difficulty.Normal;
        }
        set => Prefs.SetInt(Key, (int)value);
    }

    /// <summary>The next one along, Hard wrapping round to Practice.</summary>
    public static Difficulty Next(Difficulty d) => d == Difficulty.Hard ? Difficulty.Practice : d + 1;
}
