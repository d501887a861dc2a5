using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The cutscenes' sounds: one source for the footsteps, one shared by every other cue, so a new
/// cue ends the one before it. The first live instance registers itself for the cutscenes.
/// </summary>
public class CutSceneSoundManager : Behaviour
{
    public AudioClip CarSoundClip = null!;
    public AudioClip CarGearClip = null!;
    public AudioClip CarDoorOpenSoundClip = null!;
    public AudioClip CarDoorCloseSoundClip = null!;
    public AudioClip PlayerFootSoundClip = null!;
    public AudioClip FenceDoorOpenSoundClip = null!;
    public AudioClip FenceDoorCloseSoundClip = null!;
    public AudioSource PlayerFootAudioSource = null!;
    public AudioSource CutSceneSoundsAudioSource = null!;

    public static CutSceneSoundManager CSSM = null!;

    static CutSceneSoundManager() => GameProcess.RegisterStaticReset(() => CSSM = null!);

    // Next destroys the old level and spawns the new one in the same tick: the old instance is
    // still live but on its way out, so the new one takes the slot.
    protected override void Awake()
    {
        if (!IsLive(CSSM) || CSSM.GameObject.IsBeingDestroyed) CSSM = this;
    }

    protected override void Start() => PlayerFootAudioSource.Clip = PlayerFootSoundClip;

    public void PlayCarSound() => PlayCue(CarSoundClip);

    public void PlayCarGearSound() => PlayCue(CarGearClip);

    public void PlayCarDoorOpenSound() => PlayCue(CarDoorOpenSoundClip);

    public void PlayCarDoorCloseSound() => PlayCue(CarDoorCloseSoundClip);

    public void PlayFenceDoorOpenSound() => PlayCue(FenceDoorOpenSoundClip);

    public void PlayFenceDoorCloseSound() => PlayCue(FenceDoorCloseSoundClip);

    public void PlayFootSound() => PlayerFootAudioSource.Play();

    void PlayCue(AudioClip clip)
    {
        CutSceneSoundsAudioSource.Clip = clip;
        CutSceneSoundsAudioSource.Play();
    }
}
