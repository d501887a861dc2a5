/*
 * Builds the level's locked doors and trigger relays, each from parts that are assembled here and
 * then handed to the component that runs them. Build groups them under one Locks object, and their
 * positions come from the layout, so they line up with the gaps that ProvingGroundHouse leaves in
 * its walls. Loose lock parts are siblings of their door, not children, so they do not swing with
 * it. Only the relays need the LevelManager, which they reach through a delegate because it is
 * created after this runs.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using static Hushmoor.Content.ProvingGroundLayout;
using static Hushmoor.Content.ProvingGroundParts;

namespace Hushmoor.Content;

/// <summary>
/// The locks and the small helpers: the cable and the bunker door in the fourth row, the ledge
/// that wakes a hidden passage volume with an objective, the relay that opens a hatch, the
/// chain-locked storage closet and the handle-locked family room door.
/// </summary>
public static class ProvingGroundLocks
{
    static readonly Color Lit = Color.FromHex(0x3CE86A);
    static readonly Color Unlit = Color.FromHex(0x7A1010);

    /// <summary>
    /// The delegate must not be called while building: ProvingGround.Build assigns its level
    /// variable last, so until then it returns null.
    /// </summary>
    public static void Build(GameObject root, Func<LevelManager> level)
    {
        var locks = new GameObject("Locks", root);
        Cable(locks);
        Bunker(locks);
        Relays(locks, level);
        ChainLock(locks);
        HandleLock(locks);
    }

    /// <summary>
    /// As with the weapon pickups, the trigger is on an unscaled root and only the coil child is
    /// flattened, which keeps the trigger's size in metres.
    /// </summary>
    static void Cable(GameObject parent)
    {
        var item = new GameObject("CablePickup", parent);
        item.Transform.Position = CableItem;
        item.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f, 0.3f, 0.5f) });
        var coil = new GameObject("Coil", item);
        coil.Transform.LocalScale = new Vector3(0.35f, 0.08f, 0.35f);
        coil.AddComponent(new MeshRenderer { Shape = MeshShape.Cylinder, Color = Color.FromHex(0xC87533) });
        item.AddComponent(new SimplePickup { pickupSound = new AudioClip("CablePickup", 0.4f, "pickup") });
    }

    static void Bunker(GameObject parent)
    {
        // The panel runs along +X from x 8 to 9.2 and fills the gap in the fourth row. The volume
        // added next is centred at x 8.6, z 27.1, which is BunkerStand. VolumeOnPost divides by
        // the post's scale of 0.12, 2.2, 0.12, so the x offset of 0.6 m becomes 5 local units.
        var door = HingedPanel(parent, "BunkerDoor", BunkerHinge, GapWidth, 0f, 2.2f, alongZ: false, Iron, new MeshMaterial(Lit, Emissive: true));
        // The volume must be the door's first box collider: the opening switches it off.
        VolumeOnPost(door, BunkerHinge, new Vector3(0.6f, 1f, -0.9f), new Vector3(1.6f, 2f, 1.6f));
        // Starts in the unlit colour and is kept non-static; the lock receives it together with
        // the emissive Lit material.
        var light = Geometry.Box(parent, "CheckElectricLuzVerde", At(7.6f, 27.85f, 1.9f), new Vector3(0.15f, 0.15f, 0.05f), Unlit);
        light.GetComponent<MeshRenderer>()!.Static = false;
        // The two ends span x 6.1 to 6.9 and 7.25 to 7.75, leaving a visible 0.35 m break. The
        // joined cable covers 6.1 to 7.7 in the same place, so it starts hidden and the two looks
        // should not be shown together.
        GameObject[] cut =
        [
            Geometry.Box(parent, "CableCutA", At(6.5f, 27.85f, 1.6f), new Vector3(0.8f, 0.04f, 0.04f), Color.Black, solid: false),
            Geometry.Box(parent, "CableCutB", At(7.5f, 27.85f, 1.55f), new Vector3(0.5f, 0.04f, 0.04f), Color.Black, solid: false),
        ];
        var joined = Geometry.Box(parent, "Cable", At(6.9f, 27.85f, 1.6f), new Vector3(1.6f, 0.04f, 0.04f), Color.FromHex(0xC87533), solid: false);
        joined.SetActive(false);
        door.AddComponent(new BunkerDoorLockManager
        {
            Cable = [joined],
            CableCut = cut,
            CheckElectricLuzVerde = light,
            Verde1 = new MeshMaterial(Lit, Emissive: true),
        });
    }

    static void Relays(GameObject parent, Func<LevelManager> level)
    {
        Geometry.Box(parent, "LedgeStep", Ledge + new Vector3(0f, 0.05f, 0f), new Vector3(1.5f, 0.1f, 0.6f), Wood, solid: false);
        var passage = Volume(parent, "HiddenPassage", HiddenPassage);
        var passageVolume = passage.GetComponent<BoxCollider>()!;
        // Only the collider is switched off, not the object, so the ledge component can be given
        // this same collider to wake the passage.
        passageVolume.Enabled = false;
        var objective = new GenericTriggerHandler { withTag = true, CollisionTag = Tags.Player };
        // level() is evaluated when the player enters, by which time the manager has been
        // assigned.
        objective.onTriggerEnter.Add(() => level().ShowSecondaryObjectives(1));
        passage.AddComponent(objective);
        Volume(parent, "Ledge", Ledge).AddComponent(new EdgeClimbTriggerActivate { triggerToActivate = passageVolume });

        var hatch = Geometry.Box(parent, "Hatch", At(16f, 32.5f, 0.03f), new Vector3(1.2f, 0.06f, 1.2f), Wood, SurfacePattern.Planks, solid: false);
        var lamp = Geometry.Lamp(parent, "HatchLamp", At(16f, 32.5f, 0.5f), Lit, 3f);
        // The lamp mirrors the hatch: dark while the hatch is enabled, lit once it is disabled.
        // Both actions are added before the relay is attached, so an enable raised on attaching
        // would already find them.
        var hatchRelay = new OnEnable_DisableHandler();
        hatchRelay.onEnableActions.Add(() => lamp.SetActive(false));
        hatchRelay.onDisableActions.Add(() => lamp.SetActive(true));
        hatch.AddComponent(hatchRelay);
        var opener = new SimpleTriggerHandler { withTag = true, collisionTag = Tags.Player };
        // Deactivating the hatch both removes it from view and fires its disable actions, which is
        // how the lamp comes on without the opener knowing about it.
        opener.onTriggerEnter.Add(() => hatch.SetActive(false));
        Volume(parent, "HatchRelay", HatchRelay).AddComponent(opener);
    }

    static void ChainLock(GameObject parent)
    {
        var door = HingedPanel(parent, "StorageDoor", ClosetHinge, GapWidth, 0f, 2.2f, alongZ: true, Wood);
        // The closet wall is centred at x 22 and 0.2 m thick, so its near face is at 21.9 and the
        // lock parts hang 0.05 m in front of it. Change this if the wall moves.
        var x = 21.85f;
        // Pieces are held by kinematic bodies and animated parts start with their animators off,
        // so nothing moves until the lock acts. The chain's 1.1 m length runs from z 30.05 to
        // 31.15, across nearly the whole 1.2 m doorway.
        Volume(parent, "CustomChainLock", ChainVolume).AddComponent(new CustomChainLockManager
        {
            Chain = Piece(parent, "Chain", At(x, 30.6f, 1.2f), new Vector3(0.05f, 0.05f, 1.1f), Iron, 2f),
            ChainLock = Piece(parent, "ChainLock", At(x, 30.6f, 1.1f), new Vector3(0.08f, 0.12f, 0.08f), Iron, 1f),
            PadLock = Piece(parent, "PadLock", At(x, 30.3f, 1.0f), new Vector3(0.1f, 0.14f, 0.06f), Iron, 1f),
            CarrierLock = Animated(parent, "CarrierLock", At(x, 30.9f, 1.3f), new Vector3(0.06f, 0.2f, 0.1f), new Vector3(0f, 0f, 0.1f), Vector3.Zero),
            RedLockBolt = Animated(parent, "RedLockBolt", At(x, 30.9f, 1.05f), new Vector3(0.05f, 0.05f, 0.2f), new Vector3(0f, 0f, 0.15f), Vector3.Zero),
            RingButton = Animated(parent, "RingButton", At(x, 30.75f, 1.2f), new Vector3(0.06f, 0.06f, 0.06f), Vector3.Zero, new Vector3(0f, 0f, 90f)),
            MidLockBolts = Animated(parent, "MidLockBolts", At(x, 30.9f, 0.9f), new Vector3(0.05f, 0.05f, 0.2f), new Vector3(0f, 0f, 0.15f), Vector3.Zero),
            DoorKey = Animated(parent, "DoorKey", At(x, 30.8f, 1.0f), new Vector3(0.03f, 0.1f, 0.02f), Vector3.Zero, new Vector3(0f, 0f, 90f)),
            Door = door,
        });
    }

    static void HandleLock(GameObject parent)
    {
        var door = HingedPanel(parent, "FamilyRoomDoor", FamilyDoorHinge, GapWidth, 0f, 2.2f, alongZ: true, Wood);
        // The volume reaches from x 4.1 to 5.7, so it lies on the east side of the door, where
        // FamilyDoorStand and the lock parts are. It is carried by the post, so it turns with the
        // door.
        VolumeOnPost(door, FamilyDoorHinge, new Vector3(0.9f, 1f, 0.6f), new Vector3(1.6f, 2f, 1.6f));
        door.AddComponent(new CustomHandleLockManager
        {
            PadLock = Piece(parent, "HandlePadLock", At(4.15f, 31f, 1.0f), new Vector3(0.1f, 0.14f, 0.06f), Iron, 1f),
            LockPadLock = Piece(parent, "HandlePadLockShackle", At(4.15f, 31f, 1.12f), new Vector3(0.08f, 0.06f, 0.02f), Iron, 0.5f),
            Handle = Animated(parent, "Handle", At(4.12f, 31f, 1.05f), new Vector3(0.04f, 0.04f, 0.16f), Vector3.Zero, new Vector3(-45f, 0f, 0f)),
        });
    }
}
