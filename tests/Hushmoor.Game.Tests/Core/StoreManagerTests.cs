namespace Hushmoor.Game.Tests;

public class StoreManagerTests
{
    [Fact]
    public void The_first_start_pays_100_coins_once_per_installation()
    {
        using var game = new TestGame();
        game.BootToMenu();
        Assert.Equal(100, TestGame.Store.GetTotalEarnedCoins());

        Engine.SceneManager.LoadScene(1);
        game.Step(2);
        Assert.Equal(100, TestGame.Store.GetTotalEarnedCoins());

        Engine.Prefs.Save();
        game.Relaunch();
        game.BootToMenu();
        Assert.Equal(100, TestGame.Store.GetTotalEarnedCoins());
    }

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
    public void A_written_balance_reads_back_before_the_store_saves_itself()
    {
        using var game = new TestGame();
        game.BootToMenu();
        var writes = game.Host.SavedPrefs.Writes;

        TestGame.Store.SetTotalEarnedCoins(250);

        Assert.Equal(250, TestGame.Store.GetTotalEarnedCoins());
        Assert.Equal(writes, game.Host.SavedPrefs.Writes);
    }
}
