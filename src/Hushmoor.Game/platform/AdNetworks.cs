namespace Hushmoor.Game;

/// <summary>The ad network clients and the Facebook SDK of one game process, with the queue their notifications go through.</summary>
public sealed record AdNetworks(
    IGoogleMobileAds GoogleMobileAds,
    IUnityAds UnityAds,
    IAudienceNetwork AudienceNetwork,
    IAdColony AdColony,
    IFacebookSdk FacebookSdk,
    AdNotifications Notifications);
