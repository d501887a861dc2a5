/*
 * Checks the level's three breakable locks: the chain lock, the handle lock and the bunker door.
 * Each test builds a lock on a trigger volume at the origin, moves the player in with PlayerIn,
 * and then fires the axe or supplies the cable. The timed sequences are followed with the stage's
 * Mark and RunTo, looking just before and at each expected moment. Loose parts count as released
 * when their body stops being kinematic, and animated parts count as started when their Animator
 * is enabled. The bunker tests also depend on the static flag CablePick, which belongs to no
 * single door.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game.Tests;

public sealed class LockTests : IDisposable
{
    static readonly Vector3 InVolume = new(0f, -0.5f, 0f);

    readonly LevelStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The dot
    /// product is the cosine of half the angle between them, so 0.9999 allows about 1.6 degrees of
    /// error.
    /// </summary>
    static void Facing(Vector3 euler, Transform t) =>
        Assert.True(MathF.Abs(Quaternion.Dot(EulerMath.FromEuler(euler), t.Rotation)) > 0.9999f, $"expected {euler}, got {t.EulerAngles}");

    static GameObject Part(string name) => LevelStage.Piece(name, new Vector3(0f, 5f, 3f));

    /// <summary>
    /// The Animator starts disabled, so finding it enabled later can only mean that the lock
    /// switched it on.
    /// </summary>
    static GameObject Animated(string name)
    {
        var o = new GameObject(name);
        o.AddComponent(new Animator { LocalTurn = new Vector3(0f, 0f, 90f), Seconds = 0.3f, Enabled = false });
        return o;
    }

    static bool Animating(GameObject part) => part.GetComponent<Animator>()!.Enabled;
    static bool Falling(GameObject part) => !part.GetComponent<Rigidbody>()!.IsKinematic;

    /// <summary>
    /// The first step runs the new lock with the player still away, so moving him in afterwards is
    /// a real entry into the volume.
    /// </summary>
    void PlayerIn()
    {
        _stage.Step();
        LevelStage.PlayerAt(InVolume);
        _stage.Step(2);
    }

    [Fact]
    public void The_chain_lock_opens_only_to_the_axe_and_runs_its_parts_in_order_before_the_door_swings_at_3_8_s()
    {
        var volume = LevelStage.Volume("ChainLock", Vector3.Zero);
        var door = new GameObject("StorageDoor");
        var chain = volume.AddComponent(new CustomChainLockManager
        {
            Chain = Part("Chain"),
            ChainLock = Part("ChainLock"),
            PadLock = Part("PadLock"),
            RingButton = Animated("RingButton"),
            MidLockBolts = Animated("MidLockBolts"),
            RedLockBolt = Animated("RedLockBolt"),
            CarrierLock = Animated("CarrierLock"),
            DoorKey = Animated("DoorKey"),
            Door = door,
        });
        PlayerIn();
        Assert.Same(chain, CustomChainLockManager.CCLM);
        // Without the axe the shot must start nothing, even after 5 s, which is longer than the
        // wait before the door swings. This lock shows no padlock hint either.
        _stage.Fire();
        _stage.RunFor(5f);
        Assert.False(Falling(chain.Chain));
        Assert.Equal(Quaternion.Identity, door.Transform.Rotation);
        Assert.False(LevelStage.Gameplay.PadLockDoorTriggerText.ActiveSelf);

        LevelStage.Player.Weapons!.Give(WeaponSlots.Axe);
        _stage.Fire();
        // The mark comes after the shot's last tick, so the times below count from the shot
        // itself.
        _stage.Mark();
        (float At, Func<bool> Done)[] steps =
        [
            (0.3f, () => Falling(chain.Chain) && Falling(chain.ChainLock)),
            (1.3f, () => Falling(chain.PadLock) && Animating(chain.CarrierLock)),
            (1.8f, () => Animating(chain.RedLockBolt)),
            (2.3f, () => Animating(chain.RingButton)),
            (2.8f, () => Animating(chain.MidLockBolts)),
            (3.3f, () => Animating(chain.DoorKey)),
        ];
        // Each stage is tested twice, 0.05 s early and on time, which pins both its delay and its
        // place in the order. Where a stage has two conditions, the early check only needs one of
        // them to be unmet.
        foreach (var (at, done) in steps)
        {
            _stage.RunTo(at - 0.05f);
            Assert.False(done(), $"too early at {at}");
            _stage.RunTo(at);
            Assert.True(done(), $"not done at {at}");
        }
        // The door is still shut 0.05 s before its swing begins, and by 5.35 s it has turned the
        // full 90 degrees.
        _stage.RunTo(3.75f);
        Assert.Equal(Quaternion.Identity, door.Transform.Rotation);
        _stage.RunTo(5.35f);
        Facing(new Vector3(0f, 90f, 0f), door.Transform);
    }

    [Fact]
    public void The_handle_lock_hints_while_the_player_stands_there_opens_once_with_the_axe_and_keeps_the_hint_until_he_leaves()
    {
        var door = LevelStage.Volume("StudyDoor", Vector3.Zero);
        var handle = door.AddComponent(new CustomHandleLockManager { PadLock = Part("PadLock"), LockPadLock = Part("LockPadLock"), Handle = Animated("Handle") });
        // The stranger stands inside the volume before the player comes, so the hint staying off
        // shows that only the tag matters, not mere contact.
        LevelStage.Stranger(new Vector3(0.5f, -0.5f, 0f));
        _stage.Step(2);
        Assert.False(LevelStage.Gameplay.PadLockDoorTriggerText.ActiveSelf);

        PlayerIn();
        Assert.Same(handle, CustomHandleLockManager.CHM);
        Assert.True(LevelStage.Gameplay.PadLockDoorTriggerText.ActiveSelf);
        _stage.Fire();
        Assert.False(handle.LockBreak);

        LevelStage.Player.Weapons!.Give(WeaponSlots.Axe);
        _stage.Fire();
        _stage.Mark();
        // LockBreak is set by the shot itself, before any part moves: the padlocks drop at 0.5 s
        // and the handle starts by 1 s.
        Assert.True(handle.LockBreak);
        _stage.RunTo(0.45f);
        Assert.False(Falling(handle.PadLock));
        _stage.RunTo(0.5f);
        Assert.True(Falling(handle.PadLock) && Falling(handle.LockPadLock));
        _stage.RunTo(1f);
        Assert.True(Animating(handle.Handle));
        _stage.RunTo(3.05f);
        Facing(new Vector3(0f, -90f, 0f), door.Transform);
        // Opening the lock does not take the hint away; only the player's exit does. When he comes
        // back to the broken lock, the hint stays off.
        Assert.True(LevelStage.Gameplay.PadLockDoorTriggerText.ActiveSelf);

        LevelStage.PlayerAt(LevelStage.Away);
        _stage.Step(2);
        Assert.False(LevelStage.Gameplay.PadLockDoorTriggerText.ActiveSelf);
        LevelStage.PlayerAt(new Vector3(0f, -0.5f, -0.5f));
        _stage.Step(2);
        Assert.False(LevelStage.Gameplay.PadLockDoorTriggerText.ActiveSelf);
    }

    /// <summary>
    /// Builds a door with a green glowing renderer, a red check light, a visible cut cable and a
    /// hidden joined one. Verde1 starts out blue, a colour nothing else here has, so a test can
    /// tell when the door replaces it.
    /// </summary>
    BunkerDoorLockManager Bunker(out GameObject cut, out GameObject joined, out MeshRenderer light)
    {
        var door = LevelStage.Volume("BunkerDoor", Vector3.Zero);
        door.AddComponent(new MeshRenderer { Color = new Color(0.1f, 0.9f, 0.2f), Emissive = true });
        cut = new GameObject("CableCut");
        joined = LevelStage.Hidden("Cable");
        light = new GameObject("CheckElectricLuzVerde").AddComponent(new MeshRenderer { Color = new Color(0.9f, 0.1f, 0.1f) });
        return door.AddComponent(new BunkerDoorLockManager
        {
            Cable = [joined],
            CableCut = [cut],
            CheckElectricLuzVerde = light.GameObject,
            Verde1 = new MeshMaterial(new Color(0f, 0f, 1f)),
        });
    }

    [Fact]
    public void The_bunker_door_hints_without_the_cable_and_with_it_joins_the_cables_lights_up_swings_open_and_shuts_its_volume()
    {
        var bunker = Bunker(out var cut, out var joined, out var light);
        PlayerIn();
        Assert.True(LevelStage.Gameplay.BunkerDoorLockText.ActiveSelf);

        // Collecting the cable while standing there opens nothing until the player comes back.
        BunkerDoorLockManager.CablePick = true;
        _stage.RunFor(1f);
        Assert.True(cut.ActiveSelf);
        // The door looks at the flag once per stay, so the player has to leave and enter again
        // before the cable counts.
        LevelStage.PlayerAt(LevelStage.Away);
        _stage.Step(2);
        Assert.False(LevelStage.Gameplay.BunkerDoorLockText.ActiveSelf);
        LevelStage.PlayerAt(InVolume);
        _stage.Step(2);
        _stage.Mark();
        // Opening uses up the flag and swaps the cables at once, while the collider and the swing
        // follow later.
        Assert.False(BunkerDoorLockManager.CablePick);
        Assert.False(cut.ActiveSelf);
        Assert.True(joined.ActiveSelf);
        // Verde1 now holds the door's own green material in place of the preset blue, and the
        // check light wears the same one.
        Assert.Equal(new MeshMaterial(new Color(0.1f, 0.9f, 0.2f), Emissive: true), bunker.Verde1);
        Assert.Equal(bunker.Verde1, light.Material);
        // The volume is switched off between 0.65 s and 0.75 s, and the turn to -130 degrees is
        // complete by 2.25 s.
        _stage.RunTo(0.65f);
        Assert.Equal(Quaternion.Identity, bunker.Transform.Rotation);
        Assert.True(bunker.GetComponent<BoxCollider>()!.Enabled);
        _stage.RunTo(0.75f);
        Assert.False(bunker.GetComponent<BoxCollider>()!.Enabled);
        _stage.RunTo(2.25f);
        Facing(new Vector3(0f, -130f, 0f), bunker.Transform);
    }

    /// <summary>
    /// The first object to stay uses up the door's single check, whatever its tag, so the player
    /// arriving second gets neither the hint nor the opening. Any exit allows a new check: once the
    /// stranger is gone, the player who never moved opens the door.
    /// </summary>
    [Fact]
    public void Another_object_staying_first_blocks_the_players_stay_until_something_leaves()
    {
        Bunker(out var cut, out _, out _);
        BunkerDoorLockManager.CablePick = true;
        var stranger = LevelStage.Stranger(new Vector3(0.5f, -0.5f, 0f));
        _stage.Step(2);
        PlayerIn();
        _stage.RunFor(1f);
        Assert.True(cut.ActiveSelf);
        Assert.False(LevelStage.Gameplay.BunkerDoorLockText.ActiveSelf);

        stranger.Transform.Position = LevelStage.Away + new Vector3(3f, 0f, 0f);
        _stage.Step(2);
        Assert.False(cut.ActiveSelf);
    }

    [Fact]
    public void The_cable_flag_outlives_the_level_and_is_spent_by_the_first_bunker_door_it_opens()
    {
        BunkerDoorLockManager.CablePick = true;
        // The level is destroyed while the flag is set, and the flag must survive because it is
        // static.
        Component.Destroy(TestGame.Gameplay.SpawnedLevel);
        _stage.Step();
        Assert.True(BunkerDoorLockManager.CablePick);

        Bunker(out var firstCut, out _, out _);
        PlayerIn();
        Assert.False(firstCut.ActiveSelf);
        // The player is still standing at the origin, so the second door meets him without another
        // walk. With the flag already spent it shows the hint and leaves its cable cut.
        var second = Bunker(out var secondCut, out _, out _);
        second.Transform.Position = new Vector3(0f, -0.5f, 0f);
        _stage.Step(3);
        Assert.True(secondCut.ActiveSelf);
        Assert.True(LevelStage.Gameplay.BunkerDoorLockText.ActiveSelf);
    }
}
