/*
 * Creates a top-level object with a SoundManager, its clips from Sounds and one child object per
 * audio source. Separate sources let a button click, a jingle and the music play without cutting
 * each other off.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>The main scene's sound manager with its four flat (non-positional) sources.</summary>
public static class SoundManagerObject
{
    public static void Build()
    {
        var root = new GameObject("SoundManager");
        // The initializer calls Source, which parents each new child to root, so root must exist
        // before this. Only the music source loops, since its clips have to outlast their own
        // length.
        root.AddComponent(new SoundManager
        {
            ButtonSoundAudioClip = Sounds.ButtonClick(),
            LevelCompleteClip = Sounds.LevelComplete(),
            LevelFailClip = Sounds.LevelFail(),
            MenuMusicClip = Sounds.MenuMusic(),
            GameplayMusicClip = Sounds.GameplayMusic(),
            ButtonAudioSource = Source(root, "ButtonAudioSource", loop: false),
            LevelCompleteAudioSource = Source(root, "LevelCompleteAudioSource", loop: false),
            LevelFailAudioSource = Source(root, "LevelFailAudioSource", loop: false),
            GameMusicAudioSource = Source(root, "GameMusicAudioSource", loop: true),
        });
    }

    /// <summary>
    /// A spatial blend of 0 keeps the volume the same wherever the listener stands.
    /// </summary>
    static AudioSource Source(GameObject parent, string name, bool loop) =>
        new GameObject(name, parent).AddComponent(new AudioSource { Loop = loop, SpatialBlend = 0f });
}
