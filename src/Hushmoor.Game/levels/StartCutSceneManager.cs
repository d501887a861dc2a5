using System.Collections;
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The opening shot: the car arrives, the camera looks around, the car door swings, and the
/// camera walks to the fence gate, which opens and shuts. The level manager ends the cutscene
/// after its own delay; this only runs the shot list.
/// </summary>
public class StartCutSceneManager : Behaviour
{
    public GameObject SUV = null!;
    public GameObject CutSceneCam = null!;
    public GameObject FenceGate = null!;
    public GameObject CarDoor = null!;

    static CutSceneSoundManager Sounds => CutSceneSoundManager.CSSM;

    protected override void Start()
    {
        Sounds.PlayCarSound();
        StartCoroutine(ShotList());
    }

    IEnumerator ShotList()
    {
        var cam = CutSceneCam.Transform;
        // 0: the car is heard arriving.
        yield return Wait.Seconds(6f);
        // 1
        yield return Wait.Seconds(0.5f);
        // 2
        Turn(cam, 5f, 210f, 0f, 0.5f);
        yield return Wait.Seconds(0.5f);
        // 3
        Sounds.PlayCarGearSound();
        yield return Wait.Seconds(0.5f);
        // 4
        Move(cam, 0.37f, 1.12f, -0.225f, 1f);
        Turn(cam, 16f, 105f, -5f, 1f);
        yield return Wait.Seconds(0.5f);
        // 5: the car door opens.
        Sounds.PlayCarDoorOpenSound();
        Turn(CarDoor.Transform, 0f, 50f, 0f, 1.5f);
        Move(cam, 0.45f, 1.12f, -0.225f, 0.5f);
        yield return Wait.Seconds(0.5f);
        // 6
        Turn(cam, 23f, 105f, -5f, 0.5f);
        yield return Wait.Seconds(0.5f);
        // 7
        Move(cam, 0.55f, 1.12f, -0.225f, 0.5f);
        yield return Wait.Seconds(0.5f);
        // 8
        Turn(cam, 16f, 80f, -5f, 0.5f);
        yield return Wait.Seconds(0.5f);
        // 9
        Move(cam, 0.835f, 1.12f, -0.225f, 0.5f);
        yield return Wait.Seconds(0.5f);
        // 10
        Turn(cam, 5f, 43f, -5f, 0.5f);
        yield return Wait.Seconds(1f);
        // 11
        Move(cam, 1.89f, 1.3f, -0.225f, 0.5f);
        yield return Wait.Seconds(0.5f);
        // 12: the car door closes.
        Sounds.PlayCarDoorCloseSound();
        Turn(CarDoor.Transform, 0f, 0f, 0f, 1.5f);
        Turn(cam, 0f, 145f, 0f, 0.5f);
        yield return Wait.Seconds(0.5f);
        // 13: the footsteps start and stop in the same step; the second move replaces the first.
        Sounds.PlayFootSound();
        Move(cam, 1.89f, 1.3f, -3.2f, 1f);
        Turn(cam, 0f, 90f, 0f, 1f);
        Move(cam, 3.2f, 1.3f, -3.8f, 1f);
        Sounds.PlayerFootAudioSource.Stop();
        yield return Wait.Seconds(0.5f);
        // 14: the fence gate opens.
        Sounds.PlayFenceDoorOpenSound();
        Turn(FenceGate.Transform, 0f, 160f, 0f, 1f);
        yield return Wait.Seconds(0.5f);
        // 15
        Sounds.PlayFootSound();
        Move(cam, 6.52f, 1.3f, -3.2f, 1f);
        yield return Wait.Seconds(0.7f);
        // 16
        Sounds.PlayerFootAudioSource.Stop();
        Turn(cam, 0f, 240f, 0f, 1f);
        yield return Wait.Seconds(1f);
        // 17: the fence gate closes.
        Sounds.PlayFenceDoorCloseSound();
        Turn(FenceGate.Transform, 0f, 83f, 0f, 1f);
        yield return Wait.Seconds(0.7f);
        // 18
        Turn(cam, 0f, 90f, 0f, 0.7f);
    }

    static void Turn(Transform t, float x, float y, float z, float seconds) => Tween.RotateWorld(t, new Vector3(x, y, z), seconds, Ease.InSine);

    static void Move(Transform t, float x, float y, float z, float seconds) => Tween.MoveLocal(t, new Vector3(x, y, z), seconds, Ease.Linear);
}
