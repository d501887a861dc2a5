/*
 * Plays level 6 as a sequence of yielded steps in which each tool opens the way to the next goal.
 * The hammer must be in hand for the garage window, and the axe from inside the garage for the
 * chain. After the axe the bot leaves by the window it broke and goes round the north of the house
 * to the main door.
 */
using System.Collections;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>Level 6 played by the bot: the hammer from the shed, the garage window frame, the axe, back out, the chained storage door.</summary>
public static class Level06Route
{
    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(30f, "control at the start");
        yield return Objective(bot, Level06Garage.FirstObjective);
        yield return Walk(bot, WestStrip, WestMiddle, BackCorner, BehindShed with { X = 0f }, WorldAnchors.ShedFront);
        yield return Objective(bot, Level06Garage.SecondObjective);
        yield return Take(bot, "Hammer_PickUp");
        // EastYardSouth is first used with Z -44, which takes the bot out to X 24.5 before it
        // turns and follows that line up to Z -29.
        yield return Walk(bot, WorldAnchors.ShedFront, BehindShed, PitSouthWest, PitSouthEast, EastYardSouth with { Z = -44f }, EastYardSouth,
            WorldAnchors.GarageWindow.Front);
        yield return Break(bot, WorldAnchors.GarageWindow, crouch: false);
        yield return Objective(bot, Level06Garage.ThirdObjective);
        yield return Walk(bot, GarageBenchStand);
        yield return Take(bot, "Axe_PickUp");
        yield return Walk(bot, GarageSouthEast, WorldAnchors.GarageWindow.Back);
        // Break went in through this window standing, but walking back out through it is done
        // crouched.
        yield return bot.Crouch(true);
        yield return Walk(bot, WorldAnchors.GarageWindow.Front);
        yield return bot.Crouch(false);
        yield return Walk(bot, EastYardSouth, NorthEastYard, NorthYard, FrontGarden, WestStrip, WorldAnchors.MainDoor.Front, WorldAnchors.MainDoor.Back,
            HallInside, HallSouth, CorridorWest, CorridorMiddle with { X = 7.5f });
        // CutChain expects the axe to be the current weapon, not merely owned, so nothing may
        // switch weapons after the axe is taken.
        yield return CutChain(bot, WorldAnchors.StorageDoor);
        yield return MeetFamily(bot, WorldAnchors.StorageDoor.Back, WorldAnchors.StorageFamily);
        yield return Walk(bot, WorldAnchors.StorageDoor.Back, WorldAnchors.StorageDoor.Front, CorridorWest, HallSouth, HallInside, WorldAnchors.MainDoor.Back,
            WorldAnchors.MainDoor.Front, WestStrip, FrontGarden);
        yield return Escape(bot);
    }
}
