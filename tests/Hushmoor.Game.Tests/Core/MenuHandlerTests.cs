/*
 * Checks which screen the main scene opens with and what the menu handler creates, removes or
 * enables from there. Static values in GameConstants survive a scene load, so tests set lives, the
 * restart flag or the level first and then load the scene. InGameplay and InMenu read the outcome.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class MenuHandlerTests
{
    /// <summary>
    /// Asks for both the state and a live canvas, so a half-finished switch counts as neither
    /// gameplay nor menu.
    /// </summary>
    static bool InGameplay => TestGame.State.CurrentState == GameState.Gameplay && TestGame.IsLive(TestGame.Menu.SpawnedGameplay);
    static bool InMenu => TestGame.State.CurrentState == GameState.MainMenu && TestGame.IsLive(TestGame.Menu.SpawnedMainMenu);

    static void ReloadMainScene(TestGame game)
    {
        SceneManager.LoadScene(SceneIndex.Main);
        // The scene is given a tick to start before the caller looks at the result.
        game.Step();
    }

    /// <summary>
    /// Gameplay opens when lives are above zero or the flag is exactly 1. With no lives a flag of 2
    /// leads to the menu, while 3 lives lead to gameplay even with a flag of 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(3, 7, true)]
    public void The_main_scene_start_follows_lost_lives_and_the_restart_flag(int lives, int restart, bool gameplay)
    {
        using var game = new TestGame();
        game.BootToMenu();
        GameConstants.PlayerLifes = lives;
        GameConstants.Restart = restart;

        ReloadMainScene(game);

        Assert.Equal(gameplay, InGameplay);
        Assert.Equal(!gameplay, InMenu);
        // Entering gameplay clears the flag whatever it held, 7 included. For the menu rows its
        // value is not checked.
        if (gameplay) Assert.Equal(0, GameConstants.Restart);
    }

    [Fact]
    public void A_restart_goes_into_gameplay_once_and_the_next_reload_shows_the_menu()
    {
        using var game = new TestGame();
        game.BootToMenu();
        GameConstants.CurrentLevel = 3;

        // The test sets neither lives nor the flag, so it is the way through the Loader scene that
        // leads into gameplay. Two steps cover the two scenes.
        SceneManager.LoadScene(SceneIndex.Loader);
        game.Step(2);
        Assert.True(InGameplay);
        Assert.Equal("Level3", TestGame.Gameplay.SpawnedLevel!.Name);
        Assert.Equal(0, GameConstants.Restart);

        // The flag was used up by the restart, so loading the main scene directly shows the menu
        // and does not restart again.
        ReloadMainScene(game);
        Assert.True(InMenu);
    }

    [Fact]
    public void The_menu_after_boot_has_its_camera_rig_at_the_menu_pose_and_the_menu_music()
    {
        using var game = new TestGame();
        game.BootToMenu();

        var rig = TestGame.Menu.SpawnedCam!;
        Assert.True(InMenu);
        // Position and direction are compared by distance, since rotation arithmetic may leave
        // small rounding errors.
        Assert.True(Vector3.Distance(new Vector3(3.26f, -3.16f, -19.6f), rig.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(-1f, 0f, 0f), rig.Transform.Forward) < 1e-4f);
        var music = TestGame.Find<SoundManager>()!.GameMusicAudioSource;
        Assert.Equal("MenuMusic", music.Clip!.Name);
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void Starting_gameplay_swaps_the_menu_for_the_gameplay_canvas_behind_a_loading_screen()
    {
        using var game = new TestGame();
        game.BootToMenu();
        var menu = TestGame.Menu.SpawnedMainMenu!;
        var rig = TestGame.Menu.SpawnedCam!;

        TestGame.Menu.StartGameplay();
        // One tick is enough for the whole swap: the state is already Gameplay and the canvas
        // exists while the loading screen is still up.
        game.Step();

        Assert.True(menu.IsDestroyed);
        Assert.True(rig.IsDestroyed);
        Assert.True(TestGame.State.isLoading);
        Assert.True(InGameplay);
        Assert.Same(TestGame.Gameplay, TestGame.Menu.SpawnedGameplay!.GetComponent<GameplayHandler>());
        var music = TestGame.Find<SoundManager>()!.GameMusicAudioSource;
        Assert.Equal(("GameplayMusic", 0.25f), (music.Clip!.Name, music.Volume));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(25, 10)]
    public void Level_selection_enables_the_unlocked_buttons_only(int saved, int enabled)
    {
        using var game = new TestGame();
        game.BootToMenu();
        // The buttons start disabled, so each enabled one must have been switched on by
        // InitLevelSelection.
        var buttons = Enumerable.Range(0, 10).Select(i => new GameObject($"Level{i}").AddComponent(new Button { Interactable = false })).ToArray();
        TestGame.Menu.SetLevels(buttons);
        // Must be saved before InitLevelSelection, which reads the stored count.
        GameConstants.SavePrefsData(GameConstants.LevelsUnlockedPrefs, saved);

        TestGame.Menu.InitLevelSelection();

        // A saved count beyond the game is read as every level unlocked.
        Assert.Equal(enabled, GameConstants.TotalLevelsUnlocked);
        // The count unlocks from the first button on: 3 enables indexes 0, 1 and 2, and 25 is cut
        // to 10 and enables them all.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < enabled), buttons.Select(b => b.Interactable));
    }

    [Fact]
    public void Showing_the_touch_controls_again_brings_back_every_button()
    {
        using var game = new TestGame();
        game.BootToMenu();
        var menu = TestGame.Menu;
        menu.CFshowButtons();
        // One button is hidden by itself first, so showing them again must switch on every button
        // and not return to the earlier mix.
        menu.cfButtons[0].SetActive(false);

        menu.CFhideButtons();
        Assert.All(menu.cfButtons, b => Assert.False(b.ActiveSelf));
        menu.CFshowButtons();
        Assert.All(menu.cfButtons, b => Assert.True(b.ActiveSelf));
    }
}
