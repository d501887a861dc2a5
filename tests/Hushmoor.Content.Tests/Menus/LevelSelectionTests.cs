/*
 * Checks which level buttons can be played, how a rewarded video unlocks the next level, and what
 * starting a level or returning to the menu does. Open brings up the panel, and the tests read its
 * buttons while the count of unlocked levels lives in Prefs. Levels count from zero in code and
 * from one in that count and in the button names. The last test leaves the panel aside and counts
 * interstitial ads after gameplay.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests.Menus;

public class LevelSelectionTests
{
    static LevelSelectionUIHandler Open(MenuSession s)
    {
        s.Click("LevelsBtn");
        s.Host.Step();
        return MenuSession.Screen<LevelSelectionUIHandler>();
    }

    /// <summary>
    /// ToArray takes a snapshot, so a later unlock does not change a result already read.
    /// </summary>
    static bool[] Playable(LevelSelectionUIHandler panel) => panel.Levels.Select(b => b.Interactable).ToArray();

    /// <summary>
    /// With nothing saved one level is playable; with 3 the first three are; with 10 none is left
    /// to unlock, so the rewarded offer is hidden.
    /// </summary>
    [Theory]
    [InlineData(null, 1, true)]
    [InlineData(3, 3, true)]
    [InlineData(10, 10, false)]
    public void Level_buttons_follow_the_saved_count(int? saved, int playable, bool rewardedShown)
    {
        using var s = new MenuSession(host =>
        {
            if (saved is { } count) Prefs.SetInt("UnlockedLevel", count);
        });

        var panel = Open(s);

        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < playable), Playable(panel));
        Assert.Equal(rewardedShown, panel.RewardedBtn.GameObject.ActiveSelf);
        // The lock is the reverse of playable: with 3 saved, indexes 3 to 9 show one.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i >= playable), panel.Levels.Select(b => b.Transform.Find("Lock")!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_rewarded_video_with_nine_unlocked_unlocks_the_tenth_and_hides_the_offer()
    {
        using var s = new MenuSession(_ => Prefs.SetInt("UnlockedLevel", 9));
        var panel = Open(s);
        s.RewardedVideoReady();

        s.Click("RewardedBtn");
        s.FinishRewardedVideo();

        // The open panel has to take in the unlock itself, as it is not reopened. The lock and the
        // offer are checked one frame later.
        Assert.True(panel.Levels[9].Interactable);
        Assert.Equal(10, s.SavedInt("UnlockedLevel"));
        s.Host.Step();
        Assert.False(panel.RewardedBtn.GameObject.ActiveSelf);
        Assert.False(panel.Levels[9].Transform.Find("Lock")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_reward_after_the_last_unlock_never_counts_past_the_number_of_levels()
    {
        using var s = new MenuSession(_ => Prefs.SetInt("UnlockedLevel", 9));
        var panel = Open(s);

        // Called directly because the button is hidden once ten levels are unlocked. The first
        // call goes from 9 to 10, and the second must leave it there.
        panel.UnlockNextLevel();
        panel.UnlockNextLevel();

        Assert.Equal(10, Prefs.GetInt("UnlockedLevel"));
        Assert.Equal(10, GameConstants.TotalLevelsUnlocked);
    }

    [Fact]
    public void A_reward_pays_only_the_button_that_asked_and_only_once()
    {
        using var s = new MenuSession();
        var panel = Open(s);
        s.RewardedVideoReady();
        s.Click("RewardedBtn");

        s.FinishRewardedVideo();
        // The second finish has no request behind it, so the count goes from 1 to 2 and not to 3.
        s.FinishRewardedVideo();

        Assert.Equal(2, GameConstants.TotalLevelsUnlocked);
        Assert.Equal([true, true, false], Playable(panel).Take(3));
    }

    [Fact]
    public void Play_level_starts_that_level_and_removes_the_panel()
    {
        using var s = new MenuSession(_ => Prefs.SetInt("UnlockedLevel", 5));
        var panel = Open(s);

        s.Click("Level4");

        // The button Level4 starts index 3.
        Assert.Equal(3, GameConstants.CurrentLevel);
        Assert.Equal(GameState.Gameplay, MenuSession.State);
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void The_back_to_menu_ad_runs_once_after_gameplay_and_never_for_a_recreated_menu()
    {
        using var s = new MenuSession();
        s.Click("PlayBtn");
        s.Host.RunUntil(() => GameConstants.isInGameplay, 5f, "gameplay entered");
        // Drops the calls made so far, so the counts below begin at the return to the menu.
        s.Ads.Calls.Clear();

        MenuHandler.menuHandler.DisplayMainMenu();
        s.Host.Step();
        Assert.Equal(0, s.Ads.Calls.Count("Audience.CreateInterstitialAd")); // the loading screen is still up
        s.WaitForMenu();
        s.Host.Step();
        Assert.Equal(1, s.Ads.Calls.Count("Audience.CreateInterstitialAd"));
        Assert.False(GameConstants.isInGameplay);

        // Going to the settings and back creates the menu anew without gameplay in between, so the
        // count must stay at 1.
        s.Click("SettingsBtn");
        s.Click("BackBtn");
        s.Host.RunFor(1.5f);
        Assert.Equal(1, s.Ads.Calls.Count("Audience.CreateInterstitialAd"));
    }
}
