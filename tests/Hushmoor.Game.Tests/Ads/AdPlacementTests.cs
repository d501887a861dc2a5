/*
 * Checks how the four interstitial placements walk their five priority slots and how each ad
 * network becomes ready, is shown and is asked for another ad. A placement tries its slots in
 * order, stops at the first network that takes an ad and logs that slot's ordinal. AdMob is asked
 * for its state at the moment of the call, whereas Unity, Facebook and AdColony depend on earlier
 * reports, which tests raise on the fakes and pass on with Deliver. Creating the manager already
 * requests ads, so tests that count calls clear the record first.
 */
using Hushmoor.Engine;
using P = Hushmoor.Game.AdsManager.AdsDisplayProperties.AdPriority;

namespace Hushmoor.Game.Tests.Ads;

public class AdPlacementTests
{
    static readonly Action<AdsManager>[] Placements =
    [
        a => a.ShowGameOverAd(),
        a => a.ShowLevelPauseAd(),
        a => a.ShowBackToMenuAd(),
        a => a.ShowOtherAreasAd(),
    ];

    [Fact]
    public void Offline_no_placement_calls_any_network_or_logs()
    {
        // One slot for each network, so a call to any of them would show up in the record.
        using var f = new AdsFixture(a => a.LevelOver = AdsFixture.Slots(P.Admob, P.Unity, P.Facebook, P.AdColony, P.Tappx));
        f.Calls.Clear();
        f.Online = false;

        foreach (var show in Placements) show(f.Ads);

        Assert.Empty(f.Calls.Entries);
        Assert.Empty(f.AdLines());
    }

    [Fact]
    public void Each_placement_runs_its_own_record()
    {
        using var f = new AdsFixture(a =>
        {
            // Tappx slots take no ad and make no call, so they serve as filler here. With a
            // different network in each first slot, the recorded call tells which record was run.
            a.LevelOver = AdsFixture.Slots(P.Admob, P.Tappx, P.Tappx, P.Tappx, P.Tappx);
            a.LevelPause = AdsFixture.Slots(P.Facebook, P.Tappx, P.Tappx, P.Tappx, P.Tappx);
            a.BackToMenu = AdsFixture.Slots(P.AdColony, P.Tappx, P.Tappx, P.Tappx, P.Tappx);
            a.OtherAreas = AdsFixture.Slots(P.Unity, P.Tappx, P.Tappx, P.Tappx, P.Tappx);
        });
        (Action<AdsManager> Show, string Call)[] cases =
        [
            (a => a.ShowGameOverAd(), "Admob.CreateInterstitial"),
            (a => a.ShowLevelPauseAd(), "Audience.CreateInterstitialAd"),
            (a => a.ShowBackToMenuAd(), "AdColony.RequestInterstitialAd"),
        ];
        // Nothing has loaded, so each placement misses; what is counted is the fresh request that
        // the miss makes.
        foreach (var (show, call) in cases)
        {
            f.Calls.Clear();
            show(f.Ads);
            Assert.Equal(1, f.Calls.Count(call));
        }

        f.Calls.Clear();
        f.Ads.ShowOtherAreasAd();
        Assert.Empty(f.Calls.Entries); // Unity Ads is only asked once it has reported "video" ready
    }

    /// <summary>
    /// Only Unity's "video" is made ready, so Unity wins wherever it stands and its position gives
    /// the ordinal: at index 1 the line says 2nd. Rows with null hold no network that can act, and
    /// the cast values 7 and -1 must be passed over in the same way, without an exception.
    /// </summary>
    public static TheoryData<P[], string?> Waterfalls => new()
    {
        { [P.AdColony, P.Admob, P.Facebook, P.Tappx, P.Unity], "Ostrak AD Stuff : 5th Priority Ad on Element was sucessfull" },
        { [P.Admob, P.Unity, P.Facebook, P.AdColony, P.Tappx], "Ostrak AD Stuff : 2nd Priority Ad on Element was sucessfull" },
        { [P.Unity, P.Tappx, P.Tappx, P.Tappx, P.Tappx], "Ostrak AD Stuff : 1st Priority Ad on Element was sucessfull" },
        { [P.Tappx, P.Tappx, P.Tappx, P.Tappx, P.Tappx], null },
        { [(P)7, (P)(-1), P.Tappx, P.Tappx, P.Tappx], null },
    };

