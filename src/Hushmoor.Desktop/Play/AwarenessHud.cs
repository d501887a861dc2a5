using System.Numerics;
using Hushmoor.Desktop.Settings;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// What the desktop adds about the killer: the view from inside a hiding place (a slit between
/// wardrobe doors or a cupboard's, the gap under a bed) with the warning when he saw the player
/// get in; the noise and awareness indicator (how loud the player is now, and an eye that fills
/// with the suspicion of the enemy most sure of him, wide open while one is in striking reach and
/// aware of him), only while the player has control; and the captions
/// of the sounds heard, in cutscenes too, kept above the story's text. The indicator and the
/// captions follow their settings.
/// </summary>
public sealed class AwarenessHud
{
    static readonly Color Black = new(0f, 0f, 0f);
    static readonly Color Shade = new(0.03f, 0.03f, 0.04f);
    static readonly Color Ink = new(0.92f, 0.9f, 0.86f);
    static readonly Color Blood = Content.Palette.Blood;
    static readonly Color Lantern = Content.Palette.Lantern;
    static readonly RectF Indicator = new(40f, 930f, 300f, 110f);
    static readonly RectF Captions = new(560f, 800f, 800f, 150f);
    const float LoudestStep = Kit.Loudness.Step * 1.2f;
    const double EnemiesEvery = 1.0;

    readonly List<NPCAI> _enemies = new();
    readonly string?[] _captions = new string?[3];
    double _enemiesAt = double.NegativeInfinity;
    bool _showIndicator;
    bool _showCaptions;
    float _captionScale = 1f;

    /// <summary>The hiding place the player looks out of, or null.</summary>
    public HidingPlace? Hiding { get; private set; }

    /// <summary>0..1: how loud the player is right now.</summary>
    public float Noise { get; private set; }

    /// <summary>0..1: how sure of him the enemy most sure of him is.</summary>
    public float Awareness { get; private set; }

    public bool InPlay { get; private set; }

    public void Update(World world)
    {
        Array.Clear(_captions);
        Hiding = null;
        InPlay = GameConstants.isInGameplay && Component.IsLive(MenuHandler.menuHandler) && MenuHandler.menuHandler.Player is { IsDead: false };
        if (!InPlay) return;
        var player = MenuHandler.menuHandler.Player;
        _showIndicator = DesktopSettings.Indicator.IsOn(world.Prefs);
        _showCaptions = DesktopSettings.Captions.IsOn(world.Prefs);
        _captionScale = TextScale.Of(world.Prefs);
        Hiding = player.HidingIn;
        Noise = HowLoud(world, player);
        Awareness = MostSuspicious(world);
        if (player.GetComponent<CaptionFeed>() is { } feed)
            for (var i = 0; i < _captions.Length; i++) _captions[i] = feed.Caption(i);
    }

    static float HowLoud(World world, FPSPlayer player)
    {
        var steps = player.GetComponent<PlayerNoise>()?.Carry ?? 0f;
        var bus = player.Bus;
        var recent = bus is not null && world.Clock.ScaledTime - bus.LastAt < 0.4 ? bus.LastRadius : 0f;
        return Math.Clamp(Math.Max(steps, recent) / LoudestStep, 0f, 1f);
    }

    float MostSuspicious(World world)
    {
        if (world.Clock.UnscaledTime - _enemiesAt > EnemiesEvery)
        {
            _enemiesAt = world.Clock.UnscaledTime;
            Component.FindObjectsOfType(_enemies);
        }
        var most = 0f;
        foreach (var e in _enemies)
            if (!e.IsDestroyed && e.GameObject.ActiveInHierarchy && e.IsAwake) most = Math.Max(most, e.Alertness);
        return most;
    }

