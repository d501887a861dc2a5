/*
 * Drives AdsManager from request to reward with HouseAdNetworks standing behind it, in a headless
 * world. The constructor installs the networks and sets connection and consent; Start then adds a
 * configured manager and lets its ads load. After that a test shows an ad, moves time with Run,
 * presses Escape, and reads the card, the log or the reward count. Ad time and world time advance
 * together only through Run, so nothing loads, plays or ends between calls to it.
 */
using Hushmoor.Desktop.Ads;
using Hushmoor.Engine;
using Hushmoor.Game;
using P = Hushmoor.Game.AdsManager.AdsDisplayProperties.AdPriority;
using R = Hushmoor.Game.AdsManager.RewardedAds.AdPriority;

namespace Hushmoor.Desktop.Tests.Ads;

/// <summary>The ad manager on the desktop's house-ad networks, stepped headless with no window.</summary>
public sealed class HouseAdTests : IDisposable
{
    readonly HeadlessHost _host = new();
    /// <summary>
    /// Filling is forced and the cap is off, so a missing card is due to the manager or the
    /// identifiers, not to chance or to an earlier ad.
    /// </summary>
    readonly HouseAdNetworks _ads = new(alwaysFill: true, cap: InterstitialCap.None);
    int _rewards;

    public HouseAdTests()
    {
        _ads.Install();
        _host.Services.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Prefs.SetInt("consetGDPR", 1);
        AdsManager.OnRewardedAdShown += () => _rewards++;
    }

    AdsManager Start(Action<AdsManager> configure)
    {
        var manager = new AdsManager
        {
            AndroidAdIds = new AdsManager.AdIds
            {
                AdmobBannerId = "banner",
                AdmobInterstitalId = "interstitial",
                AdmobRewardedAdId = "rewarded",
                UnityAdId = "game",
                FacebookInterstitialId = "fb-i",
                FacebookRewardedId = "fb-r",
                AdColonyAppId = "app",
                AdColonySimpleZoneId = "zone-i",
                AdColonyRewardedZoneId = "zone-r",
            },
        };
        // Settings go in before the component is added, so the manager already has them when it
        // starts up in the world.
        configure(manager);
        var ads = new GameObject("AdsManager").AddComponent(manager);
        // Three seconds of ticks give the first loads time to finish before a test asks for an ad.
        Run(3.0);
        return ads;
    }

    void Run(double seconds)
    {
        // Sixty ticks make a second, so Run(0.1) is 6 ticks. Rounding keeps a product such as
        // 5.9999 from losing one.
        for (var i = 0; i < Math.Round(seconds * 60); i++)
        {
            _ads.Tick(Time.FixedDeltaTime);
            _host.Step();
        }
    }

    bool Escape() => _ads.HandleInput(null, clicked: false, escape: true);

    [Fact]
    public void A_unity_rewarded_video_pays_when_watched_to_the_end_and_not_when_skipped()
    {
        var ads = Start(a => a.rewardedAds = new AdsManager.RewardedAds { FirstPriority = R.Unity });

        ads.ShowRewardedAd();
        Assert.Equal("Skip", _ads.Service.Current!.CloseLabel);
        Escape();
        // The wait gives a late reward time to arrive, so the zero below means it was withheld and
        // not merely delayed.
        Run(2.5);
        Assert.Equal(0, _rewards);
        Assert.True(_host.Log.Contains("Ostrak Ads Manager : Unity Ad was skipped."));

        ads.ShowRewardedAd();
        // The video runs for exactly its length, at which point the label must have changed from
        // Skip to Close.
        Run(HouseAdCard.VideoSeconds);
        Assert.Equal("Close", _ads.Service.Current!.CloseLabel);
        Escape();
        Run(0.1);
        Assert.Equal(1, _rewards);
        Assert.False(_ads.Service.Covering);
    }

