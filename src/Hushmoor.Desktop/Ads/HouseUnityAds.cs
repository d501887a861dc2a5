using Hushmoor.Game;

namespace Hushmoor.Desktop.Ads;

/// <summary>
/// Unity Ads on the house-ad service, with the two placements of the game's dashboard. Each
/// placement reports ready after its load, loads itself again after every show and tries again
/// a while after a load that found no fill; a skipped
/// rewarded video finishes as Skipped.
/// </summary>
public sealed class HouseUnityAds(HouseAdService service) : IUnityAds
{
    public const string VideoPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";
    const double RetrySeconds = 30;

    readonly List<IUnityAdsListener> _listeners = new();
    readonly HashSet<string> _ready = new();
    string _gameId = "";
    bool _testMode;

    public void AddListener(IUnityAdsListener listener) => _listeners.Add(listener);

    public void Initialize(string gameId, bool testMode)
    {
        _gameId = gameId;
        _testMode = testMode;
        LoadPlacement(VideoPlacement);
        LoadPlacement(RewardedPlacement);
    }

    public void Show(string placementId)
    {
        if (!_ready.Remove(placementId))
        {
            Notify(l => l.OnUnityAdsDidFinish(placementId, ShowResult.Failed));
            return;
        }
        Notify(l => l.OnUnityAdsDidStart(placementId));
        var kind = placementId == RewardedPlacement ? HouseAdKind.RewardedVideo : HouseAdKind.Interstitial;
        // A rewarded video finishes when it has played to its end, so the reward is paid then:
        // the card that stays to be closed has nothing left to lose to a kill.
        service.Show(new HouseAdCard(kind, HouseNetworkProfile.Unity, service.NextPromotion(), _testMode, watchedToEnd =>
        {
            if (kind == HouseAdKind.RewardedVideo && watchedToEnd) return;
            Finish(placementId, kind == HouseAdKind.Interstitial ? ShowResult.Finished : ShowResult.Skipped);
        })
        {
            OnVideoEnded = () => Finish(placementId, ShowResult.Finished),
        });
    }

    void Finish(string placementId, ShowResult result)
    {
        Notify(l => l.OnUnityAdsDidFinish(placementId, result));
        LoadPlacement(placementId);
    }

    // Unity's own SDK keeps trying a placement that found no fill; so does this one.
    void LoadPlacement(string placementId) => service.Load(HouseNetworkProfile.Unity, _gameId, () =>
    {
        _ready.Add(placementId);
        foreach (var listener in _listeners) listener.OnUnityAdsReady(placementId);
    }, () => service.Clock.After(RetrySeconds, () => LoadPlacement(placementId)), interstitial: placementId == VideoPlacement);

    void Notify(Action<IUnityAdsListener> notification) =>
        service.Notifications.Post(() =>
        {
            foreach (var listener in _listeners) notification(listener);
        });
}
