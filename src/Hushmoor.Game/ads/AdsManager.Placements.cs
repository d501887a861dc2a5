/*
 * Shows an interstitial at a given moment of the game by trying the placement's slots in order
 * until a network method returns true. True means an ad was handed to its network to show; false
 * means none was ready. Except for Unity, each network method also requests the next ad whether or
 * not it showed one, so a failed attempt prepares a later one. The loaded flags and the AdColony
 * slot are filled by network callbacks between calls.
 */
using Hushmoor.Engine;
using static Hushmoor.Game.AdsManager.AdsDisplayProperties;

namespace Hushmoor.Game;

// Interstitial placements: each runs its record's five slots until one network takes an ad.
public partial class AdsManager
{
    public void ShowGameOverAd() => ShowPlacement(LevelOver);

    public void ShowLevelPauseAd() => ShowPlacement(LevelPause);

    public void ShowBackToMenuAd() => ShowPlacement(BackToMenu);

    public void ShowOtherAreasAd() => ShowPlacement(OtherAreas);

    void ShowPlacement(AdsDisplayProperties temp)
    {
        // Offline, the slots are not tried at all, so no ad is requested either.
        if (IsOffline) return;
        // The order of these checks is the priority: with Admob first and Unity second, an
        // unloaded Admob ad starts a request and the same call moves on to Unity.
        if (DisplayFirstPriortyAd(temp))
        {
            Debug.Log("Ostrak AD Stuff : 1st Priority Ad on Element was sucessfull");
            return;
        }
        if (DisplaySecondPriortyAd(temp))
        {
            Debug.Log("Ostrak AD Stuff : 2nd Priority Ad on Element was sucessfull");
            return;
        }
        if (DisplayThirdPriortyAd(temp))
        {
            Debug.Log("Ostrak AD Stuff : 3rd Priority Ad on Element was sucessfull");
            return;
        }
        if (DisplayFourthPriortyAd(temp))
        {
            Debug.Log("Ostrak AD Stuff : 4th Priority Ad on Element was sucessfull");
            return;
        }
        // When the last slot fails too, the placement ends silently, whereas the rewarded video
        // opens a dialog.
        if (DisplayFifthPriortyAd(temp)) Debug.Log("Ostrak AD Stuff : 5th Priority Ad on Element was sucessfull");
    }

    bool DisplayFirstPriortyAd(AdsDisplayProperties temp) => ShowInterstitialOn(temp.FirstPriority);

    bool DisplaySecondPriortyAd(AdsDisplayProperties temp) => ShowInterstitialOn(temp.SecondPriority);

    bool DisplayThirdPriortyAd(AdsDisplayProperties temp) => ShowInterstitialOn(temp.ThirdPriority);

    bool DisplayFourthPriortyAd(AdsDisplayProperties temp) => ShowInterstitialOn(temp.FourthPriority);

    bool DisplayFifthPriortyAd(AdsDisplayProperties temp) => ShowInterstitialOn(temp.FifthPriority);

    // Tappx has no client, so it and any unknown value never show an ad.
    bool ShowInterstitialOn(AdPriority network) => network switch
    {
        AdPriority.Admob => ShowAdmobInterstitialAd(),
        AdPriority.Unity => ShowUnityAds(),
        AdPriority.Facebook => ShowFacebookInterstitial(),
        AdPriority.AdColony => ShowSimpleAdColonyAd(),
        _ => false,
    };

    bool ShowAdmobInterstitialAd()
    {
        // The field is null until the first request, so the first call can only request an ad and
        // return false.
        if (Interstitial is not null && Interstitial.IsLoaded())
        {
            Interstitial.Show();
            RequestAdmobInterstitialAd();
            return true;
        }
        RequestAdmobInterstitialAd();
        return false;
    }

    // Unity Ads reloads its placements itself and reports them through OnUnityAdsReady.
    bool ShowUnityAds()
    {
        if (!isLoadedUnitySimpleVideoAd) return false;
        Networks.UnityAds.Show(UnitySimpleVideoAd);
        // Lowered once shown, so this placement is skipped until OnUnityAdsReady raises the flag
        // again.
        isLoadedUnitySimpleVideoAd = false;
        return true;
    }

    bool ShowFacebookInterstitial()
    {
        if (IsFacebookInterstitialAdLoaded && FacebookInterstitialAd is not null)
        {
            // Cleared before the reload: clearing it afterwards could erase the new ad's loaded
            // signal if that came at once.
            IsFacebookInterstitialAdLoaded = false;
            FacebookInterstitialAd.Show();
            LoadFacebookInterstitial();
            return true;
        }
        LoadFacebookInterstitial();
        return false;
    }

    // The shown ad stays in _ad: it changes only when AdColony delivers the next one, from either zone.
    bool ShowSimpleAdColonyAd()
    {
        if (_ad is not null)
        {
            Networks.AdColony.ShowAd(_ad);
            RequestSimpleAdColonyInterstitial();
            return true;
        }
        // The answer comes through HandleAdColonyAdDelivered, so this attempt still counts as
        // failed.
        RequestSimpleAdColonyInterstitial();
        return false;
    }

    void RequestAdmobInterstitialAd()
    {
        Interstitial = Networks.GoogleMobileAds.CreateInterstitial(AdmobInterstitialId);
        InterstitialRequest = new AdRequest();
        Interstitial.LoadAd(InterstitialRequest);
    }

    // No failure callback: a failed load leaves the flag false until a later load succeeds.
    void LoadFacebookInterstitial()
    {
        FacebookInterstitialAd = Networks.AudienceNetwork.CreateInterstitialAd(FacebookInterstitalId);
        FacebookInterstitialAd.Register(GameObject);
        // Attached before LoadAd so that an early load report is not missed.
        FacebookInterstitialAd.InterstitialAdDidLoad = () => IsFacebookInterstitialAdLoaded = true;
        FacebookInterstitialAd.LoadAd();
    }

    void RequestSimpleAdColonyInterstitial() => Networks.AdColony.RequestInterstitialAd(AdColonySimpleZone, null);
}
