using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// Where the ad manager finds the ad networks of this process, as a phone game finds its ad SDKs.
/// Every process starts with headless networks that never fill; the desktop installs its own.
/// </summary>
public static class AdPlatform
{
    static AdPlatform() => GameProcess.RegisterStaticReset(() => Networks = new HeadlessAdNetworks().Networks);

    public static AdNetworks Networks { get; private set; } = new HeadlessAdNetworks().Networks;

    public static void Install(AdNetworks networks) => Networks = networks;
}
