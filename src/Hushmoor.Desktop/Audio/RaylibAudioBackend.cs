using System.Numerics;
using System.Runtime.InteropServices;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Audio;

/// <summary>
/// The engine's audio on Raylib's device. Every recipe is synthesised once at start-up; a looping
/// source plays as a music stream, anything else as an alias of the recipe's sound, so one clip
/// can sound from several sources at once. Volume follows the source, the listener volume and,
/// for positional sources, the distance to the listener. Without a device nothing is loaded and
/// every call returns at once.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    readonly Action<string> _logOnce;
    readonly Dictionary<string, Sound> _sounds = new();
    readonly Dictionary<string, (IntPtr Data, int Size)> _wavs = new();
    readonly Dictionary<AudioSource, Voice> _voices = new();
    readonly List<(Sound Alias, Vector3 Position, float Volume, float Blend, float Min, float Max)> _oneShots = new();
    readonly List<AudioSource> _finished = new();

    sealed class Voice
    {
        public Sound? Alias;
        public Music? Stream;
    }

    public RaylibAudioBackend(Action<string> logOnce)
    {
        _logOnce = logOnce;
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
        {
            logOnce("No audio device: the game runs silent");
            return;
        }
        foreach (var recipe in Synthesiser.Lengths.Keys)
        {
            var samples = Synthesiser.Make(recipe);
            var pcm = Synthesiser.ToPcm(samples);
            fixed (short* data = pcm)
            {
                var wave = new Wave { Data = data, SampleCount = (uint)pcm.Length, SampleRate = Synthesiser.SampleRate, SampleSize = 16, Channels = 1 };
                _sounds[recipe] = Raylib.LoadSoundFromWave(wave);
            }
            // Music streams read straight from this memory while they play, so it lives as long as the backend.
            var wav = Synthesiser.ToWav(samples);
            var native = (IntPtr)NativeMemory.Alloc((nuint)wav.Length);
            Marshal.Copy(wav, 0, native, wav.Length);
            _wavs[recipe] = (native, wav.Length);
        }
    }

    public bool IsReady { get; }

    /// <summary>The player's level for scares and stings, on top of the game's sound level.</summary>
    public float ScareVolume { get; set; } = 1f;

    /// <summary>Every voice in the middle, whatever pan a sound would have.</summary>
    public bool Mono { get; set; }

    public void Play(AudioSource source)
    {
        if (!IsReady || source.Clip is not { } clip || !Known(clip.Sound)) return;
        Stop(source);
        var voice = new Voice();
        if (source.Loop)
        {
            var (data, size) = _wavs[clip.Sound];
            Music music;
            fixed (byte* type = ".wav"u8)
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, size);
            music.Looping = true;
            Raylib.PlayMusicStream(music);
            voice.Stream = music;
        }
        else
        {
            var alias = Raylib.LoadSoundAlias(_sounds[clip.Sound]);
            Raylib.PlaySound(alias);
            voice.Alias = alias;
        }
        _voices[source] = voice;
        Apply(source, voice, source.GameObject.World.Audio);
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice)) return;
        Release(voice);
    }

    public void PlayOneShot(AudioClip clip, Vector3 position, float volume, float spatialBlend, float pitch, float minDistance, float maxDistance)
    {
        if (!IsReady || !Known(clip.Sound)) return;
        var alias = Raylib.LoadSoundAlias(_sounds[clip.Sound]);
        Raylib.SetSoundPitch(alias, pitch);
        volume *= ScareSounds.Level(clip.Sound, ScareVolume);
        Raylib.SetSoundPan(alias, Mono ? 0.5f : Pan(World.Current.Audio, position, spatialBlend));
        _oneShots.Add((alias, position, volume, spatialBlend, minDistance, maxDistance));
        Raylib.SetSoundVolume(alias, Gain(World.Current.Audio, position, volume, spatialBlend, minDistance, maxDistance));
        Raylib.PlaySound(alias);
    }

    public void Update(AudioSystem system)
    {
        if (!IsReady) return;
        _finished.Clear();
        foreach (var (source, voice) in _voices)
        {
            var alive = !source.GameObject.IsDestroyed && source.IsActiveAndEnabled;
            var playing = voice.Stream is { } m ? Raylib.IsMusicStreamPlaying(m) : Raylib.IsSoundPlaying(voice.Alias!.Value);
            if (!alive || !playing) _finished.Add(source);
            else Apply(source, voice, system);
        }
        foreach (var source in _finished) Stop(source);
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (Raylib.IsSoundPlaying(shot.Alias))
            {
                Raylib.SetSoundVolume(shot.Alias, Gain(system, shot.Position, shot.Volume, shot.Blend, shot.Min, shot.Max));
                if (!Mono) Raylib.SetSoundPan(shot.Alias, Pan(system, shot.Position, shot.Blend));
                continue;
            }
            Raylib.UnloadSoundAlias(shot.Alias);
            _oneShots.RemoveAt(i);
        }
    }

    void Apply(AudioSource source, Voice voice, AudioSystem system)
    {
        var level = source.Volume * ScareSounds.Level(source.Clip?.Sound ?? "", ScareVolume);
        var at = source.GameObject.Transform.Position;
        var gain = source.Mute ? 0f : Gain(system, at, level, source.SpatialBlend, source.MinDistance, source.MaxDistance) * Muffle(system, at, source.SpatialBlend);
        var pan = Mono ? 0.5f : Pan(system, at, source.SpatialBlend);
        var pitch = Math.Clamp(source.Pitch, 0.1f, 4f);
        if (voice.Stream is { } music)
        {
            Raylib.SetMusicVolume(music, gain);
            Raylib.SetMusicPitch(music, pitch);
            Raylib.SetMusicPan(music, pan);
            Raylib.UpdateMusicStream(music);
        }
        else if (voice.Alias is { } alias)
        {
            Raylib.SetSoundVolume(alias, gain);
            Raylib.SetSoundPitch(alias, pitch);
            Raylib.SetSoundPan(alias, pan);
        }
    }

    /// <summary>
    /// Where a positional sound sits between the ears, by the listener's facing: Raylib's pan runs
    /// from 1 (left) through 0.5 (centre) to 0 (right). A sound at the listener is centred.
    /// </summary>
    public static float Pan(AudioSystem system, Vector3 position, float blend)
    {
        var to = new Vector2(position.X - system.ListenerPosition.X, position.Z - system.ListenerPosition.Z);
        var look = new Vector2(system.ListenerForward.X, system.ListenerForward.Z);
        if (blend <= 0f || to.LengthSquared() < 0.25f || look.LengthSquared() < 1e-6f) return 0.5f;
        // Left-handed, Y up: the right of a forward (x, z) is (z, -x).
        var right = Vector2.Dot(Vector2.Normalize(to), Vector2.Normalize(new Vector2(look.Y, -look.X)));
        return Math.Clamp(0.5f - 0.4f * right * Math.Clamp(blend, 0f, 1f), 0f, 1f);
    }

    /// <summary>A positional sound with a wall between it and the listener is heard muffled, at less than half.</summary>
    static float Muffle(AudioSystem system, Vector3 position, float blend)
    {
        if (blend <= 0f || !World.HasCurrent) return 1f;
        var way = position + Vector3.UnitY - system.ListenerPosition;
        var length = way.Length();
        if (length < 1f) return 1f;
        var hit = World.Current.Physics.Raycast(system.ListenerPosition, way, length - 0.5f, null, Solid);
        return hit is null ? 1f : 0.45f;
    }

    static readonly Predicate<Collider> Solid = c => !c.IsTrigger && c.AttachedRigidbody is null;

    /// <summary>
    /// Loudness of a sound: its volume times the listener's, and for the positional share
    /// (<paramref name="blend"/>) a linear fall from full at the near distance to silence at the far one.
    /// </summary>
    public static float Gain(AudioSystem system, Vector3 position, float volume, float blend, float min, float max) =>
        Gain(system.ListenerVolume, system.ListenerPosition, position, volume, blend, min, max);

    public static float Gain(float listenerVolume, Vector3 listener, Vector3 position, float volume, float blend, float min, float max)
    {
        var distance = Vector3.Distance(listener, position);
        var fall = max <= min ? (distance <= min ? 1f : 0f) : Math.Clamp(1f - (distance - min) / (max - min), 0f, 1f);
        var b = Math.Clamp(blend, 0f, 1f);
        return Math.Clamp(volume * listenerVolume * ((1f - b) + b * fall), 0f, 1f);
    }

    bool Known(string recipe)
    {
        if (_sounds.ContainsKey(recipe)) return true;
        _logOnce($"No sound recipe '{recipe}'; the clip stays silent");
        return false;
    }

    static void Release(Voice voice)
    {
        if (voice.Stream is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        if (voice.Alias is { } alias)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        foreach (var shot in _oneShots) Raylib.UnloadSoundAlias(shot.Alias);
        _oneShots.Clear();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        foreach (var (data, _) in _wavs.Values) NativeMemory.Free((void*)data);
        Raylib.CloseAudioDevice();
    }
}
