/*
 * Gathers the application's name and identifier, asks for acceptance of the terms, then picks the
 * ad unit ids and starts the ad networks. Awake runs AdsEssentials before ShowConsetDialoug,
 * because the dialog uses the product name and privacy link set there. Start then runs
 * SelectIDsPlatform, which copies and trims the ids into the shared fields before AdInit hands
 * them to the networks. The Facebook SDK reports back later through InitCallback and OnHideUnity.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game;

// Start-up: application data and consent at creation; identifiers and the networks on the first frame.
public partial class AdsManager
{
    /// <summary>
    /// Changing this key, spelling included, would orphan stored acceptances and show the dialog
    /// again to players who already accepted.
    /// </summary>
    const string ConsentPrefs = "consetGDPR";

    void AdsEssentials()
    {
        ProductName = AppInfo.ProductName;
        PackageName = AppInfo.Identifier;
        // The order matters: choosing reads PackageName and the arrays filled here. With no
        // matching publisher both links stay empty, and OpenLink ignores an empty link.
        FillPublisherLinks();
        ChoosePublisherLinks();
        AppInfo.ScreenNeverSleeps = true;
    }

    // Shown at every launch until the terms are accepted; the networks start whatever the answer.
    void ShowConsetDialoug()
    {
        // Only the Ok button stores 1. Opening the terms leaves the value at 0, so the next launch
        // asks again.
        if (Prefs.GetInt(ConsentPrefs, 0) != 0) return;
        World.Current.Dialogs.Show(new DialogRequest(
            "Terms and Conditions",
            ProductName + " is a free to play game. This product is subject to our terms of services and privacy policy. Press ok to accept the terms and conditions and priavcy policy",
            [
                new DialogButton("Ok", () => Prefs.SetInt(ConsentPrefs, 1)),
                new DialogButton("Terms and Conditions", () => OpenLink(PrivacyPolicyLink)),
            ],
            null));
    }

    void SelectIDsPlatform()
    {
        AdmobBannerId = AndroidAdIds.AdmobBannerId;
        AdmobInterstitialId = AndroidAdIds.AdmobInterstitalId;
        AdmobRewardedId = AndroidAdIds.AdmobRewardedAdId;
        UnityAdId = AndroidAdIds.UnityAdId;
        FacebookInterstitalId = AndroidAdIds.FacebookInterstitialId;
        FacebookRewardedId = AndroidAdIds.FacebookRewardedId;
        AdColonyAppId = AndroidAdIds.AdColonyAppId;
        AdColonySimpleZone = AndroidAdIds.AdColonySimpleZoneId;
        AdColonyRewardedZone = AndroidAdIds.AdColonyRewardedZoneId;
        // Test mode swaps only the three AdMob ids. Unity Ads keeps its own id and receives the
        // flag in AdInit instead.
        if (EnableTestMode)
        {
            AdmobInterstitialId = GoogleTestAdUnits.Interstitial;
            AdmobBannerId = GoogleTestAdUnits.Banner;
            AdmobRewardedId = GoogleTestAdUnits.RewardedVideo;
        }
        RemoveWhiteSpaces();
        AdInit();
    }

    /// <summary>
    /// Trim strips the ends only, so " ab c " becomes "ab c". A null id would throw here, before
    /// any network starts.
    /// </summary>
    void RemoveWhiteSpaces()
    {
        AdmobBannerId = AdmobBannerId.Trim();
        AdmobInterstitialId = AdmobInterstitialId.Trim();
        AdmobRewardedId = AdmobRewardedId.Trim();
        UnityAdId = UnityAdId.Trim();
        FacebookInterstitalId = FacebookInterstitalId.Trim();
        FacebookRewardedId = FacebookRewardedId.Trim();
        AdColonyAppId = AdColonyAppId.Trim();
        AdColonySimpleZone = AdColonySimpleZone.Trim();
        AdColonyRewardedZone = AdColonyRewardedZone.Trim();
    }

    // Each step starts its network and returns; a client that throws stops the steps after it.
    void AdInit()
    {
        // The completion callback is empty, so the AdMob requests below do not wait for
        // initialization to finish.
        Networks.GoogleMobileAds.Initialize(static () => { });
        InitFacebookSDK();
        RequestAdmobBanner();
        RequestAdmobInterstitialAd();
        RequestAdmobRewardedAd();
        Networks.UnityAds.AddListener(this);
        Networks.UnityAds.Initialize(UnityAdId, EnableTestMode);
        ConfigureAdColonyAd();
        LoadFacebookInterstitial();
        LoadFacebookRewardedAd();
    }

    void InitFacebookSDK()
    {
        // An SDK that is already initialized is only activated; InitCallback, and with it the
        // session event, is skipped.
        if (Networks.FacebookSdk.IsInitialized)
        {
            Networks.FacebookSdk.ActivateApp();
            return;
        }
        Networks.FacebookSdk.Init(InitCallback, OnHideUnity);
    }

    void InitCallback()
    {
        if (!Networks.FacebookSdk.IsInitialized)
        {
            Debug.Log("Failed to Initialize the Facebook SDK");
            return;
        }
        Networks.FacebookSdk.ActivateApp();
        Debug.Log("facebook SDK Initialized");
        LogFacebookAnalytics("fb_mobile_activate_app", AppInfo.ProductName + " Session Started");
    }

    // The only place the game's time scale changes: the SDK covers the game, then uncovers it.
    void OnHideUnity(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;

    void ConfigureAdColonyAd()
    {
        var options = new AdColonyAppOptions
        {
            UserId = "foo",
            AdOrientation = AdOrientationType.Landscape,
            GdprRequired = true,
            GdprConsentString = "1",
        };
        Networks.AdColony.Configure(AdColonyAppId, options, [AdColonySimpleZone, AdColonyRewardedZone]);
        // Handlers are attached before the two requests, so a delivered ad finds its handler in
        // place.
        OverridedAdColonyMethords();
        RequestSimpleAdColonyInterstitial();
        RequestRewardedAdColonyInterstitial();
    }

    /// <summary>
    /// Each call adds the handlers again, so a second call would make every event run them twice.
    /// </summary>
    void OverridedAdColonyMethords()
    {
        Networks.AdColony.OnRequestInterstitial += HandleAdColonyAdDelivered;
        Networks.AdColony.OnExpiring += HandleAdColonyAdExpiring;
        Networks.AdColony.OnRewardGranted += HandleAdColonyRewardGranted;
    }
}
