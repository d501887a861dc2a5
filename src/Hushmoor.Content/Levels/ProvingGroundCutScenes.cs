/*
 * Builds the level's scripted shots and the trigger volumes that go with them. Build makes the
 * yard gate and the car first, because the opening shot references both and the ending reuses the
 * same car. The four returned scene objects start inactive and are handed to the LevelManager by
 * ProvingGround.Build. Trigger volumes hang from the shared CutScenes object instead of from those
 * scenes, so they do not depend on a hidden parent.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;
using static Hushmoor.Content.ProvingGroundLayout;
using static Hushmoor.Content.ProvingGroundParts;

namespace Hushmoor.Content;

/// <summary>
/// The proving ground's scenes: the car and yard gate of the opening shot, the main door
/// entrance with its rig, the family scenes, the ending by the car, and the cues they play.
/// </summary>
public static class ProvingGroundCutScenes
{
    public sealed record Built(GameObject StartCutScene, GameObject FamilyCutScene, GameObject FamilyCutSceneWithPlayer, GameObject GameEndCutScene);

    public static Built Build(GameObject root)
    {
        var scenes = new GameObject("CutScenes", root);
        CutSceneSoundsObject.Build(scenes, At(0f, 8f, 1.5f));
        // The panel is built along +Z from the hinge at x 2, and the 83 degree turn set next
        // swings it towards +X, so its 2 m length closes the fence gap between x 2 and x 4 all but
        // 7 degrees.
        var gate = HingedPanel(scenes, "YardGate", GateHinge, 2f, 0f, 1.4f, alongZ: true, Wood);
        // Shut, the gate stands where the opening shot leaves it; it opens away from the yard.
        gate.Transform.EulerAngles = new Vector3(0f, 83f, 0f);
        gate.Tag = Tags.Usable;
        gate.AddComponent(new HingedDoor { OpenDegrees = -95f, OpenSound = new AudioClip("GateOpen", 1.5f, "gate") });
        var (suv, carDoor) = BuildCar(scenes);
        var opening = Opening(scenes, suv, carDoor, gate);
        BuildMainDoor(scenes);
        var glimpse = new GameObject("FamilyCutScene", scenes);
        // The camera sits on the scene object itself, so this places the whole object: 2.8 m south
        // of the parents at z 33.2, looking along +Z.
        glimpse.AddComponent(new Camera { Depth = 5f }).Transform.Position = At(2f, 30.4f, 1.6f);
        glimpse.Transform.EulerAngles = new Vector3(8f, 0f, 0f);
        glimpse.SetActive(false);
        // The figure and the camera are both children, so switching this one object shows or hides
        // the two together.
        var withPlayer = new GameObject("FamilyCutSceneWithPlayer", scenes);
        Figure(withPlayer, "PlayerFigure", At(2.6f, 32.4f), Cloth, 1.75f);
        var familyCam = new GameObject("FamilyCam", withPlayer);
        familyCam.Transform.Position = At(2f, 29.6f, 1.7f);
        familyCam.Transform.EulerAngles = new Vector3(6f, 0f, 0f);
        familyCam.AddComponent(new Camera { Depth = 5f });
        withPlayer.SetActive(false);
        Volume(scenes, "FamilyVolume", Family).AddComponent<FamilyCutSceneWithPlayer>();
        var ending = BuildEnding(scenes, suv);
        return new Built(opening, glimpse, withPlayer, ending);
    }

    static (GameObject Suv, GameObject Door) BuildCar(GameObject parent)
    {
        var suv = new GameObject("SUV", parent);
        suv.Transform.Position = Car;
        var body = Geometry.Box(suv, "Body", new Vector3(0f, 0.9f, 0f), new Vector3(2f, 1.6f, 4.4f), Color.FromHex(0x20242C));
        // The animator below moves the whole car, so its body must not be treated as static.
        body.GetComponent<MeshRenderer>()!.Static = false;
        // Disabled, so the car stays parked until something enables it; the move is then 30 m
        // towards -Z in 6 seconds.
        suv.AddComponent(new Animator { LocalOffset = new Vector3(0f, 0f, -30f), Seconds = 6f, Ease = Ease.InSine, Enabled = false });
        // HingedPanel takes a world position, hence the added Car, and the SUV must already stand
        // there or moving it later would carry the door off. At x 1.05 the hinge is just outside
        // the body's 1 m half width.
        var door = HingedPanel(suv, "CarDoor", Car + new Vector3(1.05f, 0f, -0.2f), 1.1f, 0.4f, 1.5f, alongZ: true, Color.FromHex(0x2A2F38));
        door.GetComponentInChildren<BoxCollider>()!.Enabled = false;
        return (suv, door);
    }

    static GameObject Opening(GameObject parent, GameObject suv, GameObject carDoor, GameObject gate)
    {
        var shot = new GameObject("StartCutScene", parent);
        shot.Transform.Position = At(-3.5f, 11.5f);
        var cam = new GameObject("CutSceneCam", shot);
        cam.Transform.LocalPosition = new Vector3(0f, 1.12f, 0f);
        cam.Transform.EulerAngles = new Vector3(5f, 180f, 0f);
        cam.AddComponent(new Camera { Depth = 5f, FieldOfView = 55f });
        // All four references are set as the manager is attached, and the shot is hidden only
        // after it is complete.
        shot.AddComponent(new StartCutSceneManager { SUV = suv, CutSceneCam = cam, FenceGate = gate, CarDoor = carDoor });
        shot.SetActive(false);
        return shot;
    }

    static void BuildMainDoor(GameObject parent)
    {
        Volume(parent, "DoorTriggerText", MainDoorHint).AddComponent<DoorTriggerText>();
        var mount = new GameObject("DoorCamMount", parent);
        mount.Transform.Position = At(12f, 32.5f, 1f);
        // The rig position is local to the mount, which is unrotated, so the two simply add up: x
        // 12 - 3.4 = 8.6, z 32.5 - 19.5 = 13 and height 1 + 0.542 = 1.542. That is directly above
        // MainDoor, so moving either the mount or that point calls for a matching change here.
        var cam = Rig(mount, "DoorCam", new Vector3(-3.4f, 0.542f, -19.5f), new Vector3(0f, 90f, 0f));
        // A depth of 1.4 m keeps the volume between z 12.3 and 13.7, clear of the front wall,
        // which ends at z 12.15; the default 2 m would reach into it.
        Volume(parent, "MainDoorEnteranceCutScene", MainDoor, new Vector3(1.6f, 2f, 1.4f)).AddComponent(new MainDoorEnteranceCutScene { Camera = cam });
    }

    static GameObject BuildEnding(GameObject parent, GameObject suv)
    {
        var scene = new GameObject("GameEndCutScene", parent);
        scene.Transform.Position = At(13f, 20f, 1.2f);
        var cam = new GameObject("EndingCam", scene);
        // Added to the scene's position this gives x -2, z 11 and height 1.8, beside the Ending
        // volume and the car.
        cam.Transform.LocalPosition = new Vector3(-15f, 0.6f, -9f);
        cam.Transform.EulerAngles = new Vector3(5f, 200f, 0f);
        cam.AddComponent(new Camera { Depth = 6f, FieldOfView = 55f });
        scene.SetActive(false);
        Volume(parent, "GameCompleteCutScene", Ending).AddComponent(new GameCompleteCutScene { CutSceneCam = cam, SUV = suv });
        return scene;
    }
}
