using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>The game's non-positional sounds: button clicks, menu and gameplay music, the end-of-level jingles.</summary>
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

    static SoundManager() => GameProcess.RegisterStaticReset(() => soundManager = null!);

    protected override void Awake()
    {
        if (!IsLive(soundManager)) soundManager = this;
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
        GameMusicAudioSource.Volume = intensity;
    }

    public void SetMusicVolume(float musicVolume) => GameMusicAudioSource.Volume = musicVolume;

    public void StopMusic() => GameMusicAudioSource.Stop();

    public void PlayLevelCompleteMusic() => LevelCompleteAudioSource.Play();

    public void PlayLevelFailMusic() => LevelFailAudioSource.Play();
}
