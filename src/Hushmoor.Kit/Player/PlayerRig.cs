using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// Builds the player's object tree on a root: the body (a held box that walks and counts for
/// trigger volumes), the eye with the camera and flashlight, the weapons by slot as view models
/// in front of the eye, and the kit's components wired to them.
/// </summary>
public static class PlayerRig
{
    public const float EyeHeight = 1.65f;

    /// <summary>Wires the player on <paramref name="root"/>; one weapon per name, in slot order.</summary>
    public static FPSPlayer Build(GameObject root, IReadOnlyList<string> weaponNames, GameObject? crosshair = null, AudioClip? deathSound = null)
    {
        root.Tag = Tags.Player;
        var eye = new GameObject("Eye", root);
        eye.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        eye.AddComponent(new Camera { Flashlight = true });
        var rack = new GameObject("Weapons", eye);
        rack.Transform.LocalPosition = new Vector3(0.28f, -0.25f, 0.45f);
        var slots = new Weapon[weaponNames.Count];
        for (var i = 0; i < slots.Length; i++) slots[i] = ViewModel(rack, weaponNames[i], i);

        var body = root.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.9f, 0f), Size = new Vector3(0.6f, 1.8f, 0.6f) });
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var walker = root.AddComponent(new FPSWalker { Eye = eye.Transform, Body = body });
        var weapons = root.AddComponent(new PlayerWeapons { Slots = slots, Eye = eye.Transform });
        var use = root.AddComponent(new UseAction { Eye = eye.Transform, OwnBody = body });
        var bus = root.AddComponent(new NoiseBus());
        root.AddComponent(new PlayerNoise { Walker = walker, Bus = bus });
        root.AddComponent(new CaptionFeed { Ear = eye.Transform });
        root.AddComponent(new Heartbeat
        {
            Bus = bus,
            Beat = root.AddComponent(new AudioSource { Clip = new AudioClip("Heartbeat", 1f, "heartbeat"), Loop = true }),
            Breath = root.AddComponent(new AudioSource { Clip = new AudioClip("Breath", 2.4f, "breath"), Loop = true }),
        });
        var death = deathSound is null ? null : root.AddComponent(new AudioSource { Clip = deathSound });
        return root.AddComponent(new FPSPlayer
        {
            Eye = eye.Transform,
            Crosshair = crosshair,
            DeathSound = death,
            Walker = walker,
            Weapons = weapons,
            Use = use,
        });
    }

    static Weapon ViewModel(GameObject rack, string name, int slot)
    {
        var o = new GameObject(name, rack);
        var weapon = o.AddComponent(new Weapon { WeaponName = name });
        var handle = new GameObject("Handle", o);
        handle.Transform.LocalScale = new Vector3(0.04f, 0.04f, 0.5f);
        handle.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Color = new Color(0.35f, 0.22f, 0.12f) });
        var head = new GameObject("Head", o);
        head.Transform.LocalPosition = new Vector3(0f, 0.03f, 0.23f);
        head.Transform.LocalScale = slot == WeaponSlots.Axe ? new Vector3(0.02f, 0.16f, 0.12f) : new Vector3(0.08f, 0.07f, 0.07f);
        head.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Color = new Color(0.55f, 0.56f, 0.6f) });
        return weapon;
    }
}
