/*
 * Runs one theory over three screens, each row giving the buttons to press and the exit they must
 * lead to. Open brings the screen up and ButtonOf finds its buttons by object name, so one test
 * body serves the different handlers. The presses follow one another before the close is waited
 * for, and the checks then branch on the expected exit. Resume and next must leave the scene load
 * counter alone, while restart must raise it.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

/// <summary>
/// Every way out of the pause, level complete and level failed screens, and what wins when a
/// player presses a second button before the screen has closed: Restart, then Home, then Next.
/// </summary>
public class ScreenExitTests
{
    public enum Screen { Pause, Complete, Failed }

    const int StartLevel = 3;

    static ScreenUIHandler Open(TestGame game, Screen screen)
    {
        switch (screen)
        {
            case Screen.Pause:
                game.Click(TestGame.Gameplay.PauseBtn);
                break;
            case Screen.Complete:
                // Only a flag is set here; the step after it lets the game notice the flag and
                // open the screen, which the lookup below relies on.
                TestGame.Gameplay.isLevelComplete = true;
                game.Step();
                break;
            default:
                TestGame.Gameplay.isLevelFailed = true;
                game.Step();
                break;
        }
        return TestGame.Find<ScreenUIHandler>()!;
    }

    /// <summary>
    /// Single throws when no active button or more than one has the name, so a row naming a hidden
    /// button fails here.
    /// </summary>
    static Button ButtonOf(ScreenUIHandler screen, string name) =>
        screen.GameObject.GetComponentsInChildren<Button>(includeInactive: false).Single(b => b.Name == name);

    /// <summary>
    /// The order of presses must not matter: Next, Restart, Home ends in a restart although Restart
    /// was neither first nor last.
    /// </summary>
    [Theory]
    [InlineData(Screen.Pause, new[] { "ResumeBtn" }, "resume")]
    [InlineData(Screen.Pause, new[] { "RestartBtn" }, "restart")]
    [InlineData(Screen.Pause, new[] { "HomeBtn" }, "home")]
    [InlineData(Screen.Pause, new[] { "RestartBtn", "HomeBtn" }, "restart")]
    [InlineData(Screen.Pause, new[] { "HomeBtn", "RestartBtn" }, "restart")]
    [InlineData(Screen.Complete, new[] { "NextBtn" }, "next")]
    [InlineData(Screen.Complete, new[] { "RestartBtn" }, "restart")]
    [InlineData(Screen.Complete, new[] { "HomeBtn" }, "home")]
    [InlineData(Screen.Complete, new[] { "NextBtn", "HomeBtn" }, "home")]
    [InlineData(Screen.Complete, new[] { "HomeBtn", "NextBtn" }, "home")]
    [InlineData(Screen.Complete, new[] { "NextBtn", "RestartBtn", "HomeBtn" }, "restart")]
    [InlineData(Screen.Failed, new[] { "RestartBtn" }, "restart")]
    [InlineData(Screen.Failed, new[] { "HomeBtn" }, "home")]
    [InlineData(Screen.Failed, new[] { "HomeBtn", "RestartBtn" }, "restart")]
    public void A_screen_leaves_by_the_way_its_buttons_chose(Screen which, string[] presses, string way)
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.StartLevel(StartLevel);
        // A count other than zero makes the reset visible: resume must keep the 2, and the other
        // exits must bring it to 0.
        GameConstants.PlayerLifes = 2;
        var level = TestGame.Gameplay.SpawnedLevel;
        var canvas = TestGame.Menu.SpawnedGameplay;
        var screen = Open(game, which);
        var rig = TestGame.Menu.SpawnedCam;
        // Read once the screen is open, so the loads made by booting and starting the level are
        // not counted.
        var loads = game.ScenesLoaded;

        foreach (var press in presses) game.Click(ButtonOf(screen, press));
        game.WaitForScreenToClose(screen);

        if (which != Screen.Complete) Assert.True(rig!.IsDestroyed);
        Assert.Equal(way == "resume" ? 2 : 0, GameConstants.PlayerLifes);
        switch (way)
        {
            case "resume":
                Assert.Same(level, TestGame.Gameplay.SpawnedLevel);
                Assert.True(TestGame.ControlsShown);
                break;
            case "next":
                // From level 3 this expects Level4 on the same canvas, so the level is swapped
                // without rebuilding the gameplay object.
                Assert.Equal($"Level{StartLevel + 1}", TestGame.Gameplay.SpawnedLevel!.Name);
                Assert.Same(canvas, TestGame.Menu.SpawnedGameplay);
                break;
            case "restart":
                // Without the counter the wait could end on the canvas from before the restart, as
                // that one may still be live.
                game.Host.RunUntil(() => game.ScenesLoaded > loads && TestGame.IsLive(TestGame.Menu.SpawnedGameplay), 1f, "the level loaded again");
                Assert.Equal($"Level{StartLevel}", TestGame.Gameplay.SpawnedLevel!.Name);
                break;
            default:
                game.WaitForMenu();
                Assert.Null(TestGame.Menu.gameplayHandler);
                Assert.Equal(GameState.MainMenu, TestGame.State.CurrentState);
                break;
        }
        if (way is "resume" or "next") Assert.Equal(loads, game.ScenesLoaded);
    }
}
