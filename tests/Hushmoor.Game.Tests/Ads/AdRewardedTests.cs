/*
 * Checks ShowRewardedAd: the order in which networks are tried, the dialog shown when none has an
 * ad, and the events that count as an earned reward. Rewards reach the game through the static
 * event OnRewardedAdShown, which RewardCounter listens to for the length of one test. Showing and
 * paying are separate steps: a test first lets the manager show a video, then raises the network's
 * closing or reward report and calls Deliver. Each network has its own rule for what pays.
 */
using Hushmoor.Engine;
using R = Hushmoor.Game.AdsManager.RewardedAds.AdPriority;

namespace Hushmoor.Game.Tests.Ads;

public class AdRewardedTests
{
    /// <summary>
    /// Slots are given in priority order. R is the rewarded record's own enum and its numbers
    /// differ from those of the interstitial records.
    /// </summary>
    static AdsFixture WithRewarded(params R[] slots) => new(a => a.rewardedAds = AdsFixture.RewardedSlots(slots));

    /// <summary>
    /// The event is static, so a handler left attached would outlive its test and go on counting.
    /// Dispose detaches it, which is why each counter is held in a using declaration.
    /// </summary>
    sealed class RewardCounter : IDisposable
    {
        public RewardCounter() => AdsManager.OnRewardedAdShown += Count;
        public int Rewards { get; private set; }
        void Count() => Rewards++;
        public void Dispose() => AdsManager.OnRewardedAdShown -= Count;
    }

    [Fact]
    public void Offline_shows_no_dialog_and_calls_no_network()
    {
        using var f = WithRewarded(R.Unity, R.AdColony, R.Facebook, R.Admob, R.Tappx);
        f.Calls.Clear();
        f.Online = false;

        f.Ads.ShowRewardedAd();

        Assert.Empty(f.Calls.Entries);
        Assert.Empty(f.Host.Dialogs.Shown);
    }

    [Fact]
    public void All_slots_failing_show_one_ad_not_available_dialog_per_call_after_fresh_requests()
    {
        using var f = WithRewarded(R.Unity, R.AdColony, R.Facebook, R.Admob, R.Tappx);
        f.Calls.Clear();

        f.Ads.ShowRewardedAd();

        var dialog = Assert.Single(f.Host.Dialogs.Shown);
        Assert.Equal(("Ad not available", "Sorry rewarded ad not available, please try again later."), (dialog.Title, dialog.Message));
        Assert.Equal(["Ok"], dialog.Buttons.Select(b => b.Label));
        // The calls follow the slot order. Unity leaves none because it has nothing ready,
        // Facebook builds and registers a new video object, AdMob only reloads its shared one, and
        // Tappx does nothing.
        Assert.Equal(
            ["AdColony.RequestInterstitialAd", "Audience.CreateRewardedVideoAd", "Audience.RewardedVideo.Register", "Audience.RewardedVideo.LoadAd", "Admob.RewardBasedVideo.LoadAd"],
            f.Calls.Entries);
        f.Host.Dialogs.Press("Ok");
        Assert.True(f.Host.Log.Contains("Ostrak Ads SDK Logs: Rewarded ad not available"));

        f.Ads.ShowRewardedAd();
        Assert.Equal(2, f.Host.Dialogs.Shown.Count);
        // Dismissing the dialog takes a different path from pressing Ok and logs its own line.
        f.Host.Dialogs.Dismiss();
        Assert.True(f.Host.Log.Contains("dismiss listener"));
    }

    [Fact]
    public void The_rewarded_record_numbers_networks_its_own_way()
    {
        // 0 is Unity Ads here, where it is AdMob in an interstitial record.
        using var f = new AdsFixture();
        f.Unity.ReportReady("rewardedVideo");
        f.Deliver();

        f.Ads.ShowRewardedAd();

        Assert.Equal(["rewardedVideo"], f.Unity.Shown);
    }

