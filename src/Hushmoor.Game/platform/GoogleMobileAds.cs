namespace Hushmoor.Game;

/// <summary>Google Mobile Ads (AdMob): start-up, interstitials, banner views and the one shared rewarded-video object.</summary>
public interface IGoogleMobileAds
{
    void Initialize(Action onInitComplete);

    IAdmobInterstitial CreateInterstitial(string adUnitId);

    IAdmobBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position);

    /// <summary>AdMob's one rewarded-video object, shared by every caller.</summary>
    IAdmobRewardBasedVideo RewardBasedVideo { get; }
}

/// <summary>One AdMob interstitial: it loads one ad and is asked whether it is ready.</summary>
public interface IAdmobInterstitial
{
    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();
}

/// <summary>One AdMob banner view: it loads and displays one banner and reports each load outcome.</summary>
public interface IAdmobBannerView
{
    event EventHandler? OnAdLoaded;

    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}

/// <summary>The shared AdMob rewarded video: loaded with a request and an ad unit, it reports rewards.</summary>
public interface IAdmobRewardBasedVideo
{
    event EventHandler<Reward>? OnAdRewarded;

    void LoadAd(AdRequest request, string adUnitId);

    bool IsLoaded();

    void Show();
}

/// <summary>An AdMob ad request. The game sends them empty: no targeting, no extras.</summary>
public sealed class AdRequest;

/// <summary>Where an AdMob banner sits on the screen (AdMob's own numbering).</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}

/// <summary>An AdMob ad size in density-independent pixels.</summary>
public sealed record AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(320, 50);
}

/// <summary>Why an AdMob ad did not load.</summary>
public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>The reward an AdMob rewarded video reports.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
