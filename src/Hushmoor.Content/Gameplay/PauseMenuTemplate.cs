using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>The pause screen: Resume, Restart and Home under one of several pause lines.</summary>
public static class PauseMenuTemplate
{
    public static Template Build() => new("PauseMenu", root =>
    {
        var screen = ScreenParts.Screen(root, "PauseMenuUI");
        var header = ScreenParts.Header(screen, "PAUSED", aside: true);
        var panel = ScreenParts.Panel(screen, aside: true);
        var texts = ScreenParts.Alternatives(panel, "PauseText",
            "Hold your breath. He is still out there.",
            "The house waits for you.",
            "Footsteps stopped. For now.");
        // The buttons stand left of the panel's middle: the desktop puts its Settings beside Home.
        screen.AddComponent(new PauseMenuUIHandler
        {
            DialougRef = panel,
            Header = header,
            ResumeBtn = Ui.Button(panel, "ResumeBtn", "RESUME", Ui.At(Ui.Center, -110f, -70f, 520f, 110f)),
            RestartBtn = Ui.Button(panel, "RestartBtn", "RESTART", Ui.At(Ui.Center, -110f, 70f, 520f, 110f)),
            HomeBtn = Ui.Button(panel, "HomeBtn", "HOME", Ui.At(Ui.Center, -110f, 210f, 520f, 110f)),
            PauseTexts = texts,
        });
    });
}
