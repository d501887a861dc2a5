/*
 * Adapts AdMob's interstitial, banner and rewarded video to the shared house-ad service. Each ad
 * object sends its load to the service under the AdMob profile and learns of a fill through a
 * callback that sets its flag. Interstitials and rewarded videos need that flag before Show and
 * spend it there, so another show needs another load. Banners keep their ad and are drawn for as
 * long as their flags allow.
 */
using Hushmoor.Game;

namespace Hushmoor.Desktop.Ads;

/// <summary>AdMob on the house-ad service. Google's published test units serve cards marked "Test ad".</summary>
public sealed class HouseGoogleMobileAds(HouseAdService service) : IGoogleMobileAds
{
    /// <summary>
    /// One instance for the whole client, so its loaded state and event subscribers are shared by
    /// everyone who reads the property.
    /// </summary>
    readonly HouseRewardBasedVideo _rewardBasedVideo = new(service);

    public IAdmobRewardBasedVideo RewardBasedVideo => _rewardBasedVideo;

    /// <summary>
    /// Completion goes through the notification queue, so the callback runs when the queue is
    /// processed.
    /// </summary>
    public void Initialize(Action onInitComplete) => service.Notifications.Post(onInitComplete);

    public IAdmobInterstitial CreateInterstitial(string adUnitId) => new HouseAdmobInterstitial(service, adUnitId);

    public IAdmobBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) =>
        new HouseBannerView(service, adUnitId, size, position);

    internal static bool IsTestUnit(string adUnitId) =>
        adUnitId is GoogleTestAdUnits.Interstitial or GoogleTestAdUnits.Banner or GoogleTestAdUnits.RewardedVideo;
}

/// <summary>An AdMob interstitial card: ready once its load fills, used up by one show.</summary>
public sealed class HouseAdmobInterstitial(HouseAdService service, string adUnitId) : IAdmobInterstitial
{
    bool _loaded;

    /// <summary>
    /// Subject to the interstitial cap. A miss has no callback here; it only leaves the flag as it
    /// was.
    /// </summary>
    public void LoadAd(AdRequest request) => service.Load(HouseNetworkProfile.Admob, adUnitId, () => _loaded = true, interstitial: true);

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded) return;
        // The ad is spent even if the service then turns the card away because the cap has closed.
        _loaded = false;
        service.Show(new HouseAdCard(HouseAdKind.Interstitial, HouseNetworkProfile.Admob, service.NextPromotion(),
            HouseGoogleMobileAds.IsTestUnit(adUnitId), static _ => { }));
    }
}

/// <summary>An AdMob banner, drawn at its position once it has loaded and been shown.</summary>
public sealed class HouseBannerView(HouseAdService service, string adUnitId, AdSize size, AdPosition position) : IAdmobBannerView
{
    bool _hasAd;
    bool _shown;
    bool _hidden;
    bool _destroyed;

    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;
    /// <summary>
    /// Taken from the rotation once, at construction, so later loads keep the same promotion.
    /// </summary>
    public HousePromotion Promotion { get; } = service.NextPromotion();
    public bool TestAd { get; } = HouseGoogleMobileAds.IsTestUnit(adUnitId);
    /// <summary>
    /// Load and show may come in either order: a banner shown before its fill appears once the fill
    /// arrives.
    /// </summary>
    public bool Visible => _hasAd && _shown && !_hidden && !_destroyed;

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request) => service.Load(HouseNetworkProfile.Admob, adUnitId,
        () =>
        {
            _hasAd = true;
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        },
        () => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill")));

    public void Show()
    {
        if (_destroyed) return;
        _shown = true;
        _hidden = false;
        // Moves this view to the end of the service's list, where the latest visible banner wins.
        service.ShowBanner(this);
    }

    public void Hide() => _hidden = true;

    /// <summary>
    /// Permanent, unlike Hide: Show returns early from then on.
    /// </summary>
    public void Destroy() => _destroyed = true;
}

/// <summary>AdMob's shared rewarded video: the reward is reported when the video has played to its end.</summary>
public sealed class HouseRewardBasedVideo(HouseAdService service) : IAdmobRewardBasedVideo
{
    bool _loaded;
    string _adUnitId = "";

    public event EventHandler<Reward>? OnAdRewarded;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        // Kept because Show needs it to decide on the test badge.
        _adUnitId = adUnitId;
        service.Load(HouseNetworkProfile.Admob, adUnitId, () => _loaded = true);
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded) return;
        _loaded = false;
        service.Show(new HouseAdCard(HouseAdKind.RewardedVideo, HouseNetworkProfile.Admob, service.NextPromotion(),
            HouseGoogleMobileAds.IsTestUnit(_adUnitId), static _ => { })
        {
            // The reward hangs on the video's end; the close callback above does nothing, so
            // closing by itself grants none.
            OnVideoEnded = () => service.Notifications.Post(() => OnAdRewarded?.Invoke(this, new Reward("Coins", 1))),
        });
    }
}
