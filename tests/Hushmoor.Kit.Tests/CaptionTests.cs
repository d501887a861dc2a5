/*
 * Plays sounds around a player at the origin and reads what his caption feed shows, then checks
 * the heartbeat that answers to a nearby enemy. One-shot sounds reach the feed as they are played,
 * so most tests play, then read the slots by index, newest first. The looping sound and the
 * heartbeat depend on a moving enemy and are read while the host runs. Each test builds its player
 * first and steps the host before any sound.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Kit.Tests;

/// <summary>Captions say what a sound is and where it came from, for a player standing at the origin looking along +Z.</summary>
public sealed class CaptionTests : IDisposable
{
    readonly KitWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The numbers are x, height relative to the ear, and z; null means no caption. Height wins
    /// over bearing, so a step 3 m down and 4 m behind reads as downstairs, while chains under half
    /// a metre away get no direction.
    /// </summary>
    public static TheoryData<string, float, float, float, string?> Sounds => new()
    {
        { "door-open", -4f, 0f, 0.5f, "[door creaks, left]" },
        { "door-close", 4f, 0f, 0f, "[door shuts, right]" },
        { "footstep", 0f, 3f, 2f, "[footsteps, upstairs]" },
        { "footstep", 1f, -3f, -4f, "[footsteps, downstairs]" },
        { "glass", 0.5f, 0f, 6f, "[glass breaks, ahead]" },
        { "scream", 0f, 0f, -5f, "[a snarl, behind]" },
        { "chains", 0.3f, 0f, 0.3f, "[chains rattle]" },
        { "music-level", 3f, 0f, 3f, null },
        { "door-open", 0f, 0f, 30f, null },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_sound_is_captioned_with_what_it_is_and_its_direction(string sound, float x, float y, float z, string? caption)
    {
        var player = KitWorld.Player(Vector3.Zero);
        var feed = player.GetComponent<CaptionFeed>()!;
        _world.Host.Step();
        // Eye height is added so that a y of 0 is level with the player's ear and not with his
        // feet.
        OneShotSound.Play(new AudioClip("Sound", 0.5f, sound), new Vector3(x, PlayerRig.EyeHeight + y, z));
        Assert.Equal(caption, feed.Caption(0));
        // Long enough for the caption to run out, so the slot must be empty again.
        _world.Host.RunFor(3.5f);
        Assert.Null(feed.Caption(0));
    }

    [Fact]
    public void A_caption_heard_again_while_on_show_moves_to_the_top_and_shows_once()
    {
        var player = KitWorld.Player(Vector3.Zero);
        var feed = player.GetComponent<CaptionFeed>()!;
        _world.Host.Step();
        var below = new Vector3(1f, PlayerRig.EyeHeight - 4f, -4f);
        OneShotSound.Play(new AudioClip("Steps", 0.5f, "footstep"), below);
        OneShotSound.Play(new AudioClip("Door", 0.5f, "door-open"), new Vector3(-4f, PlayerRig.EyeHeight, 0.5f));
        OneShotSound.Play(new AudioClip("Steps", 0.5f, "footstep"), below);
        var shown = Enumerable.Range(0, feed.Count).Select(feed.Caption).ToArray();
        // The third sound repeats the first, so it takes the top slot back from the door and
        // leaves the last slot null instead of filling it.
        Assert.Equal(new string?[] { "[footsteps, downstairs]", "[door creaks, left]", null }, shown);
    }

    [Fact]
    public void One_walkers_treads_keep_one_caption_that_turns_with_him_and_a_second_walker_gets_his_own()
    {
        var player = KitWorld.Player(Vector3.Zero);
        var feed = player.GetComponent<CaptionFeed>()!;
        _world.Host.Step();
        // He treads a stride at a time from ahead round to the left.
        for (var i = 0; i <= 8; i++)
        {
            // Steps of 11.25 degrees on a 5 m circle: i = 0 is straight ahead at (0, 5), i = 8 is
            // at (-5, 0), due left.
            var angle = i * MathF.PI / 16f;
            OneShotSound.Play(new AudioClip("Tread", 0.5f, "tread-wood"), new Vector3(-5f * MathF.Sin(angle), PlayerRig.EyeHeight, 5f * MathF.Cos(angle)));
            _world.Host.Step();
        }
        Assert.Equal(new string?[] { "[footsteps, left]", null, null }, Enumerable.Range(0, feed.Count).Select(feed.Caption).ToArray());
        // This tread is 10 m from the last one, too far for the same walker, so it opens a caption
        // of its own above his.
        OneShotSound.Play(new AudioClip("Tread", 0.5f, "tread-wood"), new Vector3(5f, PlayerRig.EyeHeight, 0f));
        Assert.Equal(new string?[] { "[footsteps, right]", "[footsteps, left]", null }, Enumerable.Range(0, feed.Count).Select(feed.Caption).ToArray());
    }

    [Fact]
    public void A_looping_sound_on_him_keeps_its_caption_while_he_walks_and_it_follows_him_round()
    {
        var player = KitWorld.Player(Vector3.Zero);
        var feed = player.GetComponent<CaptionFeed>()!;
        var route = new[] { new Vector3(-6f, 0f, 2f), new Vector3(6f, 0f, 2f) }.Select(p =>
        {
            var o = new GameObject("Waypoint");
            o.Transform.Position = p;
            return o.Transform;
        }).ToArray();
        // With next to no sight and no hearing he ignores the player and keeps to the route, which
        // crosses in front from left to right.
        var enemy = KitWorld.Enemy(new Vector3(-6f, 0f, 2f), ai => { ai.Waypoints = route; ai.SightRange = 0.1f; ai.HearingScale = 0f; });
        enemy.GameObject.AddComponent(new AudioSource { Clip = new AudioClip("Steps", 0.5f, "footstep"), Loop = true, SpatialBlend = 1f, PlayOnAwake = true });
        var seen = new HashSet<string?>();
        // Twelve seconds of walking; the set keeps each different caption once, and both sides
        // must turn up in it.
        for (var i = 0; i < 60 * 12; i++)
        {
            _world.Host.Step();
            seen.Add(feed.Caption(0));
        }
        Assert.Contains("[footsteps, left]", seen);
        Assert.Contains("[footsteps, right]", seen);
    }

    [Fact]
    public void The_heartbeat_is_silent_with_no_one_about_and_pounds_with_him_close_and_sure()
    {
        var player = KitWorld.Player(Vector3.Zero);
        var heart = player.GetComponent<Heartbeat>()!;
        // He neither patrols nor hunts, so he stays 30 m off and fear can be compared with exactly
        // 0.
        var enemy = KitWorld.Enemy(new Vector3(0f, 0f, 30f), ai => { ai.Patrol = false; ai.HuntPlayer = false; });
        _world.Host.RunFor(1f);
        Assert.Equal(0f, heart.Fear);
        Assert.False(heart.Beat!.IsPlaying);

        enemy.Transform.Position = new Vector3(0f, 0f, 2.5f);
        // His damage is taken away before the alarm, so the player is still alive when the
        // heartbeat is read.
        enemy.AttackDamage = 0f;
        enemy.Alarm(player.Transform.Position);
        _world.Host.RunFor(0.5f);
        Assert.True(heart.Fear > 0.7f, $"fear {heart.Fear}");
        Assert.True(heart.Beat.IsPlaying && heart.Beat.Pitch > 1.2f);
        Assert.True(heart.Breath!.IsPlaying);
    }
}
