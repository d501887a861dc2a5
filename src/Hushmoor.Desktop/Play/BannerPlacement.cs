using System.Numerics;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// Where the banner is drawn. The banner keeps running as the ad service says; the desktop only
/// moves it off what the player must see or press: it stays where it was designed while that
/// covers nothing in <c>keepClear</c>, else it goes to the opposite edge, else it is not drawn;
/// and it is drawn on menu screens only: never in a level (captions, cutscenes, the pause and end
/// screens) nor over the brightness screen.
/// </summary>
public static class BannerPlacement
{
    // Room left between the banner and what it keeps clear of, so it never sits on a panel's edge.
    const float Gap = 16f;

    public static RectF? Place(RectF designed, Vector2 canvas, bool onMenu, IReadOnlyList<RectF> keepClear)
    {
        if (!onMenu) return null;
        if (Clear(designed, keepClear)) return designed;
        var flipped = designed with { Y = designed.Center.Y > canvas.Y / 2f ? 0f : canvas.Y - designed.Height };
        return Clear(flipped, keepClear) ? flipped : null;
    }

    /// <summary>Whether a menu screen is in front: no level runs and the brightness screen is not up.</summary>
    public static bool OnMenu(UISystem ui) => !GameConstants.isInGameplay && BrightnessScreen.Find(ui) is null;

    static bool Clear(RectF banner, IReadOnlyList<RectF> keepClear)
    {
        var spaced = new RectF(banner.X - Gap, banner.Y - Gap, banner.Width + 2f * Gap, banner.Height + 2f * Gap);
        for (var i = 0; i < keepClear.Count; i++)
            if (Overlap(spaced, keepClear[i])) return false;
        return true;
    }

    public static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