    /// <summary>
    /// Draws what applies; <paramref name="control"/>: the player has control, <paramref name="story"/>: where the story's text stands, if shown;
    /// <paramref name="covered"/>: a screen stands over the level, whose panel the captions would read through.
    /// </summary>
    public void Draw(UIPainter painter, bool control, RectF? story, bool covered)
    {
        if (!InPlay) return;
        if (Hiding is { } place) DrawHiding(painter, place);
        if (_showIndicator && control) DrawIndicator(painter);
        if (_showCaptions && !covered) DrawCaptions(painter, story);
    }

    void DrawHiding(UIPainter painter, HidingPlace place)
    {
        var screen = painter.Screen.Whole;
        var full = painter.Screen.Bleed(screen);
        var gap = place.Kind switch
        {
            HidingKind.Wardrobe => new RectF(screen.Width / 2f - 70f, 0f, 140f, screen.Height),
            HidingKind.Cupboard => new RectF(0f, screen.Height * 0.42f, screen.Width, 150f),
            _ => new RectF(0f, screen.Height * 0.55f, screen.Width, screen.Height * 0.45f),
        };
        // Everything but the gap is the inside of the hiding place.
        painter.Rect(full with { Height = gap.Y - full.Y }, Black, 0.97f);
        painter.Rect(full with { Y = gap.Y + gap.Height, Height = full.Y + full.Height - gap.Y - gap.Height }, Black, 0.97f);
        painter.Rect(new RectF(full.X, gap.Y, gap.X - full.X, gap.Height), Black, 0.97f);
        painter.Rect(new RectF(gap.X + gap.Width, gap.Y, full.X + full.Width - gap.X - gap.Width, gap.Height), Black, 0.97f);
        if (place.Kind == HidingKind.Bed) painter.Rect(gap with { Height = 26f }, Shade, 0.9f);
        var line = place.Spotted ? "He saw you hide" : "Hidden";
        painter.Text(HudLayout.Anchored(new RectF(460f, 120f, 1000f, 70f), HudLayout.Top, painter.Screen.Canvas), line, place.Spotted ? 48f : 32f, TextAlign.Center, place.Spotted, place.Spotted ? Blood : Ink, 0.9f);
    }

    void DrawIndicator(UIPainter painter)
    {
        var box = HudLayout.Anchored(Indicator, HudLayout.BottomLeft, painter.Screen.Canvas);
        painter.RoundedRect(box, Shade, 0.55f, 0.4f);
        // The eye: its white opens and reddens as he grows sure.
        var eye = new Vector2(box.X + 60f, box.Y + box.Height / 2f);
        var open = 8f + 22f * Awareness;
        painter.RoundedRect(new RectF(eye.X - 38f, eye.Y - open, 76f, open * 2f), Ink, 0.85f, 1f);
        painter.Circle(eye, Math.Min(open, 16f), Awareness >= 1f ? Blood : Lantern, 0.95f);
        painter.Circle(eye, Math.Min(open, 16f) * 0.45f, Black, 1f);
        // The noise: bars that light up with how loud he is.
        const int bars = 8;
        for (var i = 0; i < bars; i++)
        {
            var h = 14f + i * 8f;
            var bar = new RectF(box.X + 130f + i * 20f, box.Y + box.Height - 18f - h, 12f, h);
            var lit = Noise * bars > i + 0.01f;
            painter.Rect(bar, lit ? (i >= 5 ? Blood : Lantern) : Ink, lit ? 0.95f : 0.2f);
        }
    }

    void DrawCaptions(UIPainter painter, RectF? story)
    {
        var area = HudLayout.Anchored(Captions, HudLayout.Bottom, painter.Screen.Canvas);
        var y = area.Y + area.Height;
        if (story is { } words) y = MathF.Min(y, words.Y - 12f);
        foreach (var caption in _captions)
        {
            if (caption is null) continue;
            y -= 46f * _captionScale;
            var row = new RectF(area.X, y, area.Width, 42f * _captionScale);
            painter.RoundedRect(row, Shade, 0.6f, 0.5f);
            painter.Text(row, caption, 30f, TextAlign.Center, false, Ink, 0.95f);
        }
    }
}
