using Hushmoor.Desktop.UI;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// Draws the desktop's HUD lines over the play screen (the current objective and the interaction
/// prompt) and tells the banner where the play screen lets it sit.
/// </summary>
public sealed class HudPainter
{
    static readonly Color Shade = new(0.03f, 0.03f, 0.04f);
    static readonly Color Ink = new(0.92f, 0.9f, 0.86f);
    static readonly Color Key = new(0.85f, 0.65f, 0.25f);

    readonly UIPainter _painter;
    readonly PlayScreen _screen;

    public HudPainter(UIPainter painter, PlayScreen screen)
    {
        _painter = painter;
        _screen = screen;
        PlaceBanner = banner => BannerPlacement.Place(banner, screen.InCutscene, screen.KeepClear);
    }

    /// <summary>Moves the banner's designed rect to where it covers nothing, or null where it must not be drawn.</summary>
    public Func<RectF, RectF?> PlaceBanner { get; }

    public void Draw()
    {
        if (_screen.Objective is { } objective)
        {
            _painter.RoundedRect(HudLayout.Objective, Shade, 0.55f, 0.5f);
            _painter.Text(Inset(HudLayout.Objective, 24f), objective, 28f, TextAlign.Center, false, Ink, 0.95f);
        }
        if (_screen.Prompt is { } prompt)
        {
            _painter.RoundedRect(HudLayout.Prompt, Shade, 0.6f, 0.5f);
            _painter.Text(Inset(HudLayout.Prompt, 16f), prompt, 34f, TextAlign.Center, true, Key);
        }
    }

    static RectF Inset(RectF r, float by) => new(r.X + by, r.Y, r.Width - 2f * by, r.Height);
}
