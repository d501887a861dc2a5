using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// Steps the campaign's walkthrough routes share, built on the bot's hands: walking a list of
/// points, reading an objective, taking an item, breaking an obstacle, the locks, the family
/// scene and the way out through the gate to the car.
/// </summary>
public static class RouteSteps
{
    const float FamilyClear = 15f;

    public static bool Shown(string name) => World.Current.Objects.Any(o => !o.IsDestroyed && o.Name == name && o.ActiveInHierarchy);

    static Vector3 Centre(string name)
    {
        var (min, max) = GameObject.Find(name)!.GetComponentInChildren<BoxCollider>()!.WorldBounds;
        return (min + max) / 2f;
    }

    // At once, as a moment a level's reading of his round chose: a careful bot goes straight there
    // and makes its noise without waiting for quiet; otherwise it walks, and waits for quiet (the
    // perceiving bot knows nothing of his round, so it is never at once).
    static IEnumerator Approach(BotDriver bot, Vector3 to, bool atOnce) => atOnce && bot.Careful ? bot.Dash(to) : bot.WalkTo(to, 0.2f);

    static IEnumerator Use(BotDriver bot, bool atOnce) => atOnce && !bot.Perceiving ? bot.Press(Engine.Input.Use) : bot.Use();

    static IEnumerator Fire(BotDriver bot, bool atOnce) => atOnce && !bot.Perceiving ? bot.Press(Engine.Input.Fire) : bot.Fire();

    public static IEnumerator Walk(BotDriver bot, params Vector3[] points)
    {
        foreach (var p in points) yield return bot.WalkTo(p, 0.2f);
    }

    /// <summary>Walks into an objective's volume and closes its message.</summary>
    public static IEnumerator Objective(BotDriver bot, Vector3 volume)
    {
        yield return bot.WalkTo(volume, 0.3f);
        yield return bot.Click("OkBtn");
    }

    /// <summary>From where it stands, looks at the item named and takes it: a weapon comes to hand, the cable is carried.</summary>
    public static IEnumerator Take(BotDriver bot, string item, bool atOnce = false)
    {
        yield return bot.Look(Centre(item));
        yield return Use(bot, atOnce);
        BotDriver.Expect(GameObject.Find(item) is null or { IsDestroyed: true }, $"{item} taken");
        var weapons = BotDriver.Player.Weapons!;
        switch (item)
        {
            case "Hammer_PickUp":
                BotDriver.Expect(weapons.Owns(WeaponSlots.Hammer), "the hammer in hand");
                break;
            case "Axe_PickUp":
                BotDriver.Expect(weapons.Owns(WeaponSlots.Axe), "the axe in hand");
                break;
            case "CablePickup":
                BotDriver.Expect(BunkerDoorLockManager.CablePick, "the cable collected");
                break;
        }
    }

    /// <summary>From where it stands, looks at the door named and opens it with the use action.</summary>
    public static IEnumerator OpenDoor(BotDriver bot, string door, bool atOnce = false)
    {
        yield return bot.Look(Centre(door));
        yield return Use(bot, atOnce);
        yield return bot.WaitUntil(() => GameObject.Find(door)!.GetComponent<HingedDoor>()!.IsOpen, 1f, $"{door} opening");
        yield return bot.Wait(0.9f);
    }

    /// <summary>Fires at an obstacle from its front, crouching if it asks, and waits out the break shot.</summary>
    public static IEnumerator Break(BotDriver bot, DoorSpot spot, bool crouch)
    {
        yield return bot.WalkTo(spot.Front, 0.2f);
        yield return bot.Crouch(crouch);
        yield return bot.Fire();
        yield return bot.WaitUntil(() => !BotDriver.HasControl, 1f, $"{spot.Gap.Name} breaking");
        yield return bot.WaitForControl(6f, "control after the break");
        BotDriver.Expect(Vector3.Distance(BotDriver.Player.Transform.Position, spot.Back) < 0.5f, $"the player through {spot.Gap.Name}");
    }

    /// <summary>Swings the axe at a chained door from its front and waits for it to swing open.</summary>
    public static IEnumerator CutChain(BotDriver bot, DoorSpot spot, bool atOnce = false)
    {
        yield return Approach(bot, spot.Front, atOnce);
        yield return bot.Look(spot.Gap.Centre + Vector3.UnitY * 1f);
        BotDriver.Expect(BotDriver.Player.Weapons!.CurrentSlot == WeaponSlots.Axe, "the axe in hand");
        yield return Fire(bot, atOnce);
        yield return bot.Wait(5.6f);
    }

    /// <summary>Stands at a padlocked door, where the hint shows, and breaks the padlock with the axe.</summary>
    public static IEnumerator BreakPadlock(BotDriver bot, DoorSpot spot, bool atOnce = false)
    {
        yield return Approach(bot, spot.Front, atOnce);
        BotDriver.Expect(Shown("PadLockDoorTriggerText"), "the padlock hint");
        yield return Fire(bot, atOnce);
        yield return bot.Wait(3.3f);
    }

    /// <summary>Walks in on the family and waits out their scene.</summary>
    public static IEnumerator MeetFamily(BotDriver bot, params Vector3[] way)
    {
        for (var i = 0; i < way.Length - 1; i++) yield return bot.WalkTo(way[i], 0.2f);
        // Once the family is found the killer hunts: a careful player lets him wander far off first.
        yield return bot.WaitForDistance(FamilyClear);
        yield return bot.WalkInto(way[^1], "the family scene");
        yield return bot.WaitForControl(8f, "control after the family scene");
        BotDriver.Expect(Shown("LeaveHouseText"), "the hint to leave the house");
    }

    /// <summary>Opens the gate, now usable, walks out and into the ending by the car.</summary>
    public static IEnumerator Escape(BotDriver bot)
    {
        yield return bot.WalkTo(WorldAnchors.GateInside.Position, 0.2f);
        yield return bot.Look(Centre("MainGate"));
        yield return bot.Use();
        yield return bot.WaitUntil(() => MenuHandler.menuHandler.MainGate.GetComponent<HingedDoor>()!.IsOpen, 1f, "the gate opening");
        yield return bot.Wait(0.9f);
        yield return bot.WalkInto(WorldAnchors.EndingVolume, "the ending");
        yield return bot.WaitUntil(() => Shown("LevelCompleteMenu"), 12f, "the level complete screen");
    }
}
