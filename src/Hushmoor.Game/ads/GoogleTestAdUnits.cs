namespace Hushmoor.Game;

/// <summary>Google's published sample ad units, which always serve test ads.</summary>
public static class GoogleTestAdUnits
{
    public const string Interstitial = "ca-app-pub-3940256099942544/1033173712";
    public const string Banner = "ca-app-pub-3940256099942544/6300978111";
    public const string RewardedVideo = "ca-app-pub-3940256099942544/5224354917";
}
