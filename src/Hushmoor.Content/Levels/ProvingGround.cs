using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using static Hushmoor.Content.ProvingGroundLayout;

namespace Hushmoor.Content;

/// <summary>
/// A level that holds one of every level mechanic in a row, so the whole loop can be played and
/// its walkthrough proved before the real levels exist: the opening shot, a hammer, the gate and
/// the main door, the four obstacles, the cable and the bunker door, the ledge and the relays, the
/// chicken-head guard with the axe, both door locks, the family, the killer and the ending.
/// </summary>
public static class ProvingGround
{
    public static Template Build(int index) => new($"Level{index + 1}", root =>
    {
        LevelManager level = null!;
        ProvingGroundHouse.Build(root);
        ProvingGroundObstacles.Build(root);
        ProvingGroundLocks.Build(root, () => level);
        var cast = ProvingGroundCast.Build(root);
        var scenes = ProvingGroundCutScenes.Build(root);
        var spawn = Point(root, "PlayerSpawnPoint", Spawn);
        var respawns = Respawns.Select((p, i) => Point(root, $"Respawn{i + 1}", p)).ToArray();
        var manager = new LevelManager
        {
            SecondaryObjectives =
            [
                "Get into the house. Something heavy would help.",
                "A passage behind the ledge... keep going. The masked one guards an axe.",
                "Your family is here. Get them out, leave by the back door and run for the car.",
            ],
            ContainsCutScene = true,
            CutSceneDelay = 17f,
            PlayerSpawnPoint = spawn,
            PlayerRespawnLocations = respawns,
            Hammer_PickUp = cast.Hammer,
            StartCutScene = scenes.StartCutScene,
            FamilyCutScene = scenes.FamilyCutScene,
            FamilyCutSceneWithPlayer = scenes.FamilyCutSceneWithPlayer,
            GameEndCutScene = scenes.GameEndCutScene,
            FamilyMembers = cast.FamilyMembers,
            MournwickNPC = cast.Killer,
        };
        manager.OnCutSceneEndEvent.Add(() => scenes.StartCutScene.SetActive(false));
        level = root.AddComponent(manager);
    });

    static Transform Point(GameObject root, string name, Vector3 at)
    {
        var point = new GameObject(name, root);
        point.Transform.Position = at;
        return point.Transform;
    }
}
