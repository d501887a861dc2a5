/*
 * Populates the proving ground with its enemies, family figures and weapon pickups, all under one
 * Cast object and placed at layout points. Build makes everything and returns the three objects
 * that ProvingGround.Build wires into its LevelManager. Killer and ChickenHeadEnemy each fill an
 * NPCAI with their own speeds and limits, then pass it to Enemy, which adds the shared body,
 * sounds and collider before attaching it. The guard leads to a remains template, which leads to a
 * hunter template, so those are built in reverse.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;
using static Hushmoor.Content.ProvingGroundLayout;
using static Hushmoor.Content.ProvingGroundParts;

namespace Hushmoor.Content;

/// <summary>
/// Who and what stands in the proving ground: the killer walking the front garden, the
/// chicken-head enemy guarding the axe, the family, and the hammer and axe lying ready.
/// </summary>
public static class ProvingGroundCast
{
    static readonly Color Coat = Color.FromHex(0x101014);
    static readonly Color Feathers = Color.FromHex(0xD9CFA0);

    /// <summary>
    /// The axe pickup and the chicken-head guard are built but not returned, so a caller that needs
    /// to reference them needs a new member here.
    /// </summary>
    public sealed record Built(GameObject Killer, GameObject Hammer, GameObject FamilyMembers);

    public static Built Build(GameObject root)
    {
        var cast = new GameObject("Cast", root);
        var hammer = Weapon(cast, "Hammer_PickUp", HammerItem, WeaponSlots.Hammer, new Vector3(0.1f, 0.1f, 0.45f));
        Weapon(cast, "Axe_PickUp", AxeItem, WeaponSlots.Axe, new Vector3(0.06f, 0.2f, 0.6f));
        var killer = Killer(cast);
        ChickenHeadEnemy(cast);
        var family = new GameObject("FamilyMembers", cast);
        Figure(family, "Mother", At(1f, 33.2f), Color.FromHex(0x6B2A3A), 1.65f);
        Figure(family, "Daughter", At(2f, 33.4f), Color.FromHex(0x3A5A6B), 1.3f);
        Figure(family, "Father", At(3f, 33.2f), Color.FromHex(0x3A3A2A), 1.8f);
        return new Built(killer, hammer, family);
    }

    /// <summary>
    /// The trigger sits on the unscaled root and the mesh on a scaled child, so the 0.5 by 0.3 by
    /// 0.7 m reach is the same for both weapons; scaling the root would shrink the trigger along
    /// with the look.
    /// </summary>
    static GameObject Weapon(GameObject parent, string name, Vector3 at, int slot, Vector3 size)
    {
        var item = new GameObject(name, parent);
        item.Transform.Position = at;
        item.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f, 0.3f, 0.7f) });
        var look = new GameObject("Look", item);
        look.Transform.LocalScale = size;
        look.AddComponent(new MeshRenderer { Color = Iron });
        item.AddComponent(new WeaponPickup { Slot = slot, PickupSound = new AudioClip(name + "Sound", 0.4f, "pickup") });
        return item;
    }

    /// <summary>Makes an object an enemy: a figure, a held body that counts for trigger volumes, footsteps, a growl and its AI.</summary>
    static void Enemy(GameObject enemy, Color color, float height, NPCAI ai)
    {
        Dress(enemy, color, height);
        // The object's origin is at its feet, so the box is raised by half the height: the
        // killer's 2.05 m gives a centre at 1.025 m and a box from 0 to 2.05 m.
        enemy.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, height / 2f, 0f), Size = new Vector3(0.6f, height, 0.6f) });
        enemy.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        ai.Footsteps = enemy.AddComponent(new AudioSource { Clip = new AudioClip(enemy.Name + "Steps", 0.5f, "footstep"), Loop = true, SpatialBlend = 1f, Volume = 0.6f });
        ai.Growl = enemy.AddComponent(new AudioSource { Clip = new AudioClip(enemy.Name + "Growl", 1.2f, "scream"), SpatialBlend = 1f });
        // Attached last, once both audio sources are assigned. Each call needs its own NPCAI
        // instance, because this method writes that enemy's sources into it.
        enemy.AddComponent(ai);
    }

    static GameObject Killer(GameObject parent)
    {
        // The waypoints hang from the cast, not from the killer: as its children they would move
        // along with it.
        var route = KillerRoute.Select((p, i) =>
        {
            var point = new GameObject("KillerWaypoint" + i, parent);
            point.Transform.Position = p;
            return point.Transform;
        }).ToArray();
        var killer = new GameObject("MournwickNPC", parent);
        // Starts on the first waypoint, so KillerRoute must hold at least one point.
        killer.Transform.Position = route[0].Position;
        Enemy(killer, Coat, 2.05f, new NPCAI
        {
            Waypoints = route,
            WalkSpeed = 1.1f,
            RunSpeed = 2.4f,
            SightRange = 3.5f,
            HearingScale = 0.3f,
            ChaseSeconds = 6f,
            Killable = false,
        });
        Geometry.Lamp(killer, "Lantern", new Vector3(0.35f, 1.1f, 0.2f), Palette.Lantern, 4f, flicker: true);
        return killer;
    }

    /// <summary>
    /// The hunter template must exist before the remains, and the remains before the guard, since
    /// each is captured by the next. The hunter sets no DeathObject, which ends the chain.
    /// </summary>
    static void ChickenHeadEnemy(GameObject parent)
    {
        // The one that comes back hunts from the moment it is shown.
        var hunter = new Template("ChickenHeadNPC", root => Enemy(root, Feathers, 1.75f, new NPCAI { HuntPlayer = true, Patrol = false, MaxHealth = 2f, RunSpeed = 2f }));
        var remains = new Template("ChickenHeadDead", root =>
        {
            var body = new GameObject("Body", root);
            body.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
            body.Transform.LocalScale = new Vector3(0.5f, 0.35f, 1.5f);
            body.AddComponent(new MeshRenderer { Color = Feathers });
            root.AddComponent(new ChickenHeadDeath { ChickenHeadNPC = hunter });
        });
        var guard = new GameObject("ChickenHead", parent);
        guard.Transform.Position = ChickenHead;
        guard.Transform.EulerAngles = new Vector3(0f, 200f, 0f);
        Enemy(guard, Feathers, 1.75f, new NPCAI { Patrol = false, MaxHealth = 1f, DeathObject = remains });
    }
}
