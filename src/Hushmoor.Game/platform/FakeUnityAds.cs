/*
 * Stands in for Unity Ads by logging calls and keeping their arguments, while a test plays the
 * network's part through the report methods. Those share one path, which posts a separate action
 * per listener to the shared notifications.
 */
namespace Hushmoor.Game;

/// <summary>Headless Unity Ads: records the start-up and shows; a test reports readiness, errors, starts and results.</summary>
public sealed class FakeUnityAds(AdCallLog calls, AdNotifications notifications) : IUnityAds
{
    readonly List<IUnityAdsListener> _listeners = new();
    readonly List<string> _shown = new();

    public IReadOnlyList<IUnityAdsListener> Listeners => _listeners;
    public IReadOnlyList<string> Shown => _shown;
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }

    public void AddListener(IUnityAdsListener listener)
    {
        calls.Record("UnityAds.AddListener");
        _listeners.Add(listener);
    }

    public void Initialize(string gameId, bool testMode)
    {
        calls.Record("UnityAds.Initialize");
        GameId = gameId;
        TestMode = testMode;
    }

    public void Show(string placementId)
    {
        calls.Record("UnityAds.Show");
        _shown.Add(placementId);
    }

    public void ReportReady(string placementId) => Notify(l => l.OnUnityAdsReady(placementId));

    public void ReportError(string message) => Notify(l => l.OnUnityAdsDidError(message));

    public void ReportStart(string placementId) => Notify(l => l.OnUnityAdsDidStart(placementId));

    public void ReportFinish(string placementId, ShowResult result) => Notify(l => l.OnUnityAdsDidFinish(placementId, result));

    void Notify(Action<IUnityAdsListener> notification)
    {
        // The list is walked now but the listeners are called from the posted actions, so one
        // added after a report misses it, and one that adds another when told does not disturb
        // this loop. Two listeners mean two posts.
        foreach (var listener in _listeners) notifications.Post(() => notification(listener));
    }
}
