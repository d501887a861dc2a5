/*
 * Checks the saved preferences copy by copy, so that coins never reach the disk apart from the
 * flag or unlock that belongs to them. Each test boots a game, brings about a payment, and parses
 * the texts the host's store recorded with Read. Int then picks single values out of those
 * snapshots. The last test also follows the live coin total while an end screen closes.
 */
using System.Text;
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

/// <summary>
/// What a kill after any single write would leave on disk: every copy written is looked at, so a
/// payment whose unlock or flag arrives in a second write shows up as the copy in between.
/// </summary>
public class PaymentWriteTests
{
    // The test settings' reward for the first level.
    const int Reward = 100;

    static PrefsSnapshot Read(string text) => PrefsFormat.Read(Encoding.UTF8.GetBytes(text), out _)!;

    /// <summary>
    /// A key not yet written reads as 0, so early copies need no special case.
    /// </summary>
    static int Int(PrefsSnapshot values, string key) => values.Ints.GetValueOrDefault(key);

    [Fact]
    public void The_first_start_writes_its_flag_and_its_coins_together()
    {
        using var game = new TestGame();
        game.BootToMenu();

        var copies = game.Host.SavedPrefs.WrittenTexts.Select(Read).ToList();
        Assert.Contains(copies, c => Int(c, GameConstants.FirstTimeEntry) == 1);
        // Both sides are booleans, so a copy passes with flag and coins or with neither, and fails
        // with just one of them.
        Assert.All(copies, c => Assert.Equal(Int(c, GameConstants.FirstTimeEntry) == 1, Int(c, StoreManager.TotalCoinsKey) == 100));
    }

    [Fact]
    public void A_level_complete_writes_its_coins_and_the_next_unlock_together()
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.StartLevel(0);
        // The number of writes so far is used to skip the boot's copies, leaving those the level's
        // end makes.
        var before = game.Host.SavedPrefs.Writes;

        TestGame.Gameplay.isLevelComplete = true;
        game.Step();

        var copies = game.Host.SavedPrefs.WrittenTexts.Skip(before).Select(Read).ToList();
        var paid = Assert.Single(copies);
        Assert.Equal(100 + Reward, Int(paid, StoreManager.TotalCoinsKey));
        Assert.Equal(2, Int(paid, GameConstants.LevelsUnlockedPrefs));
    }

    [Theory]
    [InlineData(true, "NextBtn")]
    [InlineData(true, "RestartBtn")]
    [InlineData(true, "HomeBtn")]
    [InlineData(false, "RestartBtn")]
    [InlineData(false, "HomeBtn")]
    public void An_end_screen_pays_once_and_nothing_more_as_it_closes(bool complete, string exit)
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.StartLevel(0);
        // A win totals 100 + 100 = 200, a failure 100 + 100 / 4 = 125.
        var paid = 100 + (complete ? Reward : Reward / 4);

        if (complete) TestGame.Gameplay.isLevelComplete = true;
        else TestGame.Gameplay.isLevelFailed = true;
        game.Step();
        var screen = TestGame.Find<ScreenUIHandler>()!;
        Assert.Equal(paid, TestGame.Store.GetTotalEarnedCoins());

        game.Click(screen.GameObject.GetComponentsInChildren<Button>(includeInactive: false).Single(b => b.Name == exit));
        game.WaitForScreenToClose(screen);
        // The wait runs on past the closing so that a late second payment would still be caught.
        game.RunFor(4f);

        Assert.Equal(paid, TestGame.Store.GetTotalEarnedCoins());
        Assert.All(game.Host.SavedPrefs.WrittenTexts.Select(Read), c => Assert.InRange(Int(c, StoreManager.TotalCoinsKey), 0, paid));
    }
}
