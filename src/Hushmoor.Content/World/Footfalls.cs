using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// The player's own footsteps, heard by the player: one on every step his noise counts, sounding
/// of the floor under him (boards, tiles, stone, grass, gravel), softer when he creeps.
/// </summary>
public sealed class Footfalls : Behaviour
{
    static readonly Dictionary<string, AudioClip> Clips = new();

    PlayerNoise? _noise;
    FPSPlayer? _player;
    Action<Vector3, bool>? _step;

    protected override void Awake()
    {
        _noise = GetComponent<PlayerNoise>();
        _player = GetComponent<FPSPlayer>();
    }

    protected override void OnEnable()
    {
        _step ??= Step;
        if (_noise is not null) _noise.Stepped += _step;
    }

    protected override void OnDisable()
    {
        if (_noise is not null && _step is not null) _noise.Stepped -= _step;
    }

    void Step(Vector3 at, bool creeping)
    {
        if (_player is { IsHidden: true } or { IsDead: true }) return;
        var recipe = FloorSounds.Light(FloorSounds.Under(at));
        if (!Clips.TryGetValue(recipe, out var clip)) Clips[recipe] = clip = new AudioClip("Footfall " + recipe, 0.25f, recipe);
        OneShotSound.Play(clip, at, creeping ? 0.25f : 0.55f);
    }
}
