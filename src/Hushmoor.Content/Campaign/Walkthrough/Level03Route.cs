/*
 * Plays level 3 as a sequence of yielded steps, each continuing from where the last left the
 * player. The hammer has to be taken before the pantry door is attacked, because Break fires
 * whatever is in hand and then expects the player on the far side.
 */
using System.Collections;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>Level 3 played by the bot: the hammer from the shed, in at the front, the pantry door broken low, out the front.</summary>
public static class Level03Route
{
    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(30f, "control at the start");
        yield return Objective(bot, Level03Crawlspace.FirstObjective);
        yield return Walk(bot, WestStrip, WestMiddle, BackCorner, BehindShed with { X = 0f }, WorldAnchors.ShedFront);
        yield return Objective(bot, Level03Crawlspace.SecondObjective);
        yield return Take(bot, "Hammer_PickUp");
        yield return Walk(bot, WorldAnchors.ShedFront, BackCorner, WestMiddle, WestStrip, WorldAnchors.MainDoor.Front, WorldAnchors.MainDoor.Back,
            HallInside, HallSouth, CorridorWest);
        yield return Objective(bot, Level03Crawlspace.ThirdObjective);
        yield return Break(bot, WorldAnchors.PantryDoor, crouch: true);
        yield return bot.Crouch(false);
        // With a single point MeetFamily has no approach to walk (way.Length - 1 is 0), so the bot
        // waits for the killer to be far off right where Break left it.
        yield return MeetFamily(bot, WorldAnchors.PantryFamily);
        // The pantry gap is passed low in both directions; he stands only for the family scene.
        yield return bot.Crouch(true);
        yield return Walk(bot, WorldAnchors.PantryDoor.Back, WorldAnchors.PantryDoor.Front);
        yield return bot.Crouch(false);
        yield return Walk(bot, CorridorWest, HallSouth, HallInside, WorldAnchors.MainDoor.Back, WorldAnchors.MainDoor.Front, WestStrip, FrontGarden);
        yield return Escape(bot);
    }
}
