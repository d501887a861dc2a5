/*
 * Plays level 2 as one iterator: each yielded step must run to its end before the next begins, and
 * starts from wherever the last one left the player. The pane is broken before the route has taken
 * any weapon, but the padlock step must follow the axe, since BreakPadlock only fires what is in
 * hand. The shared steps check progress on the way, such as the item being taken or the player
 * being through the gap.
 */
using System.Collections;
using Hushmoor.Engine;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>Level 2 played by the bot: through the bathroom pane, the axe from the living room, the padlocked study, back out the pane.</summary>
public static class Level02Route
{
    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(30f, "control at the start");
        yield return Objective(bot, Level02BackWindow.FirstObjective);
        // BackCorner keeps its X of -8.4 but is pulled from Z -44.5 to -43.1, so the bot turns for
        // the pane 1.4 units sooner.
        yield return Walk(bot, WestStrip, WestMiddle, BackCorner with { Z = -43.1f }, WorldAnchors.BathroomPane.Front);
        yield return Break(bot, WorldAnchors.BathroomPane, crouch: true);
        yield return bot.Crouch(false);
        yield return Walk(bot, BathroomInside);
        yield return Objective(bot, Level02BackWindow.SecondObjective);
        yield return Walk(bot, WorldAnchors.BathroomDoor.Front, CorridorWest, HallSouth, HallInside, WorldAnchors.HallLivingDoor(-1.2f),
            WorldAnchors.HallLivingDoor(1.5f), CoffeeTableStand);
        yield return Take(bot, "Axe_PickUp");
        yield return Walk(bot, LivingSouth, CorridorMiddle);
        yield return Objective(bot, Level02BackWindow.ThirdObjective);
        yield return BreakPadlock(bot, WorldAnchors.StudyDoor);
        yield return MeetFamily(bot, WorldAnchors.StudyDoor.Back, WorldAnchors.StudyFamily);
        yield return Walk(bot, WorldAnchors.StudyDoor.Back, WorldAnchors.StudyDoor.Front, WorldAnchors.BathroomDoor.Front, WorldAnchors.BathroomDoor.Back,
            WorldAnchors.BathroomPane.Back);
        // The pane is already broken, so crouching through it replaces a second Break.
        yield return bot.Crouch(true);
        yield return Walk(bot, WorldAnchors.BathroomPane.Front);
        yield return bot.Crouch(false);
        yield return Walk(bot, BackCorner with { Z = -43.1f }, WestMiddle, WestStrip, FrontGarden);
        yield return Escape(bot);
    }
}
