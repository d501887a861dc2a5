/*
 * Lays out the winning screen on the shared ScreenParts frame, centred rather than set aside, and
 * passes its texts, coin lines and buttons to a LevelCompleteMenuUIHandler on the child that
 * Screen returns.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>The level complete screen: a congratulation, the coin count-up, the difficulty played, Next, Restart and Home.</summary>
public static class LevelCompleteMenuTemplate
{
    public static Template Build() => new("LevelCompleteMenu", root =>
    {
        var screen = ScreenParts.Screen(root, "LevelCompleteMenuUI");
        var header = ScreenParts.Header(screen, "YOU ESCAPED");
        var panel = ScreenParts.Panel(screen);
        var texts = ScreenParts.Alternatives(panel, "GameCompleteText",
            "The engine coughs, then roars. You made it out.",
            "Dawn breaks over Hushmoor. Not tonight, Mournwick.",
            "The family is safe. The lantern fades behind you.");
        // The difficulty is read when the delegate runs and written as fixed text. At 330 it sits
        // just below the total coin line, which starts at 250 and is 70 tall.
        Ui.Label(panel, "DifficultyPlayed", $"Difficulty: {Kit.DifficultyTuning.Name(DifficultyChoice.Current)}", Ui.At(Ui.Top, 0f, 330f, 800f, 56f), 36f, Palette.Ash);
        screen.AddComponent(new LevelCompleteMenuUIHandler
        {
            DialougRef = panel,
            Header = header,
            CoinsEarned = ScreenParts.CoinLine(panel, "CoinsEarned", 170f, ScreenParts.EarnedAtNought),
            TotalCoinEarned = ScreenParts.CoinLine(panel, "TotalCoinEarned", 250f, ScreenParts.TotalAtNought),
            NextBtn = Ui.Button(panel, "NextBtn", "NEXT", Ui.At(Ui.Bottom, 330f, -60f, 300f, 110f), Palette.Blood),
            RestartBtn = Ui.Button(panel, "RestartBtn", "RESTART", Ui.At(Ui.Bottom, 0f, -60f, 300f, 110f)),
            HomeBtn = Ui.Button(panel, "HomeBtn", "HOME", Ui.At(Ui.Bottom, -330f, -60f, 300f, 110f)),
            GameCompleteTexts = texts,
        });
    });
}
