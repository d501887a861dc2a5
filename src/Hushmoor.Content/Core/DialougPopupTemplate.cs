/*
 * Builds the template for a message popup with a single OK button, under the resource name that
 * GameManager defines. The callback lays out the canvas, shade and panel, then puts a handler on
 * the root with references to the parts it has to fill, animate or listen to.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>The "Dialoug Popup": a dimmed screen, a panel with heading, message and OK.</summary>
public static class DialougPopupTemplate
{
    public static Template Build() => new(GameManager.DialougPopupResource, root =>
    {
        // Order 150 lies between the pause and end screens (100) and the loading screen (200).
        Ui.Canvas(root, sortOrder: 150);
        Ui.FullScreenImage(root, "Shade", Palette.Shade);

        var panel = Ui.Panel(root, "DialougRef", Ui.At(Ui.Center, 0f, 0f, 1000f, 560f), Palette.Panel);
        panel.AddComponent(new AnimatedView { Animation = ViewAnimation.ScaleDown, Duration = 0.4f });
        Ui.Panel(panel, "HeaderBand", Ui.At(Ui.Top, 0f, 0f, 1000f, 120f), Palette.Header);
        // Heading and message start empty; their text has to come through the references given to
        // the handler.
        var heading = Ui.Label(panel, "HeadingText", "", Ui.At(Ui.Top, 0f, 20f, 900f, 80f), 56f, Palette.Blood, bold: true);
        var message = Ui.Label(panel, "MessageText", "", Ui.At(Ui.Center, 0f, -10f, 880f, 240f), 40f, Palette.Bone);
        var ok = Ui.Button(panel, "OkBtn", "OK", Ui.At(Ui.Bottom, 0f, -40f, 320f, 100f));

        root.AddComponent(new DialougPopupHandler { DialougRef = panel, HeadingText = heading, MessageText = message, OkBtn = ok });
    });
}
