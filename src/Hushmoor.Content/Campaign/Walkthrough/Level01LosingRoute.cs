using System.Collections;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>
/// Level 1's way to the killer for the losing bot: into the house by the open front door,
/// through the entrance cutscene and along the corridor; the stairs down to the basement,
/// where he walks, follow.
/// </summary>
public static class Level01LosingRoute
{
    public static IEnumerator WayToTheKiller(BotDriver bot)
    {
        yield return LosingSteps.GoTo(bot, Level01TheVisit.FirstObjective);
        yield return MessageCloser.CloseAll(bot.Input);
        yield return Walk(bot, WestStrip, WorldAnchors.MainDoor.Front);
        yield return bot.WalkInto(WorldAnchors.MainDoor.Back, "the entrance cutscene");
        yield return bot.WaitForControl(20f, "control after the entrance cutscene");
        yield return Objective(bot, Level01TheVisit.SecondObjective);
        yield return Walk(bot, HallSouth, CorridorWest);
        yield return Objective(bot, Level01TheVisit.ThirdObjective);
        yield return Walk(bot, CorridorEast);
    }
}
