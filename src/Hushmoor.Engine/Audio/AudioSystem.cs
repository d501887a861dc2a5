using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>The audio sources that exist, the listener volume, and the backend that plays them.</summary>
public sealed class AudioSystem
{
    readonly List<AudioSource> _sources = new();

    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The master volume every sound is heard at, 0..1.</summary>
    public float ListenerVolume { get; set; } = 1f;

    /// <summary>Where sounds are heard from (the active camera), for positional sounds.</summary>
    public Vector3 ListenerPosition { get; set; }

    /// <summary>Which way the listener faces, for the left and right of positional sounds.</summary>
    public Vector3 ListenerForward { get; set; } = Vector3.UnitZ;

    internal void Register(AudioSource s) => _sources.Add(s);
    internal void Unregister(AudioSource s) => _sources.Remove(s);
    /// <summary>Every sound started, with where it was played (captions listen here).</summary>
    public event Action<AudioClip, Vector3>? Played;

    internal void Play(AudioSource s)
    {
        Backend.Play(s);
        if (s.Clip is { } clip) Played?.Invoke(clip, s.Transform.Position);
    }
    internal void Stop(AudioSource s) => Backend.Stop(s);

    public void PlayOneShot(AudioClip clip, Vector3 position, float volume, float spatialBlend, float pitch, float minDistance, float maxDistance)
    {
        Backend.PlayOneShot(clip, position, volume, spatialBlend, pitch, minDistance, maxDistance);
        Played?.Invoke(clip, position);
    }
}

/// <summary>The listener volume as game scripts set it.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => World.Current.Audio.ListenerVolume;
        set => World.Current.Audio.ListenerVolume = Math.Clamp(value, 0f, 1f);
    }
}
