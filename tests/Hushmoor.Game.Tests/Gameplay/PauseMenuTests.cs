using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class PauseMenuTests
{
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
        var rig = TestGame.Menu.SpawnedCam!;
        var before = Time.time;

        game.RunFor(3f);
        game.Click(pause.ResumeBtn);
        game.RunFor(1.05f);

        Assert.True(pause.IsDestroyed);
        Assert.True(rig.IsDestroyed);
        Assert.True(TestGame.ControlsShown);
        Assert.All(TestGame.Menu.cfButtons, b => Assert.True(b.ActiveSelf));
        Assert.Same(level, TestGame.Gameplay.SpawnedLevel);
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
        SceneManager.LoadScene(1);
        game.Step();
        game.WaitForControls();

        game.Click(OpenPause(game).RestartBtn);
        game.RunFor(1.05f);
        game.Host.RunUntil(() => game.World.Scenes.ActiveBuildIndex == 1 && TestGame.IsLive(TestGame.Menu.SpawnedGameplay), 1f, "level restarted");

        Assert.Equal(0, GameConstants.PlayerLifes);
        Assert.Equal("Level5", TestGame.Gameplay.SpawnedLevel!.Name);
        Assert.All(TestGame.Gameplay.PlayerLifesHeart, h => Assert.True(h.ActiveSelf));
        game.Host.RunUntil(() => TestGame.Level.StartCutScene.ActiveSelf, 3f, "the opening cutscene");
    }

    [Fact]
    public void Home_shows_the_main_menu_with_its_music_and_no_lives_carried()
    {
        using var game = new TestGame();
        game.BootToMenu();
        GameConstants.PlayerLifes = 1;
        SceneManager.LoadScene(1);
        game.Step();
        game.WaitForControls();

        game.Click(OpenPause(game).HomeBtn);
        Assert.Equal(GameState.MainMenu, TestGame.State.CurrentState);
        game.RunFor(1.05f);
        game.WaitForMenu();

        Assert.Equal(0, GameConstants.PlayerLifes);
        Assert.Null(TestGame.Menu.gameplayHandler);
        Assert.Equal("MenuMusic", SoundManager.soundManager.GameMusicAudioSource.Clip!.Name);
    }

    [Fact]
    public void Restart_then_home_before_the_screen_closes_takes_the_restart_way()
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.StartLevel(2);
        var pause = OpenPause(game);

        game.Click(pause.RestartBtn);
        game.Click(pause.HomeBtn);
        game.Host.RunUntil(() => game.World.Scenes.ActiveBuildIndex == 2, 1.2f, "the loader scene");
        game.Step();

        Assert.True(TestGame.IsLive(TestGame.Menu.SpawnedGameplay));
        Assert.Equal("Level2", TestGame.Gameplay.SpawnedLevel!.Name);
    }
}
