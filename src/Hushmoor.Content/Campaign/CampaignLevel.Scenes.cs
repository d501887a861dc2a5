using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The scenes of a level: the cue sounds, the car on the road, the opening shot from the car
/// through the gate, the entrance shot at the main door, the family with its glimpse and its
/// scene with the player, and the ending by the car.
/// </summary>
public sealed partial class CampaignLevel
{
    // The opening shot's moves are relative to a mount beside the car's driver seat, set so
    // the walk ends just outside the gate in the front fence.
    static readonly Vector3 ShotMount = WorldAnchors.CarPark.Position + new Vector3(0.1f, 0.4f, -0.3f);

    GameObject? _suv;
    GameObject? _carDoor;

    void Sounds() => CutSceneSoundsObject.Build(_root, WorldAnchors.CarPark.Position);

    /// <summary>The family's car on the road, facing north; the ending drives it away.</summary>
    (GameObject Suv, GameObject Door) Car()
    {
        if (_suv is not null) return (_suv, _carDoor!);
        var park = WorldAnchors.CarPark;
        var suv = new GameObject("SUV", _root);
        park.ApplyTo(suv.Transform);
        var paint = Color.FromHex(0x2A3440);
        var p = park.Position;
        LevelPieces.Box(suv, "Body", p + new Vector3(0f, 0.8f, 0f), new Vector3(2f, 0.9f, 4.6f), paint);
        LevelPieces.Box(suv, "Cabin", p + new Vector3(0f, 1.6f, -0.3f), new Vector3(1.86f, 0.75f, 2.8f), Color.FromHex(0x1A2028), solid: false);
        LevelPieces.Box(suv, "Headlights", p + new Vector3(0f, 0.9f, 2.31f), new Vector3(1.6f, 0.12f, 0.02f), WorldPalette.Lamp, solid: false, emissive: true);
        LevelPieces.Box(suv, "Taillights", p + new Vector3(0f, 0.95f, -2.31f), new Vector3(1.7f, 0.1f, 0.02f), Color.FromHex(0x9A1010), solid: false, emissive: true);
        for (var i = 0; i < 4; i++)
        {
            var wheel = LevelPieces.Box(suv, $"Wheel{i}", p + new Vector3(i % 2 == 0 ? -0.95f : 0.95f, 0.35f, i < 2 ? 1.5f : -1.5f), new Vector3(0.7f, 0.3f, 0.7f),
                Color.FromHex(0x121214), solid: false);
            wheel.GetComponent<MeshRenderer>()!.Shape = MeshShape.Cylinder;
            wheel.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        }
        suv.AddComponent(new Animator { LocalOffset = new Vector3(0f, 0f, 30f), Seconds = 6f, Ease = Ease.InSine, Enabled = false });
        // The driver's door hangs on its back edge and swings out and forward.
        var door = LevelPieces.Leaf(suv, "CarDoor", p + new Vector3(1.02f, 0f, -0.95f), new Vector3(0f, 0f, 1.1f), 0.45f, 1.05f, paint);
        door.GetComponentInChildren<BoxCollider>()!.Enabled = false;
        _suv = suv;
        _carDoor = door;
        return (suv, door);
    }

    /// <summary>The level opens on the car arriving: the shot walks from the driver's seat through the gate.</summary>
    public void OpeningCutScene()
    {
        var (suv, door) = Car();
        var shot = new GameObject("StartCutScene", _root);
        shot.Transform.Position = ShotMount;
        var cam = new GameObject("CutSceneCam", shot);
        cam.Transform.LocalPosition = new Vector3(0.37f, 1.12f, 0.2f);
        cam.Transform.EulerAngles = new Vector3(4f, 0f, 0f);
        cam.AddComponent(new Camera { Depth = 5f, FieldOfView = 55f, Flashlight = true });
        // The shot swings its own gate; the world's gate shows once play begins.
        var gate = Yard.Gate(shot, "FenceGate");
        shot.AddComponent(new StartCutSceneManager { SUV = suv, CutSceneCam = cam, FenceGate = gate, CarDoor = door });
        shot.SetActive(false);
        _startCutScene = shot;
    }

    // The shot at the main door: the rig (moved by the fixed local poses from the origin) looks
    // round, walks in, and the family's glimpse follows.
    void EntranceCutScene()
    {
        var mount = Mount("EntranceCamMount", Vector3.Zero);
        var rig = new GameObject("EntranceCam", mount);
        rig.Transform.Position = new Vector3(WorldAnchors.MainDoor.Front.X - 0.4f, 0.542f, MainDoor.Z);
        rig.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var lens = new GameObject("Lens", rig);
        lens.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        lens.AddComponent(new Camera { Depth = 5f, FieldOfView = 55f, Flashlight = true });
        rig.SetActive(false);
        LevelPieces.Volume(_root, "MainDoorEnteranceCutScene", WorldAnchors.MainDoor.Back, new Vector3(1.4f, 2f, 2.2f))
            .AddComponent(new MainDoorEnteranceCutScene { Camera = rig });
    }

