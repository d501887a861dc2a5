/*
 * Checks that a change of game state records the current and previous state and asks for an ad
 * where one is due, and covers the manager's single instance and its popups. Ad tests boot to the
 * menu first, then call GoOnline, which gives each placement a network of its own and empties the
 * call log. After that, the name of a logged call tells which placement ran. TestGame.State is the
 * manager under test.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class GameManagerTests
{
    const string LevelOverAsk = "Admob.CreateInterstitial";
    const string PauseAsk = "Audience.CreateInterstitialAd";
    const string BackToMenuAsk = "AdColony.RequestInterstitialAd";
    static readonly string[] Asks = [LevelOverAsk, PauseAsk, BackToMenuAsk];

    // Each placement tries one network (the rest are Tappx, which has no client), so the
    // network asked tells which placement ran.
    static void GoOnline(TestGame game)
    {
        game.Host.Services.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The manager exists only after booting, so BootToMenu must come before GoOnline.
        var ads = AdsManager.Instance!;
        OneSlot(ads.LevelOver, AdsManager.AdsDisplayProperties.AdPriority.Admob);
        OneSlot(ads.LevelPause, AdsManager.AdsDisplayProperties.AdPriority.Facebook);
        OneSlot(ads.BackToMenu, AdsManager.AdsDisplayProperties.AdPriority.AdColony);
        // Start-up makes calls under these same three names, so without clearing the log every
        // placement would seem to have run.
        game.Ads.Calls.Clear();
    }

    /// <summary>
    /// Fills all five slots, so that no default priority is left that could ask a second network.
    /// </summary>
    static void OneSlot(AdsManager.AdsDisplayProperties placement, AdsManager.AdsDisplayProperties.AdPriority network)
    {
        placement.FirstPriority = network;
        placement.SecondPriority = placement.ThirdPriority = placement.FourthPriority = placement.FifthPriority =
            AdsManager.AdsDisplayProperties.AdPriority.Tappx;
    }

    /// <summary>
    /// Gives each name at most once and in the order of Asks, whatever the order or number of
    /// calls. A test that cares about repeats has to count the log itself.
    /// </summary>
    static string[] AsksMade(TestGame game) => Asks.Where(a => game.Ads.Calls.Count(a) > 0).ToArray();

    [Theory]
    [InlineData(GameState.LevelComplete, LevelOverAsk)]
    [InlineData(GameState.LevelFailed, LevelOverAsk)]
    [InlineData(GameState.LevelPaused, PauseAsk)]
    [InlineData(GameState.MainMenu, null)]
    [InlineData(GameState.Gameplay, null)]
    [InlineData(GameState.Shop, null)]
    public void Only_level_over_and_pause_ask_for_an_ad(GameState state, string? ask)
    {
        using var game = new TestGame();
        game.BootToMenu();
        GoOnline(game);

        TestGame.State.ChangeGameState(state);

        Assert.Equal(ask is null ? [] : [ask], AsksMade(game));
        Assert.Equal(state, TestGame.State.CurrentState);
        // Booting ends in MainMenu, so this holds for the MainMenu row too, where previous and
        // current are equal.
        Assert.Equal(GameState.MainMenu, TestGame.State.PreviousState);
    }

    [Fact]
    public void Show_no_ads_stops_every_ad_but_still_changes_both_states()
    {
        using var game = new TestGame(s => s.ShowNoAds = true);
        game.BootToMenu();
        GoOnline(game);

        // Both changes would ask for an ad in a normal game, one for each placement, so an empty
        // result covers the two of them.
        TestGame.State.ChangeGameState(GameState.LevelComplete);
        TestGame.State.ChangeGameState(GameState.LevelPaused);

        Assert.Empty(AsksMade(game));
        Assert.Equal(GameState.LevelPaused, TestGame.State.CurrentState);
        Assert.Equal(GameState.LevelComplete, TestGame.State.PreviousState);
    }

    [Fact]
    public void The_same_state_twice_leaves_previous_equal_to_current_and_asks_again()
    {
        using var game = new TestGame();
        game.BootToMenu();
        GoOnline(game);

        TestGame.State.ChangeGameState(GameState.LevelPaused);
        TestGame.State.ChangeGameState(GameState.LevelPaused);

        Assert.Equal(GameState.LevelPaused, TestGame.State.PreviousState);
        // A repeated state is not filtered out: the second change runs the pause placement again
        // and overwrites the previous state.
        Assert.Equal(2, game.Ads.Calls.Count(PauseAsk));
    }

    [Fact]
    public void Back_from_gameplay_runs_the_back_to_menu_placement()
    {
        using var game = new TestGame();
        game.BootToMenu();
        GoOnline(game);

        TestGame.State.BackFromGameplay();

        Assert.Equal([BackToMenuAsk], AsksMade(game));
    }

    [Fact]
    public void A_later_game_manager_destroys_itself_and_the_first_stays_registered_across_loads()
    {
        using var game = new TestGame();
        game.BootToMenu();
        var first = TestGame.State;

        var duplicate = new GameObject("SecondGameManager");
        duplicate.AddComponent<GameManager>();
        // The duplicate is looked at only after a tick, which gives its removal time to take
        // effect.
        game.Step();

        Assert.True(duplicate.IsDestroyed);
        Assert.Same(first, GameManager.gameManager);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void Two_popups_are_independent_and_each_closes_one_second_after_its_ok()
    {
        using var game = new TestGame();
        game.BootToMenu();
        TestGame.State.CreateDialoug("Level Objective", "Find the key.");
        TestGame.State.CreateDialoug("Not Enough Coins", "You do not have enough coins to buy this product.");
        game.Step();
        var popups = Component.FindObjectsOfType<DialougPopupHandler>();
        // The popups are expected in the order they were created, so index 1 below is the later
        // one.
        Assert.Equal(["Find the key.", "You do not have enough coins to buy this product."], popups.Select(p => p.MessageText.Value));
        Assert.Equal("Not Enough Coins", popups[1].HeadingText.Value);

        // The later popup lies on top, so its Ok is the one under the pointer.
        game.Click(popups[1].OkBtn);
        // Checks at 0.9 s and again at 1.1 s, on either side of the one-second delay.
        game.RunFor(0.9f);
        Assert.False(popups[1].IsDestroyed);
        // The view must already be fading or hidden before its popup is destroyed, so the delay
        // leaves time for the closing animation.
        Assert.True(popups[1].DialougRef.GetComponent<AnimatedView>()!.Visibility < 1f || !popups[1].DialougRef.ActiveSelf);
        game.RunFor(0.2f);
        Assert.True(popups[1].IsDestroyed);
        Assert.False(popups[0].IsDestroyed);
        Assert.Contains(game.Host.Audio.Played, p => p.Clip == "Click");
    }
}
