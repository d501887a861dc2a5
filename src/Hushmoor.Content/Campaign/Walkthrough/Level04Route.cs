/*
 * Plays level 4 as a sequence of yielded steps, each relying on the position and state left by the
 * one before. The cable links its two halves: Take confirms that BunkerDoorLockManager.CablePick
 * is set, and the wait at the bunker door ends once that flag is cleared. The family can only be
 * reached after that, and the way out retraces the way in.
 */
using System.Collections;
using Hushmoor.Game;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>Level 4 played by the bot: in at the front, the garage door opened, the cable, down to the bunker door, the family, back up and out.</summary>
public static class Level04Route
{
    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(30f, "control at the start");
        yield return Objective(bot, Level04PowerCut.FirstObjective);
        yield return Walk(bot, WestStrip, WorldAnchors.MainDoor.Front, WorldAnchors.MainDoor.Back, HallInside, HallSouth);
        yield return Objective(bot, Level04PowerCut.SecondObjective);
        yield return Walk(bot, CorridorWest, CorridorEast, KitchenSouth, WorldAnchors.GarageDoor.Front);
        yield return OpenDoor(bot, "GarageDoor");
        // Goes round the garage by its south side: down X 17.75 to Z -24.6, across to X 21.2, then
        // up to the bench at Z -21.5.
        yield return Walk(bot, WorldAnchors.GarageDoor.Back, GarageEntry, GarageSouthWest, GarageSouthEast, GarageBenchStand);
        yield return Take(bot, "CablePickup");
        // Taking the cable brings up a message, which is closed before walking on.
        yield return bot.Click("OkBtn");
        yield return Walk(bot, GarageSouthEast, GarageSouthWest, GarageEntry, WorldAnchors.GarageDoor.Back, WorldAnchors.GarageDoor.Front, KitchenSouth, CorridorEast, WorldAnchors.StairDoor.Front,
            WorldAnchors.StairDoor.Back, StairsFoot, BasementMiddle, WorldAnchors.BunkerDoor.Front);
        // Standing at the door is enough to hand over the cable; no use action is sent.
        yield return bot.WaitUntil(() => !BunkerDoorLockManager.CablePick, 1f, "the bunker door taking the cable");
        yield return bot.Wait(2.4f);
        yield return MeetFamily(bot, WorldAnchors.BunkerDoor.Back, WorldAnchors.CellFamily);
        yield return Walk(bot, WorldAnchors.BunkerDoor.Back, WorldAnchors.BunkerDoor.Front, BasementMiddle, StairsFoot, WorldAnchors.StairDoor.Back,
            WorldAnchors.StairDoor.Front, CorridorEast, CorridorWest, HallSouth, HallInside, WorldAnchors.MainDoor.Back, WorldAnchors.MainDoor.Front,
            WestStrip, FrontGarden);
        yield return Escape(bot);
    }
}
