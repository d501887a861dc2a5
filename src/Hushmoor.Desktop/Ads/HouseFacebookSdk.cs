using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Ads;

/// <summary>
/// The Facebook SDK on the desktop: it finishes initialising shortly after it is asked, hands its
/// hide callback to the house-ad service, and sends app events to the engine's analytics with
/// the source "facebook" (the desktop appends them to analytics.jsonl).
/// </summary>
public sealed class HouseFacebookSdk(HouseAdService service) : IFacebookSdk
{
    public const string AnalyticsSource = "facebook";
    public const double InitSeconds = 0.8;

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        service.FacebookHide = onHideUnity;
        service.Clock.After(InitSeconds, () => service.Notifications.Post(() =>
        {
            IsInitialized = true;
            onInitComplete();
        }));
    }

    // Activation only matters to Facebook's own servers, which the desktop does not talk to.
    public void ActivateApp()
    {
    }

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        World.Current.Analytics.CustomEvent(AnalyticsSource, name, parameters);
}
