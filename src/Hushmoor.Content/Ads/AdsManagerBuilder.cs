/*
 * Assembles a fully configured AdsManager from constants. Build attaches the result of Settings to
 * a fresh game object, while Settings alone gives the configured component without one. Settings
 * draws the platform identifiers from AndroidIds and IosIds and the interstitial orders from
 * Slots. The class keeps no state, so repeated calls give separate instances.
 */
using Hushmoor.Engine;
using Hushmoor.Game;
using static Hushmoor.Game.AdsManager;
using P = Hushmoor.Game.AdsManager.AdsDisplayProperties.AdPriority;
using R = Hushmoor.Game.AdsManager.RewardedAds.AdPriority;

namespace Hushmoor.Content;

/// <summary>The splash scene's ad manager with the designers' identifiers and network slots; it survives every later load.</summary>
public static class AdsManagerBuilder
{
    /// <summary>
    /// Settings runs before the component is attached, so the manager already holds its identifiers
    /// and priorities when it joins the object.
    /// </summary>
    public static AdsManager Build() => new GameObject("AdsManager").AddComponent(Settings());

    /// <summary>
    /// Each placement ranks the same five networks but leads with a different one, except that
    /// level pause and rewarded ads both start with Unity. Rewarded ads use their own enum type, R,
    /// so their order is written out here instead of going through Slots.
    /// </summary>
    public static AdsManager Settings() => new()
    {
        // The bottom middle is free on every screen; the banner stays up once shown.
        GeneralAdmobBannerAdPostion = AdPosition.Bottom,
        AndroidAdIds = AndroidIds(),
        iOSAdIds = IosIds(),
        LevelOver = Slots(P.Admob, P.Unity, P.Facebook, P.AdColony, P.Tappx),
        LevelPause = Slots(P.Unity, P.Admob, P.Facebook, P.AdColony, P.Tappx),
        BackToMenu = Slots(P.Facebook, P.Admob, P.Unity, P.AdColony, P.Tappx),
        OtherAreas = Slots(P.AdColony, P.Admob, P.Unity, P.Facebook, P.Tappx),
        rewardedAds = new RewardedAds
        {
            FirstPriority = R.Unity,
            SecondPriority = R.Admob,
            ThirdPriority = R.Facebook,
            ForuthPriority = R.AdColony,
            FifthPriority = R.Tappx,
        },
        EnableTestMode = false,
    };

    /// <summary>
    /// Fills the same fields as IosIds; a field added to one needs its counterpart in the other.
    /// </summary>
    static AdIds AndroidIds() => new()
    {
        AdmobBannerId = "ca-app-pub-7316050942118350/2210473815",
        AdmobInterstitalId = "ca-app-pub-7316050942118350/6958147193",
        AdmobRewardedAdId = "ca-app-pub-7316050942118350/4031885276",
        UnityAdId = "3917254",
        FacebookInterstitialId = "480127735262331_480139281927843",
        FacebookRewardedId = "480127735262331_480139708594467",
        AdColonyAppId = "app5b1e2c7f0d9a4e31b8",
        AdColonySimpleZoneId = "vz3c8e41a9d20b4f6a97",
        AdColonyRewardedZoneId = "vz9a07f5c2e6184d03bc",
    };

    /// <summary>
    /// All values are plain strings, so the compiler won't catch an Android identifier pasted here.
    /// </summary>
    static AdIds IosIds() => new()
    {
        AdmobBannerId = "ca-app-pub-7316050942118350/8823640157",
        AdmobInterstitalId = "ca-app-pub-7316050942118350/1370592846",
        AdmobRewardedAdId = "ca-app-pub-7316050942118350/5117734509",
        UnityAdId = "3917255",
        FacebookInterstitialId = "480127735262331_480140058594432",
        FacebookRewardedId = "480127735262331_480140211927750",
        AdColonyAppId = "app8d4f1b0e6c2a47f9d3",
        AdColonySimpleZoneId = "vz5e2b9c14a7d3480f61",
        AdColonyRewardedZoneId = "vz1f6d8a03b95c4e27ad",
    };

    /// <summary>
    /// Argument order is the ranking: LevelPause passes P.Unity then P.Admob, giving FirstPriority
    /// Unity and SecondPriority Admob. Callers must name each network once, as repeats compile.
    /// </summary>
    static AdsDisplayProperties Slots(P first, P second, P third, P fourth, P fifth) => new()
    {
        FirstPriority = first,
        SecondPriority = second,
        ThirdPriority = third,
        FourthPriority = fourth,
        FifthPriority = fifth,
    };
}
