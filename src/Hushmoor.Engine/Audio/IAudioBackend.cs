using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>Plays the engine's audio on a device. The headless backend only records.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    void PlayOneShot(AudioClip clip, Vector3 position, float volume, float spatialBlend, float pitch, float minDistance, float maxDistance);

    /// <summary>Called once per tick so streams and volumes follow the sources and the listener.</summary>
    void Update(AudioSystem system);
}

public sealed record PlayedSound(string Clip, string Source, float Volume);

/// <summary>No device: remembers what played, for tests, unless told not to (its records are garbage the game never makes).</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public List<PlayedSound> Played { get; } = new();
    public bool Records { get; set; } = true;

    public void Play(AudioSource source)
    {
        if (Records) Played.Add(new PlayedSound(source.Clip?.Name ?? "", source.Name, source.Volume));
    }

    public void Stop(AudioSource source) { }

    public void PlayOneShot(AudioClip clip, Vector3 position, float volume, float spatialBlend, float pitch, float minDistance, float maxDistance)
    {
        if (Records) Played.Add(new PlayedSound(clip.Name, "one-shot", volume));
    }

    public void Update(AudioSystem system) { }
}
