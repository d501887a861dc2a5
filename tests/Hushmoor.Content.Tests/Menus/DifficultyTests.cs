/*
 * Checks the difficulty from both ends: the button that cycles and saves it, and the killer that a
 * started level gets from the saved value. The first test clicks through the cycle, and the second
 * writes the value to Prefs and starts level 1.
 */
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content.Tests.Menus;

/// <summary>The difficulty: chosen on the level selection, saved, and shaping the enemies of the level it starts.</summary>
public class DifficultyTests
{
    static NPCAI Killer() => MenuHandler.menuHandler.gameplayHandler!.CurrentSpawnedLevel().MournwickNPC.GetComponent<NPCAI>()!;

    [Fact]
    public void Each_click_moves_to_the_next_difficulty_and_saves_it_and_the_first_night_is_normal()
    {
        using var s = new MenuSession();
        s.Click("LevelsBtn");
        s.Host.RunFor(1f);
        var caption = s.Host.FindButton("DifficultyBtn").GameObject.GetComponentInChildren<Text>()!;
        Assert.Equal("NORMAL", caption.Value);
        var seen = new List<string>();
        // Four clicks go once round the four difficulties, from NORMAL back to NORMAL, which shows
        // that the cycle wraps.
        for (var i = 0; i < 4; i++)
        {
            s.Click("DifficultyBtn");
            seen.Add(caption.Value);
        }
        Assert.Equal(["HARD", "PRACTICE", "EASY", "NORMAL"], seen);
        // The fallback of -1 makes a value that was never saved fail the test.
        Assert.Equal((int)Difficulty.Normal, Prefs.GetInt(DifficultyChoice.Key, -1));
    }

    /// <summary>
    /// Normal sight is 7; easy takes a quarter off (5.25) and hard adds a quarter (8.75). Practice
    /// keeps 7, but its killer is inactive and harmless.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Practice, false, 7f)]
    [InlineData(Difficulty.Easy, true, 5.25f)]
    [InlineData(Difficulty.Normal, true, 7f)]
    [InlineData(Difficulty.Hard, true, 8.75f)]
    public void The_level_started_has_its_killer_as_the_difficulty_makes_him(Difficulty difficulty, bool present, float sight)
    {
        using var s = new MenuSession(_ => Prefs.SetInt(DifficultyChoice.Key, (int)difficulty));
        s.Click("LevelsBtn");
        s.Host.RunFor(1f);
        s.Click("Level1");
        // The gameplay handler may not exist yet while the level loads, hence the null-tolerant
        // read.
        s.Host.RunUntil(() => MenuHandler.menuHandler.gameplayHandler?.SpawnedLevel is not null, 10f, "the level");
        var killer = Killer();
        Assert.Equal(present, killer.GameObject.ActiveSelf);
        Assert.Equal(difficulty == Difficulty.Practice, killer.Harmless);
        Assert.Equal(sight, killer.SightRange, 3);
    }
}
