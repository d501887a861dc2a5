using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// The line that tells the player what a key would do here, shown only while it would do it:
/// "E  Open" while the use action's ray meets a usable door within its reach, "E  Pick up axe"
/// on an item, and "Fire  Break the boards" (and the like) while standing in an obstacle's or a
/// lock's volume with what it takes to break it; for an obstacle, only while the first solid
/// thing the aim meets within <see cref="ObstacleReach"/> is a piece of it, so the fence or the
/// wall beside a pane gives no prompt. It reads the game's state and changes none. Asked every
/// frame, it allocates nothing once a prompt's text has been made: the searches fill lists kept
/// here (the game runs on one thread) and the item's line is kept while the aim stays on it.
/// </summary>
public static class InteractionPrompt
{
    public const float ObstacleReach = 2.5f;

    static readonly List<ObstacleBreaker> Breakers = new();
    static readonly List<CustomChainLockManager> Chains = new();
    static readonly List<CustomHandleLockManager> Handles = new();
    static string? _itemName;
    static string _itemPrompt = "";

    public static string? For(FPSPlayer? player)
    {
        if (player is null || player.IsDestroyed || player.IsDead || player.Use is not { IsActiveAndEnabled: true } use) return null;
        return UsePrompt(player, use) ?? FirePrompt(player);
    }

    static string? UsePrompt(FPSPlayer player, UseAction use)
    {
        var eye = use.Eye ?? player.Transform;
        var hit = player.GameObject.World.Physics.Raycast(eye.Position, eye.Forward, use.Reach, use.OwnBody,
            c => !c.IsTrigger || c.GetComponentInParent<IPickup>() is not null);
        if (hit is not { } h) return null;
        if (h.Collider.GetComponentInParent<IPickup>() is Component pickup) return PickUpPrompt(pickup.GameObject);
        if (h.Collider.GetComponentInParent<HingedDoor>() is { IsUsable: true } door) return door.IsOpen ? "E  Close" : "E  Open";
        return null;
    }

    static string PickUpPrompt(GameObject item)
    {
        if (!ReferenceEquals(item.Name, _itemName))
        {
            _itemName = item.Name;
            _itemPrompt = $"E  Pick up {ItemName(item.Name)}";
        }
        return _itemPrompt;
    }

    /// <summary>"Axe_PickUp" and "CablePickup(Clone)" read as "axe" and "cable".</summary>
    public static string ItemName(string objectName)
    {
        var name = objectName.Replace("(Clone)", "");
        var cut = name.IndexOf("_", StringComparison.Ordinal);
        if (cut < 0) cut = name.IndexOf("Pickup", StringComparison.OrdinalIgnoreCase);
        if (cut > 0) name = name[..cut];
        return name.ToLowerInvariant();
    }

    static string? FirePrompt(FPSPlayer player)
    {
        var weapons = player.Weapons;
        var hammer = weapons?.Owns(WeaponSlots.Hammer) ?? false;
        var axe = weapons?.Owns(WeaponSlots.Axe) ?? false;
        var crouching = player.Walker?.IsCrouching ?? false;
        try
        {
            Component.FindObjectsOfType(Breakers);
            foreach (var breaker in Breakers)
            {
                if (!Stands(player, breaker)) continue;
                var (broken, crouch, needsHammer, prompt) = Obstacle(breaker);
                if (broken || (needsHammer && !hammer) || !AimsAt(player, breaker)) continue;
                return crouch && !crouching ? "C  Crouch to reach it" : prompt;
            }
            if (!axe) return null;
            Component.FindObjectsOfType(Chains);
            foreach (var chain in Chains)
                if (Stands(player, chain) && chain.Chain.GetComponent<Rigidbody>() is { IsKinematic: true }) return "Fire  Cut the chain";
            Component.FindObjectsOfType(Handles);
            foreach (var handle in Handles)
                if (Stands(player, handle) && !handle.LockBreak) return "Fire  Break the padlock";
            return null;
        }
        finally
        {
            // Holding no components keeps an unloaded level's objects collectable.
            Breakers.Clear();
            Chains.Clear();
            Handles.Clear();
        }
    }

    static (bool Broken, bool Crouch, bool Hammer, string Prompt) Obstacle(ObstacleBreaker breaker) => breaker switch
    {
        Door_LowerPart_Break d => (d.BreakDoor, true, true, "Fire  Break the boards"),
        BricksWall_Break w => (w.BreakBricks, true, true, "Fire  Break the wall"),
        WindowFrameBreak f => (f.BreakWindowCell, false, true, "Fire  Knock the frame in"),
        GlassBreakToEnterHouse g => (g.BreakGlass, true, false, "Fire  Break the glass"),
        _ => (true, false, false, ""),
    };

    static bool IsPiece(ObstacleBreaker breaker, GameObject obj) => breaker switch
    {
        Door_LowerPart_Break d => obj == d.Door || Array.IndexOf(d.DoorLowerParts, obj) >= 0,
        BricksWall_Break w => obj == w.Door || Array.IndexOf(w.Bricks, obj) >= 0,
        WindowFrameBreak f => obj == f.Door || obj == f.WindowCell,
        GlassBreakToEnterHouse g => obj == g.SimpeGlass,
        _ => false,
    };

    /// <summary>Whether the first solid thing along the player's aim within reach belongs to a piece of <paramref name="breaker"/>.</summary>
    static bool AimsAt(FPSPlayer player, ObstacleBreaker breaker)
    {
        var eye = player.Eye ?? player.Transform;
        var hit = player.GameObject.World.Physics.Raycast(eye.Position, eye.Forward, ObstacleReach, player.GetComponent<Collider>(), c => !c.IsTrigger);
        if (hit is not { } h) return false;
        for (var t = h.Collider.Transform; t is not null; t = t.Parent)
            if (IsPiece(breaker, t.GameObject)) return true;
        return false;
    }

    /// <summary>Whether the player's body is inside the component's trigger volume, as the game's trigger checks see it.</summary>
    static bool Stands(FPSPlayer player, Behaviour volume)
    {
        if (!volume.IsActiveAndEnabled || volume.GetComponent<Collider>() is not { IsTrigger: true, IsActiveAndEnabled: true } trigger) return false;
        if (player.GetComponent<Collider>() is not { } body) return false;
        var (a, b) = (trigger.WorldBounds, body.WorldBounds);
        return Overlaps(a.Min, a.Max, b.Min, b.Max);
    }

    static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y && aMin.Z <= bMax.Z && bMin.Z <= aMax.Z;
}
