using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// The player's own footsteps, heard by the player: a step every stride he walks, sounding of
/// the floor under him (boards, tiles, stone, grass, gravel), softer when he creeps. What the
/// killer hears is the kit's noise, not this. Every recipe here is the player's own, so none
/// is captioned.
/// </summary>
public sealed class Footfalls : Behaviour
{
    const float Stride = 0.75f;
    const float CrouchedStride = 0.5f;
    const float Teleport = 2f;

    static readonly Dictionary<string, AudioClip> Clips = new();

    Vector3 _last;
    float _travelled;
    FPSPlayer? _player;

    protected override void Start()
    {
        _player = GetComponent<FPSPlayer>();
        _last = Transform.Position;
    }

    protected override void Update()
    {
        var position = Transform.Position;
        var step = new Vector2(position.X - _last.X, position.Z - _last.Z).Length();
        _last = position;
        // A respawn or a cutscene moves the body at once; that is no walk.
        if (step > Teleport || _player is { IsHidden: true } or { IsDead: true }) return;
        _travelled += step;
        var crouching = _player?.IsCrouching ?? false;
        if (_travelled < (crouching ? CrouchedStride : Stride)) return;
        _travelled = 0f;
        if (World.Current.Physics.Raycast(position + Vector3.UnitY * 0.3f, -Vector3.UnitY, 1.2f, accept: static c => !c.IsTrigger) is not { } hit) return;
        var recipe = RecipeFor(hit.Collider.GetComponent<MeshRenderer>()?.Pattern ?? SurfacePattern.Flat);
        if (!Clips.TryGetValue(recipe, out var clip)) Clips[recipe] = clip = new AudioClip("Footfall " + recipe, 0.25f, recipe);
        OneShotSound.Play(clip, position, crouching ? 0.25f : 0.55f);
    }

    public static string RecipeFor(SurfacePattern floor) => floor switch
    {
        SurfacePattern.Planks or SurfacePattern.Wood => "footstep-wood",
        SurfacePattern.Tiles => "footstep-tile",
        SurfacePattern.Concrete or SurfacePattern.Bricks or SurfacePattern.Plaster => "footstep-stone",
        SurfacePattern.Grass or SurfacePattern.Fabric => "footstep-grass",
        SurfacePattern.Gravel => "footstep-gravel",
        // Not the killer's "footstep": that one is captioned as someone else's.
        _ => "footstep-plain",
    };
}
