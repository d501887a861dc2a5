using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// The message popups on screen, newest on top. Each popup keeps its own object shown until its
/// OK closes it (hiding one would destroy it), so the desktop decides only which one is drawn:
/// the newest, while the older ones wait undrawn until they are on top again. A screen shown
/// after the newest popup (the pause screen, an end screen, the loading screen) covers it: the
/// popup then waits too, neither drawn nor pressed, until that screen has gone.
/// </summary>
public static class PopupStack
{
    /// <summary>The newest popup, or null when none is up or a screen shown after it covers it.</summary>
    public static DialougPopupHandler? Top(UISystem ui)
    {
        var canvases = ui.Canvases;
        DialougPopupHandler? top = null;
        var topShown = 0;
        var screenShown = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.GameObject.GetComponent<DialougPopupHandler>() is { IsActiveAndEnabled: true } popup)
            {
                if (canvas.ShownOrder <= topShown) continue;
                top = popup;
                topShown = canvas.ShownOrder;
            }
            else if (canvas.SortOrder >= PlayScreen.ScreenSortOrder && canvas.IsActiveAndEnabled) screenShown = Math.Max(screenShown, canvas.ShownOrder);
        }
        return screenShown > topShown ? null : top;
    }

    public static bool IsUp(UISystem ui) => Top(ui) is not null;

    /// <summary>Presses the top popup's OK, as a click on it would; a popup already closing takes no second press.</summary>
    public static bool Confirm(UISystem ui)
    {
        if (Top(ui) is not { } popup || popup.DialougRef.GetComponent<AnimatedView>() is { IsHiding: true }) return false;
        popup.OkBtn.Click();
        return true;
    }
}
