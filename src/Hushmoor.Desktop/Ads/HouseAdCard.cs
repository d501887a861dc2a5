namespace Hushmoor.Desktop.Ads;

public enum HouseAdKind
{
    Interstitial,
    RewardedVideo,
}

/// <summary>
/// One full-screen promotion on screen. An interstitial can be closed after
/// <see cref="InterstitialCloseSeconds"/>; a rewarded video plays for <see cref="VideoSeconds"/>,
/// may be skipped before that, and reports how it ended when it is closed.
/// </summary>
public sealed class HouseAdCard(HouseAdKind kind, HouseNetworkProfile network, HousePromotion promotion, bool testAd, HouseAdCard.Outcome onClosed)
{
    public const double InterstitialCloseSeconds = 2.0;
    public const double VideoSeconds = 5.0;

    /// <summary>How the card ended: true when a rewarded video was watched to its end.</summary>
    public delegate void Outcome(bool watchedToEnd);

    public HouseAdKind Kind { get; } = kind;
    public HouseNetworkProfile Network { get; } = network;
    public HousePromotion Promotion { get; } = promotion;
    public bool TestAd { get; } = testAd;
    public double Elapsed { get; private set; }
    public Action? OnVideoEnded { get; init; }

    public bool VideoEnded => Kind == HouseAdKind.RewardedVideo && Elapsed >= VideoSeconds;

    public bool CanClose => Kind == HouseAdKind.Interstitial ? Elapsed >= InterstitialCloseSeconds : VideoEnded || Network.RewardedSkippable;

    public string CloseLabel => Kind == HouseAdKind.RewardedVideo && !VideoEnded ? "Skip" : "Close";

    public void Advance(double seconds)
    {
        var wasEnded = VideoEnded;
        Elapsed += seconds;
        if (!wasEnded && VideoEnded) OnVideoEnded?.Invoke();
    }

    public void Close() => onClosed(VideoEnded);
}
