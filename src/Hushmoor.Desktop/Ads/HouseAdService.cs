using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Ads;

/// <summary>
/// The local house-ad service behind all four ad networks: it "loads" the publisher's own
/// promotion cards after each network's delay and fill rate, shows them one at a time over the
/// game, and posts every network notification to the queue the ad manager runs on its tick.
/// An empty identifier never fills. Fill is seeded, so a run repeats itself; with
/// <paramref name="alwaysFill"/> every request with an identifier fills. Interstitials fill no
/// more often than <paramref name="cap"/> allows, and only at the moments
/// <see cref="InterstitialMoments"/> lets them.
/// </summary>
public sealed class HouseAdService(AdNotifications notifications, int seed = 7, bool alwaysFill = false, InterstitialCap? cap = null)
{
    public static readonly RectF CloseButton = new(1580f, 60f, 280f, 100f);

    readonly Random _fill = new(seed);
    readonly Queue<HouseAdCard> _cards = new();
    readonly List<HouseBannerView> _banners = new();
    int _nextPromotion;

    public HouseAdClock Clock { get; } = new();
    public InterstitialCap Cap { get; } = cap ?? new InterstitialCap();
    public AdNotifications Notifications { get; } = notifications;
    public HouseAdCard? Current => _cards.Count > 0 ? _cards.Peek() : null;
    public bool Covering => _cards.Count > 0;

    /// <summary>The banner drawn on screen: the latest view that was shown and is neither hidden nor destroyed.</summary>
    public HouseBannerView? Banner => _banners.LastOrDefault(b => b.Visible);

    /// <summary>Told when the player closes a card (a recording notes it, as the game never sees the click).</summary>
    public Action? PlayerClosed { get; set; }

    /// <summary>Told false while a Facebook ad covers the game and true when it closes.</summary>
    public Action<bool>? FacebookHide { get; set; }

    public HousePromotion NextPromotion() => HousePromotion.All[_nextPromotion++ % HousePromotion.All.Count];

    /// <summary>After the network's load time, posts <paramref name="filled"/> or <paramref name="unfilled"/>.</summary>
    public void Load(HouseNetworkProfile network, string id, Action filled, Action? unfilled = null, bool interstitial = false)
    {
        var fills = !string.IsNullOrWhiteSpace(id) && (alwaysFill || _fill.NextDouble() < network.FillRate)
                    && (!interstitial || Cap.Allows(Clock.Now + network.LoadSeconds));
        Clock.After(network.LoadSeconds, () => Notifications.Post(fills ? filled : unfilled ?? (static () => { })));
    }

    public void Show(HouseAdCard card)
    {
        if (card.Kind == HouseAdKind.Interstitial)
        {
            // Loaded before another card used up the cap, or shown at a moment that fills none: it
            // goes unseen, as an expired ad would, and leaves the cap as it was.
            if (!InterstitialMoments.Fills(InterstitialMoments.Current()) || !Cap.Allows(Clock.Now))
            {
                card.Close();
                return;
            }
            Cap.Shown(Clock.Now);
        }
        _cards.Enqueue(card);
        if (_cards.Count == 1) Appear(card);
    }

    internal void ShowBanner(HouseBannerView view)
    {
        _banners.Remove(view);
        _banners.Add(view);
    }

    public void Tick(double seconds)
    {
        Clock.Advance(seconds);
        Current?.Advance(seconds);
    }

    /// <summary>Takes the pointer and Escape while a card covers the game; returns whether it did.</summary>
    public bool HandleInput(Vector2? pointer, bool clicked, bool escape)
    {
        if (Current is not { } card) return false;
        var pressed = escape || (clicked && pointer is { } p && CloseButton.Contains(p));
        if (!pressed || !card.CanClose) return true;
        PlayerClosed?.Invoke();
        CloseCurrent();
        return true;
    }

    public void CloseCurrent()
    {
        var card = _cards.Dequeue();
        card.Close();
        if (card.Network == HouseNetworkProfile.Facebook) Hide(true);
        if (Current is { } next) Appear(next);
    }

    void Appear(HouseAdCard card)
    {
        if (card.Network == HouseNetworkProfile.Facebook) Hide(false);
    }

    void Hide(bool isGameShown)
    {
        if (FacebookHide is { } hide) Notifications.Post(() => hide(isGameShown));
    }
}
