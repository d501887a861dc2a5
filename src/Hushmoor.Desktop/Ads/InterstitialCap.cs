namespace Hushmoor.Desktop.Ads;

/// <summary>
/// How often the house networks fill an interstitial, as a real network caps its fill: never in
/// the first <see cref="QuietSeconds"/> after start, and at most one every <see cref="GapSeconds"/>.
/// A capped request meets "no fill", and a card loaded before the cap closed again is not shown.
/// Rewarded videos are never capped. Times are seconds of the service's clock since start.
/// </summary>
public sealed class InterstitialCap(double quietSeconds = InterstitialCap.QuietSeconds, double gapSeconds = InterstitialCap.GapSeconds)
{
    public const double QuietSeconds = 120;
    public const double GapSeconds = 180;

    double _lastShownAt = double.NegativeInfinity;

    /// <summary>No cap at all, for tests of the networks themselves.</summary>
    public static InterstitialCap None => new(0, 0);

    /// <summary>No interstitial ever, for a walkthrough that proves a level and ends on its end screen.</summary>
    public static InterstitialCap Never => new(double.PositiveInfinity, 0);

    public bool Allows(double now) => now >= quietSeconds && now - _lastShownAt >= gapSeconds;

    public void Shown(double now) => _lastShownAt = now;
}
