using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>The pause screen: Resume, Restart and Home under one of several pause lines.</summary>
public static class PauseMenuTemplate
{
    /// <summary>The rows of the panel's one column of buttons, the last left for a button a platform adds (settings).</summary>
    public const int Rows = 4;

    /// <summary>The <paramref name="row"/>th place in the column, each as wide and tall as the others so their labels match.</summary>
    public static UIRect Row(int row) => Ui.At(Ui.Center, 0f, -130f + row * 120f, 520f, 100f);

    public static Template Build() => new("PauseMenu", root =>
    {
        var screen = ScreenParts.Screen(root, "PauseMenuUI");
        var header = ScreenParts.Header(screen, "PAUSED", aside: true);
        var panel = ScreenParts.Panel(screen, aside: true);
        var texts = ScreenParts.Alternatives(panel, "PauseText",
            "Hold your breath. He is still out there.",
            "The house waits for you.",
            "Footsteps stopped. For now.");
        screen.AddComponent(new PauseMenuUIHandler
        {
            DialougRef = panel,
            Header = header,
            ResumeBtn = Ui.Button(panel, "ResumeBtn", "RESUME", Row(0)),
            RestartBtn = Ui.Button(panel, "RestartBtn", "RESTART", Row(1)),
            HomeBtn = Ui.Button(panel, "HomeBtn", "HOME", Row(2)),
            PauseTexts = texts,
        });
    });
}
