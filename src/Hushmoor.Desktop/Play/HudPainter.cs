using Hushmoor.Desktop.Plan;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// Draws the desktop's HUD over the play screen and beneath the screens and popups above it (the
/// current objective, the note on waking after a catch, the cutscene skip, the interaction prompt, the catch's wind-up, flash and breaking heart), the
/// respawn's line over its loading screen, the house's plan over the screens that show it, and
/// tells the banner where the play screen lets it sit.
/// </summary>
public sealed class HudPainter : IDisposable
{
    static readonly Color Shade = new(0.03f, 0.03f, 0.04f);
    static readonly Color Ink = new(0.92f, 0.9f, 0.86f);
    static readonly Color Key = new(0.85f, 0.65f, 0.25f);
    static readonly Color Blood = Content.Palette.Blood;
    static readonly Color Crack = new(0.05f, 0.02f, 0.02f);
    static readonly RectF LoadingLine = new(360f, 560f, 1200f, 70f);

    readonly UIPainter _painter;
    readonly PlayScreen _screen;
    readonly PlanPainter _plan;

    public HudPainter(UIPainter painter, PlayScreen screen)
    {
        _painter = painter;
        _screen = screen;
        _plan = new PlanPainter(painter);
        PlaceBanner = banner => BannerPlacement.Place(banner, painter.Screen.Canvas, OnMenu, screen.KeepClear) is { } placed ? painter.Screen.Pin(placed) : null;
    }

    /// <summary>Moves the banner's designed rect to where it covers nothing, at the window's edge; null where it must not be drawn.</summary>
    public Func<RectF, RectF?> PlaceBanner { get; }

    /// <summary>Whether a menu screen is in front, the only place the banner is drawn; set once a frame.</summary>
    public bool OnMenu { get; set; }

    /// <summary>The hiding view, the noise and awareness indicator and the captions.</summary>
    public AwarenessHud Awareness { get; } = new();

    /// <summary>The HUD proper: over the play screen, under any screen or popup.</summary>
    public void Draw()
    {
        Awareness.Draw(_painter, _screen.InPlay && !_screen.PopupUp, _screen.StoryRect, _screen.ScreenUp);
        DrawCatch(_screen.Catch);
        var canvas = _painter.Screen.Canvas;
        if (_screen.Objective is { } objective)
        {
            var line = HudLayout.Objective(canvas);
            _painter.RoundedRect(line, Shade, 0.55f, 0.5f);
            _painter.Text(Inset(line, 24f), objective, 28f, TextAlign.Center, false, Ink, 0.95f);
        }
        if (_screen.Wake is { } wake)
        {
            var box = HudLayout.Wake(canvas);
            _painter.RoundedRect(box, Shade, 0.7f, 0.2f);
            _painter.Text(new RectF(box.X + 28f, box.Y + 14f, box.Width - 56f, box.Height - 28f), wake, 28f, TextAlign.Center, false, Ink, 0.95f);
        }
        DrawSkip(_screen.Skip, canvas);
        if (_screen.Prompt is { } prompt)
        {
            var line = HudLayout.Prompt(canvas);
            _painter.RoundedRect(line, Shade, 0.6f, 0.5f);
            _painter.Text(Inset(line, 16f), prompt, 34f, TextAlign.Center, true, Key);
        }
    }

    /// <summary>The plan where a screen shows it, and the respawn's line over its loading screen.</summary>
    public void DrawAboveScreens(World world)
    {
        _plan.Draw(world, _screen.Plan, _screen.LoadingLine);
        // The replay of the catch, when it is up, carries the line itself.
        if (_screen.LoadingLine is { } line && _screen.Plan.Shown != PlanShown.Respawn)
            _painter.Text(HudLayout.Anchored(LoadingLine, HudLayout.Centre, _painter.Screen.Canvas), line, 48f, TextAlign.Center, true, Blood);
    }

    // "Hold Enter to skip", filling as the key is held.
    void DrawSkip(CutsceneSkip skip, System.Numerics.Vector2 canvas)
    {
        if (!skip.Offered) return;
        var box = HudLayout.Skip(canvas);
        _painter.RoundedRect(box, Shade, 0.6f, 0.5f);
        if (skip.Progress > 0f) _painter.RoundedRect(box with { Width = box.Width * skip.Progress }, Blood, 0.55f, 0.5f);
        _painter.Text(Inset(box, 16f), skip.Skipping ? "Skipping..." : "Hold Enter to skip", 30f, TextAlign.Center, true, Ink);
    }

    void DrawCatch(CatchPresentation c)
    {
        if (c.WindUp > 0f) Vignette(c.WindUp);
        if (c.Flash > 0f) _painter.Rect(_painter.Screen.Bleed(_painter.Screen.Whole), Blood, c.Flash);
        if (_screen.BrokenHeartRect is { } heart) BrokenHeart(heart, c.HeartProgress);
    }

    // Red creeping in from the edges as his blow comes.
    void Vignette(float k)
    {
        var depth = 60f + 160f * k;
        var alpha = 0.15f + 0.35f * k;
        var full = _painter.Screen.Bleed(_painter.Screen.Whole);
        _painter.Rect(full with { Height = depth }, Blood, alpha);
        _painter.Rect(full with { Y = full.Y + full.Height - depth, Height = depth }, Blood, alpha);
        _painter.Rect(full with { Width = depth }, Blood, alpha);
        _painter.Rect(full with { X = full.X + full.Width - depth, Width = depth }, Blood, alpha);
    }

    // The heart cracks down the middle, its halves part, drop and fade.
    void BrokenHeart(RectF heart, float k)
    {
        var apart = 26f * k;
        var drop = 90f * k * k;
        var alpha = 1f - k;
        if (alpha <= 0.01f) return;
        var half = heart.Width / 2f;
        Half(heart, new RectF(heart.X, heart.Y, half, heart.Height), -apart, drop, alpha);
        Half(heart, new RectF(heart.X + half, heart.Y, half, heart.Height), apart, drop, alpha);
        if (k < 0.25f)
        {
            var top = new System.Numerics.Vector2(heart.Center.X, heart.Y + heart.Height * 0.2f);
            var bottom = new System.Numerics.Vector2(heart.Center.X, heart.Y + heart.Height * 0.9f);
            _painter.Line(top, bottom, 5f, Crack, 1f - k * 4f);
        }
    }

    void Half(RectF heart, RectF clip, float dx, float dy, float alpha)
    {
        var moved = heart with { X = heart.X + dx, Y = heart.Y + dy };
        _painter.BeginClip(clip with { X = clip.X + dx, Y = clip.Y + dy });
        IconPainter.Heart(_painter, moved, Blood, alpha);
        UIPainter.EndClip();
    }

    public void Dispose() => _plan.Dispose();

    static RectF Inset(RectF r, float by) => new(r.X + by, r.Y, r.Width - 2f * by, r.Height);
}
