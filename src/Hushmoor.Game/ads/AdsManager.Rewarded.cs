/*
 * Offers a rewarded video and signals the reward separately. ShowRewardedAd walks the five slots
 * and stops at the first network that takes an ad; if none does, it opens a dialog. A true result
 * means only that an ad was handed over to be shown. The reward comes later, when a network's
 * callback calls RaiseRewardedAdShown. Loaded flags and ad objects are shared state, set by load
 * callbacks and used up by the next showing.
 */
using Hushmoor.Engine;
using static Hushmoor.Game.AdsManager.RewardedAds;

namespace Hushmoor.Game;

// Rewarded video: its own five-slot waterfall, and the networks' reward notifications that raise OnRewardedAdShown.
public partial class AdsManager
{
    public void ShowRewardedAd()
    {
        // Offline this returns without the dialog, so the player sees nothing.
        if (IsOffline) return;
        if (DisplayFirstRewardedAd(rewardedAds))
        {
            Debug.Log("Ostrak AD Stuff : 1st Rewarded Priority Ad on Element was sucessfull");
            return;
        }
        if (DisplaySecondRewardedAd(rewardedAds))
        {
            Debug.Log("Ostrak AD Stuff : 2nd Rewarded Priority Ad on Element was sucessfull");
            return;
        }
        if (DisplayThirdRewardedAd(rewardedAds))
        {
            Debug.Log("Ostrak AD Stuff : 3rd Rewarded Priority Ad on Element was sucessfull");
            return;
        }
        if (DisplayFourthRewardedAd(rewardedAds))
        {
            Debug.Log("Ostrak AD Stuff : 4th Rewarded Priority Ad on Element was sucessfull");
            return;
        }
        if (DisplayFifthRewardedAd(rewardedAds))
        {
            Debug.Log("Ostrak AD Stuff : 5th Rewarded Priority Ad on Element was sucessfull");
            return;
        }
        // Reached only when all five slots returned false. The AdColony, Facebook and Admob slots
        // that were tried have requested an ad by now, so a later attempt may succeed.
        ShowRewardedAdNotAvailable();
    }

    /// <summary>
    /// The dialog only informs: its button and its dismissal both just write to the log, and
    /// neither retries.
    /// </summary>
    static void ShowRewardedAdNotAvailable() => World.Current.Dialogs.Show(new DialogRequest(
        "Ad not available",
        "Sorry rewarded ad not available, please try again later.",
        [new DialogButton("Ok", static () => Debug.Log("Ostrak Ads SDK Logs: Rewarded ad not available"))],
        static () => Debug.Log("dismiss listener")));

    bool DisplayFirstRewardedAd(RewardedAds temp) => ShowRewardedOn(temp.FirstPriority);

    bool DisplaySecondRewardedAd(RewardedAds temp) => ShowRewardedOn(temp.SecondPriority);

    bool DisplayThirdRewardedAd(RewardedAds temp) => ShowRewardedOn(temp.ThirdPriority);

    bool DisplayFourthRewardedAd(RewardedAds temp) => ShowRewardedOn(temp.ForuthPriority);

    bool DisplayFifthRewardedAd(RewardedAds temp) => ShowRewardedOn(temp.FifthPriority);

    /// <summary>
    /// AdPriority here is the enum of RewardedAds, brought in by the static using. Its 0 is Unity,
    /// while 0 in the interstitial enum is Admob, so numbers must not be carried from one to the
    /// other. Tappx falls to the default and lets the next slot try.
    /// </summary>
    bool ShowRewardedOn(AdPriority network) => network switch
    {
        AdPriority.Unity => ShowUnityRewardedAd(),
        AdPriority.AdColony => ShowAdColonyRewardedAd(),
        AdPriority.Facebook => ShowFacebookRewardedVideoAd(),
        AdPriority.Admob => ShowAdmobRewardedAd(),
        _ => false,
    };

    bool ShowUnityRewardedAd()
    {
        // No request is made here: readiness comes back only through OnUnityAdsReady, which
        // matches the placement id.
        if (!isLoadedUnityRewardedVideoAd) return false;
        Networks.UnityAds.Show(UnityRewardedVideoAd);
        isLoadedUnityRewardedVideoAd = false;
        return true;
    }

    bool ShowAdColonyRewardedAd()
    {
        // This is the same slot the interstitial placements read, so a delivery requested by
        // either path can fill it.
        if (_ad is not null)
        {
            Networks.AdColony.ShowAd(_ad);
            RequestRewardedAdColonyInterstitial();
            return true;
        }
        RequestRewardedAdColonyInterstitial();
        return false;
    }