    // "Reward earned" on the card means paid: nothing waits for the close that a kill or a signal could take away.
    [Theory]
    [InlineData(R.Unity)]
    [InlineData(R.Facebook)]
    [InlineData(R.Admob)]
    [InlineData(R.AdColony)]
    public void A_rewarded_video_pays_once_as_it_ends_before_its_card_is_closed(R network)
    {
        var ads = Start(a => a.rewardedAds = new AdsManager.RewardedAds { FirstPriority = network });
        Run(3.0);

        ads.ShowRewardedAd();
        Run(HouseAdCard.VideoSeconds + 0.1);
        Assert.True(_ads.Service.Covering);
        // The reward is counted while the card still covers the game; the same count after the
        // close shows that closing does not pay a second time.
        Assert.Equal(1, _rewards);

        Escape();
        Run(0.5);
        Assert.Equal(1, _rewards);
        Assert.False(_ads.Service.Covering);
    }

    [Fact]
    public void An_interstitial_closes_only_after_two_seconds()
    {
        var ads = Start(a => a.LevelOver = new AdsManager.AdsDisplayProperties { FirstPriority = P.Admob });

        ads.ShowGameOverAd();
        Run(1.0);
        // The press is reported as handled although the card stays, so an early Escape does not
        // pass through to the game beneath.
        Assert.True(Escape());
        Assert.True(_ads.Service.Covering);

        Run(1.0);
        Escape();
        Assert.False(_ads.Service.Covering);
    }

    [Fact]
    public void A_facebook_card_stops_game_time_until_it_closes_and_its_close_pays()
    {
        var ads = Start(a => a.rewardedAds = new AdsManager.RewardedAds { FirstPriority = R.Facebook });

        ads.ShowRewardedAd();
        Run(0.1);
        Assert.Equal(0f, Time.TimeScale);
        // The card plays on while TimeScale is 0 because Run hands the ad networks a fixed step,
        // not scaled game time.
        Run(HouseAdCard.VideoSeconds);
        Escape();
        Run(0.1);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, _rewards);
        Assert.True(_host.Log.Contains("Rewarded video ad validated by server"));
    }

    [Fact]
    public void The_exit_card_is_an_interstitial_even_when_the_ad_it_shows_came_from_the_rewarded_zone()
    {
        var ads = Start(a => a.OtherAreas = new AdsManager.AdsDisplayProperties { FirstPriority = P.AdColony });
        // The rewarded zone's identifier is deliberately loaded through the interstitial request,
        // so the card shown later carries an ad from that zone.
        _ads.Networks.AdColony.RequestInterstitialAd("zone-r", null);
        Run(3.0);

        ads.ShowOtherAreasAd();
        Run(0.1);

        Assert.Equal((HouseNetworkProfile.AdColony, HouseAdKind.Interstitial), (_ads.Service.Current!.Network, _ads.Service.Current.Kind));
        Run(HouseAdCard.VideoSeconds);
        Escape();
        Run(0.1);
        // Even watched to its end and closed, this card must pay nothing: how it was requested
        // decides, not the zone.
        Assert.Equal(0, _rewards);
    }

    [Fact]
    public void An_empty_identifier_never_fills_and_test_mode_marks_the_cards()
    {
        var ads = Start(a =>
        {
            a.EnableTestMode = true;
            // A single blank counts as an empty identifier, so Unity, though first in priority,
            // has nothing to show and the request falls to Admob.
            a.AndroidAdIds.UnityAdId = " ";
            a.rewardedAds = new AdsManager.RewardedAds { FirstPriority = R.Unity, SecondPriority = R.Admob };
        });

        ads.ShowRewardedAd();

        var card = _ads.Service.Current!;
        Assert.Equal((HouseNetworkProfile.Admob, true), (card.Network, card.TestAd));
        Assert.True(_host.Log.Contains("Ostrak AD Stuff : 2nd Rewarded Priority Ad on Element was sucessfull"));
    }

    [Fact]
    public void The_banner_is_drawn_once_it_has_loaded_and_been_shown()
    {
        var ads = Start(a => a.GeneralAdmobBannerAdPostion = AdPosition.Top);
        // Three seconds after the start the banner has had time to load, yet it must stay undrawn
        // until it is asked for.
        Assert.Null(_ads.Service.Banner);

        ads.ShowAdmobBannerAd();

        Assert.Equal(AdPosition.Top, _ads.Service.Banner!.Position);
    }

    public void Dispose() => _host.Dispose();
}
