using System.Collections;
using System.Numerics;
using Hushmoor.Game;
using Hushmoor.Kit;
using static Hushmoor.Content.HouseLayout;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>
/// Level 4 played by the bot: in at the front and along the corridor while he is in the bathroom,
/// the garage door opened, the cable, down to the bunker door while he walks off to the bathroom,
/// the family while he is there, back up and round him by the kitchen and the living room.
/// </summary>
public static class Level04Route
{
    static readonly Vector3 HallWait = new(-2.5f, FloorY, -23.5f);

    /// <summary>He is in the bathroom, the far end of his round from the kitchen and the stairs.</summary>
    static bool InTheBathroom(NPCAI killer) => Sneaking.Bound(killer, 0) && killer.Transform.Position.Z < -31.5f;

    /// <summary>He walks to the bathroom and is past the corridor's middle.</summary>
    static bool Bathward(NPCAI killer) => Sneaking.Bound(killer, 0) && killer.Transform.Position.X < 2f;

    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(30f, "control at the start");
        yield return Objective(bot, Level04PowerCut.FirstObjective);
        yield return Walk(bot, WestStrip, WorldAnchors.MainDoor.Front, WorldAnchors.MainDoor.Back, HallInside, HallWait);
        yield return Sneaking.Go(bot, InTheBathroom, HallSouth, Level04PowerCut.SecondObjective);
        yield return bot.Click("OkBtn");
        yield return Sneaking.Go(bot, _ => true, CorridorWest, CorridorEast with { X = 11.5f }, KitchenSouth, KitchenEast, WorldAnchors.GarageDoor.Front);
        yield return OpenDoor(bot, "GarageDoor", atOnce: true);
        yield return Sneaking.Go(bot, _ => true, WorldAnchors.GarageDoor.Back, GarageEntry, GarageSouthWest, GarageSouthEast, GarageBenchStand);
        yield return Take(bot, "CablePickup", atOnce: true);
        yield return bot.Click("OkBtn");
        yield return Sneaking.Go(bot, _ => true, GarageSouthEast, GarageSouthWest, GarageEntry);
        yield return Sneaking.Go(bot, Bathward, WorldAnchors.GarageDoor.Back, WorldAnchors.GarageDoor.Front, KitchenEast, KitchenSouth, BelowKitchenDoor,
            WorldAnchors.StairDoor.Front, WorldAnchors.StairDoor.Back, StairsFoot, BasementMiddle, WorldAnchors.BunkerDoor.Front);
        yield return bot.WaitUntil(() => !BunkerDoorLockManager.CablePick, 1f, "the bunker door taking the cable");
        yield return bot.Wait(2.4f);
        yield return Sneaking.MeetFamily(bot, InTheBathroom, WorldAnchors.CellFamily, WorldAnchors.BunkerDoor.Back);
        // He hunts from the bathroom's end of the corridor: up the stairs and round him by the kitchen and the living room.
        yield return Walk(bot, WorldAnchors.BunkerDoor.Back, WorldAnchors.BunkerDoor.Front, BasementMiddle, StairsFoot, WorldAnchors.StairDoor.Back,
            WorldAnchors.StairDoor.Front, BelowKitchenDoor, KitchenSouth, KitchenWest, KitchenByLivingDoor, LivingByKitchenDoor, WorldAnchors.HallLivingDoor(1.5f),
            WorldAnchors.HallLivingDoor(-1.2f), HallInside, WorldAnchors.MainDoor.Back, WorldAnchors.MainDoor.Front, WestStrip, FrontGarden);
        yield return Escape(bot);
    }
}