    /// <summary>
    /// The family held at <paramref name="at"/>, facing <paramref name="yaw"/>: the figures, their
    /// glimpse from <paramref name="glimpseFrom"/>, and the scene with the player, seen from
    /// <paramref name="sceneFrom"/>, that the volume round them plays.
    /// </summary>
    public void Family(Vector3 at, float yaw, Vector3 glimpseFrom, Vector3 sceneFrom)
    {
        var facing = EulerMath.FromEuler(0f, yaw, 0f);
        var members = new GameObject("FamilyMembers", _root);
        PlaceFamily(members, at, facing);
        var look = EulerMath.ToEuler(LookRotation(at + Vector3.UnitY * 1.1f - glimpseFrom));
        var glimpse = LevelPieces.Rig(_root, "FamilyCutScene", glimpseFrom, look);
        var withPlayer = new GameObject("FamilyCutSceneWithPlayer", _root);
        PlaceFamily(withPlayer, at, facing).GetComponent<FigureAnimator>()!.Rest = FigurePose.Plead;
        var player = Figures.Build(withPlayer, "PlayerFigure", Figures.Rescuer);
        player.Transform.Position = at + Vector3.Transform(new Vector3(0f, 0f, 1.1f), facing);
        player.Transform.Rotation = facing * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var sceneCam = new GameObject("FamilySceneCam", withPlayer);
        sceneCam.Transform.Position = sceneFrom;
        sceneCam.Transform.Rotation = LookRotation(at + Vector3.UnitY * 1f - sceneCam.Transform.Position);
        sceneCam.AddComponent(new Camera { Depth = 5f, FieldOfView = 55f, Flashlight = true });
        withPlayer.SetActive(false);
        _familyRoom = LevelPieces.Volume(_root, "FamilyVolume", at, new Vector3(2.4f, 2f, 2.4f));
        var found = _familyRoom.AddComponent<FamilyCutSceneWithPlayer>();
        Step($"Find your family in {Places.Room(at)}.", () => found.IsDestroyed || found.Enter);
        _manager.FamilyMembers = members;
        _manager.FamilyCutScene = glimpse;
        _manager.FamilyCutSceneWithPlayer = withPlayer;
    }

    /// <summary>The father, mother and daughter side by side; returns the mother, who kneels to the rescuer when he comes.</summary>
    static GameObject PlaceFamily(GameObject parent, Vector3 at, Quaternion facing)
    {
        Vector3[] places = [new(-0.55f, 0f, -0.3f), new(0f, 0f, -0.5f), new(0.55f, 0f, -0.3f)];
        var figures = new GameObject[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            figures[i] = Figures.Build(parent, Figures.Family[i].Name, Figures.Family[i]);
            figures[i].Transform.Position = at + Vector3.Transform(places[i], facing);
            figures[i].Transform.Rotation = facing;
        }
        return figures[1];
    }

    /// <summary>The rotation that looks along <paramref name="direction"/> (yaw and pitch, no roll).</summary>
    static Quaternion LookRotation(Vector3 direction)
    {
        var yaw = MathF.Atan2(direction.X, direction.Z) * EulerMath.RadToDeg;
        var pitch = -MathF.Atan2(direction.Y, new Vector2(direction.X, direction.Z).Length()) * EulerMath.RadToDeg;
        return EulerMath.FromEuler(pitch, yaw, 0f);
    }

    // Beyond the gate: the volume by the car that ends the level, and the ending's camera. Its
    // rig hangs from the origin, where the ending's fixed local move puts it across the road.
    void Ending()
    {
        var (suv, _) = Car();
        var scene = new GameObject("GameEndCutScene", _root);
        var cam = new GameObject("CutSceneCam", scene);
        cam.Transform.Position = new Vector3(-8.6f, 1.2f, -13.6f);
        cam.Transform.Rotation = LookRotation(suv.Transform.Position + Vector3.UnitY - cam.Transform.Position);
        cam.AddComponent(new Camera { Depth = 6f, FieldOfView = 55f, Flashlight = true });
        scene.SetActive(false);
        LevelPieces.Volume(_root, "GameCompleteCutScene", WorldAnchors.EndingVolume, new Vector3(2.4f, 2f, 2.4f))
            .AddComponent(new GameCompleteCutScene { CutSceneCam = cam, SUV = suv });
        _manager.GameEndCutScene = scene;
    }
}
