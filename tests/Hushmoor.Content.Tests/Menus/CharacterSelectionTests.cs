/*
 * Drives the character selection, and the coin and video buttons it shares with the shop, by
 * clicking named buttons in a MenuSession. Open brings up the screen and returns its handler,
 * whose labels and buttons the tests then read. Unlocks are kept in Prefs under a key ending in
 * the character's index, while the chosen character is a static that lasts for one run. Coins go
 * through the store manager, so a test can set the balance before a purchase.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests.Menus;

public class CharacterSelectionTests
{
    /// <summary>
    /// The screen gets one frame after the click before its handler is returned. The main menu must
    /// be showing, as that is where the button is.
    /// </summary>
    static CharacterSelectionUIHandler Open(MenuSession s)
    {
        s.Click("CharacterSelectionBtn");
        s.Host.Step();
        return MenuSession.Screen<CharacterSelectionUIHandler>();
    }

    static void SetCoins(int coins) => StoreManager.storeManager.SetTotalEarnedCoins(coins);

    /// <summary>
    /// Whether the left and right arrows are shown; an arrow is hidden when there is nothing
    /// further on its side.
    /// </summary>
    static (bool Left, bool Right) Arrows(CharacterSelectionUIHandler c) => (c.LeftBtn.GameObject.ActiveSelf, c.RightBtn.GameObject.ActiveSelf);

    [Fact]
    public void A_fresh_install_shows_every_character_locked_with_the_store_price()
    {
        using var s = new MenuSession();
        var screen = Open(s);
        var prices = new List<string>();
        var names = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            Assert.False(screen.SelectBtn.GameObject.ActiveSelf);
            Assert.True(screen.UnlockCharacterBtn.GameObject.ActiveSelf && screen.CharacterCost.Transform.Parent!.GameObject.ActiveSelf);
            prices.Add(screen.CharacterCost.Value);
            names.Add(screen.CharacterName.Value);
            // Three clicks visit four characters; after the last there is no right arrow to press.
            if (i < 3) s.Click("RightBtn");
        }

        // The first character costs 0 and yet starts locked, so it too has to be bought.
        Assert.Equal(["0", "500", "1500", "3000"], prices);
        Assert.Equal(CharacterRoster.All.Select(c => c.Name), names);
        Assert.True(SelectedCharacterTraits.CharacterTraits.SelectionCamera.ActiveSelf);
    }

    [Fact]
    public void Arrows_hold_the_index_in_range_and_the_stage_shows_one_figure()
    {
        using var s = new MenuSession();
        var screen = Open(s);
        // ToArray fixes the list of figures, but ActiveSelf is read later, so each check sees the
        // stage as it then is.
        var figures = SelectedCharacterTraits.CharacterTraits._CharacterAttributes.Select(a => a.CharacterObjectReference).ToArray();
        Assert.Equal((false, true), Arrows(screen));

        // From index 0 three clicks reach 3, the last, where the right arrow goes. One click back
        // gives 2, with both arrows shown.
        s.Click("RightBtn");
        s.Click("RightBtn");
        s.Click("RightBtn");
        Assert.Equal((true, false), Arrows(screen));
        Assert.Equal([false, false, false, true], figures.Select(f => f.ActiveSelf));

        s.Click("LeftBtn");
        Assert.Equal((true, true), Arrows(screen));
        Assert.Equal(2, screen.GetCurrentSelectedCharacter());
        Assert.Equal(CharacterRoster.All[2].Info, screen.CharacterInfo.Value);
    }

    /// <summary>
    /// The rows are the exact price (500 of 500 leaves 0), one coin short (499 stays 499) and the
    /// free character, which is bought with no coins.
    /// </summary>
    [Theory]
    [InlineData(1, 500, 500, true, 0)]
    [InlineData(1, 499, 500, false, 499)]
    [InlineData(0, 0, 0, true, 0)]
    public void Buying_needs_the_whole_price(int rights, int coins, int price, bool bought, int left)
    {
        using var s = new MenuSession();
        var screen = Open(s);
        // The number of clicks is also the index of the character reached, and so the end of its
        // Prefs key.
        for (var i = 0; i < rights; i++) s.Click("RightBtn");
        // Set after the screen is open, so the purchase has to use the balance at the moment of
        // the click.
        SetCoins(coins);
        Assert.Equal(price.ToString(), screen.CharacterCost.Value);

        s.Click("UnlockCharacterBtn");

        Assert.Equal(left, MenuSession.Coins);
        Assert.Equal(bought ? 1 : 0, Prefs.GetInt($"UnlockedCharacter{rights}"));
        Assert.Equal(bought, screen.SelectBtn.GameObject.ActiveSelf);
        Assert.Equal(!bought, screen.UnlockCharacterBtn.GameObject.ActiveSelf);
        var popup = MenuSession.Live<DialougPopupHandler>();
        if (bought) Assert.Empty(popup);
        else Assert.Equal(("Not Enough Coins", "You do not have enough coins to buy this product."), (popup.Single().HeadingText.Value, popup.Single().MessageText.Value));
        // Buying does not choose: the selection stays at 0 until Select is pressed.
        Assert.Equal(0, GameConstants.CurrentSelectedCharacter);
    }

    [Fact]
    public void A_bought_character_left_with_back_stays_unlocked_but_not_chosen_and_the_next_opening_starts_at_the_first()
    {
        using var s = new MenuSession();
        Open(s);
        s.Click("RightBtn");
        // Enough for the price of 500, so the purchase goes through before Back is pressed.
        SetCoins(600);
        s.Click("UnlockCharacterBtn");
        s.Click("BackBtn");

        var again = Open(s);

        Assert.Equal(1, Prefs.GetInt("UnlockedCharacter1"));
        Assert.Equal(0, GameConstants.CurrentSelectedCharacter);
        Assert.Equal(0, again.GetCurrentSelectedCharacter());
        Assert.Equal(CharacterRoster.All[0].Name, again.CharacterName.Value);
    }

    [Theory]
    [InlineData("BackBtn")]
    [InlineData("SelectBtn")]
    public void Reopened_after_browsing_the_stage_shows_the_first_character_and_only_it(string leaveBy)
    {
        // Character 2 is unlocked beforehand so that Select can be pressed on it without a
        // purchase.
        using var s = new MenuSession(_ => Prefs.SetInt("UnlockedCharacter2", 1));
        Open(s);
        s.Click("RightBtn");
        s.Click("RightBtn");
        s.Click(leaveBy);
        // Leaving by Back needs a wait for the main menu before its button can be clicked again.
        if (leaveBy == "BackBtn") s.WaitForMenu();

        s.Click("CharacterSelectionBtn");
        s.Host.Step();

        var figures = SelectedCharacterTraits.CharacterTraits._CharacterAttributes.Select(a => a.CharacterObjectReference);
        // Browsing ended on index 2, so a figure left standing from then would show up as a second
        // true.
        Assert.Equal([true, false, false, false], figures.Select(f => f.ActiveSelf));
    }

    [Fact]
    public void Select_keeps_the_choice_for_this_run_only()
    {
        using var s = new MenuSession(_ => Prefs.SetInt("UnlockedCharacter2", 1));
        Open(s);
        s.Click("RightBtn");
        s.Click("RightBtn");
        s.Click("SelectBtn");
        Assert.Equal(2, GameConstants.CurrentSelectedCharacter);

        // Saves and then starts a new process: the unlock comes back from Prefs, while the static
        // choice falls back to 0.
        Prefs.Save();
        s.Host.NewProcess();

        Assert.Equal(0, GameConstants.CurrentSelectedCharacter);
        Assert.Equal(1, Prefs.GetInt("UnlockedCharacter2"));
    }

    [Theory]
    [InlineData("CharacterSelectionBtn")]
    [InlineData("ShopBtn")]
    public void A_watched_video_pays_the_video_reward_once_and_the_coin_label_follows(string screen)
    {
        using var s = new MenuSession();
        s.Click(screen);
        s.RewardedVideoReady();
        var before = MenuSession.Coins;

        s.Click("WatchVideoBtn");
        s.FinishRewardedVideo();
        // A second finish for the same request must pay nothing, so the balance rises by one
        // reward.
        s.FinishRewardedVideo();
        s.Host.RunFor(0.5f);

        Assert.Equal(before + Economy.VideoReward, MenuSession.Coins);
        var labels = MenuSession.Live<CurrenyUpdateUIHandler>().Where(c => c.IsActiveAndEnabled).ToList();
        // Assert.All passes on an empty list, so at least one active label has to be found first.
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.Equal((before + Economy.VideoReward).ToString(), l.CurrencyText.Value));
    }

    [Fact]
    public void With_no_video_ready_the_player_is_told_and_the_balance_stays()
    {
        // No video is made ready here, so the click has to end in the notice instead of a reward.
        using var s = new MenuSession();
        s.Click("ShopBtn");
        var before = MenuSession.Coins;

        s.Click("WatchVideoBtn");

        Assert.Equal("Ad not available", s.Host.Dialogs.Top!.Title);
        Assert.Equal(before, MenuSession.Coins);
    }
}
