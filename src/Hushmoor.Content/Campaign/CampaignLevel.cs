using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>
/// Builds one of the ten levels on the shared world. A level's design calls the builder's
/// steps (its way in, obstacles, locks, items, the family's room, the killer); the builder adds
/// what every level has (cue sounds, the car and the ending beyond the gate, the family scenes,
/// the gate reset) and closes every opening of the house the design left alone, then wires the
/// level manager.
/// </summary>
public sealed partial class CampaignLevel
{
    /// <summary>How long a level's opening shot list runs before the player gets control.</summary>
    public const float OpeningShotSeconds = 17f;

    readonly GameObject _root;
    readonly HashSet<WallOpening> _filled = new();
    readonly LevelManager _manager = new();
    GameObject? _startCutScene;
    GameObject? _familyRoom;

    CampaignLevel(GameObject root) => _root = root;

    static MenuHandler Menu => MenuHandler.menuHandler;

    /// <summary>The level's root, for the pieces a design builds itself.</summary>
    public GameObject Root => _root;

    public void ShowObjective(int index) => _manager.ShowSecondaryObjectives(index);

    /// <summary>The template of level <paramref name="number"/> (1–10) made by <paramref name="design"/>.</summary>
    public static Template Template(int number, Action<CampaignLevel> design) => new($"Level{number}", root =>
    {
        var level = new CampaignLevel(root);
        level.Sounds();
        level.ResetGate();
        design(level);
        level.Finish();
    });

    /// <summary>The objective texts, shown by index through the level's volumes and relays.</summary>
    public void Objectives(params string[] texts) => _manager.SecondaryObjectives = texts;

    public void Spawn(Vector3 at) => _manager.PlayerSpawnPoint = LevelPieces.Point(_root, "PlayerSpawnPoint", at);

    public void Respawns(Vector3 first, Vector3 second, Vector3 third) => _manager.PlayerRespawnLocations =
    [
        LevelPieces.Point(_root, "Respawn1", first),
        LevelPieces.Point(_root, "Respawn2", second),
        LevelPieces.Point(_root, "Respawn3", third),
    ];

    /// <summary>A volume that shows objective <paramref name="index"/> the first time the player walks in.</summary>
    public GameObject ObjectiveAt(int index, Vector3 feet, float size = 2.4f)
    {
        var volume = LevelPieces.Volume(_root, $"Objective{index}", feet, new Vector3(size, 2f, size));
        var relay = new GenericTriggerHandler { withTag = true, CollisionTag = Tags.Player };
        relay.onTriggerEnter.Add(() => ShowObjectiveOnce(volume, index));
        volume.AddComponent(relay);
        return volume;
    }

    // A player struck down is carried on by his fall and the blow; what he falls into waits for his next life.
    void ShowObjectiveOnce(GameObject volume, int index)
    {
        if (Player is { IsDead: true }) return;
        volume.GetComponent<BoxCollider>()!.Enabled = false;
        _manager.ShowSecondaryObjectives(index);
    }

    // A level spawned after another without a scene load finds the gate as the last one left
    // it, open and usable. Each level starts with it shut, locked and hidden, as a freshly
    // loaded scene has it, until the level hands control to the player and shows it.
    void ResetGate()
    {
        var reset = new OnEnable_DisableHandler();
        reset.onEnableActions.Add(() =>
        {
            var gate = Menu.MainGate;
            var door = gate.GetComponent<Kit.HingedDoor>()!;
            if (door.IsOpen && door.IsUsable) door.Toggle();
            gate.Transform.EulerAngles = new Vector3(0f, Yard.GateClosedYaw, 0f);
            gate.Tag = Tags.Untagged;
            gate.SetActive(false);
        });
        new GameObject("GateReset", _root).AddComponent(reset);
    }

    void Finish()
    {
        FillOpenings();
        Ending();
        if (_manager.Hammer_PickUp is null) PlaceHammer(WorldAnchors.ShedBenchTop);
        LeaveStep();
        _manager.ContainsCutScene = _startCutScene is not null;
        _manager.CutSceneDelay = OpeningShotSeconds;
        _manager.StartCutScene = _startCutScene ?? Holder("StartCutScene");
        if (_startCutScene is { } shot) _manager.OnCutSceneEndEvent.Add(() => shot.SetActive(false));
        _root.AddComponent(_manager);
        _root.AddComponent(_guide);
    }

    GameObject Holder(string name)
    {
        var holder = new GameObject(name, _root);
        holder.SetActive(false);
        return holder;
    }
}
