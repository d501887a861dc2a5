/*
 * Checks the limit on how often interstitials may cover the game, on a clock that the test steps
 * itself. The constructor sets up a manager with four networks behind the pause ad. RunUntil moves
 * the networks and the game forward to a given second, and PauseAdAt uses it to ask for an ad,
 * note whether one came and close it again.
 */
using Hushmoor.Desktop.Ads;
using Hushmoor.Engine;
using Hushmoor.Game;
using P = Hushmoor.Game.AdsManager.AdsDisplayProperties.AdPriority;
using R = Hushmoor.Game.AdsManager.RewardedAds.AdPriority;

namespace Hushmoor.Desktop.Tests.Ads;

/// <summary>Ads a player can live with: the house networks fill an interstitial at most once in three minutes, none in the first two, and rewarded videos always.</summary>
public sealed class InterstitialCapTests : IDisposable
{
    readonly HeadlessHost _host = new();
    /// <summary>
    /// No cap is passed, so the default one is what these tests measure.
    /// </summary>
    readonly HouseAdNetworks _ads = new(alwaysFill: true);
    readonly AdsManager _manager;
    /// <summary>
    /// Seconds stepped so far; only RunUntil moves it.
    /// </summary>
    double _now;

    public InterstitialCapTests()
    {
        _ads.Install();
        _host.Services.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Prefs.SetInt("consetGDPR", 1);
        // With all four networks in the slots, a refusal has to hold for each of them, or the next
        // in line would fill the pause.
        var slots = new AdsManager.AdsDisplayProperties { FirstPriority = P.Admob, SecondPriority = P.Unity, ThirdPriority = P.Facebook, FourthPriority = P.AdColony };
        _manager = new GameObject("AdsManager").AddComponent(new AdsManager
        {
            AndroidAdIds = new AdsManager.AdIds
            {
                AdmobInterstitalId = "interstitial",
                AdmobRewardedAdId = "rewarded",
                UnityAdId = "game",
                FacebookInterstitialId = "fb-i",
                FacebookRewardedId = "fb-r",
                AdColonyAppId = "app",
                AdColonySimpleZoneId = "zone-i",
                AdColonyRewardedZoneId = "zone-r",
            },
            LevelPause = slots,
            rewardedAds = new AdsManager.RewardedAds { FirstPriority = R.Unity },
        });
    }

    void RunUntil(double seconds)
    {
        // The target is a point in time, not a length, so a second already passed runs nothing.
        for (; _now < seconds; _now += Time.FixedDeltaTime)
        {
            _ads.Tick(Time.FixedDeltaTime);
            _host.Step();
        }
    }

    /// <summary>Asks for the pause ad at that time; true when a card covers the game, which is then closed.</summary>
    bool PauseAdAt(double seconds)
    {
        RunUntil(seconds);
        _manager.ShowLevelPauseAd();
        // Read before the loop closes the card, as Covering is false afterwards.
        var shown = _ads.Covering;
        for (var cards = 0; _ads.Covering; cards++)
        {
            // Another card may follow the one just closed. Up to three are closed, and a fourth
            // fails the test instead of looping for ever. Each wait also moves the clock on.
            Assert.True(cards < 3, "the covering cards close");
            RunUntil(_now + HouseAdCard.InterstitialCloseSeconds);
            _ads.HandleInput(null, clicked: false, escape: true);
        }
        return shown;
    }

    [Fact]
    public void Pauses_over_play_time_meet_an_interstitial_only_after_two_minutes_and_then_once_in_three()
    {
        (double At, bool Shown)[] pauses = [(10, false), (60, false), (115, false), (125, true), (130, false), (250, false), (310, true), (320, false), (495, true)];
        // The pause at 115 s falls within the first 120 and gets nothing, while 125 gets the first
        // ad. 250 is only 125 s later, but 310 is 185 s later and gets the second; 495 is again
        // 185 s on.
        foreach (var (at, shown) in pauses) Assert.True(shown == PauseAdAt(at), $"pause at {at} s: expected {(shown ? "an ad" : "no ad")}");
    }

    [Fact]
    public void A_rewarded_video_fills_from_the_start()
    {
        // Ten seconds is well inside the time when an interstitial would be refused.
        RunUntil(10);
        _manager.ShowRewardedAd();
        Assert.Equal(HouseAdKind.RewardedVideo, _ads.Service.Current?.Kind);
    }

    public void Dispose() => _host.Dispose();
}
