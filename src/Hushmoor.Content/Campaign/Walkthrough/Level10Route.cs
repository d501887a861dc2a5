/*
 * Plays the level from start to escape as one coroutine, yielding each step to whatever runs it,
 * so a step begins only when the one before has ended. The order carries the route: the axe is
 * fetched before the study's padlock, the hammer behind that door before the brick wall, and the
 * cable behind the wall before the bunker door. Walks between them follow shared route points and
 * anchors, so moving one of those moves this route too.
 */
using System.Collections;
using System.Numerics;
using Hushmoor.Game;
using static Hushmoor.Content.HouseLayout;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>Level 10 played by the bot: the pane, the axe, the study's padlock and the hammer, the brick wall and the cable, the bunker door, out by the bulkhead.</summary>
public static class Level10Route
{
    static readonly Vector3 CableStand = new(6.1f, BasementFloorY, -24.8f);

    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(60f, "control after the opening shot");
        yield return Objective(bot, Level10LastNight.FirstObjective);
        // The with expression copies BackCorner and changes only its Z, leaving the shared point
        // as it is for other routes.
        yield return Walk(bot, WestStrip, WestMiddle, BackCorner with { Z = -43.1f }, WorldAnchors.BathroomPane.Front);
        yield return Break(bot, WorldAnchors.BathroomPane, crouch: true);
        yield return bot.Crouch(false);
        yield return Walk(bot, BathroomInside);
        yield return Objective(bot, Level10LastNight.SecondObjective);
        yield return Walk(bot, WorldAnchors.BathroomDoor.Front, CorridorWest, CorridorEast, KitchenSouth, KitchenTableStand);
        yield return Take(bot, "Axe_PickUp");
        yield return Walk(bot, KitchenSouth, CorridorEast, CorridorMiddle with { X = 2f });
        yield return BreakPadlock(bot, WorldAnchors.StudyDoor);
        yield return Walk(bot, WorldAnchors.StudyDoor.Back, Level10LastNight.DeskStand);
        yield return Take(bot, "Hammer_PickUp");
        yield return Walk(bot, WorldAnchors.StudyDoor.Back, WorldAnchors.StudyDoor.Front, CorridorEast, WorldAnchors.StairDoor.Front, WorldAnchors.StairDoor.Back,
            StairsFoot, BasementMiddle);
        yield return Break(bot, WorldAnchors.BrickPassage, crouch: true);
        // Break was told to crouch, so the bot stands again before walking on to the cable.
        yield return bot.Crouch(false);
        yield return Walk(bot, CableStand);
        yield return Take(bot, "CablePickup");
        // Of the three pickups here, only the cable is followed by an OK to click.
        yield return bot.Click("OkBtn");
        yield return Walk(bot, WorldAnchors.BrickPassage.Back, WorldAnchors.BrickPassage.Front, BasementMiddle, WorldAnchors.BunkerDoor.Front);
        // Nothing is pressed at the door: arriving in front of it has to clear CablePick, within
        // one second.
        yield return bot.WaitUntil(() => !BunkerDoorLockManager.CablePick, 1f, "the bunker door taking the cable");
        yield return bot.Wait(2.4f);
        yield return MeetFamily(bot, WorldAnchors.BunkerDoor.Back, WorldAnchors.CellFamily);
        // He hunts upstairs now: out by the bulkhead, whose bolt the bot draws at the foot of its steps.
        yield return Walk(bot, WorldAnchors.BunkerDoor.Back, WorldAnchors.BunkerDoor.Front, BasementMiddle, WorldAnchors.BulkheadBottom, PitEntry,
            PitSouthWest, BehindShed, BackCorner, WestMiddle, WestStrip, FrontGarden);
        yield return Escape(bot);
    }
}
