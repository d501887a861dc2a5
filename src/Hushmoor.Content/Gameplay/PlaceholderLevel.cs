/*
 * Builds a minimal level template that gives a LevelManager an object for each reference set here,
 * without any real house. The callback makes the hammer and the killer's figure first, then fills
 * the manager while Point and Holder create the remaining objects under the same root. Positions
 * are local to that root, apart from the holders, which keep their default place.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>
/// A bare level until the real ones are built: a spawn point in the yard, three respawn points
/// inside, the hammer, the killer's stand-in and empty cutscene holders.
/// </summary>
public static class PlaceholderLevel
{
    /// <summary>
    /// The index counts from 0 but the name counts from 1, so index 0 gives "Level1".
    /// </summary>
    public static Template Build(int index) => new($"Level{index + 1}", root =>
    {
        var hammer = Geometry.Box(root, "Hammer_PickUp", new Vector3(2f, -0.4f, -24f), new Vector3(0.1f, 0.1f, 0.4f), Color.FromHex(0x8A8A90), solid: false);
        // This killer is only a scaled dark cylinder; no component added here makes it move, see
        // or attack.
        var killer = new GameObject("MournwickNPC", root);
        killer.Transform.LocalPosition = new Vector3(10f, 0.4f, -36f);
        killer.AddComponent(new MeshRenderer { Shape = MeshShape.Cylinder, Color = Color.FromHex(0x101014) });
        killer.Transform.LocalScale = new Vector3(0.7f, 2f, 0.7f);
        // The respawn points form an array of three at different places. The manager is added to
        // the root itself, so it shares its lifetime with everything in the level.
        root.AddComponent(new LevelManager
        {
            SecondaryObjectives = ["Find a way into the house.", "Find your family.", "Leave the house."],
            PlayerSpawnPoint = Point(root, "PlayerSpawnPoint", new Vector3(-8f, -0.5f, -16f)),
            PlayerRespawnLocations =
            [
                Point(root, "Respawn1", new Vector3(12f, -0.5f, -20f)),
                Point(root, "Respawn2", new Vector3(-2f, -0.5f, -36f)),
                Point(root, "Respawn3", new Vector3(8f, -0.5f, -30f)),
            ],
            Hammer_PickUp = hammer,
            MournwickNPC = killer,
            StartCutScene = Holder(root, "StartCutScene"),
            FamilyCutScene = Holder(root, "FamilyCutScene"),
            FamilyCutSceneWithPlayer = Holder(root, "FamilyCutSceneWithPlayer"),
            GameEndCutScene = Holder(root, "GameEndCutScene"),
            FamilyMembers = Holder(root, "FamilyMembers"),
        });
    });

    /// <summary>
    /// Returns the transform instead of the object because that is the type the manager's spawn
    /// fields take. The object has no other component and only marks a place.
    /// </summary>
    static Transform Point(GameObject root, string name, Vector3 position)
    {
        var point = new GameObject(name, root);
        point.Transform.LocalPosition = position;
        return point.Transform;
    }

    /// <summary>
    /// An empty, inactive object gives the manager a non-null reference to switch on, and
    /// activating it shows nothing.
    /// </summary>
    static GameObject Holder(GameObject root, string name)
    {
        var holder = new GameObject(name, root);
        holder.SetActive(false);
        return holder;
    }
}
