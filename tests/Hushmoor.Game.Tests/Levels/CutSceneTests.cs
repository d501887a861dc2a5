/*
 * Checks the timing and end poses of the opening shot, the main door, family and ending scenes,
 * and the sound manager behind their cues. The opening starts by itself on the first step, while
 * the other three wait on a trigger volume, where a stranger is tried first to show that only the
 * player sets them off. Mark follows the step that starts a scene, so RunTo counts from its
 * beginning. Many events are pinned by a look shortly before and one shortly after, such as 6.45
 * and 6.55 for a change at 6.5 s.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game.Tests;

public sealed class CutSceneTests : IDisposable
{
    readonly LevelStage _stage = new();

    public void Dispose() => _stage.Dispose();

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares rotations rather than Euler angles, which can differ for the same turn: 160 and
    /// -200 degrees about Y count as equal. The limit allows about 1.6 degrees.
    /// </summary>
    static void Facing(Vector3 euler, Transform t) =>
        Assert.True(MathF.Abs(Quaternion.Dot(EulerMath.FromEuler(euler), t.Rotation)) > 0.9999f, $"expected {euler}, got {t.EulerAngles}");

    [Fact]
    public void The_opening_shot_list_keeps_its_timing_door_and_gate_swings_sounds_and_final_poses()
    {
        var shot = new GameObject("StartCutScene");
        var cam = new GameObject("CutSceneCam", shot);
        var door = new GameObject("CarDoor", shot);
        var gate = new GameObject("FenceGate", shot);
        shot.AddComponent(new StartCutSceneManager { SUV = new GameObject("SUV", shot), CutSceneCam = cam, CarDoor = door, FenceGate = gate });
        _stage.Step();
        _stage.Mark();
        Assert.Equal("Car", _stage.CueClip);

        // For the first 6.5 s the camera must not move at all, so its pose is compared exactly.
        _stage.RunTo(6.45f);
        Assert.Equal(Quaternion.Identity, cam.Transform.Rotation);
        Assert.Equal(Vector3.Zero, cam.Transform.LocalPosition);
        Assert.Equal("Car", _stage.CueClip);
        _stage.RunTo(6.55f);
        Assert.NotEqual(Quaternion.Identity, cam.Transform.Rotation);
        _stage.RunTo(7.05f);
        Assert.Equal("Gear", _stage.CueClip);

        // The car door swings open from 8 s to 9.5 s and shut from 12 s to 13.5 s.
        _stage.RunTo(7.95f);
        Assert.Equal(Quaternion.Identity, door.Transform.Rotation);
        _stage.RunTo(9.55f);
        Facing(new Vector3(0f, 50f, 0f), door.Transform);
        // Just before it shuts, the door must still stand at 50 degrees, so it holds still between
        // the two swings.
        _stage.RunTo(11.95f);
        Facing(new Vector3(0f, 50f, 0f), door.Transform);
        // No footsteps in step 13 (started and stopped at once); those of step 15 last until 14.2 s.
        _stage.RunTo(12.6f);
        Assert.False(_stage.FootstepsPlaying);
        Facing(Vector3.Zero, gate.Transform);
        _stage.RunTo(13.55f);
        Facing(Vector3.Zero, door.Transform);
        _stage.RunTo(14.05f);
        Facing(new Vector3(0f, 160f, 0f), gate.Transform);
        Assert.True(_stage.FootstepsPlaying);
        _stage.RunTo(14.25f);
        Assert.False(_stage.FootstepsPlaying);
        _stage.RunTo(16.25f);
        // The gate does not close again: from 160 degrees it swings back by 77 and rests at 83.
        Facing(new Vector3(0f, 83f, 0f), gate.Transform);

        _stage.RunTo(16.65f);
        // With no tween left running, the poses below are final and not a moment in passing.
        Assert.Empty(_stage.Game.World.Tweens.Running);
        Facing(new Vector3(0f, 90f, 0f), cam.Transform);
        Near(new Vector3(6.52f, 1.3f, -3.2f), cam.Transform.LocalPosition);
    }

    [Fact]
    public void The_last_tween_of_the_opening_shot_ends_at_16_6_s()
    {
        var shot = new GameObject("StartCutScene");
        var cam = new GameObject("CutSceneCam", shot);
        // Only the end of the tweens matters here, so the root object stands in as the SUV too.
        shot.AddComponent(new StartCutSceneManager { SUV = shot, CutSceneCam = cam, CarDoor = new GameObject("Door", shot), FenceGate = new GameObject("Gate", shot) });
        _stage.Step();
        _stage.Mark();
        _stage.RunTo(16.55f);
        Assert.NotEmpty(_stage.Game.World.Tweens.Running);
        _stage.RunTo(16.65f);
        Assert.Empty(_stage.Game.World.Tweens.Running);
    }

    GameObject MainDoor(out GameObject camera)
    {
        var volume = LevelStage.Volume("MainDoor", Vector3.Zero);
        // The camera hangs under the volume, so it goes when the volume is destroyed; the checks
        // after the end therefore leave it alone.
        camera = LevelStage.Hidden("DoorCam", volume);
        volume.AddComponent(new MainDoorEnteranceCutScene { Camera = camera });
        return volume;
    }

    [Fact]
    public void The_main_door_cutscene_hides_control_for_16_1_s_shows_the_family_from_11_85_s_and_plays_once()
    {
        var volume = MainDoor(out var camera);
        // Enter is true before anyone has walked in, so it does not record a visit.
        Assert.True(volume.GetComponent<MainDoorEnteranceCutScene>()!.Enter);
        // A stranger in the middle of the volume for a whole second must neither take the controls
        // away nor start the camera.
        LevelStage.Stranger(Vector3.Zero);
        _stage.RunFor(1f);
        Assert.True(LevelStage.ControlsShown);
        Assert.False(camera.ActiveSelf);

        LevelStage.PlayerAt(new Vector3(0f, -0.5f, 0f));
        _stage.Step();
        _stage.Mark();
        Assert.False(LevelStage.ControlsShown);
        Assert.True(camera.ActiveSelf);
        Assert.True(LevelStage.Gameplay.StoryOfTheGameText.ActiveSelf);

        _stage.RunTo(6.75f);
        Assert.True(_stage.FootstepsPlaying);
        // By now the camera has reached its last position and the footsteps have stopped, about
        // 0.9 s before the family shot takes over.
        _stage.RunTo(10.95f);
        Near(new Vector3(-4f, 0.542f, -19.5f), camera.Transform.LocalPosition);
        Assert.False(_stage.FootstepsPlaying);
        // The looks at 11.8 and 11.9 s enclose the switch at 11.85 s, when the family shot comes
        // on and the door camera goes off.
        _stage.RunTo(11.8f);
        Assert.False(LevelStage.Level.FamilyCutScene.ActiveSelf);
        _stage.RunTo(11.9f);
        Assert.True(LevelStage.Level.FamilyCutScene.ActiveSelf);
        Assert.False(camera.ActiveSelf);
        _stage.RunTo(16.05f);
        Assert.True(LevelStage.Level.FamilyCutScene.ActiveSelf);
        Assert.False(LevelStage.ControlsShown);
        _stage.RunTo(16.15f);
        Assert.False(LevelStage.Level.FamilyCutScene.ActiveSelf);
        Assert.True(LevelStage.ControlsShown);
        Assert.False(LevelStage.Gameplay.StoryOfTheGameText.ActiveSelf);
        Assert.False(LevelStage.Gameplay.FadeImage.GameObject.ActiveSelf);
        Assert.True(volume.IsDestroyed);

        // Walks out and in again: the volume is gone, so the controls must stay.
        LevelStage.PlayerAt(LevelStage.Away);
        _stage.Step(2);
        LevelStage.PlayerAt(new Vector3(0f, -0.5f, 0f));
        _stage.RunFor(1f);
        Assert.True(LevelStage.ControlsShown);
    }

    [Fact]
    public void The_family_scene_turns_the_killer_loose_after_5_s_makes_the_gate_usable_and_shows_the_hint_for_10_s()
    {
        var volume = LevelStage.Volume("Family", Vector3.Zero);
        var family = volume.AddComponent<FamilyCutSceneWithPlayer>();
        // Switched on by hand, so that the scene hiding them can be seen.
        LevelStage.Level.FamilyMembers.SetActive(true);
        // The stranger carries the Usable tag, so having a tag is not enough to start the scene.
        LevelStage.Stranger(Vector3.Zero, Tags.Usable);
        _stage.RunFor(1f);
        Assert.True(LevelStage.Level.FamilyMembers.ActiveSelf);

        LevelStage.PlayerAt(new Vector3(0f, -0.5f, 0f));
        _stage.Step();
        _stage.Mark();
        Assert.False(LevelStage.Level.FamilyMembers.ActiveSelf);
        Assert.True(LevelStage.Level.FamilyCutSceneWithPlayer.ActiveSelf);
        Assert.False(LevelStage.ControlsShown);
        Assert.NotEqual(Tags.Usable, TestGame.Menu.MainGate.Tag);

        _stage.RunTo(4.95f);
        Assert.False(_stage.Killer.HuntPlayer);
        Assert.False(family.Enter);
        _stage.RunTo(5.05f);
        // In contrast to the main door, Enter starts false here and turns true only when the 5 s
        // are over.
        Assert.True(family.Enter);
        Assert.True(_stage.Killer.HuntPlayer);
        Assert.False(_stage.Killer.Patrol);
        Assert.Equal(Tags.Usable, TestGame.Menu.MainGate.Tag);
        Assert.True(LevelStage.ControlsShown);
        Assert.False(LevelStage.Level.FamilyCutSceneWithPlayer.ActiveSelf);
        Assert.True(LevelStage.Gameplay.LeaveHouseText.ActiveSelf);

        // The hint appears at 5 s and lasts 10 s, so it goes at 15 s. The volume has to live until
        // then, long after control came back, because its component still has the hint to hide.
        _stage.RunTo(14.95f);
        Assert.True(LevelStage.Gameplay.LeaveHouseText.ActiveSelf);
        _stage.RunTo(15.05f);
        Assert.False(LevelStage.Gameplay.LeaveHouseText.ActiveSelf);
        Assert.True(volume.IsDestroyed);
        Assert.False(LevelStage.Level.FamilyMembers.ActiveSelf);
    }

    [Fact]
    public void The_ending_hides_the_killer_at_once_drives_the_car_off_and_completes_the_level_at_8_2_s()
    {
        var volume = LevelStage.Volume("Ending", Vector3.Zero);
        var cam = new GameObject("EndCam", LevelStage.Level.GameEndCutScene);
        var suv = new GameObject("SUV");
        // The drive starts disabled and is switched on at 0.5 s. Its 4 s end at about 4.5 s, well
        // before the level completes, so the car must then stand exactly 20 units along Z.
        var drive = suv.AddComponent(new Animator { LocalOffset = new Vector3(0f, 0f, 20f), Seconds = 4f, Enabled = false });
        volume.AddComponent(new GameCompleteCutScene { CutSceneCam = cam, SUV = suv });
        LevelStage.Stranger(Vector3.Zero);
        _stage.RunFor(1f);
        Assert.False(LevelStage.Level.GameEndCutScene.ActiveSelf);

        LevelStage.PlayerAt(new Vector3(0f, -0.5f, 0f));
        _stage.Step();
        _stage.Mark();
        Assert.False(LevelStage.Level.MournwickNPC.ActiveSelf);
        Assert.True(LevelStage.Level.GameEndCutScene.ActiveSelf);
        Assert.False(LevelStage.ControlsShown);
        Assert.Equal("Car", _stage.CueClip);

        _stage.RunTo(0.45f);
        Assert.False(drive.Enabled);
        _stage.RunTo(0.55f);
        Assert.True(drive.Enabled);
        _stage.RunTo(8.15f);
        // The menu must not exist yet at 8.15 s and must be there at 8.25 s, which places
        // completion at 8.2 s. The car sound ends in the same interval.
        Assert.DoesNotContain(_stage.Game.World.Objects, o => o.Name == "LevelCompleteMenu");
        Assert.Equal("Car", _stage.CueClip);
        _stage.RunTo(8.25f);
        Assert.Null(_stage.CueClip);
        Assert.Contains(_stage.Game.World.Objects, o => o.Name == "LevelCompleteMenu" && !o.IsDestroyed);
        Near(new Vector3(-17.5f, 0.578f, -11.79f), cam.Transform.LocalPosition);
        Facing(new Vector3(0f, 90f, 0f), cam.Transform);
        Near(new Vector3(0f, 0f, 20f), suv.Transform.Position);
        // Control is not handed back at the end, as the level complete menu is now up.
        Assert.False(LevelStage.ControlsShown);
    }

    [Fact]
    public void Cues_share_one_source_while_the_footsteps_play_on_their_own()
    {
        var sounds = _stage.Sounds;
        // The footstep clip is in place before anything is played, on a source of its own.
        Assert.Equal("Foot", sounds.PlayerFootAudioSource.Clip?.Name);
        sounds.PlayFootSound();
        sounds.PlayCarSound();
        sounds.PlayFenceDoorOpenSound();
        // The cue source holds one clip at a time, so the fence sound replaces the car sound,
        // while the footsteps begun earlier go on.
        Assert.Equal("FenceOpen", _stage.CueClip);
        Assert.True(_stage.FootstepsPlaying);
        sounds.PlayCarDoorCloseSound();
        sounds.PlayFootSound();
        Assert.Equal("CarDoorClose", _stage.CueClip);
        Assert.True(_stage.FootstepsPlaying);
    }

    [Fact]
    public void A_new_sound_manager_takes_the_slot_once_the_registered_one_is_gone_but_not_while_it_lives()
    {
        var first = _stage.Sounds;
        var second = new GameObject("Second").AddComponent(new CutSceneSoundManager
        {
            PlayerFootAudioSource = new GameObject("F").AddComponent<AudioSource>(),
            CutSceneSoundsAudioSource = new GameObject("C").AddComponent<AudioSource>(),
        });
        // The second manager was created while the first was alive, so it must not take the slot.
        Assert.Same(first, CutSceneSoundManager.CSSM);
        Component.Destroy(first.GameObject);
        _stage.Step();
        // Destroying the holder does not empty the slot or pass it to the waiting second manager.
        // Same compares references, so it works on a destroyed object too.
        Assert.Same(first, CutSceneSoundManager.CSSM);
        // The slot is taken while the component is being added, as no step follows before the
        // check. A manager without audio sources can claim it as well.
        var third = new GameObject("Third").AddComponent(new CutSceneSoundManager());
        Assert.Same(third, CutSceneSoundManager.CSSM);
        Assert.NotSame(second, CutSceneSoundManager.CSSM);
    }
}
