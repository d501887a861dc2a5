/*
 * Builds the process that the ad tests run in and gives them short ways to the fake networks and
 * the log. The constructor creates the host, installs the networks, sets reachability, identifier
 * and consent, then adds the manager and steps once, so those settings are in place when start-up
 * runs. A test then reports something on a fake network, calls Deliver and reads the result.
 * CreateManager and the slot helpers are static, so a test can use them with a host of its own.
 */
using Hushmoor.Engine;
using static Hushmoor.Game.AdsManager;

namespace Hushmoor.Game.Tests.Ads;

/// <summary>
/// A fresh game process with headless ad networks and one ad manager, online and with consent
/// given unless a test says otherwise. Network deliveries reach the manager on the next tick.
/// </summary>
sealed class AdsFixture : IDisposable
{
    public const string SimpleZone = "zone-simple";
    public const string RewardedZone = "zone-rewarded";

    public AdsFixture(Action<AdsManager>? configure = null, bool consentGiven = true, string identifier = AppInfo.DefaultIdentifier)
    {
        Host = new HeadlessHost();
        Net = HeadlessAdNetworks.Install();
        Online = true;
        Host.Services.Identifier = identifier;
        // Without consent nothing is written, which leaves the key missing as on a first launch.
        if (consentGiven) Prefs.SetInt("consetGDPR", 1);
        Ads = CreateManager(configure);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public HeadlessAdNetworks Net { get; }
    public AdsManager Ads { get; }
    public FakeGoogleMobileAds Admob => Net.GoogleMobileAds;
    public FakeAudienceNetwork Audience => Net.AudienceNetwork;
    public FakeUnityAds Unity => Net.UnityAds;
    public FakeAdColony AdColony => Net.AdColony;
    public AdCallLog Calls => Net.Calls;

    public bool Online
    {
        set => Host.Services.Reachability = value ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable;
    }

    /// <summary>
    /// Gives each Android id its own value, so an assertion can tell which one reached a network.
    /// The callback runs before AddComponent and can therefore replace any of them before the
    /// manager starts.
    /// </summary>
    public static AdsManager CreateManager(Action<AdsManager>? configure)
    {
        var ads = new AdsManager
        {
            AndroidAdIds = new AdIds
            {
                AdmobBannerId = "admob-banner",
                AdmobInterstitalId = "admob-interstitial",
                AdmobRewardedAdId = "admob-rewarded",
                UnityAdId = "unity-game",
                FacebookInterstitialId = "fb-interstitial",
                FacebookRewardedId = "fb-rewarded",
                AdColonyAppId = "adcolony-app",
                AdColonySimpleZoneId = SimpleZone,
                AdColonyRewardedZoneId = RewardedZone,
            },
        };
        configure?.Invoke(ads);
        return new GameObject("Ads Manager").AddComponent(ads);
    }

    /// <summary>
    /// Needs at least five values in order of priority; fewer throw an index error and extra ones
    /// are ignored.
    /// </summary>
    public static AdsDisplayProperties Slots(params AdsDisplayProperties.AdPriority[] s) => new()
    {
        FirstPriority = s[0],
        SecondPriority = s[1],
        ThirdPriority = s[2],
        FourthPriority = s[3],
        FifthPriority = s[4],
    };

    /// <summary>
    /// Has the same five-value rule as Slots. RewardedAds spells its fourth property
    /// ForuthPriority, so the name must stay as it is here.
    /// </summary>
    public static RewardedAds RewardedSlots(params RewardedAds.AdPriority[] s) => new()
    {
        FirstPriority = s[0],
        SecondPriority = s[1],
        ThirdPriority = s[2],
        ForuthPriority = s[3],
        FifthPriority = s[4],
    };

    /// <summary>Lets posted network notifications reach the ad manager.</summary>
    public void Deliver() => Host.Step();

    public List<string> Lines(string prefix) =>
        Host.Log.Entries.Select(e => e.Text).Where(t => t.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public List<string> AdLines() => Lines("Ostrak AD Stuff : ");

    /// <summary>
    /// Single throws when the text was logged never or more than once, so this also checks that it
    /// was logged exactly once.
    /// </summary>
    public LogLevel LevelOf(string text) => Host.Log.Entries.Single(e => e.Text == text).Level;

    public void Dispose() => Host.Dispose();
}
