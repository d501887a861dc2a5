/*
 * Plays level 9 as a chain of yielded steps where each tool gives access to the next: the hammer
 * for the garage window and pantry door, then the axe from the pantry for the storage chain. The
 * garage door is opened from the garage side on the way in and used again on the way out. Each
 * step starts from the position and stance the last one left, so moving one step can break those
 * after it.
 */
using System.Collections;
using System.Numerics;
using static Hushmoor.Content.HouseLayout;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>Level 9 played by the bot: the hammer, the garage window, through the kitchen, the pantry door and the axe, the chain, and back out the garage window.</summary>
public static class Level09Route
{
    /// <summary>
    /// Straight south of CorridorEast: the same X of 11.5, with Z going from -29 to -33.4.
    /// </summary>
    static readonly Vector3 AxeStand = new(11.5f, FloorY, -33.4f);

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
        yield return OpenDoor(bot, "GarageDoor");
        yield return Walk(bot, WorldAnchors.GarageDoor.Front, KitchenEast, KitchenSouth, CorridorEast);
        // No standing up follows this break: the bot stays crouched to fetch the axe and come back
        // out, and stands once it is in the corridor.
        yield return Break(bot, WorldAnchors.PantryDoor, crouch: true);
        yield return Walk(bot, AxeStand);
        yield return Take(bot, "Axe_PickUp");
        yield return Walk(bot, WorldAnchors.PantryDoor.Back, WorldAnchors.PantryDoor.Front);
        yield return bot.Crouch(false);
        // This point is on the corridor's line, Z -29, and its message is closed before the chain
        // is attacked.
        yield return Objective(bot, new Vector3(7.5f, FloorY, -29f));
        yield return CutChain(bot, WorldAnchors.StorageDoor);
        yield return MeetFamily(bot, WorldAnchors.StorageDoor.Back, WorldAnchors.StorageFamily);
        yield return Walk(bot, WorldAnchors.StorageDoor.Back, WorldAnchors.StorageDoor.Front, CorridorEast, KitchenSouth, KitchenEast, WorldAnchors.GarageDoor.Front,
            WorldAnchors.GarageDoor.Back, GarageEntry, GarageSouthWest, WorldAnchors.GarageWindow.Back);
        yield return bot.Crouch(true);
        yield return Walk(bot, WorldAnchors.GarageWindow.Front);
        yield return bot.Crouch(false);
        yield return Walk(bot, EastYardSouth, NorthEastYard, NorthYard, FrontGarden);
        yield return Escape(bot);
    }
}