    [Theory]
    [MemberData(nameof(Waterfalls))]
    public void The_first_slot_whose_network_takes_an_ad_is_logged(P[] slots, string? line)
    {
        using var f = new AdsFixture(a => a.LevelOver = AdsFixture.Slots(slots));
        f.Unity.ReportReady("video");
        f.Deliver();
        f.Calls.Clear();

        f.Ads.ShowGameOverAd();

        Assert.Equal(line is null ? [] : new[] { line }, f.AdLines());
        Assert.Equal(line is null ? 0 : 1, f.Unity.Shown.Count);
        // With a null line, not even a request may be made.
        if (line is null) Assert.Empty(f.Calls.Entries);
    }

    [Fact]
    public void Admob_miss_requests_a_new_interstitial_and_unity_video_is_shown_and_cleared()
    {
        using var f = new AdsFixture(a => a.LevelOver = AdsFixture.Slots(P.Admob, P.Unity, P.Tappx, P.Tappx, P.Tappx));
        f.Unity.ReportReady("video");
        f.Deliver();
        var before = f.Admob.Interstitials.Count;

        f.Ads.ShowGameOverAd();
        f.Ads.ShowGameOverAd();

        // Both calls miss on AdMob and request again, hence two more interstitials. Unity takes
        // the first call only, because showing clears its readiness, so the second call ends with
        // no ad and no log line.
        Assert.Equal(before + 2, f.Admob.Interstitials.Count);
        Assert.Equal(["video"], f.Unity.Shown);
        Assert.Equal(["Ostrak AD Stuff : 2nd Priority Ad on Element was sucessfull"], f.AdLines());
    }

    [Fact]
    public void The_same_network_in_two_slots_makes_two_fresh_attempts()
    {
        using var f = new AdsFixture(a =>
        {
            a.LevelOver = AdsFixture.Slots(P.Admob, P.Admob, P.Tappx, P.Tappx, P.Tappx);
            a.LevelPause = AdsFixture.Slots(P.Facebook, P.Facebook, P.Tappx, P.Tappx, P.Tappx);
            a.BackToMenu = AdsFixture.Slots(P.AdColony, P.AdColony, P.Tappx, P.Tappx, P.Tappx);
        });
        // No network has an ad, so both slots of each record fail. The manager does not remember
        // the first miss, and each slot makes its own request.
        f.Calls.Clear();

        f.Ads.ShowGameOverAd();
        f.Ads.ShowLevelPauseAd();
        f.Ads.ShowBackToMenuAd();

        Assert.Equal(2, f.Calls.Count("Admob.Interstitial.LoadAd"));
        Assert.Equal(2, f.Calls.Count("Audience.Interstitial.LoadAd"));
        Assert.Equal(2, f.Calls.Count("AdColony.RequestInterstitialAd"));
        // Requests still holds those made before the calls were cleared, so the first two are
        // skipped; the rest come from the menu placement and name the simple zone.
        Assert.All(f.AdColony.Requests.Skip(2), r => Assert.Equal((AdsFixture.SimpleZone, null), r));
    }

    [Fact]
    public void Admob_interstitial_is_replaced_at_every_attempt_and_asked_for_readiness()
    {
        using var f = new AdsFixture(a => a.LevelOver = AdsFixture.Slots(P.Admob, P.Tappx, P.Tappx, P.Tappx, P.Tappx));
        var first = f.Admob.Interstitials.Single();
        Assert.Equal("admob-interstitial", first.AdUnitId);

        f.Ads.ShowGameOverAd(); // still loading: replaced, nothing shown
        // This object was replaced by the previous call, so its becoming loaded must have no
        // effect.
        first.Loaded = true;
        f.Ads.ShowGameOverAd(); // asks the replacement, which has not loaded
        Assert.Equal(0, first.ShowCount);

        var current = f.Admob.Interstitials[^1];
        current.Loaded = true;
        f.Ads.ShowGameOverAd();

        Assert.Equal(1, current.ShowCount);
        // One interstitial from start-up, two from the misses and one requested after the show
        // make four.
        Assert.Equal(4, f.Admob.Interstitials.Count);
        Assert.Equal(1, f.Admob.Interstitials[^1].LoadCount);
        Assert.Equal(["Ostrak AD Stuff : 1st Priority Ad on Element was sucessfull"], f.AdLines());
    }

    [Fact]
    public void Unity_ready_notifications_set_only_their_own_placement()
    {
        using var f = new AdsFixture(a => a.LevelOver = AdsFixture.Slots(P.Unity, P.Tappx, P.Tappx, P.Tappx, P.Tappx));
        f.Unity.ReportReady("rewardedVideo");
        // Placement names are matched exactly: "Video" with a capital does not make "video" ready.
        // Names without a flag of their own, such as "banner", are only logged.
        f.Unity.ReportReady("Video");
        f.Unity.ReportReady("banner");
        f.Deliver();

        f.Ads.ShowGameOverAd();
        Assert.Empty(f.Unity.Shown);
        Assert.Contains("Ostrak Ads Manager : banner Unity Ad is ready to display", f.Host.Log.Entries.Select(e => e.Text));

        f.Unity.ReportReady("video");
        f.Deliver();
        f.Ads.ShowGameOverAd();
        f.Ads.ShowGameOverAd(); // the flag was cleared by the show

        Assert.Equal(["video"], f.Unity.Shown);
    }

