using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// Headless Facebook SDK. Its app events go to the engine's analytics with the source "facebook",
/// as the desktop's do; a test finishes the initialisation and raises the hide callback.
/// </summary>
public sealed class FakeFacebookSdk(AdCallLog calls, AdNotifications notifications) : IFacebookSdk
{
    public const string AnalyticsSource = "facebook";

    Action? _onInitComplete;
    Action<bool>? _onHideUnity;

    public bool IsInitialized { get; set; }
    public int ActivateCount { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        calls.Record("Facebook.Init");
        _onInitComplete = onInitComplete;
        _onHideUnity = onHideUnity;
    }

    public void ActivateApp()
    {
        calls.Record("Facebook.ActivateApp");
        ActivateCount++;
    }

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters)
    {
        calls.Record("Facebook.LogAppEvent");
        World.Current.Analytics.CustomEvent(AnalyticsSource, name, parameters);
    }

    /// <summary>Ends the pending initialisation, successfully or not.</summary>
    public void CompleteInit(bool initialized) => notifications.Post(() =>
    {
        IsInitialized = initialized;
        _onInitComplete?.Invoke();
    });

    public void ReportHide(bool isGameShown) => notifications.Post(() => _onHideUnity?.Invoke(isGameShown));
}
