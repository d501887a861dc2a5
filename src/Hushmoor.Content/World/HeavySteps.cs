using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// The killer's tread: one heavy step every stride he walks or runs, sounding of the floor under
/// him, played through his own positional source so it is heard from where he is, to one side
/// or the other, and muffled through a wall.
/// </summary>
public sealed class HeavySteps : Behaviour
{
    const float Teleport = 1f;

    static readonly Dictionary<string, AudioClip> Clips = new();

    public AudioSource? Source;
    public float Stride = 0.85f;

    Vector3 _last;
    float _travelled;

    protected override void Start() => _last = Transform.Position;

    protected override void Update()
    {
        var position = Transform.Position;
        var moved = new Vector2(position.X - _last.X, position.Z - _last.Z).Length();
        _last = position;
        // A cutscene or a respawn puts him somewhere at once; that is no walk.
        if (moved > Teleport || Source is null) return;
        _travelled += moved;
        if (_travelled < Stride) return;
        _travelled -= Stride;
        var recipe = FloorSounds.Heavy(FloorSounds.Under(position));
        if (!Clips.TryGetValue(recipe, out var clip)) Clips[recipe] = clip = new AudioClip("Tread " + recipe, 0.35f, recipe);
        Source.Clip = clip;
        Source.Play();
    }
}
