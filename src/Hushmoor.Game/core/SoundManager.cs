using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The game's non-positional sounds: button clicks, menu and gameplay music, the end-of-level
/// jingles. Each tune plays at its own intensity scaled by the player's saved music level, so
/// the level holds from the first tune on, not only once the settings screen has been opened.
/// </summary>
public class SoundManager : Behaviour
{
    public AudioClip ButtonSoundAudioClip = null!;
    public AudioClip LevelCompleteClip = null!;
    public AudioClip LevelFailClip = null!;
    public AudioClip MenuMusicClip = null!;
    public AudioClip GameplayMusicClip = null!;
    public AudioSource ButtonAudioSource = null!;
    public AudioSource LevelCompleteAudioSource = null!;
    public AudioSource LevelFailAudioSource = null!;
    public AudioSource GameMusicAudioSource = null!;

    public static SoundManager soundManager = null!;

    float _musicLevel = 1f;
    float _intensity = 1f;

    static SoundManager() => GameProcess.RegisterStaticReset(() => soundManager = null!);

    protected override void Awake()
    {
        if (!IsLive(soundManager)) soundManager = this;
        _musicLevel = GameConstants.ReturnFloatPrefsData(GameConstants.MusicPrefs, 1f);
    }

    protected override void Start()
    {
        ButtonAudioSource.Clip = ButtonSoundAudioClip;
        LevelCompleteAudioSource.Clip = LevelCompleteClip;
        LevelFailAudioSource.Clip = LevelFailClip;
    }

    public void PlayButtonSound() => ButtonAudioSource.Play();

    public void PlayMainMenuMusic(float intensity) => PlayMusic(MenuMusicClip, intensity);

    public void PlayGameplayMusic(float intensity) => PlayMusic(GameplayMusicClip, intensity);

    void PlayMusic(AudioClip clip, float intensity)
    {
        GameMusicAudioSource.Clip = clip;
        GameMusicAudioSource.Play();
        _intensity = intensity;
        GameMusicAudioSource.Volume = intensity * _musicLevel;
    }

    public void SetMusicVolume(float musicVolume)
    {
        _musicLevel = musicVolume;
        GameMusicAudioSource.Volume = musicVolume * _intensity;
    }

    public void StopMusic() => GameMusicAudioSource.Stop();

    public void PlayLevelCompleteMusic() => LevelCompleteAudioSource.Play();

    public void PlayLevelFailMusic() => LevelFailAudioSource.Play();
}