    [Fact]
    public void Unity_errors_and_starts_are_logged_and_change_nothing()
    {
        using var f = new AdsFixture();
        f.Unity.ReportError("no fill");
        f.Unity.ReportStart("video");
        f.Deliver();

        // The two messages differ in level: an error is logged as Error, a start as Info.
        Assert.Equal(LogLevel.Error, f.LevelOf("Ostrak Ads Manager : Unity Ad has produced an error = no fill"));
        Assert.Equal(LogLevel.Info, f.LevelOf("Ostrak Ads Manager : video Unity Ad has started"));
    }

    [Fact]
    public void Facebook_interstitial_fails_after_a_show_until_the_new_object_loads()
    {
        using var f = new AdsFixture(a => a.LevelPause = AdsFixture.Slots(P.Facebook, P.Tappx, P.Tappx, P.Tappx, P.Tappx));
        var first = f.Audience.Interstitials.Single();
        Assert.Equal(("fb-interstitial", f.Ads.GameObject), (first.PlacementId, first.Owner));
        first.ReportLoaded();
        f.Deliver();

        f.Ads.ShowLevelPauseAd();
        // The show has used up the readiness, and the object created after it has not loaded, so
        // this attempt misses and requests once more.
        f.Ads.ShowLevelPauseAd();
        Assert.Equal(1, first.ShowCount);
        Assert.Single(f.AdLines());

        // Taken after both attempts, because each one replaces the current object and an earlier
        // reference would be out of date.
        var latest = f.Audience.Interstitials[^1];
        latest.ReportLoaded();
        f.Deliver();
        f.Ads.ShowLevelPauseAd();

        Assert.Equal(1, latest.ShowCount);
        Assert.Equal(2, f.AdLines().Count);
    }

    [Fact]
    public void AdColony_shows_the_last_delivered_ad_of_either_zone_and_keeps_it()
    {
        using var f = new AdsFixture(a => a.OtherAreas = AdsFixture.Slots(P.AdColony, P.Tappx, P.Tappx, P.Tappx, P.Tappx));
        // Both zones deliver into one shared place, so the rewarded ad replaces the simple one.
        // Showing does not empty that place, which is why the same ad appears twice.
        f.AdColony.Deliver(AdsFixture.SimpleZone);
        var rewarded = f.AdColony.Deliver(AdsFixture.RewardedZone);
        f.Deliver();

        f.Ads.ShowOtherAreasAd();
        f.Ads.ShowOtherAreasAd();

        Assert.Equal([rewarded, rewarded], f.AdColony.Shown);
        Assert.Equal(2, f.AdLines().Count);
    }

    [Fact]
    public void AdColony_expiring_requests_a_rewarded_zone_ad_and_keeps_the_current_one()
    {
        using var f = new AdsFixture(a => a.OtherAreas = AdsFixture.Slots(P.AdColony, P.Tappx, P.Tappx, P.Tappx, P.Tappx));
        var ad = f.AdColony.Deliver(AdsFixture.SimpleZone);
        f.Deliver();
        f.Calls.Clear();

        f.AdColony.Expire(ad);
        f.Deliver();
        f.Ads.ShowOtherAreasAd();

        // The last request belongs to the placement call, so the one before it was made by the
        // expiry. It asks for the rewarded zone although the expired ad came from the simple one.
        Assert.Equal((AdsFixture.RewardedZone, null), f.AdColony.Requests[^2]);
        Assert.Equal([ad], f.AdColony.Shown);
    }

    [Fact]
    public void A_second_ad_manager_destroys_itself_and_the_first_survives_scene_loads()
    {
        using var f = new AdsFixture();
        f.Host.World.Scenes.Register(SceneIndex.Main, "main", () => { });
        var second = AdsFixture.CreateManager(null);
        // The duplicate is gone by the end of this step, and Instance must still point to the
        // first manager.
        f.Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(f.Ads, AdsManager.Instance);

        // The scene change would destroy an ordinary object; the manager has to outlive it.
        SceneManager.LoadScene(SceneIndex.Main);
        f.Host.Step();
        Assert.False(f.Ads.IsDestroyed);
    }
}
