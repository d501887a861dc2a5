/*
 * Tests what the complete and fail screens pay, how they count the coins up and where the Next
 * button leads. Open raises a result flag on GameplayHandler and steps one tick, in which the
 * reward is paid and the screen appears. After that the texts advance by one coin per tick, so the
 * step counts in these tests follow directly from the amounts. Changing the counting speed or its
 * starting tick breaks those numbers.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class EndScreenTests
{
    /// <summary>
    /// The same reward for each level keeps the expected amounts independent of which level is
    /// started.
    /// </summary>
    static int[] Rewards(int reward) => Enumerable.Repeat(reward, GameConstants.TotalLevelsInGame).ToArray();

    /// <summary>
    /// Expects a level to be running, since the flags live on its GameplayHandler. T must be the
    /// screen that matches the flag, otherwise the search returns null.
    /// </summary>
    static T Open<T>(TestGame game, bool complete) where T : class
    {
        if (complete) TestGame.Gameplay.isLevelComplete = true;
        else TestGame.Gameplay.isLevelFailed = true;
        game.Step();
        return TestGame.Find<T>()!;
    }

    [Fact]
    public void Completing_pays_the_reward_at_once_and_counts_earned_coins_then_the_balance_up()
    {
        using var game = new TestGame(s => s.RewardPerLevel = Rewards(50));
        game.BootToMenu();
        game.StartLevel(0);
        // Set after the level has started, so the balance is exactly 120 when the reward of 50 is
        // added.
        TestGame.Store.SetTotalEarnedCoins(120);

        var screen = Open<LevelCompleteMenuUIHandler>(game, complete: true);
        // The full 170 is in the store before the texts have counted anything, so leaving the
        // screen early costs no coins.
        Assert.Equal(170, TestGame.Store.GetTotalEarnedCoins());
        game.Step();
        Assert.Equal("coins earned:\t\t0", screen.CoinsEarned.Value);
        // The first tick showed 0, so 50 more reach 50. The total is still empty, because it
        // starts only when the earned count is done.
        game.Step(50);
        Assert.Equal("coins earned:\t\t50", screen.CoinsEarned.Value);
        Assert.Equal("", screen.TotalCoinEarned.Value);
        // The total also begins at 0: 171 ticks show 0 to 170.
        game.Step(171);
        Assert.Equal("total coins:\t\t\t170", screen.TotalCoinEarned.Value);
        // Extra ticks must not push the count past the balance.
        game.Step(10);
        Assert.Equal("total coins:\t\t\t170", screen.TotalCoinEarned.Value);
        Assert.Single(screen.GameCompleteTexts, t => t.ActiveSelf);
    }

    [Fact]
    public void A_reward_of_zero_shows_zero_earned_and_still_counts_the_balance()
    {
        using var game = new TestGame(s => s.RewardPerLevel = Rewards(0));
        game.BootToMenu();
        game.StartLevel(0);

        var screen = Open<LevelCompleteMenuUIHandler>(game, complete: true);
        game.Step();
        Assert.Equal("coins earned:\t\t0", screen.CoinsEarned.Value);
        // With nothing to count, the total starts on the next tick, and 101 ticks show 0 to 100.
        game.Step(101);
        Assert.Equal("total coins:\t\t\t100", screen.TotalCoinEarned.Value);
    }

    /// <summary>
    /// Integer division drops the remainder: 50 / 4 pays 12 and 3 / 4 pays 0.
    /// </summary>
    [Theory]
    [InlineData(50, 12)]
    [InlineData(3, 0)]
    public void Failing_pays_a_quarter_of_the_reward(int reward, int paid)
    {
        using var game = new TestGame(s => s.RewardPerLevel = Rewards(reward));
        game.BootToMenu();
        game.StartLevel(0);
        var before = TestGame.Store.GetTotalEarnedCoins();

        var screen = Open<LevelFailMenuUIHandler>(game, complete: false);
        // One tick for the 0 and one for each coin paid.
        game.Step(paid + 1);

        Assert.Equal(before + paid, TestGame.Store.GetTotalEarnedCoins());
        Assert.Equal($"coins earned:\t\t{paid}", screen.CoinsEarned.Value);
        Assert.True(TestGame.IsLive(TestGame.Menu.SpawnedCam));
    }

    [Fact]
    public void Next_spawns_the_following_level_into_the_same_canvas_without_a_scene_load()
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.StartLevel(3);
        var canvas = TestGame.Menu.SpawnedGameplay;
        // Taken after the level has started, so a scene load caused by Next would show as a
        // difference.
        var loads = game.ScenesLoaded;

        var screen = Open<LevelCompleteMenuUIHandler>(game, complete: true);
        game.Click(screen.NextBtn);
        game.WaitForScreenToClose(screen);

        Assert.Equal(4, GameConstants.CurrentLevel);
        Assert.Equal("Level4", TestGame.Gameplay.SpawnedLevel!.Name);
        Assert.Same(canvas, TestGame.Menu.SpawnedGameplay);
        Assert.Equal(loads, game.ScenesLoaded);
        Assert.Equal(0, GameConstants.PlayerLifes);
        game.WaitForControls(3f);
    }

    [Fact]
    public void Next_after_the_last_level_shows_the_main_menu()
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.StartLevel(9);

        var screen = Open<LevelCompleteMenuUIHandler>(game, complete: true);
        game.Click(screen.NextBtn);
        game.WaitForScreenToClose(screen);

        // Index 9 is the last of ten levels, so the index stays put instead of moving on to a
        // level that does not exist.
        Assert.Equal(9, GameConstants.CurrentLevel);
        Assert.True(TestGame.IsLive(TestGame.Menu.SpawnedMainMenu));
        Assert.Equal(GameState.MainMenu, TestGame.State.CurrentState);
    }
}
