using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The game's one service for advertising and analytics. The first instance is kept for the whole
/// run and survives scene loads; a later one destroys itself. Its other concerns live in the
/// partial files beside this one: placements, banner, analytics, start-up, rewarded video and
/// the service dialogs.
/// </summary>
public partial class AdsManager : Behaviour, IUnityAdsListener
{
    public delegate void rewardedAdShown();

    // Settings
    public AdPosition GeneralAdmobBannerAdPostion = AdPosition.Bottom;
    public AdIds AndroidAdIds = new();
    public AdIds iOSAdIds = new();
    public AdsDisplayProperties LevelOver = new();
    public AdsDisplayProperties LevelPause = new();
    public AdsDisplayProperties BackToMenu = new();
    public AdsDisplayProperties OtherAreas = new();
    public RewardedAds rewardedAds = new();
    public bool EnableTestMode;

    // Run-time state
    string ProductName = "";
    string PackageName = "";
    string AdmobBannerId = "";
    string AdmobInterstitialId = "";
    string AdmobRewardedId = "";
    string UnityAdId = "";
    string FacebookInterstitalId = "";
    string FacebookRewardedId = "";
    string AdColonyAppId = "";
    string AdColonySimpleZone = "";
    string AdColonyRewardedZone = "";
    readonly string[] PrivacyLinks = new string[3];
    readonly string[] MoreAppsLinks = new string[3];
    string MoreAppsLink = "";
    string PrivacyPolicyLink = "";
    bool DisplayExitDialoug;
    IAdmobInterstitial? Interstitial;
    IAdmobBannerView? bannerView;
    AdRequest? GBannerRequest;
    AdRequest? InterstitialRequest;
    AdRequest? RewarededRequest;
    IAdmobRewardBasedVideo? RewardBasedVideo;
    bool AdmobBannerHasLoaded;
    readonly string UnitySimpleVideoAd = "video";
    readonly string UnityRewardedVideoAd = "rewardedVideo";
    bool isLoadedUnitySimpleVideoAd;
    bool isLoadedUnityRewardedVideoAd;
    IAudienceInterstitialAd? FacebookInterstitialAd;
    IAudienceRewardedVideoAd? FacebookRewardedVideoAd;
    bool IsFacebookInterstitialAdLoaded;
    bool IsFacebookRewardedAdLoaded;
    bool CloseFacebookRewardedAd;
    AdColonyInterstitialAd? _ad;

    static AdsManager() => GameProcess.RegisterStaticReset(() =>
    {
        Instance = null!;
        OnRewardedAdShown = null;
    });

    /// <summary>The live ad manager, set by the first one created.</summary>
    public static AdsManager Instance { get; private set; } = null!;

    /// <summary>Raised when a network reports that a rewarded video has earned its reward.</summary>
    public static event rewardedAdShown? OnRewardedAdShown;

    static AdNetworks Networks => AdPlatform.Networks;

    static bool IsOffline => AppInfo.InternetReachability == NetworkReachability.NotReachable;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        if (IsLive(Instance))
        {
            // A second ad manager would show the consent dialog again; it only removes itself.
            Destroy(GameObject);
            return;
        }
        Instance = this;
        AdsEssentials();
        ShowConsetDialoug();
    }

    protected override void Start() => SelectIDsPlatform();

    // The networks' notifications are run here, on the game's tick.
    protected override void Update() => Networks.Notifications.RunPending();

    static void RaiseRewardedAdShown() => OnRewardedAdShown?.Invoke();
}
