using System.Numerics;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Ads;

/// <summary>
/// The desktop's ad networks: all four clients and the Facebook SDK on one house-ad service.
/// The window installs them for its game process, ticks them with the engine and gives them the
/// pointer and Escape first while a card covers the game.
/// </summary>
public sealed class HouseAdNetworks
{
    public HouseAdNetworks(int seed = 7, bool alwaysFill = false, InterstitialCap? cap = null)
    {
        Service = new HouseAdService(new AdNotifications(), seed, alwaysFill, cap);
        Painter = new HouseAdPainter(Service);
        Networks = new AdNetworks(
            new HouseGoogleMobileAds(Service),
            new HouseUnityAds(Service),
            new HouseAudienceNetwork(Service),
            new HouseAdColony(Service),
            new HouseFacebookSdk(Service),
            Service.Notifications);
    }

    public HouseAdService Service { get; }
    public HouseAdPainter Painter { get; }
    public bool Covering => Service.Covering;
    public AdNetworks Networks { get; }

    /// <summary>Makes these the networks of the running game process.</summary>
    public void Install() => AdPlatform.Install(Networks);

    /// <summary>One engine tick of unscaled time.</summary>
    public void Tick(double seconds) => Service.Tick(seconds);

    /// <summary>Runs the notifications still waiting when the run ends, so a reward earned in its last tick is paid before the last save.</summary>
    public void RunPendingNotifications() => Service.Notifications.RunPending();

    public bool HandleInput(Vector2? pointer, bool clicked, bool escape) => Service.HandleInput(pointer, clicked, escape);
}
