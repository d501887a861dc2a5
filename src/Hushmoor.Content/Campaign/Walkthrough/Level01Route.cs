using System.Collections;
using System.Numerics;
using static Hushmoor.Content.HouseLayout;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>
/// Level 1 played by the bot: in by the open front door, through the living room to the axe in
/// the kitchen, the chain and the family each while he walks off to the bathroom, out through the
/// kitchen and the living room to the car.
/// </summary>
public static class Level01Route
{
    static readonly Vector3 StorageInside = new(7.5f, FloorY, -34.4f);

    /// <summary>He is off in the corridor's west half: the kitchen is out of his sight and hearing.</summary>
    static bool Westward(Kit.NPCAI killer) => killer.State == Kit.Awareness.Patrol && killer.Transform.Position.X < 6f;

    /// <summary>He walks to the bathroom and is past the hall's arch: the corridor's east half is free for a while.</summary>
    static bool Bathward(Kit.NPCAI killer) => Sneaking.Bound(killer, 0) && killer.Transform.Position.X < 0f;

    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(60f, "control after the opening shot");
        yield return Objective(bot, Level01TheVisit.FirstObjective);
        yield return Walk(bot, WorldAnchors.WestStrip, WorldAnchors.MainDoor.Front);
        BotDriver.Expect(Shown("MainDoorEnterText"), "the main door hint");
        yield return bot.WalkInto(WorldAnchors.MainDoor.Back, "the entrance cutscene");
        yield return bot.WaitForControl(20f, "control after the entrance cutscene");
        yield return Objective(bot, Level01TheVisit.SecondObjective);
        yield return Walk(bot, WorldAnchors.HallLivingDoor(-1.2f), WorldAnchors.HallLivingDoor(1.5f), LivingByKitchenDoor);
        yield return Sneaking.Go(bot, Westward, KitchenByLivingDoor, new Vector3(11.3f, FloorY, -20.6f), new Vector3(13.9f, FloorY, -20.6f), KitchenTableStand);
        yield return Take(bot, "Axe_PickUp", atOnce: true);
        yield return Sneaking.Go(bot, _ => true, KitchenWest, KitchenSouth);
        yield return Sneaking.Go(bot, Bathward, BelowKitchenDoor, Level01TheVisit.ThirdObjective);
        yield return bot.Click("OkBtn");
        yield return CutChain(bot, WorldAnchors.StorageDoor, atOnce: true);
        yield return Sneaking.MeetFamily(bot, Bathward, WorldAnchors.StorageFamily, WorldAnchors.StorageDoor.Back, StorageInside);
        // He hunts from the bathroom's end of the corridor: out the other way, through the kitchen and the living room.
        yield return Walk(bot, WorldAnchors.StorageDoor.Back, WorldAnchors.StorageDoor.Front, BelowKitchenDoor, KitchenSouth, KitchenWest,
            KitchenByLivingDoor, LivingByKitchenDoor, WorldAnchors.HallLivingDoor(1.5f), WorldAnchors.HallLivingDoor(-1.2f), HallInside, WorldAnchors.MainDoor.Back,
            WorldAnchors.MainDoor.Front, WestStrip, FrontGarden);
        yield return Escape(bot);
    }
}
