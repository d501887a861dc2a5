/*
 * Plays the pause screen's resume, restart and home buttons against a whole booted game. Each test
 * boots to the menu, gets a level running, opens the pause through the shared helper, clicks one
 * button and waits for the screen to close before its last checks. Lives and level number sit in
 * static GameConstants, which outlive a scene load, so two tests set them first and then load the
 * main scene to begin from those values.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class PauseMenuTests
{
    /// <summary>
    /// The click must come before the lookup. If the pause did not open, the caller gets a null
    /// reference rather than a failed assertion.
    /// </summary>
    static PauseMenuUIHandler OpenPause(TestGame game)
    {
        game.Click(TestGame.Gameplay.PauseBtn);
        return TestGame.Find<PauseMenuUIHandler>()!;
    }

    [Fact]
    public void Resume_gives_back_the_controls_removes_the_rig_and_leaves_the_level_running()
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.StartLevel(1);
        var level = TestGame.Gameplay.SpawnedLevel;
        var pause = OpenPause(game);
        Assert.Single(pause.PauseTexts, t => t.ActiveSelf);
        // Taken before resuming, so the same object can be asked afterwards whether it was
        // destroyed.
        var rig = TestGame.Menu.SpawnedCam!;
        var before = Time.time;

        game.RunFor(3f);
        game.Click(pause.ResumeBtn);
        game.WaitForScreenToClose(pause);

        Assert.True(pause.IsDestroyed);
        Assert.True(rig.IsDestroyed);
        Assert.True(TestGame.ControlsShown);
        Assert.All(TestGame.Menu.cfButtons, b => Assert.True(b.ActiveSelf));
        Assert.Same(level, TestGame.Gameplay.SpawnedLevel);
        // RunFor accounts for 3 s, so the click and the closing must add at least 1 s more, and
        // the game clock must run on during the pause.
        Assert.True(Time.time - before >= 4f);
        Assert.Equal(GameState.LevelPaused, TestGame.State.CurrentState);
    }

    [Fact]
    public void Restart_after_two_lost_lives_replays_the_level_from_its_start_with_its_cutscene()
    {
        using var game = new TestGame(s => s.CutScene = true);
        game.BootToMenu();
        GameConstants.CurrentLevel = 5;
        GameConstants.PlayerLifes = 2;
        SceneManager.LoadScene(SceneIndex.Main);
        game.Step();
        game.WaitForControls();

        var pause = OpenPause(game);
        game.Click(pause.RestartBtn);
        game.WaitForScreenToClose(pause);
        // The main scene was active before the restart too, so its index alone proves nothing; a
        // live gameplay object is needed as well.
        game.Host.RunUntil(() => game.World.Scenes.ActiveBuildIndex == SceneIndex.Main && TestGame.IsLive(TestGame.Menu.SpawnedGameplay), 1f, "level restarted");

        Assert.Equal(0, GameConstants.PlayerLifes);
        Assert.Equal("Level5", TestGame.Gameplay.SpawnedLevel!.Name);
        // PlayerLifes counts lives lost: at 0 each heart is shown.
        Assert.All(TestGame.Gameplay.PlayerLifesHeart, h => Assert.True(h.ActiveSelf));
        game.Host.RunUntil(() => TestGame.Level.StartCutScene.ActiveSelf, 3f, "the opening cutscene");
    }

    [Fact]
    public void Home_shows_the_main_menu_with_its_music_and_no_lives_carried()
    {
        using var game = new TestGame();
        game.BootToMenu();
        GameConstants.PlayerLifes = 1;
        SceneManager.LoadScene(SceneIndex.Main);
        game.Step();
        game.WaitForControls();

        var pause = OpenPause(game);
        game.Click(pause.HomeBtn);
        // The state changes with the click itself, before the screen has closed.
        Assert.Equal(GameState.MainMenu, TestGame.State.CurrentState);
        game.WaitForScreenToClose(pause);
        game.WaitForMenu();

        Assert.Equal(0, GameConstants.PlayerLifes);
        Assert.Null(TestGame.Menu.gameplayHandler);
        Assert.Equal("MenuMusic", SoundManager.soundManager.GameMusicAudioSource.Clip!.Name);
    }
}
