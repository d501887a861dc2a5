using Hushmoor.Desktop.UI;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Play;

/// <summary>Draws the desktop's HUD lines over the play screen: the current objective and the interaction prompt.</summary>
public sealed class HudPainter(UIPainter painter)
{
    static readonly Color Shade = new(0.03f, 0.03f, 0.04f);
    static readonly Color Ink = new(0.92f, 0.9f, 0.86f);
    static readonly Color Key = new(0.85f, 0.65f, 0.25f);

    public void Draw(PlayScreen screen)
    {
        if (screen.Objective is { } objective)
        {
            painter.RoundedRect(HudLayout.Objective, Shade, 0.55f, 0.5f);
            painter.Text(Inset(HudLayout.Objective, 24f), objective, 28f, TextAlign.Center, false, Ink, 0.95f);
        }
        if (screen.Prompt is { } prompt)
        {
            painter.RoundedRect(HudLayout.Prompt, Shade, 0.6f, 0.5f);
            painter.Text(Inset(HudLayout.Prompt, 16f), prompt, 34f, TextAlign.Center, true, Key);
        }
    }

    static RectF Inset(RectF r, float by) => new(r.X + by, r.Y, r.Width - 2f * by, r.Height);
}
