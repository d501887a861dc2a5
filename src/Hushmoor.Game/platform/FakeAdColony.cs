/*
 * Answers the game's AdColony calls from memory: each call is written to the shared call log and
 * its arguments are kept for a test to inspect. Nothing is delivered in reply on its own; Deliver,
 * Expire and GrantReward post to the notification queue, and the subscribed handlers run when that
 * queue is next drained.
 */
namespace Hushmoor.Game;

/// <summary>Headless AdColony: records configuration, requests and shows; a test delivers, expires and rewards.</summary>
public sealed class FakeAdColony(AdCallLog calls, AdNotifications notifications) : IAdColony
{
    readonly List<(string ZoneId, AdColonyAdOptions? Options)> _requests = new();
    readonly List<AdColonyInterstitialAd> _shown = new();
    Action<AdColonyInterstitialAd>? _delivered;
    Action<AdColonyInterstitialAd>? _expiring;
    Action<string, bool, string, int>? _rewardGranted;
    int _serial;

    public IReadOnlyList<(string ZoneId, AdColonyAdOptions? Options)> Requests => _requests;
    public IReadOnlyList<AdColonyInterstitialAd> Shown => _shown;
    public string? AppId { get; private set; }
    public AdColonyAppOptions? AppOptions { get; private set; }
    public IReadOnlyList<string> ZoneIds { get; private set; } = [];

    public event Action<AdColonyInterstitialAd>? OnRequestInterstitial
    {
        // Record throws when this call is the one set to fail, so the handler is then not
        // attached.
        add { calls.Record("AdColony.OnRequestInterstitial.Add"); _delivered += value; }
        remove => _delivered -= value;
    }

    public event Action<AdColonyInterstitialAd>? OnExpiring
    {
        add { calls.Record("AdColony.OnExpiring.Add"); _expiring += value; }
        remove => _expiring -= value;
    }

    public event Action<string, bool, string, int>? OnRewardGranted
    {
        add { calls.Record("AdColony.OnRewardGranted.Add"); _rewardGranted += value; }
        remove => _rewardGranted -= value;
    }

    public void Configure(string appId, AdColonyAppOptions options, IReadOnlyList<string> zoneIds)
    {
        calls.Record("AdColony.Configure");
        AppId = appId;
        AppOptions = options;
        // Copied, so later changes to the caller's list do not alter what was configured.
        ZoneIds = zoneIds.ToArray();
    }

    public void RequestInterstitialAd(string zoneId, AdColonyAdOptions? options)
    {
        calls.Record("AdColony.RequestInterstitialAd");
        // Only noted here; an ad follows when Deliver is called, which does not check that a
        // request was made.
        _requests.Add((zoneId, options));
    }

    public void ShowAd(AdColonyInterstitialAd ad)
    {
        calls.Record("AdColony.ShowAd");
        _shown.Add(ad);
    }

    /// <summary>Delivers a new ad for the zone; returns it so a test can compare what is shown.</summary>
    public AdColonyInterstitialAd Deliver(string zoneId)
    {
        // The first serial is 1. Records compare by value, so the serial keeps two ads for one
        // zone unequal.
        var ad = new AdColonyInterstitialAd(zoneId, ++_serial);
        // The handlers are looked up when the notification runs, so one added after Deliver but
        // before that still receives the ad.
        notifications.Post(() => _delivered?.Invoke(ad));
        return ad;
    }

    public void Expire(AdColonyInterstitialAd ad) => notifications.Post(() => _expiring?.Invoke(ad));

    public void GrantReward(string zoneId, bool success, string name = "coins", int amount = 1) =>
        notifications.Post(() => _rewardGranted?.Invoke(zoneId, success, name, amount));
}
