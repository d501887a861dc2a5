/*
 * Tests how GameplayHandler turns requests into screens, saved unlocks and analytics. Game code
 * asks for a result by raising isLevelComplete or isLevelFailed, and the handler's next tick opens
 * the matching screen, clears the flag and changes the GameManager state. The escape key takes the
 * same route as the pause button, but only while the player is in control or a pause screen is
 * open. Tests that call ShowLevelComplete or ShowLevelFailed directly skip the flag and its tick.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class GameplayHandlerTests
{
    static int Count<T>() where T : class => Component.FindObjectsOfType<T>().Count;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_raised_flag_opens_its_screen_once_on_the_next_tick(bool complete)
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.StartLevel(0);

        if (complete) TestGame.Gameplay.isLevelComplete = true;
        else TestGame.Gameplay.isLevelFailed = true;
        game.Step();
        // Had the flag stayed up, these ticks would open further screens and the counts below
        // would exceed 1.
        game.Step(30);

        Assert.Equal(complete ? 1 : 0, Count<LevelCompleteMenuUIHandler>());
        Assert.Equal(complete ? 0 : 1, Count<LevelFailMenuUIHandler>());
        Assert.False(TestGame.Gameplay.isLevelComplete || TestGame.Gameplay.isLevelFailed);
        Assert.Equal(complete ? GameState.LevelComplete : GameState.LevelFailed, TestGame.State.CurrentState);
    }

    /// <summary>
    /// The saved value is a count from 1 while the level is an index from 0, so the furthest level
    /// has index saved - 1. With 4 saved, finishing index 3 gives 5. Replaying index 2 with 5 saved
    /// changes nothing, and 10 is the ceiling.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(4, 3, 5)]
    [InlineData(5, 2, 5)]
    [InlineData(10, 9, 10)]
    public void Completing_the_furthest_unlocked_level_unlocks_one_more(int saved, int level, int expected)
    {
        using var game = new TestGame();
        game.BootToMenu();
        GameConstants.SavePrefsData(GameConstants.LevelsUnlockedPrefs, saved);
        game.StartLevel(level);

        TestGame.Gameplay.isLevelComplete = true;
        game.Step();

        Assert.Equal(expected, Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, 0));
        // Looks into the stored text as well, because the unlock has to reach disk and not just
        // memory.
        Assert.Contains($"\"UnlockedLevel\": {expected}", game.Host.SavedPrefs.Text);
    }

    /// <summary>
    /// The strings are matched exactly: the engine event has a space after the colon, the facebook
    /// description has none. Index 4 is sent as 4, although it is the fifth level.
    /// </summary>
    [Theory]
    [InlineData(true, "User Completed Level: 4", "Level Complete", "User Completed Level:4")]
    [InlineData(false, "User Failed Level: 4", "Level Failed", "User Failed Level:4")]
    public void The_level_result_is_sent_with_the_zero_based_level_index(bool complete, string custom, string facebook, string description)
    {
        using var game = new TestGame();
        game.Host.Services.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        game.BootToMenu();
        game.StartLevel(4);
        // Drops what booting and starting the level have sent, so the events below belong to the
        // result.
        game.Host.Analytics.Events.Clear();

        if (complete) TestGame.Gameplay.ShowLevelComplete();
        else TestGame.Gameplay.ShowLevelFailed();

        var events = game.Host.Analytics.Events;
        Assert.Contains(events, e => e.Source == Analytics.EngineSource && e.Name == custom);
        var fb = Assert.Single(events, e => e.Source == "facebook");
        Assert.Equal(facebook, fb.Name);
        Assert.Equal(description, fb.Parameters!["fb_description"]);
    }

    [Fact]
    public void The_back_key_pauses_like_the_pause_button_and_resumes_an_open_pause_screen()
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.StartLevel(0);
        // Earlier clicks stay in the list, so the test compares against this count.
        var clicks = game.Host.Audio.Played.Count(p => p.Clip == "Click");

        game.Host.PressKey(KeyCode.Escape);
        game.Step();

        Assert.Equal(1, Count<PauseMenuUIHandler>());
        Assert.Equal(GameState.LevelPaused, TestGame.State.CurrentState);
        Assert.True(TestGame.IsLive(TestGame.Menu.SpawnedCam));
        Assert.False(TestGame.ControlsShown);
        Assert.Equal(clicks + 1, game.Host.Audio.Played.Count(p => p.Clip == "Click"));

        // Gives the new pause screen a tick of its own before the key is pressed again.
        game.Step();
        game.Host.PressKey(KeyCode.Escape);
        game.Step();
        // The screen closes one second after the request, and control returns only then.
        game.RunFor(1.1f);

        Assert.Equal(0, Count<PauseMenuUIHandler>());
        Assert.True(TestGame.ControlsShown);
        Assert.False(TestGame.IsLive(TestGame.Menu.SpawnedCam));
    }

    [Fact]
    public void The_back_key_does_nothing_while_an_end_screen_or_a_loading_screen_is_up()
    {
        using var game = new TestGame();
        game.BootToMenu();
        // StartLevel is not used because it waits for control, and here the key must arrive while
        // the loading screen is up.
        TestGame.Menu.StartGameplay();
        game.Step();
        game.Host.PressKey(KeyCode.Escape);
        game.Step();
        Assert.Equal(0, Count<PauseMenuUIHandler>());

        game.WaitForControls();
        TestGame.Gameplay.isLevelFailed = true;
        game.Step();
        // The first tick opened the fail screen; this one lets it run before the key is pressed.
        game.Step();
        game.Host.PressKey(KeyCode.Escape);
        game.Step();

        Assert.Equal(0, Count<PauseMenuUIHandler>());
        Assert.Equal(GameState.LevelFailed, TestGame.State.CurrentState);
    }
}
