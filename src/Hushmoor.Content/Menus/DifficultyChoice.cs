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

    /// <summary>What playing at <paramref name="d"/> means, as the menus explain it.</summary>
    public static string Describe(Difficulty d) => d switch
    {
        Difficulty.Practice => "Practice: he never comes for you. Learn the way in peace.",
        Difficulty.Easy => "Easy: he is slower, sees and hears less, notices you later, gives up sooner.",
        Difficulty.Hard => "Hard: he is faster, sees and hears more, notices you sooner, searches longer.",
        _ => "Normal: the night as it was made.",
    };

    /// <summary>The next one along, Hard wrapping round to Practice.</summary>
    public static Difficulty Next(Difficulty d) => d == Difficulty.Hard ? Difficulty.Practice : d + 1;
}
