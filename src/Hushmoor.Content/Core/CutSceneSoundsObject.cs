/*
 * Assembles the object that plays a level's cutscene sounds. Build makes a parent under the given
 * object, two children that each carry one audio source, and a manager on the parent that holds
 * both sources and the clips. The sources are created first because the manager's initializer
 * takes references to them.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>A level's cutscene sound cues: the manager with its seven clips, a looping footstep source and a cue source.</summary>
public static class CutSceneSoundsObject
{
    public static GameObject Build(GameObject parent, Vector3 position)
    {
        var sounds = new GameObject("CutSceneSoundManager", parent);
        sounds.Transform.Position = position;
        // The footstep clip lasts only 0.5, so the source loops to keep the steps going until it
        // is stopped.
        var foot = new GameObject("PlayerFootAudioSource", sounds).AddComponent(new AudioSource { Loop = true, Volume = 0.7f });
        var cues = new GameObject("CutSceneSoundsAudioSource", sounds).AddComponent(new AudioSource { Volume = 0.9f });
        // Both fence clips use the same "gate" recipe and length, so they differ only in clip
        // name.
        sounds.AddComponent(new CutSceneSoundManager
        {
            CarSoundClip = new AudioClip("CarEngine", 7f, "car-engine"),
            CarGearClip = new AudioClip("CarGear", 0.6f, "gear"),
            CarDoorOpenSoundClip = new AudioClip("CarDoorOpen", 0.8f, "door-open"),
            CarDoorCloseSoundClip = new AudioClip("CarDoorClose", 0.5f, "door-close"),
            PlayerFootSoundClip = new AudioClip("Footsteps", 0.5f, "footstep"),
            FenceDoorOpenSoundClip = new AudioClip("FenceOpen", 1.5f, "gate"),
            FenceDoorCloseSoundClip = new AudioClip("FenceClose", 1.5f, "gate"),
            PlayerFootAudioSource = foot,
            CutSceneSoundsAudioSource = cues,
        });
        return sounds;
    }
}
