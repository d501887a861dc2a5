using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game.Tests;

/// <summary>
/// A running level of the test game with a floor under the player and the cutscene sound cues,
/// where a test builds the level objects it needs and walks the player into their volumes.
/// </summary>
public sealed class LevelStage : IDisposable
{
    public static readonly Vector3 Away = new(30f, -0.5f, 30f);

    public LevelStage()
    {
        Game = new TestGame();
        Game.BootToMenu();
        Game.StartLevel(0);
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.6f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(200f, 0.2f, 200f) });
        Sounds = BuildSounds();
        // Far off and harmless, so only the switches the level objects set matter.
        TestGame.Level.MournwickNPC.Transform.Position = new Vector3(-60f, -0.5f, -60f);
        Killer = TestGame.Level.MournwickNPC.AddComponent(new NPCAI { Patrol = false, AttackDamage = 0f, RunSpeed = 0f });
        PlayerAt(Away);
        Step(2);
    }

    public TestGame Game { get; }
    public HeadlessHost Host => Game.Host;
    public CutSceneSoundManager Sounds { get; }
    public NPCAI Killer { get; }
    public static FPSPlayer Player => TestGame.Menu.Player;
    public static GameplayHandler Gameplay => TestGame.Gameplay;
    public static LevelManager Level => TestGame.Level;
    public static bool ControlsShown => TestGame.ControlsShown;

    static CutSceneSoundManager BuildSounds()
    {
        var o = new GameObject("CutSceneSounds");
        var foot = new GameObject("Foot", o).AddComponent<AudioSource>();
        var cues = new GameObject("Cues", o).AddComponent<AudioSource>();
        return o.AddComponent(new CutSceneSoundManager
        {
            CarSoundClip = Clip("Car", 30f),
            CarGearClip = Clip("Gear", 1f),
            CarDoorOpenSoundClip = Clip("CarDoorOpen", 1f),
            CarDoorCloseSoundClip = Clip("CarDoorClose", 1f),
            PlayerFootSoundClip = Clip("Foot", 30f),
            FenceDoorOpenSoundClip = Clip("FenceOpen", 1f),
            FenceDoorCloseSoundClip = Clip("FenceClose", 1f),
            PlayerFootAudioSource = foot,
            CutSceneSoundsAudioSource = cues,
        });
    }

    public static AudioClip Clip(string name, float length) => new(name, length, name.ToLowerInvariant());

    /// <summary>A trigger volume of 2 m a side standing on the floor at <paramref name="at"/>.</summary>
    public static GameObject Volume(string name, Vector3 at, GameObject? parent = null)
    {
        var o = new GameObject(name, parent);
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(2f) });
        return o;
    }

    public static GameObject Hidden(string name, GameObject? parent = null)
    {
        var o = new GameObject(name, parent);
        o.SetActive(false);
        return o;
    }

    /// <summary>A loose piece held in place: a small box with a kinematic body.</summary>
    public static GameObject Piece(string name, Vector3 at, float mass = 20f)
    {
        var o = new GameObject(name);
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider { Size = new Vector3(0.3f) });
        o.AddComponent(new Rigidbody { IsKinematic = true, Mass = mass });
        return o;
    }

    /// <summary>A moving object that is not the player, to test the tag filters.</summary>
    public static GameObject Stranger(Vector3 at, string tag = Tags.Untagged)
    {
        var o = new GameObject("Stranger") { Tag = tag };
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(0.5f) });
        o.AddComponent(new Rigidbody { IsKinematic = true });
        return o;
    }

    public static void PlayerAt(Vector3 at) => Player.Transform.Position = at;

    /// <summary>One press of "Fire", after a tick with it up so the press counts as new.</summary>
    public void Fire()
    {
        Host.Step();
        Host.Press(Input.Fire);
        Host.Step();
    }

    public void Crouch(bool crouch)
    {
        if (Player.Walker!.IsCrouching != crouch) Player.Walker.SetCrouching(crouch);
    }

    public void Step(int ticks = 1) => Host.Step(ticks);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    float _mark;

    /// <summary>Starts the clock that <see cref="RunTo"/> counts from (now).</summary>
    public void Mark() => _mark = Time.time;

    /// <summary>Steps until <paramref name="seconds"/> have passed since <see cref="Mark"/>.</summary>
    public void RunTo(float seconds) =>
        Host.RunUntil(() => Time.time - _mark >= seconds - 1e-4f, seconds + 1f, $"{seconds} s of level time since the mark");

    public string? CueClip => Sounds.CutSceneSoundsAudioSource.IsPlaying ? Sounds.CutSceneSoundsAudioSource.Clip?.Name : null;

    public bool FootstepsPlaying => Sounds.PlayerFootAudioSource.IsPlaying;

    public void Dispose() => Game.Dispose();
}