    [Fact]
    public void Unity_pays_only_for_a_finished_rewarded_video()
    {
        using var f = WithRewarded(R.Unity, R.Tappx, R.Tappx, R.Tappx, R.Tappx);
        using var rewards = new RewardCounter();
        f.Unity.ReportReady("rewardedVideo");
        f.Deliver();

        f.Ads.ShowRewardedAd();
        f.Ads.ShowRewardedAd(); // flag cleared by the show
        Assert.Equal(["rewardedVideo"], f.Unity.Shown);
        Assert.Equal(["Ostrak AD Stuff : 1st Rewarded Priority Ad on Element was sucessfull"], f.AdLines());
        // The dialog comes from the second call, which found no ad; the successful first call
        // opens none.
        Assert.Single(f.Host.Dialogs.Shown);

        // Payment needs both the rewarded placement and a finished result. Each of these three
        // reports lacks at least one of them, and a finished plain "video" does not even write the
        // finished line.
        f.Unity.ReportFinish("video", ShowResult.Finished);
        f.Unity.ReportFinish("rewardedVideo", ShowResult.Skipped);
        f.Unity.ReportFinish("video", ShowResult.Failed);
        f.Deliver();
        Assert.Equal(0, rewards.Rewards);
        Assert.Equal(LogLevel.Warning, f.LevelOf("Ostrak Ads Manager : Unity Ad was skipped."));
        Assert.Equal(LogLevel.Error, f.LevelOf("Ostrak Ads Manager : Unity Ad Failed Due to some error."));
        Assert.False(f.Host.Log.Contains("Ostrak Ads Manager : Unity Ad has finished displaying."));

        f.Unity.ReportFinish("rewardedVideo", ShowResult.Finished);
        f.Deliver();
        Assert.Equal(1, rewards.Rewards);
        Assert.True(f.Host.Log.Contains("Ostrak Ads Manager : Unity Ad has finished displaying."));
    }

    [Fact]
    public void Facebook_close_pays_once_and_disposes_only_the_closed_video()
    {
        using var f = WithRewarded(R.Facebook, R.Tappx, R.Tappx, R.Tappx, R.Tappx);
        using var rewards = new RewardCounter();
        var shown = f.Audience.RewardedVideos.Single();
        shown.ReportLoaded();
        f.Deliver();

        f.Ads.ShowRewardedAd();
        // The next video is requested at once, while the shown one is still open. Closing must
        // therefore dispose the video that sent the report, not the manager's current one.
        var replacement = f.Audience.RewardedVideos[^1];
        Assert.Equal(1, shown.ShowCount);
        Assert.NotSame(shown, replacement);

        shown.ReportClosed();
        // The destroy report also follows a normal close. It must neither pay again nor log that
        // the reward was lost.
        shown.ReportActivityDestroyed();
        f.Deliver();

        Assert.Equal(1, rewards.Rewards);
        Assert.True(shown.Disposed);
        Assert.False(replacement.Disposed);
        Assert.True(f.Host.Log.Contains("Rewarded video ad did close."));
        Assert.False(f.Host.Log.Contains("Game should resume. User should not get a reward."));
    }

    [Fact]
    public void Facebook_video_destroyed_without_a_close_pays_nothing()
    {
        using var f = WithRewarded(R.Facebook, R.Tappx, R.Tappx, R.Tappx, R.Tappx);
        using var rewards = new RewardCounter();
        var video = f.Audience.RewardedVideos.Single();
        video.ReportLoaded();
        f.Deliver();
        f.Ads.ShowRewardedAd();

        // Without an earlier close the destroy report means the video was cut short, so two lines
        // are logged and nothing is paid.
        video.ReportActivityDestroyed();
        f.Deliver();

        Assert.Equal(0, rewards.Rewards);
        Assert.Equal(
            ["Rewarded video activity destroyed without being closed first.", "Game should resume. User should not get a reward."],
            f.Host.Log.Entries.Select(e => e.Text).TakeLast(2));
    }

    [Fact]
    public void Facebook_slot_fails_after_a_show_until_the_new_video_loads_and_load_errors_change_nothing()
    {
        using var f = WithRewarded(R.Facebook, R.Tappx, R.Tappx, R.Tappx, R.Tappx);
        f.Audience.RewardedVideos.Single().ReportLoaded();
        f.Deliver();
        f.Ads.ShowRewardedAd();

        var latest = f.Audience.RewardedVideos[^1];
        // A load error leaves the slot without an ad, so the next call opens the dialog and also
        // creates another video.
        latest.ReportLoadError("no fill");
        f.Deliver();
        f.Ads.ShowRewardedAd();
        Assert.Single(f.Host.Dialogs.Shown);
        Assert.True(f.Host.Log.Contains("RewardedVideo ad failed to load with error: no fill"));

        // Read again because the failed attempt has replaced the video that reported the error.
        latest = f.Audience.RewardedVideos[^1];
        latest.ReportLoaded();
        f.Deliver();
        f.Ads.ShowRewardedAd();
        Assert.Equal(1, latest.ShowCount);
        Assert.True(f.Host.Log.Contains("RewardedVideo ad loaded."));
    }

