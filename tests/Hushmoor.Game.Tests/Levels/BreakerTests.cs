/*
 * Tests four obstacles the player can break: a door's lower part, a brick wall, a window frame and
 * a glass pane. Build sets one up on a trigger volume and wraps it in a Station, so the tests can
 * treat the kinds alike. Enter walks the player in, Fire presses the button, and Mark sets the
 * zero from which RunTo counts. For the three door members the break comes at 0.5 s, the camera
 * and the moved player at 1.5 s, and control returns at 3.5 s; the glass follows its own later
 * timing. Paired times such as 0.45 and 0.5 pin an event between them.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game.Tests;

public sealed class BreakerTests : IDisposable
{
    static readonly Vector3 InVolume = new(0f, -0.5f, 0f);
    static readonly Vector3 NewPlace = new(0f, -0.5f, 4f);

    readonly LevelStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Broken is a delegate because each breaker keeps its own flag under its own name; calling it
    /// reads the flag as it is now. For the glass, Door holds the intact pane and Pieces the
    /// shattered one.
    /// </summary>
    sealed record Station(ObstacleBreaker Breaker, GameObject Door, GameObject[] Pieces, GameObject Camera, Func<bool> Broken);

    /// <summary>A breaker on a volume turned to face +X, so its push goes along +X.</summary>
    static Station Build(string member)
    {
        var volume = LevelStage.Volume(member, Vector3.Zero);
        volume.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var door = new GameObject("Door");
        var camera = LevelStage.Hidden("BreakCam");
        var place = new GameObject("PlayerNewPosition").Transform;
        place.Position = NewPlace;
        GameObject[] pieces = [LevelStage.Piece("Piece0", new Vector3(1.5f, 0f, 0f)), LevelStage.Piece("Piece1", new Vector3(1.5f, 0.5f, 0f))];
        switch (member)
        {
            case "door":
                var d = volume.AddComponent(new Door_LowerPart_Break { Door = door, DoorLowerParts = pieces, PlayerNewPosition = place, CameraToMove = camera });
                return new Station(d, door, pieces, camera, () => d.BreakDoor);
            case "bricks":
                var b = volume.AddComponent(new BricksWall_Break { Door = door, Bricks = pieces, PlayerNewPosition = place, CameraToMove = camera });
                return new Station(b, door, pieces, camera, () => b.BreakBricks);
            case "window":
                // The window takes a single cell, so the station lists only Piece0, and Piece1
                // stays out of the checks.
                var w = volume.AddComponent(new WindowFrameBreak { Door = door, WindowCell = pieces[0], PlayerNewPosition = place, CameraToMove = camera });
                return new Station(w, door, [pieces[0]], camera, () => w.BreakWindowCell);
            // Any name other than the three above lands here, so a misspelt member silently builds
            // the glass.
            default:
                var intact = new GameObject("SimpeGlass");
                var shattered = LevelStage.Hidden("BreakAbleGlass");
                var g = volume.AddComponent(new GlassBreakToEnterHouse { SimpeGlass = intact, BreakAbleGlass = shattered, SpawnPoint = place, CameraToMove = camera });
                return new Station(g, intact, [shattered], camera, () => g.BreakGlass);
        }
    }

    static bool Hint => LevelStage.Gameplay.BreakableObjectsText.ActiveSelf;
    static Weapons Kit => new(LevelStage.Player.Weapons!);

    readonly record struct Weapons(PlayerWeapons Of)
    {
        public void GiveHammer() => Of.Give(WeaponSlots.Hammer);
    }

    /// <summary>
    /// The step before the move lets the new volume run first, and the two after it let the entry
    /// register. The assertion keeps a break caused by entry alone from passing as one caused by a
    /// press.
    /// </summary>
    void Enter(Station station)
    {
        _stage.Step();
        LevelStage.PlayerAt(InVolume);
        _stage.Step(2);
        Assert.False(station.Broken(), "walking in breaks nothing");
    }

    /// <summary>
    /// The columns are the member name, whether it demands crouching, and the push force expected
    /// on each piece.
    /// </summary>
    public static TheoryData<string, bool, float> DoorMembers => new()
    {
        { "door", true, 5000f },
        { "bricks", true, 30000f },
        { "window", false, 200f },
    };

    [Theory]
    [MemberData(nameof(DoorMembers))]
    public void A_door_member_refuses_with_the_hint_until_its_conditions_hold_then_one_press_breaks_it(string member, bool needsCrouching, float force)
    {
        var station = Build(member);
        Enter(station);
        // Crouching here rules out posture as the cause, so the refusal can only come from the
        // missing hammer.
        _stage.Crouch(true);
        _stage.Fire();
        Assert.True(Hint);
        Assert.False(station.Broken());

        LevelStage.PlayerAt(LevelStage.Away);
        _stage.Step(2);
        Assert.False(Hint);

        Kit.GiveHammer();
        LevelStage.PlayerAt(InVolume);
        // With the hammer but standing, door and bricks refuse and show the hint, while the window
        // accepts this very press. That is why the second press below is made only for members
        // that need crouching.
        _stage.Crouch(false);
        _stage.Step(2);
        _stage.Fire();
        Assert.Equal(needsCrouching, Hint);
        if (needsCrouching)
        {
            _stage.Crouch(true);
            _stage.Fire();
        }
        // Marked right after the accepted press, so the times below count from it.
        _stage.Mark();
        Assert.False(TestGame.Menu.cfButtons[0].ActiveSelf);

        _stage.RunTo(0.45f);
        Assert.False(station.Broken());
        // A kinematic body ignores forces, so the pieces hold still until the break releases them.
        Assert.True(station.Pieces[0].GetComponent<Rigidbody>()!.IsKinematic);
        _stage.RunTo(0.5f);
        Assert.True(station.Broken());
        foreach (var piece in station.Pieces)
        {
            var body = piece.GetComponent<Rigidbody>()!;
            Assert.False(body.IsKinematic);
            // The push acts for one fixed step, so speed is force times step length over mass,
            // compared to three decimals. It shows on X because the volume faces that way.
            Assert.Equal(force * Time.FixedDeltaTime / body.Mass, body.Velocity.X, 3);
        }

        _stage.RunTo(1.45f);
        Assert.False(station.Camera.ActiveSelf);
        _stage.RunTo(1.5f);
        Assert.True(station.Camera.ActiveSelf);
        Assert.True(Vector3.Distance(NewPlace, LevelStage.Player.Transform.Position) < 0.05f);
        Assert.False(TestGame.Menu.cfButtons[0].ActiveSelf);

        _stage.RunTo(3.45f);
        Assert.NotEqual(Tags.Usable, station.Door.Tag);
        _stage.RunTo(3.5f);
        Assert.False(station.Camera.ActiveSelf);
        Assert.True(TestGame.Menu.cfButtons[0].ActiveSelf);
        Assert.Equal(Tags.Usable, station.Door.Tag);
        _stage.Step();
        // Only the door member clears its pieces away; bricks and the window cell stay. The step
        // before this lets the destruction take effect.
        Assert.Equal(member == "door", station.Pieces.All(p => p.IsDestroyed));
    }

    [Theory]
    [MemberData(nameof(DoorMembers))]
    public void After_breaking_a_press_in_the_volume_shows_the_hint_again_and_breaks_nothing_more(string member, bool needsCrouching, float force)
    {
        var station = Build(member);
        Kit.GiveHammer();
        Enter(station);
        _stage.Crouch(needsCrouching);
        _stage.Fire();
        // Four seconds outlast the 3.5 s sequence, so control is back. The player must then be put
        // into the volume again, as the sequence moved them to NewPlace.
        _stage.RunFor(4f);
        LevelStage.PlayerAt(InVolume);
        _stage.Step(2);
        _stage.Fire();
        Assert.True(Hint);
        Assert.True(TestGame.Menu.cfButtons[0].ActiveSelf);
        // A second sequence would switch the camera on 1.5 s after the press, so looking at 1.6 s
        // would catch it.
        _stage.RunFor(1.6f);
        Assert.False(station.Camera.ActiveSelf);
        Assert.True(force > 0f);
    }

    [Fact]
    public void Fire_held_while_walking_in_breaks_nothing_only_a_press_in_the_volume_counts()
    {
        var station = Build("window");
        Kit.GiveHammer();
        _stage.Step();
        // The press begins outside and is only held on the way in. One second inside is twice the
        // break delay, enough to show that a held button does not count.
        _stage.Host.Hold(Input.Fire);
        _stage.Step();
        LevelStage.PlayerAt(InVolume);
        _stage.RunFor(1f);
        Assert.False(station.Broken());
        Assert.False(Hint);
        // Letting go first makes the next Fire a new press.
        _stage.Host.Release(Input.Fire);
        _stage.Step();
        _stage.Fire();
        _stage.RunFor(0.6f);
        Assert.True(station.Broken());
    }

    [Fact]
    public void Another_object_in_the_volume_never_breaks_it_nor_shows_the_hint_but_its_leaving_hides_the_hint()
    {
        var station = Build("window");
        Kit.GiveHammer();
        var stranger = LevelStage.Stranger(new Vector3(0.5f, -0.5f, 0f));
        Enter(station);
        LevelStage.PlayerAt(LevelStage.Away);
        _stage.Step(2);
        _stage.Fire();
        _stage.RunFor(1f);
        Assert.False(station.Broken());
        Assert.False(Hint);

        // Nothing in this test has shown the hint, so it is switched on by hand. The stranger's
        // leaving must still hide it, which means the exit does not look at who left.
        LevelStage.Gameplay.BreakableObjectsText.SetActive(true);
        stranger.Transform.Position = LevelStage.Away + new Vector3(5f, 0f, 0f);
        _stage.Step(2);
        Assert.False(Hint);
    }

    [Fact]
    public void The_glass_breaks_for_a_crouching_player_without_a_weapon_swaps_the_panes_and_gives_control_back_at_4_2_s()
    {
        var station = Build("glass");
        var shattered = station.Pieces[0];
        Enter(station);
        // Standing, the glass refuses without any hint, unlike the door members.
        _stage.Fire();
        Assert.False(Hint);
        _stage.RunFor(1f);
        Assert.False(station.Broken());

        _stage.Crouch(true);
        _stage.Fire();
        _stage.Mark();
        Assert.False(TestGame.Menu.cfButtons[0].ActiveSelf);
        _stage.RunTo(0.5f);
        Assert.True(station.Broken());
        Assert.False(station.Door.ActiveSelf);
        Assert.True(shattered.ActiveSelf);
        _stage.RunTo(1.5f);
        Assert.True(station.Camera.ActiveSelf);
        Assert.True(Vector3.Distance(NewPlace, LevelStage.Player.Transform.Position) < 0.05f);
        _stage.RunTo(2.45f);
        Assert.True(Vector3.Distance(new Vector3(-1.02f, 0.403f, 0.158f), station.Camera.Transform.LocalPosition) < 0.1f);
        _stage.RunTo(4.15f);
        // A rotation and its negated quaternion are the same turn, hence the absolute value. A dot
        // product above 0.9999 allows about 1.6 degrees of error.
        Assert.True(MathF.Abs(Quaternion.Dot(EulerMath.FromEuler(0f, -90f, 0f), station.Camera.Transform.Rotation)) > 0.9999f);
        Assert.True(station.Camera.ActiveSelf);
        // Since 2.45 s only the height has changed, from 0.403 to -0.75, a drop of 1.153.
        Assert.True(Vector3.Distance(new Vector3(-1.02f, -0.75f, 0.158f), station.Camera.Transform.LocalPosition) < 1e-3f);
        _stage.RunTo(4.2f);
        Assert.False(station.Camera.ActiveSelf);
        Assert.True(TestGame.Menu.cfButtons[0].ActiveSelf);
        Assert.NotEqual(Tags.Usable, station.Door.Tag);

        _stage.Fire();
        Assert.False(Hint);
    }
}
