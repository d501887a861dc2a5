namespace Hushmoor.Game;

/// <summary>AdColony: configured once with its zones; ads are requested per zone and delivered by notification.</summary>
public interface IAdColony
{
    /// <summary>An ad was delivered in answer to a request, whatever its zone.</summary>
    event Action<AdColonyInterstitialAd>? OnRequestInterstitial;

    /// <summary>A delivered ad is about to expire.</summary>
    event Action<AdColonyInterstitialAd>? OnExpiring;

    /// <summary>A reward was granted: zone id, success, reward name, amount.</summary>
    event Action<string, bool, string, int>? OnRewardGranted;

    void Configure(string appId, AdColonyAppOptions options, IReadOnlyList<string> zoneIds);

    void RequestInterstitialAd(string zoneId, AdColonyAdOptions? options);

    void ShowAd(AdColonyInterstitialAd ad);
}

/// <summary>An ad AdColony delivered.</summary>
public sealed record AdColonyInterstitialAd(string ZoneId, int Serial);

/// <summary>Options of the whole AdColony app, given when it is configured.</summary>
public sealed class AdColonyAppOptions
{
    public string UserId { get; init; } = "";
    public AdOrientationType AdOrientation { get; init; } = AdOrientationType.All;
    public bool GdprRequired { get; init; }
    public string GdprConsentString { get; init; } = "";
}

/// <summary>Options of one AdColony request.</summary>
public sealed class AdColonyAdOptions
{
    public bool ShowPrePopup { get; init; }
    public bool ShowPostPopup { get; init; }
}

public enum AdOrientationType
{
    Portrait,
    Landscape,
    All,
}
