using Hushmoor.Engine;

namespace Hushmoor.Game;

// What the networks report back about interstitials: Unity Ads readiness and AdColony deliveries.
public partial class AdsManager
{
    public void OnUnityAdsReady(string placementId)
    {
        Debug.Log("Ostrak Ads Manager : " + placementId + " Unity Ad is ready to display");
        if (placementId == UnityRewardedVideoAd) isLoadedUnityRewardedVideoAd = true;
        if (placementId == UnitySimpleVideoAd) isLoadedUnitySimpleVideoAd = true;
    }

    public void OnUnityAdsDidError(string message) =>
        Debug.LogError("Ostrak Ads Manager : Unity Ad has produced an error = " + message);

    public void OnUnityAdsDidStart(string placementId) =>
        Debug.Log("Ostrak Ads Manager : " + placementId + " Unity Ad has started");

    // One slot for the ads of both zones: the last delivery wins.
    void HandleAdColonyAdDelivered(AdColonyInterstitialAd ad) => _ad = ad;

    void HandleAdColonyAdExpiring(AdColonyInterstitialAd ad) => Networks.AdColony.RequestInterstitialAd(AdColonyRewardedZone, null);
}
