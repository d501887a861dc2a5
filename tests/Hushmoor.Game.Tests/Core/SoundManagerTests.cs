/*
 * Covers how SoundManager combines the saved levels, the clips and its audio sources. The sound
 * level ends up in AudioListener.Volume, while the music source's own volume is the music level
 * times the intensity a track is played at. Each test boots to the menu first, because the
 * SoundManager singleton is created with the Main scene.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class SoundManagerTests
{
    static SoundManager Sounds => SoundManager.soundManager;

    [Fact]
    public void Gameplay_music_after_menu_music_switches_the_clip_and_plays_at_its_intensity_times_the_music_level()
    {
        using var game = new TestGame();
        game.BootToMenu();
        Sounds.SetMusicVolume(0.6f);

        Sounds.PlayGameplayMusic(0.25f);

        // Intensity 0.25 times the level 0.6 gives 0.15.
        var music = Sounds.GameMusicAudioSource;
        Assert.Equal(("GameplayMusic", 0.15f, true), (music.Clip!.Name, music.Volume, music.IsPlaying));
    }

    [Fact]
    public void The_saved_sound_and_music_levels_hold_from_boot_without_opening_the_settings()
    {
        using var game = new TestGame();
        Prefs.SetFloat(GameConstants.SoundPrefs, 0f);
        Prefs.SetFloat(GameConstants.MusicPrefs, 0.5f);
        // The levels must be on disk before the relaunch, since the new process starts from what
        // was saved.
        Prefs.Save();
        game.Relaunch();
        game.BootToMenu();

        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(("MenuMusic", 0.5f), (Sounds.GameMusicAudioSource.Clip!.Name, Sounds.GameMusicAudioSource.Volume));
        game.StartLevel(0);
        // Level music starts at intensity 0.25, so the saved 0.5 becomes 0.125.
        Assert.Equal(0.125f, Sounds.GameMusicAudioSource.Volume);
        Assert.Equal(0f, AudioListener.Volume);
    }

    [Fact]
    public void The_fail_jingle_plays_over_the_music_and_the_complete_jingle_after_stopping_it()
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.Step();

        Sounds.PlayLevelFailMusic();
        Assert.True(Sounds.GameMusicAudioSource.IsPlaying);
        Assert.True(Sounds.LevelFailAudioSource.IsPlaying);

        Sounds.StopMusic();
        Sounds.PlayLevelCompleteMusic();
        Assert.False(Sounds.GameMusicAudioSource.IsPlaying);
        Assert.Equal("Complete", Sounds.LevelCompleteAudioSource.Clip!.Name);
        Assert.True(Sounds.LevelCompleteAudioSource.IsPlaying);
    }

    [Fact]
    public void A_second_click_restarts_the_click_from_the_beginning()
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.Step();
        Sounds.PlayButtonSound();
        // These ticks move the first click past its start, so a playback time of 0 afterwards
        // shows the restart.
        game.Step(3);

        Sounds.PlayButtonSound();

        Assert.Equal(0f, Sounds.ButtonAudioSource.PlaybackTime);
        Assert.Equal(2, game.Host.Audio.Played.Count(p => p.Clip == "Click"));
    }
}
