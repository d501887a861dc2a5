/*
 * Lays out the losing screen like the winning one, but with header and panel both set aside at the
 * left and no way on to a next level.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>The level failed screen: a failure line, the consolation count-up, Restart and Home.</summary>
public static class LevelFailMenuTemplate
{
    public static Template Build() => new("LevelFailMenu", root =>
    {
        var screen = ScreenParts.Screen(root, "LevelFailMenuUI");
        var header = ScreenParts.Header(screen, "YOU DIED", aside: true);
        var panel = ScreenParts.Panel(screen, aside: true);
        var texts = ScreenParts.Alternatives(panel, "GameFailText",
            "The lantern found you.",
            "Mournwick never tires. Neither should you.",
            "The house keeps another guest.");
        // The initializer finishes before AddComponent is called, so the handler is attached with
        // its references already set.
        screen.AddComponent(new LevelFailMenuUIHandler
        {
            DialougRef = panel,
            Header = header,
            CoinsEarned = ScreenParts.CoinLine(panel, "CoinsEarned", 170f, ScreenParts.EarnedAtNought),
            TotalCoinEarned = ScreenParts.CoinLine(panel, "TotalCoinEarned", 250f, ScreenParts.TotalAtNought),
            RestartBtn = Ui.Button(panel, "RestartBtn", "RESTART", Ui.At(Ui.Bottom, 180f, -60f, 320f, 110f), Palette.Blood),
            HomeBtn = Ui.Button(panel, "HomeBtn", "HOME", Ui.At(Ui.Bottom, -180f, -60f, 320f, 110f)),
            GameFailTexts = texts,
        });
    });
}