    [Fact]
    public void Facebook_informational_callbacks_are_logged()
    {
        using var f = new AdsFixture();
        var video = f.Audience.RewardedVideos.Single();
        video.ReportImpression();
        video.ReportClick();
        video.ReportServerValidated();
        video.ReportServerNotValidated();
        f.Deliver();

        // Lines logged while the fixture was set up come first, so only the last four are
        // compared, in the order of the reports.
        Assert.Equal(
            ["RewardedVideo ad logged impression.", "RewardedVideo ad clicked.", "Rewarded video ad validated by server", "Rewarded video ad not validated, or no response from server"],
            f.Host.Log.Entries.Select(e => e.Text).TakeLast(4));
    }

    [Fact]
    public void An_admob_reward_pays_once_however_often_the_video_was_requested()
    {
        // AdMob stands in two slots, so the first call misses twice and reloads the shared video
        // twice. Once it is loaded, the second call stops at the first slot.
        using var f = WithRewarded(R.Admob, R.Admob, R.Tappx, R.Tappx, R.Tappx);
        using var rewards = new RewardCounter();
        var video = f.Admob.SharedRewardBasedVideo;
        f.Ads.ShowRewardedAd();
        video.Loaded = true;
        f.Ads.ShowRewardedAd();

        Assert.Equal(1, video.ShowCount);
        Assert.Equal(4, video.LoadedAdUnits.Count); // start-up, two misses, one show
        Assert.All(video.LoadedAdUnits, id => Assert.Equal("admob-rewarded", id));
        // All requests go through one shared object. If every request added a handler, the four
        // loads here would turn a single reward into four payments.
        Assert.Equal(1, video.RewardListenerCount);

        video.ReportReward();
        f.Deliver();
        Assert.Equal(1, rewards.Rewards);
    }

    [Fact]
    public void AdColony_pays_for_any_grant_and_shares_its_ad_with_the_interstitial()
    {
        using var f = WithRewarded(R.AdColony, R.Tappx, R.Tappx, R.Tappx, R.Tappx);
        using var rewards = new RewardCounter();
        // The ad comes from the simple zone, yet the rewarded call shows it, because both kinds of
        // placement read the same stored ad.
        var simple = f.AdColony.Deliver(AdsFixture.SimpleZone);
        f.Deliver();
        f.Calls.Clear();

        f.Ads.ShowRewardedAd();
        // The grant is reported as unsuccessful, with amount 0 and for the simple zone, and still
        // pays: the manager looks at none of these values.
        f.AdColony.GrantReward(AdsFixture.SimpleZone, success: false, name: "", amount: 0);
        f.Deliver();

        Assert.Equal([simple], f.AdColony.Shown);
        // A rewarded call asks for the rewarded zone next, whereas interstitial placements ask for
        // the simple one.
        Assert.Equal(AdsFixture.RewardedZone, f.AdColony.Requests[^1].ZoneId);
        Assert.Equal(1, rewards.Rewards);
    }

    [Fact]
    public void A_reward_with_no_listener_is_dropped_without_a_fault_and_is_not_paid_later()
    {
        using var f = new AdsFixture();
        // Nobody listens to the static event yet, so raising it must cope with having no handlers.
        f.Admob.SharedRewardBasedVideo.ReportReward();
        f.Deliver();
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Empty(f.Host.Dialogs.Shown);

        using var rewards = new RewardCounter();
        // A second delivery after subscribing shows that the reward was dropped and not queued.
        f.Deliver();
        Assert.Equal(0, rewards.Rewards);
        // This payment proves that the counter is attached, so the zero above is not due to a dead
        // subscription.
        f.Admob.SharedRewardBasedVideo.ReportReward();
        f.Deliver();
        Assert.Equal(1, rewards.Rewards);
    }
}