    bool ShowFacebookRewardedVideoAd()
    {
        if (IsFacebookRewardedAdLoaded && FacebookRewardedVideoAd is not null)
        {
            // Lowered before the reload, so that a quick load report for the next ad is not
            // overwritten.
            IsFacebookRewardedAdLoaded = false;
            FacebookRewardedVideoAd.Show();
            LoadFacebookRewardedAd();
            return true;
        }
        LoadFacebookRewardedAd();
        return false;
    }

    /// <summary>
    /// Calling this directly skips the offline check, the other slots and the dialog. The reward
    /// arrives through HandleRewardBasedVideoRewarded, not through the return value.
    /// </summary>
    public bool ShowAdmobRewardedAd()
    {
        if (RewardBasedVideo is not null && RewardBasedVideo.IsLoaded())
        {
            RewardBasedVideo.Show();
            RequestAdmobRewardedAd();
            return true;
        }
        RequestAdmobRewardedAd();
        return false;
    }

    // The reward handler goes on AdMob's shared object once, so one reward pays once however often it was loaded.
    void RequestAdmobRewardedAd()
    {
        if (RewardBasedVideo is null)
        {
            RewardBasedVideo = Networks.GoogleMobileAds.RewardBasedVideo;
            RewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
        }
        RewarededRequest = new AdRequest();
        RewardBasedVideo.LoadAd(RewarededRequest, AdmobRewardedId);
    }

    void RequestRewardedAdColonyInterstitial() =>
        Networks.AdColony.RequestInterstitialAd(AdColonyRewardedZone, new AdColonyAdOptions { ShowPrePopup = false, ShowPostPopup = false });

    void LoadFacebookRewardedAd()
    {
        // The handlers below capture this local because the field moves on to a new ad as soon as
        // this one is shown.
        var ad = Networks.AudienceNetwork.CreateRewardedVideoAd(FacebookRewardedId);
        FacebookRewardedVideoAd = ad;
        ad.Register(GameObject);
        ad.RewardedVideoAdDidLoad = () =>
        {
            Debug.Log("RewardedVideo ad loaded.");
            IsFacebookRewardedAdLoaded = true;
            // A newly loaded ad counts as not yet closed; the activity-destroyed handler reads
            // this flag.
            CloseFacebookRewardedAd = false;
        };
        ad.RewardedVideoAdDidFailWithError = error => Debug.Log("RewardedVideo ad failed to load with error: " + error);
        ad.RewardedVideoAdWillLogImpression = () => Debug.Log("RewardedVideo ad logged impression.");
        ad.RewardedVideoAdDidClick = () => Debug.Log("RewardedVideo ad clicked.");
        // Validation is only logged; the reward is raised when the ad closes.
        ad.RewardedVideoAdDidSucceed = () => Debug.Log("Rewarded video ad validated by server");
        ad.RewardedVideoAdDidFail = () => Debug.Log("Rewarded video ad not validated, or no response from server");
        ad.RewardedVideoAdDidClose = () =>
        {
            Debug.Log("Rewarded video ad did close.");
            CloseFacebookRewardedAd = true;
            RaiseRewardedAdShown();
            // The object that closed, not its replacement, which is still loading.
            ad.Dispose();
        };
        ad.RewardedVideoAdActivityDestroyed = () =>
        {
            // After a normal close the destruction is expected and passes silently. Without one,
            // it is logged and no reward is raised.
            if (CloseFacebookRewardedAd) return;
            Debug.Log("Rewarded video activity destroyed without being closed first.");
            Debug.Log("Game should resume. User should not get a reward.");
        };
        // Loading starts last, once each handler is in place.
        ad.LoadAd();
    }

    public void HandleRewardBasedVideoRewarded(object? sender, Reward e) => RaiseRewardedAdShown();

    /// <summary>
    /// Only a finished video of the rewarded placement pays. A finished simple video matches no
    /// branch, and failed or skipped ones are just logged.
    /// </summary>
    public void OnUnityAdsDidFinish(string placementId, ShowResult showResult)
    {
        if (showResult == ShowResult.Failed) Debug.LogError("Ostrak Ads Manager : Unity Ad Failed Due to some error.");
        else if (showResult == ShowResult.Skipped) Debug.LogWarning("Ostrak Ads Manager : Unity Ad was skipped.");
        else if (showResult == ShowResult.Finished && placementId == UnityRewardedVideoAd)
        {
            Debug.Log("Ostrak Ads Manager : Unity Ad has finished displaying.");
            RaiseRewardedAdShown();
        }
    }

    // AdColony pays for any zone, whatever success flag, name and amount it reports.
    void HandleAdColonyRewardGranted(string zoneId, bool success, string name, int amount) => RaiseRewardedAdShown();
}
