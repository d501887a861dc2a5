namespace Hushmoor.Game;

/// <summary>Unity Ads: placements shown by id; readiness and results come through the listener.</summary>
public interface IUnityAds
{
    void AddListener(IUnityAdsListener listener);

    void Initialize(string gameId, bool testMode);

    void Show(string placementId);
}

/// <summary>What Unity Ads tells its listeners, in the listener's slot order.</summary>
public interface IUnityAdsListener
{
    void OnUnityAdsReady(string placementId);

    void OnUnityAdsDidError(string message);

    void OnUnityAdsDidStart(string placementId);

    void OnUnityAdsDidFinish(string placementId, ShowResult showResult);
}

/// <summary>How a Unity Ads placement ended.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
