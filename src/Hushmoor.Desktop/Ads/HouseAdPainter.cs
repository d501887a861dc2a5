using System.Numerics;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Ads;

/// <summary>Draws the house ads: the banner at its AdMob position on the game's canvas, and the card covering the game on the reference.</summary>
public sealed class HouseAdPainter(HouseAdService service)
{
    // AdMob sizes are density-independent pixels; 2.4 of our units each reads like a phone banner.
    const float DpScale = 2.4f;
    static readonly RectF Card = new(260f, 140f, 1400f, 800f);
    static readonly Color Ink = new(0.93f, 0.9f, 0.84f);
    static readonly Color Dim = new(0.6f, 0.58f, 0.55f);

    /// <summary>Draws the banner on a canvas of <paramref name="canvas"/> where <paramref name="place"/> moves its designed rect (not at all for null).</summary>
    public void DrawBanner(UIPainter painter, Vector2 canvas, Func<RectF, RectF?>? place = null)
    {
        if (service.Banner is not { } banner) return;
        var designed = BannerRect(banner.Size, banner.Position, canvas);
        if ((place is null ? designed : place(designed)) is { } r) DrawBanner(painter, banner, r);
    }

    /// <summary>Draws the card covering the game, if one is up, on the 1920×1080 reference.</summary>
    public void DrawCard(UIPainter painter)
    {
        if (service.Current is { } card) DrawCard(painter, card);
    }

    /// <summary>The banner at its position on a canvas of <paramref name="canvas"/>: against its edges, or centred.</summary>
    public static RectF BannerRect(AdSize size, AdPosition position, Vector2 canvas)
    {
        var (w, h) = (size.Width * DpScale, size.Height * DpScale);
        var x = position switch
        {
            AdPosition.TopLeft or AdPosition.BottomLeft => 0f,
            AdPosition.TopRight or AdPosition.BottomRight => canvas.X - w,
            _ => (canvas.X - w) / 2f,
        };
        var y = position switch
        {
            AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight => 0f,
            AdPosition.Center => (canvas.Y - h) / 2f,
            _ => canvas.Y - h,
        };
        return new RectF(x, y, w, h);
    }

    static void DrawBanner(UIPainter painter, HouseBannerView banner, RectF r)
    {
        painter.Rect(r, new Color(0.08f, 0.08f, 0.1f), 0.95f);
        painter.Rect(new RectF(r.X, r.Y, 14f, r.Height), banner.Promotion.Accent);
        painter.Text(new RectF(r.X + 34f, r.Y + 8f, r.Width - 150f, 56f), banner.Promotion.Title, 40f, TextAlign.Left, true, Ink);
        painter.Text(new RectF(r.X + 34f, r.Y + 62f, r.Width - 150f, 44f), banner.Promotion.Tagline, 24f, TextAlign.Left, false, Dim);
        Badge(painter, new RectF(r.X + r.Width - 110f, r.Y + 10f, 96f, 40f), banner.TestAd ? "Test ad" : "Ad");
    }

    static void DrawCard(UIPainter painter, HouseAdCard card)
    {
        painter.Rect(new RectF(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight), Color.Black, 0.9f);
        painter.RoundedRect(Card, new Color(0.1f, 0.1f, 0.12f), 1f, 0.05f);
        painter.Rect(new RectF(Card.X, Card.Y, Card.Width, 24f), card.Promotion.Accent);
        painter.Text(new RectF(Card.X + 60f, Card.Y + 200f, Card.Width - 120f, 150f), card.Promotion.Title, 110f, TextAlign.Center, true, Ink);
        painter.Text(new RectF(Card.X + 60f, Card.Y + 370f, Card.Width - 120f, 80f), card.Promotion.Tagline, 44f, TextAlign.Center, false, Dim);
        painter.Text(new RectF(Card.X + 60f, Card.Y + 470f, Card.Width - 120f, 60f), "From the makers of Hushmoor", 32f, TextAlign.Center, false, card.Promotion.Accent);
        painter.Text(new RectF(Card.X + 40f, Card.Y + 44f, 700f, 50f), "Ad · " + card.Network.Network, 30f, TextAlign.Left, false, Dim);
        if (card.TestAd) Badge(painter, new RectF(Card.X + 40f, Card.Y + 100f, 150f, 48f), "Test ad");
        if (card.Kind == HouseAdKind.RewardedVideo) DrawProgress(painter, card);
        DrawCloseButton(painter, card);
    }

    static void DrawProgress(UIPainter painter, HouseAdCard card)
    {
        var k = (float)Math.Min(1.0, card.Elapsed / HouseAdCard.VideoSeconds);
        var track = new RectF(Card.X + 120f, Card.Y + Card.Height - 130f, Card.Width - 240f, 26f);
        painter.RoundedRect(track, new Color(0.2f, 0.2f, 0.22f), 1f, 0.5f);
        painter.RoundedRect(track with { Width = track.Width * k }, card.Promotion.Accent, 1f, 0.5f);
        var left = Math.Ceiling(HouseAdCard.VideoSeconds - card.Elapsed);
        var caption = card.VideoEnded ? "Reward earned" : $"Reward in {left:0} s";
        painter.Text(new RectF(track.X, track.Y - 60f, track.Width, 50f), caption, 32f, TextAlign.Center, false, Ink);
    }

    static void DrawCloseButton(UIPainter painter, HouseAdCard card)
    {
        var r = HouseAdService.CloseButton;
        var alpha = card.CanClose ? 1f : 0.45f;
        painter.RoundedRect(r, new Color(0.25f, 0.25f, 0.28f), alpha, 0.4f);
        var label = card.CanClose ? card.CloseLabel : $"Close in {Math.Ceiling(HouseAdCard.InterstitialCloseSeconds - card.Elapsed):0} s";
        painter.Text(r, label, 36f, TextAlign.Center, true, Ink, alpha);
        // The card's one button has the keys: Enter, Space, Escape and the pad's A and B press it.
        if (card.CanClose) FocusRing.Draw(painter, r);
    }

    static void Badge(UIPainter painter, RectF r, string text)
    {
        painter.RoundedRect(r, new Color(0.85f, 0.65f, 0.15f), 1f, 0.4f);
        painter.Text(r, text, 26f, TextAlign.Center, true, Color.Black);
    }
}
