namespace Hushmoor.Desktop.Ads;

/// <summary>How one network behaves in the house-ad service: how long a load takes and how often it fills.</summary>
public sealed record HouseNetworkProfile(string Network, double LoadSeconds, double FillRate, bool RewardedSkippable)
{
    public static readonly HouseNetworkProfile Admob = new("AdMob", 1.2, 0.85, true);
    public static readonly HouseNetworkProfile Unity = new("Unity Ads", 2.0, 1.0, true);
    public static readonly HouseNetworkProfile Facebook = new("Audience Network", 1.6, 0.6, true);
    public static readonly HouseNetworkProfile AdColony = new("AdColony", 2.4, 0.75, true);
}
