using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// Captions for the gameplay sounds the player hears: what it is and where, "[footsteps,
/// upstairs]", "[door creaks, left]". Every sound the world plays within earshot gets one; a
/// looping one (his footsteps while he walks) is captioned again every few seconds while it
/// goes on. The newest few stay for a moment each; one walker's treads keep one line that turns
/// with him. Texts are made once and kept, so a caption costs nothing after the first of its
/// kind.
/// </summary>
public sealed class CaptionFeed : Behaviour
{
    const int Shown = 3;
    const float Earshot = 20f;
    // His roar at the start of a hunt carries through the whole house and the yard.
    const float RoarEarshot = 80f;
    const float HoldSeconds = 3f;
    const float LoopEvery = 2.5f;
    // A stride and a bit: the same kind of sound this close to one on show is the same walker a step on.
    const float SameSource = 1.5f;

    public Transform? Ear;

    readonly string[] _texts = new string[Shown];
    readonly double[] _until = new double[Shown];
    readonly string?[] _words = new string?[Shown];
    readonly Vector3[] _at = new Vector3[Shown];
    readonly Dictionary<(string, SoundDirection), string> _made = new();
    Action<AudioClip, Vector3>? _listen;
    double _nextLoops;

    /// <summary>The captions on show now, newest first (null where there is none).</summary>
    public string? Caption(int index) => index < Shown && GameObject.World.Clock.UnscaledTime < _until[index] ? _texts[index] : null;

    public int Count => Shown;

    protected override void OnEnable()
    {
        _listen ??= Heard;
        GameObject.World.Audio.Played += _listen;
    }

    protected override void OnDisable()
    {
        if (_listen is not null) GameObject.World.Audio.Played -= _listen;
    }

    protected override void Update()
    {
        if (GameObject.World.Clock.UnscaledTime < _nextLoops) return;
        _nextLoops = GameObject.World.Clock.UnscaledTime + LoopEvery;
        var sources = GameObject.World.Audio.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.Loop && s.SpatialBlend > 0f && s.Clip is { } clip && s.IsPlaying) Heard(clip, s.Transform.Position);
        }
    }

    /// <summary>The caption a sound of this recipe makes, heard from this direction; null for sounds that get none.</summary>
    public string? Text(string sound, SoundDirection direction)
    {
        if (Words(sound) is not { } words) return null;
        if (_made.TryGetValue((sound, direction), out var made)) return made;
        made = SoundDirections.Word(direction) is { } where ? $"[{words}, {where}]" : $"[{words}]";
        _made[(sound, direction)] = made;
        return made;
    }

    /// <summary>What a sound is, by the synthesiser's recipe; music, menu sounds and the player's own are not captioned.</summary>
    public static string? Words(string sound) => sound switch
    {
        "footstep" or "tread-wood" or "tread-tile" or "tread-stone" or "tread-grass" or "tread-gravel" => "footsteps",
        "door-open" => "door creaks",
        "door-close" => "door shuts",
        "gate" => "gate creaks",
        "glass" => "glass breaks",
        "wood" => "wood splinters",
        "chains" => "chains rattle",
        "hit" => "a heavy blow",
        "scream" => "a snarl",
        "roar" => "a roar",
        "car-engine" => "an engine",
        "gear" => "gears grind",
        "unlock" => "a lock clicks",
        "heartbeat" => "your heart pounds",
        "hum" => "someone humming",
        "sting" => "he's seen you",
        _ => null,
    };

    void Heard(AudioClip clip, Vector3 at)
    {
        var ear = Ear ?? Transform;
        if (Vector3.Distance(ear.Position, at) > (clip.Sound == "roar" ? RoarEarshot : Earshot)) return;
        if (Text(clip.Sound, SoundDirections.Of(at, ear.Position, ear.Forward)) is not { } text) return;
        var words = Words(clip.Sound);
        var now = GameObject.World.Clock.UnscaledTime;
        // Heard again while still on show, or a step on from where it was, it moves to the top
        // with its new direction rather than showing twice.
        var from = Shown - 1;
        for (var i = 0; i < Shown; i++)
            if (now < _until[i] && (_texts[i] == text || (_words[i] == words && Vector3.Distance(_at[i], at) <= SameSource)))
            {
                from = i;
                break;
            }
        for (var i = from; i > 0; i--)
        {
            _texts[i] = _texts[i - 1];
            _until[i] = _until[i - 1];
            _words[i] = _words[i - 1];
            _at[i] = _at[i - 1];
        }
        _texts[0] = text;
        _until[0] = now + HoldSeconds;
        _words[0] = words;
        _at[0] = at;
    }
}
