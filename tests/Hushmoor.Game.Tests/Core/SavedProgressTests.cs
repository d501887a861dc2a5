/*
 * Checks which game state outlives a scene load, which outlives the process, and which must be on
 * disk as soon as a helper returns. Run-time flags are statics of GameConstants, while saved
 * values pass through its prefs helpers into the host's SavedPrefs text. The tests drive both
 * through TestGame, where a scene load needs a Step to take effect and Relaunch stands for a
 * restarted application.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class SavedProgressTests
{
    /// <summary>With nothing saved, what the game reads at boot is what a first start must show.</summary>
    [Fact]
    public void A_fresh_install_starts_with_one_level_the_welcome_coins_and_full_volume()
    {
        using var game = new TestGame();
        // An absent key gives back the caller's default, whatever it is.
        Assert.Equal((1, 7), (GameConstants.ReturnIntPrefsData(GameConstants.LevelsUnlockedPrefs, 1), GameConstants.ReturnIntPrefsData(GameConstants.LevelsUnlockedPrefs, 7)));

        game.BootToMenu();

        Assert.Equal(1, GameConstants.TotalLevelsUnlocked);
        Assert.Equal(GameConstants.FirstTimeEntryCoins, TestGame.Store.GetTotalEarnedCoins());
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(1f, SoundManager.soundManager.GameMusicAudioSource.Volume);
    }

    [Fact]
    public void Run_time_flags_survive_a_scene_reload_and_reset_in_a_new_process_while_saved_values_stay()
    {
        using var game = new TestGame();
        game.BootToMenu();
        GameConstants.CurrentLevel = 4;
        GameConstants.isInGameplay = true;
        GameConstants.ChickenHeadNPCFreeze = 1;
        GameConstants.SavePrefsData(GameConstants.LevelsUnlockedPrefs, 5);
        GameConstants.SavePrefsData(GameConstants.MusicPrefs, 0.3f);

        SceneManager.LoadScene(SceneIndex.Main);
        game.Step();
        Assert.Equal(4, GameConstants.CurrentLevel);
        Assert.True(GameConstants.isInGameplay);

        // The new process has not booted yet, so the static unlock count is back at 1 although
        // storage holds 5. Reading the key itself shows that the 5 survived.
        game.Relaunch();
        Assert.Equal(0, GameConstants.CurrentLevel);
        Assert.False(GameConstants.isInGameplay);
        Assert.Equal(0, GameConstants.ChickenHeadNPCFreeze);
        Assert.Equal(1, GameConstants.TotalLevelsUnlocked);
        Assert.Equal(5, GameConstants.ReturnIntPrefsData(GameConstants.LevelsUnlockedPrefs, 1));
        Assert.Equal(0.3f, GameConstants.ReturnFloatPrefsData(GameConstants.MusicPrefs, 1f));
    }

    [Fact]
    public void The_helpers_write_to_storage_at_once()
    {
        using var game = new TestGame();
        // The count is taken just before the call, so the difference of one belongs to this save
        // alone.
        var writes = game.Host.SavedPrefs.Writes;
        GameConstants.SavePrefsData(GameConstants.FirstTimeEntry, 1);
        Assert.Equal(writes + 1, game.Host.SavedPrefs.Writes);
        Assert.Contains("\"FirstTimeEntry\": 1", game.Host.SavedPrefs.Text);
    }
}
