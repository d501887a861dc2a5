namespace Hushmoor.Game;

/// <summary>
/// Ad networks with no network behind them: they record every call and fill nothing until a test
/// says so. What a test delivers is posted as a notification and reaches the ad manager on the
/// next tick, as a real network's would.
/// </summary>
public sealed class HeadlessAdNetworks
{
    public HeadlessAdNetworks()
    {
        GoogleMobileAds = new FakeGoogleMobileAds(Calls, Notifications);
        UnityAds = new FakeUnityAds(Calls, Notifications);
        AudienceNetwork = new FakeAudienceNetwork(Calls, Notifications);
        AdColony = new FakeAdColony(Calls, Notifications);
        FacebookSdk = new FakeFacebookSdk(Calls, Notifications);
        Networks = new AdNetworks(GoogleMobileAds, UnityAds, AudienceNetwork, AdColony, FacebookSdk, Notifications);
    }

    public AdCallLog Calls { get; } = new();
    public AdNotifications Notifications { get; } = new();
    public FakeGoogleMobileAds GoogleMobileAds { get; }
    public FakeUnityAds UnityAds { get; }
    public FakeAudienceNetwork AudienceNetwork { get; }
    public FakeAdColony AdColony { get; }
    public FakeFacebookSdk FacebookSdk { get; }
    public AdNetworks Networks { get; }

    /// <summary>Makes fresh headless networks the ones this process uses.</summary>
    public static HeadlessAdNetworks Install()
    {
        var networks = new HeadlessAdNetworks();
        AdPlatform.Install(networks.Networks);
        return networks;
    }
}
