using Hushmoor.Game;

namespace Hushmoor.Desktop.Ads;

/// <summary>
/// AdColony on the house-ad service. As on AdColony's dashboard, the zones are the simple
/// interstitial zone and then the rewarded zone, in the order they were configured; a rewarded
/// zone's video grants its reward when it has played to the end. Unshown ads expire.
/// The game keeps one delivered ad, from either zone, and shows it on whichever path asks next,
/// then at once requests a fresh ad for that path's zone; that request names the path, so a
/// rewarded-zone ad shown for an interstitial placement is drawn as the interstitial it is there,
/// with no reward to count down to.
/// </summary>
public sealed class HouseAdColony(HouseAdService service) : IAdColony
{
    public const double ExpirySeconds = 300;

    readonly HashSet<AdColonyInterstitialAd> _shown = new();
    string _appId = "";
    IReadOnlyList<string> _zones = [];
    int _serial;
    AdColonyInterstitialAd? _pending;

    public event Action<AdColonyInterstitialAd>? OnRequestInterstitial;
    public event Action<AdColonyInterstitialAd>? OnExpiring;
    public event Action<string, bool, string, int>? OnRewardGranted;

    public void Configure(string appId, AdColonyAppOptions options, IReadOnlyList<string> zoneIds)
    {
        _appId = appId;
        _zones = zoneIds.ToArray();
    }

    public void RequestInterstitialAd(string zoneId, AdColonyAdOptions? options)
    {
        if (_pending is { } shown) Present(shown, IsRewardedZone(zoneId) && IsRewardedZone(shown.ZoneId));
        var known = _appId.Length > 0 && _zones.Contains(zoneId);
        service.Load(HouseNetworkProfile.AdColony, known ? zoneId : "", () =>
        {
            var ad = new AdColonyInterstitialAd(zoneId, ++_serial);
            OnRequestInterstitial?.Invoke(ad);
            service.Clock.After(ExpirySeconds, () =>
            {
                if (!_shown.Contains(ad)) service.Notifications.Post(() => OnExpiring?.Invoke(ad));
            });
        }, interstitial: _zones.Count > 0 && zoneId == _zones[0]);
    }

    public void ShowAd(AdColonyInterstitialAd ad)
    {
        _shown.Add(ad);
        _pending = ad;
        // Had no request followed, the ad shows as its zone's kind on the next tick.
        service.Clock.After(0, () =>
        {
            if (_pending == ad) Present(ad, IsRewardedZone(ad.ZoneId));
        });
    }

    bool IsRewardedZone(string zoneId) => _zones.Count > 1 && zoneId == _zones[1];

    void Present(AdColonyInterstitialAd ad, bool rewarded)
    {
        _pending = null;
        var kind = rewarded ? HouseAdKind.RewardedVideo : HouseAdKind.Interstitial;
        service.Show(new HouseAdCard(kind, HouseNetworkProfile.AdColony, service.NextPromotion(), false, static _ => { })
        {
            OnVideoEnded = () => service.Notifications.Post(() => OnRewardGranted?.Invoke(ad.ZoneId, true, "Coins", 1)),
        });
    }
}
