using System.Collections;
using System.Numerics;
using Hushmoor.Kit;
using static Hushmoor.Content.HouseLayout;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>Level 9 played by the bot: the hammer, the garage window, through the kitchen, the pantry door and the axe, the chain, and back out the garage window.</summary>
public static class Level09Route
{
    static readonly Vector3 AxeStand = new(11.5f, FloorY, -33.4f);
    static readonly Vector3 StorageWait = new(9f, FloorY, -31.8f);

    /// <summary>He has left the kitchen's far corner for the corridor, or walks it westward.</summary>
    static bool OffToTheCorridor(NPCAI killer) =>
        killer.State == Awareness.Patrol && killer.CurrentWaypoint is 0 or 1 && Vector3.Distance(killer.Transform.Position, WorldAnchors.GarageDoor.Front) > 6f;

    /// <summary>He is going off to the corridor's west end, or already there, as far from the way out by the garage as his round goes.</summary>
    static bool GoneWest(NPCAI killer) =>
        killer.State == Awareness.Patrol && (killer.CurrentWaypoint == 0 && killer.Transform.Position.X < 5.5f || killer.Transform.Position.X < 0f);

    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(30f, "control at the start");
        yield return Objective(bot, Level09TwoHunters.FirstObjective);
        yield return Walk(bot, WestStrip, WestMiddle, BackCorner, BehindShed with { X = 0f }, WorldAnchors.ShedFront, WorldAnchors.ShedInside);
        yield return Take(bot, "Hammer_PickUp");
        yield return Walk(bot, WorldAnchors.ShedFront, BehindShed, PitSouthWest, PitSouthEast, EastYardSouth with { Z = -44f }, EastYardSouth,
            WorldAnchors.GarageWindow.Front);
        yield return Break(bot, WorldAnchors.GarageWindow, crouch: false);
        yield return Objective(bot, Level09TwoHunters.SecondObjective);
        yield return Walk(bot, GarageSouthWest, GarageEntry, WorldAnchors.GarageDoor.Back);
        // The garage door opens on the end of his round: the bot opens it once he has walked off into the corridor.
        yield return Sneaking.Until(bot, OffToTheCorridor);
        yield return OpenDoor(bot, "GarageDoor");
        yield return Walk(bot, WorldAnchors.GarageDoor.Front, KitchenEast, KitchenSouth, CorridorEast);
        yield return Break(bot, WorldAnchors.PantryDoor, crouch: true);
        yield return Walk(bot, AxeStand);
        yield return Take(bot, "Axe_PickUp");
        yield return Walk(bot, WorldAnchors.PantryDoor.Back, WorldAnchors.PantryDoor.Front);
        yield return bot.Crouch(false);
        yield return Objective(bot, new Vector3(7.5f, FloorY, -29f));
        yield return CutChain(bot, WorldAnchors.StorageDoor);
        // Found, the family turns him hunter: the bot waits inside, out of the door's line, until he walks off to the corridor's far end.
        yield return Sneaking.MeetFamily(bot, GoneWest, WorldAnchors.StorageFamily, WorldAnchors.StorageDoor.Back, StorageWait);
        yield return Walk(bot, WorldAnchors.StorageDoor.Back, WorldAnchors.StorageDoor.Front, CorridorEast, KitchenSouth, KitchenEast, WorldAnchors.GarageDoor.Front,
            WorldAnchors.GarageDoor.Back, GarageEntry, GarageSouthWest, WorldAnchors.GarageWindow.Back);
        yield return bot.Crouch(true);
        yield return Walk(bot, WorldAnchors.GarageWindow.Front);
        yield return bot.Crouch(false);
        yield return Walk(bot, EastYardSouth, NorthEastYard, NorthYard, FrontGarden);
        yield return Escape(bot);
    }
}
