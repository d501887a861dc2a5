/*
 * Builds the player through the kit's rig, then adds what the rig is not given: swing sounds and
 * footfalls. The crosshair must exist already, which is why MainScene builds the touch controls
 * first.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>The kit's player, standing in the yard until a level places it.</summary>
public static class PlayerObject
{
    public static FPSPlayer Build(GameObject crosshair)
    {
        var root = new GameObject("Player");
        root.Transform.Position = new Vector3(-8f, -0.5f, -16f);
        // One name per slot, in slot order, so a name's index is its slot number.
        var names = Enumerable.Range(0, WeaponSlots.Count).Select(SlotName).ToArray();
        var player = PlayerRig.Build(root, names, crosshair, new AudioClip("PlayerDeath", 1.5f, "death"));
        foreach (var weapon in player.Weapons!.Slots) weapon.SwingSound = new AudioClip("Swing", 0.3f, "swing");
        player.GameObject.AddComponent(new Footfalls());
        return player;
    }

    static string SlotName(int slot) => slot switch
    {
        WeaponSlots.Axe => "Axe",
        WeaponSlots.Hammer => "Hammer",
        _ => $"Slot{slot}",
    };
}
