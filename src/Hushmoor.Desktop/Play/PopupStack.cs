using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// The message popups on screen, newest on top. Each popup keeps its own object shown until its
/// OK closes it (hiding one would destroy it), so the desktop decides only which one is drawn:
/// the newest, while the older ones wait undrawn until they are on top again.
/// </summary>
public static class PopupStack
{
    /// <summary>The newest popup shown, or null when none is up.</summary>
    public static DialougPopupHandler? Top(UISystem ui)
    {
        var canvases = ui.Canvases;
        DialougPopupHandler? top = null;
        // Canvases keep creation order within a sort order, so the last popup found is the newest.
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].GameObject.GetComponent<DialougPopupHandler>() is { IsActiveAndEnabled: true } popup) top = popup;
        return top;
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
