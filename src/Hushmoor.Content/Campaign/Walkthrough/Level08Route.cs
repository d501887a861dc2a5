using System.Collections;
using System.Numerics;
using Hushmoor.Game;
using Hushmoor.Kit;
using static Hushmoor.Content.HouseLayout;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>Level 8 played by the bot: round to the woodpile ledge, to the hatch it reveals, down the bulkhead, the cable, the bunker door, back up and round.</summary>
public static class Level08Route
{
    static readonly Vector3 LedgeApproach = new(17.6f, FloorY, -33.5f);

    /// <summary>He is in the old passage, going up it to its walled end.</summary>
    static bool UpThePassage(NPCAI killer) =>
        killer.Transform.Position.Z > -28f && killer.CurrentWaypoint == 0 && killer.State == Awareness.Patrol;

    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(30f, "control at the start");
        yield return Objective(bot, Level08LongWayRound.FirstObjective);
        yield return Walk(bot, NorthYard, NorthEastYard, EastYardSouth, LedgeApproach, WorldAnchors.LedgeFoot, WorldAnchors.LedgeTop, WorldAnchors.LedgeFoot,
            LedgeApproach with { Z = -44f }, PitSouthEast);
        yield return Objective(bot, Level08LongWayRound.HiddenPassage);
        yield return bot.WalkTo(PitEntry, 0.2f);
        // Down only once he has gone into the old passage: he is a while up it and back.
        yield return Sneaking.Until(bot, UpThePassage);
        yield return Walk(bot, WorldAnchors.BulkheadBottom, Level08LongWayRound.WorkbenchStand);
        yield return Take(bot, "CablePickup");
        yield return bot.Click("OkBtn");
        yield return Walk(bot, BasementMiddle, WorldAnchors.BunkerDoor.Front);
        yield return bot.WaitUntil(() => !BunkerDoorLockManager.CablePick, 1f, "the bunker door taking the cable");
        yield return bot.Wait(2.4f);
        yield return Sneaking.MeetFamily(bot, UpThePassage, WorldAnchors.CellFamily, WorldAnchors.BunkerDoor.Back);
        yield return Walk(bot, WorldAnchors.BunkerDoor.Back, WorldAnchors.BunkerDoor.Front, BasementMiddle, WorldAnchors.BulkheadBottom, PitEntry,
            Level08LongWayRound.HiddenPassage, PitSouthWest, BehindShed, BackCorner, WestMiddle, WestStrip, FrontGarden);
        yield return Escape(bot);
    }
}
