using Hushmoor.Game;

namespace Hushmoor.Desktop.Ads;

/// <summary>
/// AdColony on the house-ad service. As on AdColony's dashboard, the zones are the simple
/// interstitial zone and then the rewarded zone, in the order they were configured; a rewarded
/// zone's video grants its reward when it has played to the end. Unshown ads expire.
/// </summary>
public sealed class HouseAdColony(HouseAdService service) : IAdColony
{
    public const double ExpirySeconds = 300;

    readonly HashSet<AdColonyInterstitialAd> _shown = new();
    string _appId = "";
    IReadOnlyList<string> _zones = [];
    int _serial;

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
        var known = _appId.Length > 0 && _zones.Contains(zoneId);
        service.Load(HouseNetworkProfile.AdColony, known ? zoneId : "", () =>
        {
            var ad = new AdColonyInterstitialAd(zoneId, ++_serial);
            OnRequestInterstitial?.Invoke(ad);
            service.Clock.After(ExpirySeconds, () =>
            {
                if (!_shown.Contains(ad)) service.Notifications.Post(() => OnExpiring?.Invoke(ad));
            });
        });
    }

    public void ShowAd(AdColonyInterstitialAd ad)
    {
        _shown.Add(ad);
        var kind = _zones.Count > 1 && ad.ZoneId == _zones[1] ? HouseAdKind.RewardedVideo : HouseAdKind.Interstitial;
        service.Show(new HouseAdCard(kind, HouseNetworkProfile.AdColony, service.NextPromotion(), false, static _ => { })
        {
            OnVideoEnded = () => service.Notifications.Post(() => OnRewardGranted?.Invoke(ad.ZoneId, true, "Coins", 1)),
        });
    }
}
