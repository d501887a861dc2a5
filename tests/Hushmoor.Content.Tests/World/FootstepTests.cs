/*
 * Walks a player and moves a killer over six kinds of floor and compares the sounds played with
 * the floor's kind. The constructor subscribes to the audio of the world that the scene has just
 * built, so each played clip's name lands in _heard. Each test clears that list once its actors
 * are placed, then moves them and reads it.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content.Tests.WorldChecks;

/// <summary>Steps sound of the floor they land on, the player's in time with the noise the killer hears, the killer's heavy and captioned.</summary>
public sealed class FootstepTests : IDisposable
{
    readonly HouseWorldScene _scene = new();
    readonly List<string> _heard = [];

    public FootstepTests() => Hushmoor.Engine.World.Current.Audio.Played += (clip, _) => _heard.Add(clip.Sound);

    public void Dispose() => _scene.Dispose();

    public static TheoryData<string, Vector3, string> Floors => new()
    {
        { "hall boards", WorldAnchors.Hall, "wood" },
        { "kitchen tiles", WorldAnchors.Kitchen, "tile" },
        { "basement floor", WorldAnchors.BasementRoom, "stone" },
        { "garage concrete", WorldAnchors.GarageInside, "stone" },
        { "front lawn", WorldAnchors.FrontYard, "grass" },
        { "path by the west wall", WorldAnchors.WestStrip, "gravel" },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void One_stride_of_the_player_is_one_step_heard_and_one_noise_posted_of_the_floor_under_him(string floor, Vector3 at, string kind)
    {
        var player = _scene.PlacePlayer(at);
        player.GameObject.AddComponent(new Footfalls());
        var bus = player.GetComponent<NoiseBus>()!;
        var posted = bus.Posted;
        // Placing the player steps the world twice, so anything heard by then is dropped, just as
        // the noise count is taken beforehand as a baseline.
        _heard.Clear();
        Assert.True(_scene.WalkTo(at + new Vector3(1f, 0f, 0f)), $"stopped at {_scene.Feet} on the {floor}");
        Assert.Equal(1, bus.Posted - posted);
        Assert.Equal(["footstep-" + kind], _heard.Where(s => s.StartsWith("footstep", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(Floors))]
    public void The_killer_treads_once_a_stride_of_the_floor_under_him_and_is_captioned_as_footsteps(string floor, Vector3 at, string kind)
    {
        // The player stands 3 m toward +X and has not turned, so the killer is on his left, as the
        // caption must say.
        var player = _scene.PlacePlayer(at + new Vector3(3f, 0f, 0f));
        var killer = new GameObject("Killer");
        killer.Transform.Position = at;
        killer.AddComponent(new HeavySteps { Source = killer.AddComponent(new AudioSource { SpatialBlend = 1f }) });
        _heard.Clear();
        for (var i = 1; i <= 60; i++)
        {
            // The killer is moved by hand, 3 cm a tick for 60 ticks; those 1.8 m must give exactly
            // two treads.
            killer.Transform.Position = at + new Vector3(0f, 0f, 1.8f * i / 60f);
            _scene.Host.Step();
        }
        Assert.True(_heard.Count == 2 && _heard.All(s => s == "tread-" + kind), $"on the {floor}: {string.Join(", ", _heard)}");
        Assert.Equal("[footsteps, left]", player.GetComponent<CaptionFeed>()!.Caption(0));
    }
}
