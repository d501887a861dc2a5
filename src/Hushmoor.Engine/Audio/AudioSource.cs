using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// Plays one clip at a time, from the start on every <see cref="Play"/>. Whether it is still
/// playing follows the engine's clock (clip length over pitch), so it is the same headless.
/// </summary>
public sealed class AudioSource : Component
{
    double _startedAt = double.NegativeInfinity;
    bool _playing;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1f;
    public float SpatialBlend { get; set; }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 50f;
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }

    public bool IsPlaying
    {
        get
        {
            if (!_playing || Clip is null || !IsActiveAndEnabled) return false;
            if (Loop) return true;
            var length = Clip.Length / Math.Max(0.01f, MathF.Abs(Pitch));
            return GameObject.World.Clock.UnscaledTime - _startedAt < length;
        }
    }

    /// <summary>Seconds since the current play started.</summary>
    public float PlaybackTime => _playing ? (float)(GameObject.World.Clock.UnscaledTime - _startedAt) : 0f;

    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        _playing = true;
        _startedAt = GameObject.World.Clock.UnscaledTime;
        GameObject.World.Audio.Play(this);
    }

    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        GameObject.World.Audio.Stop(this);
    }

    protected internal override void OnEnable()
    {
        GameObject.World.Audio.Register(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        GameObject.World.Audio.Unregister(this);
    }

    /// <summary>A fire-and-forget sound at a point.</summary>
    public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f) =>
        World.Current.Audio.PlayOneShot(clip, position, volume, 1f, 1f, 1f, 50f);
}
