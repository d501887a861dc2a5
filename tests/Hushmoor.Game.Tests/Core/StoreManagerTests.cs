/*
 * Guards the coin balance: which events pay into it, when a payment reaches disk and which range
 * it keeps. The tests boot a TestGame, pay through the store or through the screens that reward
 * the player, and read the balance back from the StoreManager singleton, often after a Relaunch.
 * Expected amounts come from the prices and rewards that TestScenes and TestSettings hand to the
 * store.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class StoreManagerTests
{
    [Fact]
    public void The_first_start_pays_100_coins_once_per_installation()
    {
        using var game = new TestGame();
        game.BootToMenu();
        Assert.Equal(100, TestGame.Store.GetTotalEarnedCoins());

        Engine.SceneManager.LoadScene(SceneIndex.Main);
        game.Step(2);
        Assert.Equal(100, TestGame.Store.GetTotalEarnedCoins());

        // Saving first makes this an orderly exit, in contrast to the crash cases below.
        Engine.Prefs.Save();
        game.Relaunch();
        game.BootToMenu();
        Assert.Equal(100, TestGame.Store.GetTotalEarnedCoins());
    }

    /// <summary>
    /// Product 1 costs 500 in the test scene, so 500 is just enough and 499 is one coin short. The
    /// balance stays as it was, so taking the coins is a separate step.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void Buying_checks_the_balance_against_the_price_without_changing_it(int balance, bool affordable)
    {
        using var game = new TestGame();
        game.BootToMenu();
        TestGame.Store.SetTotalEarnedCoins(balance);

        Assert.Equal(affordable, TestGame.Store.BuyCurrentProduct(1));
        Assert.Equal(balance, TestGame.Store.GetTotalEarnedCoins());
    }

    [Fact]
    public void A_written_balance_reads_back_at_once_and_is_already_on_disk()
    {
        using var game = new TestGame();
        game.BootToMenu();
        var writes = game.Host.SavedPrefs.Writes;

        TestGame.Store.SetTotalEarnedCoins(250);

        Assert.Equal(250, TestGame.Store.GetTotalEarnedCoins());
        Assert.Equal(writes + 1, game.Host.SavedPrefs.Writes);
    }

    // A relaunch without the store's own save is what a crash or kill -9 leaves behind.
    [Theory]
    [InlineData("first start", 100)]
    [InlineData("shop video", 100 + 100)]
    [InlineData("character video", 100 + 100)]
    [InlineData("level complete", 100 + 150)]
    [InlineData("level failed", 100 + 150 / 4)]
    public void Coins_paid_survive_a_crash_right_after(string payment, int expected)
    {
        using var game = new TestGame();
        game.BootToMenu();
        Pay(game, payment);

        game.Relaunch();
        game.BootToMenu();
        Assert.Equal(expected, TestGame.Store.GetTotalEarnedCoins());
    }

    /// <summary>
    /// Runs one payment path. "first start" matches no case, because BootToMenu has already paid
    /// the welcome coins. Level index 1 carries a reward of 150, of which a failure pays 150 / 4 =
    /// 37 in integer division.
    /// </summary>
    static void Pay(TestGame game, string payment)
    {
        switch (payment)
        {
            case "shop video":
                new ShopUIHandler().RewardedVideoCompleteAction();
                break;
            case "character video":
                new CharacterSelectionUIHandler().RewardedVideoCompleteAction();
                break;
            case "level complete" or "level failed":
                game.StartLevel(1);
                if (payment == "level complete") TestGame.Gameplay.isLevelComplete = true;
                else TestGame.Gameplay.isLevelFailed = true;
                // The raised flag is acted on during this tick, which is also when the coins are
                // paid.
                game.Step();
                break;
        }
    }

    /// <summary>
    /// A saved -40 ends as 0, int.MaxValue - 10 plus 150 stops at int.MaxValue instead of wrapping
    /// to a negative number, and 500 - 600 gives 0 rather than -100.
    /// </summary>
    [Theory]
    [InlineData(-40, 0, 0)]
    [InlineData(int.MaxValue - 10, 150, int.MaxValue)]
    [InlineData(500, -600, 0)]
    public void The_balance_is_never_negative_and_holds_at_the_int_maximum(int saved, int paid, int expected)
    {
        using var game = new TestGame();
        // FirstTimeEntry is 1 so that booting does not add the welcome coins to the saved balance.
        // The text is replaced before Relaunch, because the new process is what reads it.
        game.Host.SavedPrefs.Text = $"{{\"version\": 1, \"ints\": {{\"FirstTimeEntry\": 1, \"TotalCoinsEarned\": {saved}}}, \"floats\": {{}}}}";
        game.Relaunch();
        game.BootToMenu();

        TestGame.Store.SetTotalEarnedCoins(StoreManager.Sum(TestGame.Store.GetTotalEarnedCoins(), paid));

        Assert.Equal(expected, TestGame.Store.GetTotalEarnedCoins());
    }

    /// <summary>
    /// The count may run from 1 to 10, so 99 comes down to 10 while 0 and -5 come up to 1.
    /// </summary>
    [Theory]
    [InlineData(99, 10)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    public void A_saved_unlock_count_outside_the_game_is_read_within_it(int saved, int expected)
    {
        using var game = new TestGame();
        game.Host.SavedPrefs.Text = $"{{\"version\": 1, \"ints\": {{\"UnlockedLevel\": {saved}}}, \"floats\": {{}}}}";
        game.Relaunch();
        game.BootToMenu();

        Assert.Equal(expected, Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, 1));
    }
}
