/*
 * Puts one enemy in a walled room, gives him a sound or a sight of the player, and checks how his
 * state, suspicion, hearing and sight respond. Build lays out the room and returns a Stage,
 * through which the tests post noises and place the player. The table of cases names a stimulus
 * that Stimulate carries out, after which the state is sampled tick by tick. The other tests read
 * thresholds, Heard and SeesPlayer directly. The world is created per test instance and disposed
 * with it, and Build must run before anything is posted or moved.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Kit.Tests;

/// <summary>
/// The enemy's states from what he perceives. He stands at the origin looking along +Z, on a
/// walk grid, with a wall across the room at z = 2 open at its east end; the player starts far
/// off in the dark. Each case gives him one stimulus and lists the states he goes through.
/// </summary>
public sealed class AwarenessTests : IDisposable
{
    readonly KitWorld _world = new();
    HeadlessHost Host => _world.Host;

    public void Dispose() => _world.Dispose();

    sealed record Stage(FPSPlayer Player, NPCAI Enemy, HeadlessHost Host)
    {
        public void Noise(Vector3 at, float radius) => Player.Bus!.Post(at, radius);
        public void PlayerAt(Vector3 at, float yaw = 0f)
        {
            Player.Transform.Position = at;
            Player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        }
    }

    Stage Build()
    {
        KitWorld.Grid(new Vector3(-15f, 0f, -15f), 60, 60);
        // Centred at x = -2 and 12 wide, the wall runs from x = -8 to 4, with its faces at z =
        // 1.85 and 2.15.
        KitWorld.Box("Wall", new Vector3(-2f, 1.5f, 2f), new Vector3(12f, 3f, 0.3f));
        var player = KitWorld.Player(new Vector3(-12f, 0f, -12f), 180f);
        var post = new GameObject("Post");
        var enemy = KitWorld.Enemy(Vector3.Zero, ai =>
        {
            // A single waypoint at his starting place keeps him at the origin while he patrols, so
            // the distances in the cases hold.
            ai.Waypoints = [post.Transform];
            ai.SightRange = 8f;
            ai.SearchSeconds = 6f;
            ai.ChaseSeconds = 2f;
        });
        Host.Step(2);
        return new Stage(player, enemy, Host);
    }

    /// <summary>
    /// The lists hold changes of state, not time spent in them, and start with the state he is in
    /// before the stimulus.
    /// </summary>
    public static TheoryData<string, Awareness[]> Cases => new()
    {
        { "a door shut behind the wall", [Awareness.Patrol] },
        { "a footstep in the same room", [Awareness.Patrol, Awareness.Suspicious, Awareness.Patrol] },
        { "a swing of the axe in the same room", [Awareness.Patrol, Awareness.Investigate, Awareness.Search, Awareness.Patrol] },
        { "the player at the cone's edge in the dark", [Awareness.Patrol, Awareness.Suspicious, Awareness.Investigate, Awareness.Chase] },
        { "the player up close in front", [Awareness.Patrol, Awareness.Chase] },
        { "the player close behind his back", [Awareness.Patrol] },
        { "the player beside him, just outside his cone", [Awareness.Patrol] },
        { "seen, then gone behind the wall", [Awareness.Patrol, Awareness.Chase, Awareness.Search, Awareness.Patrol] },
    };

    static void Stimulate(string name, Stage stage)
    {
        // The names must match those in Cases letter for letter: there is no default branch, so a
        // misspelt one would run with no stimulus at all.
        switch (name)
        {
            case "a door shut behind the wall": stage.Noise(new Vector3(0f, 0f, 4f), Loudness.Door); break;
            case "a footstep in the same room": stage.Noise(new Vector3(-3f, 0f, -1f), Loudness.Step); break;
            case "a swing of the axe in the same room": stage.Noise(new Vector3(-3f, 0f, -1f), Loudness.Swing); break;
            // About 2.6 m away and 50 degrees off his +Z gaze, and still short of the wall's near
            // face.
            case "the player at the cone's edge in the dark": stage.PlayerAt(new Vector3(-2f, 0f, 1.7f)); break;
            case "the player up close in front": stage.PlayerAt(new Vector3(0f, 0f, 1.3f)); break;
            case "the player close behind his back": stage.PlayerAt(new Vector3(0f, 0f, -2f), 180f); break;
            case "seen, then gone behind the wall":
                stage.PlayerAt(new Vector3(0f, 0f, 1.3f));
                // Twelve ticks, a fifth of a second, give him time to notice the player before he
                // vanishes to the far side of the wall.
                stage.Host.Step(12);
                stage.PlayerAt(new Vector3(-14f, 0f, 14f));
                break;
            // About 2.4 m away but 82 degrees off his gaze, so it is the angle and not the
            // distance that hides the player.
            case "the player beside him, just outside his cone": stage.PlayerAt(new Vector3(2.4f, 0f, 0.35f), -90f); break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_he_perceives_moves_him_through_his_states(string stimulus, Awareness[] expected)
    {
        var stage = Build();
        var seen = new List<Awareness> { stage.Enemy.State };
        void Record()
        {
            // Repeats are dropped, so Patrol, Patrol, Chase is kept as Patrol, Chase. Two changes
            // within one tick would show only the second.
            if (seen[^1] != stage.Enemy.State) seen.Add(stage.Enemy.State);
        }
        Stimulate(stimulus, stage);
        // Up to thirty seconds at 60 ticks a second. The player's death ends the run early, which
        // is why some lists can stop at Chase.
        for (var tick = 0; tick < 60 * 30 && !stage.Player.IsDead; tick++)
        {
            Host.Step();
            Record();
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Suspicion_rises_and_falls_through_separate_thresholds()
    {
        Assert.True(NPCAI.CalmBelow < NPCAI.SuspiciousAbove && NPCAI.SuspiciousAbove < NPCAI.InvestigateAbove);
        var stage = Build();
        stage.Noise(new Vector3(-3f, 0f, -1f), Loudness.Step);
        Host.RunUntil(() => stage.Enemy.State == Awareness.Suspicious, 1f, "suspicious");
        // Suspicion is now under the level that raised the state, yet the state must hold until it
        // also drops under CalmBelow. Without that gap he would flicker between the two.
        Host.RunUntil(() => stage.Enemy.Suspicion < NPCAI.SuspiciousAbove, 5f, "below the rising threshold");
        Assert.Equal(Awareness.Suspicious, stage.Enemy.State);
        Host.RunUntil(() => stage.Enemy.State == Awareness.Patrol, 5f, "calm again");
        Assert.True(stage.Enemy.Suspicion < NPCAI.CalmBelow);
    }

    [Fact]
    public void A_noise_upstairs_is_faint_or_unheard_in_the_room_below()
    {
        var stage = Build();
        var ear = stage.Enemy.Transform.Position + Vector3.UnitY * stage.Enemy.EyeHeight;
        var sameFloor = stage.Enemy.Heard(new Noise(new Vector3(0f, 0f, -3f), Loudness.Step), ear);
        var upstairs = stage.Enemy.Heard(new Noise(new Vector3(0f, 3f, -3f), Loudness.Step), ear);
        var behindWall = stage.Enemy.Heard(new Noise(new Vector3(0f, 0f, 4f), Loudness.Step), ear);
        Assert.True(sameFloor > 0.4f, $"same floor {sameFloor}");
        Assert.Equal(0f, upstairs);
        Assert.Equal(0f, behindWall);
        // A louder noise almost overhead does get through the height that silenced the step, so a
        // floor dampens sound without cutting it off.
        Assert.True(stage.Enemy.Heard(new Noise(new Vector3(0f, 3f, -0.5f), Loudness.Swing), ear) > 0f);
    }

    [Fact]
    public void Crouching_and_darkness_shorten_his_sight_and_a_lamp_or_the_flashlight_lengthens_it()
    {
        var stage = Build();
        stage.Enemy.Patrol = false;
        // He does no harm here, so the player outlives the repeated sightings.
        stage.Enemy.AttackDamage = 0f;
        // Sets enemy and player afresh, lets him look for seven ticks, and reads the result. He
        // faces +X, where the player stands, so a player yaw of 90 turns the flashlight away from
        // him and -90 turns it on him.
        bool Seen(float x, bool crouch, float yaw)
        {
            stage.Enemy.Transform.Position = Vector3.Zero;
            stage.Enemy.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            stage.Player.Walker!.SetCrouching(crouch);
            stage.PlayerAt(new Vector3(x, 0f, 0f), yaw);
            stage.Enemy.Patrol = true;
            Host.Step(7);
            var seen = stage.Enemy.SeesPlayer;
            // Patrol goes off again and one tick passes, so that the next call starts from an idle
            // enemy.
            stage.Enemy.Patrol = false;
            Host.Step();
            return seen;
        }
        Assert.False(Seen(4f, crouch: false, yaw: 90f), "4 m off in the dark, the flashlight turned away");
        Assert.True(Seen(4f, crouch: false, yaw: -90f), "4 m off, the flashlight in his face");
        Assert.False(Seen(2.5f, crouch: true, yaw: 90f), "crouched in the dark");
        // The lamp stays for the remaining calls, so the dark cases have to come before it. The
        // crouched player is 1.5 m and then 2 m to the side of it, well lit both times; what
        // changes is his distance from the enemy.
        var lamp = new GameObject("Lamp");
        lamp.Transform.Position = new Vector3(4f, 2.5f, 0f);
        lamp.AddComponent(new PointLight { Range = 8f });
        Assert.True(Seen(4f, crouch: false, yaw: 90f), "standing under a lamp");
        Assert.True(Seen(2.5f, crouch: true, yaw: 90f), "crouched under a lamp, near");
        Assert.False(Seen(6f, crouch: true, yaw: 90f), "crouched under a lamp, farther");
    }
}
