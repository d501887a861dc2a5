using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Ads;

/// <summary>Audience Network on the house-ad service. Its cards cover the game, so the SDK's hide callback runs while they show.</summary>
public sealed class HouseAudienceNetwork(HouseAdService service) : IAudienceNetwork
{
    public IAudienceInterstitialAd CreateInterstitialAd(string placementId) => new HouseAudienceInterstitial(service, placementId);

    public IAudienceRewardedVideoAd CreateRewardedVideoAd(string placementId) => new HouseAudienceRewardedVideo(service, placementId);
}

/// <summary>An Audience Network interstitial: did-load on fill, nothing on a miss.</summary>
public sealed class HouseAudienceInterstitial(HouseAdService service, string placementId) : IAudienceInterstitialAd
{
    bool _loaded;

    public Action? InterstitialAdDidLoad { get; set; }

    // The service draws every card itself; there is no view to tie the ad to.
    public void Register(GameObject owner)
    {
    }

    public void LoadAd() => service.Load(HouseNetworkProfile.Facebook, placementId, () =>
    {
        _loaded = true;
        InterstitialAdDidLoad?.Invoke();
    }, interstitial: true);

    public void Show()
    {
        if (!_loaded) return;
        _loaded = false;
        service.Show(new HouseAdCard(HouseAdKind.Interstitial, HouseNetworkProfile.Facebook, service.NextPromotion(), false, static _ => { }));
    }
}

/// <summary>An Audience Network rewarded video with its callbacks; a disposed video reports nothing more.</summary>
public sealed class HouseAudienceRewardedVideo(HouseAdService service, string placementId) : IAudienceRewardedVideoAd
{
    bool _loaded;
    bool _disposed;

    public Action? RewardedVideoAdDidLoad { get; set; }
    public Action<string>? RewardedVideoAdDidFailWithError { get; set; }
    public Action? RewardedVideoAdWillLogImpression { get; set; }
    public Action? RewardedVideoAdDidClick { get; set; }
    public Action? RewardedVideoAdDidSucceed { get; set; }
    public Action? RewardedVideoAdDidFail { get; set; }
    public Action? RewardedVideoAdDidClose { get; set; }
    public Action? RewardedVideoAdActivityDestroyed { get; set; }

    // The service draws every card itself; there is no view to tie the ad to.
    public void Register(GameObject owner)
    {
    }

    public void LoadAd() => service.Load(HouseNetworkProfile.Facebook, placementId,
        () => Report(() =>
        {
            _loaded = true;
            RewardedVideoAdDidLoad?.Invoke();
        }),
        () => Report(() => RewardedVideoAdDidFailWithError?.Invoke("No fill")));

    public void Show()
    {
        if (!_loaded) return;
        _loaded = false;
        service.Notifications.Post(() => Report(() => RewardedVideoAdWillLogImpression?.Invoke()));
        // The video closes when it has played to its end, which is when it pays; the card left to
        // be closed says "Reward earned" and has nothing left to lose to a kill. Skipped, it closes with the card.
        service.Show(new HouseAdCard(HouseAdKind.RewardedVideo, HouseNetworkProfile.Facebook, service.NextPromotion(), false,
            watchedToEnd =>
            {
                if (!watchedToEnd) service.Notifications.Post(() => Report(() => RewardedVideoAdDidClose?.Invoke()));
            })
        {
            OnVideoEnded = () => service.Notifications.Post(() =>
            {
                Report(() => RewardedVideoAdDidSucceed?.Invoke());
                Report(() => RewardedVideoAdDidClose?.Invoke());
            }),
        });
    }

    public void Dispose() => _disposed = true;

    void Report(Action callback)
    {
        if (!_disposed) callback();
    }
}
