/*
 * Hands out in-memory ad objects in place of Audience Network ones and keeps them in creation
 * order, so a test can reach the ad the game is holding. The factory and its ads share one call
 * log and one notification queue. Loading or showing an ad only logs and counts the call; its
 * outcome comes from a Report method, which queues the matching callback. Logging comes first in
 * each logged call, so a call set to fail throws before any state changes.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>Headless Audience Network: keeps every ad object it made so a test can fire their callbacks.</summary>
public sealed class FakeAudienceNetwork(AdCallLog calls, AdNotifications notifications) : IAudienceNetwork
{
    readonly List<FakeAudienceInterstitialAd> _interstitials = new();
    readonly List<FakeAudienceRewardedVideoAd> _rewardedVideos = new();

    public IReadOnlyList<FakeAudienceInterstitialAd> Interstitials => _interstitials;
    public IReadOnlyList<FakeAudienceRewardedVideoAd> RewardedVideos => _rewardedVideos;

    public IAudienceInterstitialAd CreateInterstitialAd(string placementId)
    {
        // If this call is set to fail, no ad is made and the list stays as it was.
        calls.Record("Audience.CreateInterstitialAd");
        var ad = new FakeAudienceInterstitialAd(placementId, calls, notifications);
        _interstitials.Add(ad);
        return ad;
    }

    public IAudienceRewardedVideoAd CreateRewardedVideoAd(string placementId)
    {
        calls.Record("Audience.CreateRewardedVideoAd");
        var ad = new FakeAudienceRewardedVideoAd(placementId, calls, notifications);
        // Each load in the game creates its own object, so the last entry is the newest ad.
        _rewardedVideos.Add(ad);
        return ad;
    }
}

/// <summary>A headless Audience Network interstitial.</summary>
public sealed class FakeAudienceInterstitialAd(string placementId, AdCallLog calls, AdNotifications notifications) : IAudienceInterstitialAd
{
    public string PlacementId { get; } = placementId;
    public GameObject? Owner { get; private set; }
    /// <summary>
    /// Counts calls that got past the log: two loads of which one was set to throw leave 1 here,
    /// though the log holds both entries.
    /// </summary>
    public int LoadCount { get; private set; }
    public int ShowCount { get; private set; }
    public Action? InterstitialAdDidLoad { get; set; }

    public void Register(GameObject owner)
    {
        calls.Record("Audience.Interstitial.Register");
        Owner = owner;
    }

    public void LoadAd()
    {
        calls.Record("Audience.Interstitial.LoadAd");
        // Raises no callback; the ad counts as loaded for the game once ReportLoaded has been
        // called and the queue has run.
        LoadCount++;
    }

    public void Show()
    {
        calls.Record("Audience.Interstitial.Show");
        ShowCount++;
    }

    /// <summary>
    /// The callback is read when the queue runs, so one assigned after this call still fires, and
    /// an unset one is skipped.
    /// </summary>
    public void ReportLoaded() => notifications.Post(() => InterstitialAdDidLoad?.Invoke());
}

/// <summary>A headless Audience Network rewarded video; each Report method fires one of its callbacks on the next tick.</summary>
public sealed class FakeAudienceRewardedVideoAd(string placementId, AdCallLog calls, AdNotifications notifications) : IAudienceRewardedVideoAd
{
    public string PlacementId { get; } = placementId;
    public GameObject? Owner { get; private set; }
    public int LoadCount { get; private set; }
    public int ShowCount { get; private set; }
    /// <summary>
    /// Set only by Dispose; reporting a close does not set it, so it shows whether the game
    /// released the ad itself.
    /// </summary>
    public bool Disposed { get; private set; }

    public Action? RewardedVideoAdDidLoad { get; set; }
    public Action<string>? RewardedVideoAdDidFailWithError { get; set; }
    public Action? RewardedVideoAdWillLogImpression { get; set; }
    public Action? RewardedVideoAdDidClick { get; set; }
    public Action? RewardedVideoAdDidSucceed { get; set; }
    public Action? RewardedVideoAdDidFail { get; set; }
    public Action? RewardedVideoAdDidClose { get; set; }
    public Action? RewardedVideoAdActivityDestroyed { get; set; }

    public void Register(GameObject owner)
    {
        calls.Record("Audience.RewardedVideo.Register");
        Owner = owner;
    }

    public void LoadAd()
    {
        calls.Record("Audience.RewardedVideo.LoadAd");
        LoadCount++;
    }

    public void Show()
    {
        calls.Record("Audience.RewardedVideo.Show");
        ShowCount++;
    }

    public void Dispose()
    {
        calls.Record("Audience.RewardedVideo.Dispose");
        // Only marks the ad. The callbacks stay assigned, so a report made or still queued after
        // disposal reaches them.
        Disposed = true;
    }

    public void ReportLoaded() => notifications.Post(() => RewardedVideoAdDidLoad?.Invoke());
    /// <summary>
    /// The load failure, which carries a message; it is separate from RewardedVideoAdDidFail,
    /// raised by ReportServerNotValidated.
    /// </summary>
    public void ReportLoadError(string error) => notifications.Post(() => RewardedVideoAdDidFailWithError?.Invoke(error));
    public void ReportImpression() => notifications.Post(() => RewardedVideoAdWillLogImpression?.Invoke());
    public void ReportClick() => notifications.Post(() => RewardedVideoAdDidClick?.Invoke());
    public void ReportServerValidated() => notifications.Post(() => RewardedVideoAdDidSucceed?.Invoke());
    public void ReportServerNotValidated() => notifications.Post(() => RewardedVideoAdDidFail?.Invoke());
    /// <summary>
    /// Reports run in the order they were posted, so a test chooses whether the close arrives
    /// before or after the validation result.
    /// </summary>
    public void ReportClosed() => notifications.Post(() => RewardedVideoAdDidClose?.Invoke());
    public void ReportActivityDestroyed() => notifications.Post(() => RewardedVideoAdActivityDestroyed?.Invoke());
}
