/*
 * Plays level 7 as a sequence of yielded steps built around one fight. The axe is taken at the
 * coffee table and swung at the chicken-head from that same spot, with no walking in between. Only
 * when the guard object is destroyed does the route go on to the padlock, the family and the main
 * door.
 */
using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>Level 7 played by the bot: the axe from under the chicken-head's nose, the chicken-head put down, the study's padlock, out before it returns.</summary>
public static class Level07Route
{
    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(30f, "control at the start");
        yield return Objective(bot, Level07TheChickenHead.FirstObjective);
        yield return Walk(bot, WestStrip, WorldAnchors.MainDoor.Front, WorldAnchors.MainDoor.Back, HallInside);
        yield return Objective(bot, Level07TheChickenHead.SecondObjective);
        yield return Walk(bot, WorldAnchors.HallLivingDoor(-1.2f), WorldAnchors.HallLivingDoor(1.5f), CoffeeTableStand);
        yield return Take(bot, "Axe_PickUp");
        // Found before the swing, so the wait below watches this very object; a later search by
        // name could find nothing or another one.
        var guard = GameObject.Find("ChickenHead")!;
        // Aims 1.2 units above the guard's position, at the body instead of the floor point.
        yield return bot.Look(Level07TheChickenHead.Guard + new Vector3(0f, 1.2f, 0f));
        yield return bot.Fire();
        yield return bot.WaitUntil(() => guard.IsDestroyed, 1f, "the chicken-head put down");
        yield return Objective(bot, Level07TheChickenHead.ThirdObjective);
        yield return Walk(bot, CorridorMiddle with { X = 5f });
        yield return BreakPadlock(bot, WorldAnchors.StudyDoor);
        yield return MeetFamily(bot, WorldAnchors.StudyDoor.Back, WorldAnchors.StudyFamily);
        yield return Walk(bot, WorldAnchors.StudyDoor.Back, WorldAnchors.StudyDoor.Front, CorridorWest, HallSouth, HallInside, WorldAnchors.MainDoor.Back,
            WorldAnchors.MainDoor.Front, WestStrip, FrontGarden);
        yield return Escape(bot);
    }
}
