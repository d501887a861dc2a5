/*
 * Checks how long a loading screen lasts and what it changes when it ends. The game state switches
 * at once, while isInGameplay follows only when the screen closes.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class LoadingScreenTests
{
    [Fact]
    public void The_loading_flag_is_up_for_two_and_a_half_seconds_and_gameplay_is_entered_after_it()
    {
        using var game = new TestGame();
        game.BootToMenu();
        Assert.False(GameConstants.isInGameplay);
        var releases = game.World.Scenes.ReleaseAssetsCount;

        TestGame.Menu.StartGameplay();
        // Stops at 2.4 s and then at 2.55 s, on either side of the 2.5 s limit.
        game.RunFor(2.4f);
        Assert.True(TestGame.State.isLoading);
        Assert.False(GameConstants.isInGameplay);

        game.RunFor(0.15f);
        Assert.False(TestGame.State.isLoading);
        Assert.True(GameConstants.isInGameplay);
        Assert.Null(TestGame.Find<LoadingHandler>());
        Assert.Equal(releases + 1, game.World.Scenes.ReleaseAssetsCount);
    }

    [Fact]
    public void A_loading_screen_ending_in_the_menu_leaves_the_gameplay_flag_unchanged()
    {
        using var game = new TestGame();
        game.BootToMenu();
        Assert.Equal(GameState.MainMenu, TestGame.State.CurrentState);
        Assert.False(GameConstants.isInGameplay);

        // Raised by hand, because a flag that was already false could not show whether the menu's
        // loading screen clears it.
        GameConstants.isInGameplay = true;
        TestGame.Menu.DisplayMainMenu();
        game.RunFor(2.6f);
        Assert.True(GameConstants.isInGameplay);
    }
}
