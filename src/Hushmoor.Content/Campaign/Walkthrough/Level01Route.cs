/*
 * Plays level 1 as one fixed sequence of nested steps, each starting from where the one before
 * left the player, so their order and the walk points depend on each other. A step that runs out
 * of time or an expectation that fails throws, which ends the route there.
 */
using System.Collections;
using System.Numerics;
using static Hushmoor.Content.HouseLayout;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>Level 1 played by the bot: in by the open front door, the axe from the kitchen, the chain, the family, out to the car.</summary>
public static class Level01Route
{
    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(60f, "control after the opening shot");
        yield return Objective(bot, Level01TheVisit.FirstObjective);
        yield return Walk(bot, WorldAnchors.WestStrip, WorldAnchors.MainDoor.Front);
        // Checked once, without waiting, so the hint must already be up when the walk to the
        // door's front ends.
        BotDriver.Expect(Shown("MainDoorEnterText"), "the main door hint");
        // Reaching the point does not end this step; only losing control does, or a throw after 30
        // s.
        yield return bot.WalkInto(WorldAnchors.MainDoor.Back, "the entrance cutscene");
        yield return bot.WaitForControl(20f, "control after the entrance cutscene");
        yield return Objective(bot, Level01TheVisit.SecondObjective);
        // X is set to 11.5 to match the next point, so that leg runs along Z only.
        yield return Walk(bot, new Vector3(-2.5f, FloorY, -25.5f), WorldAnchors.CorridorWest, WorldAnchors.CorridorEast with { X = 11.5f },
            new Vector3(11.5f, FloorY, -25.6f), new Vector3(13.9f, FloorY, -23.4f));
        yield return Take(bot, "Axe_PickUp");
        yield return Walk(bot, new Vector3(11.5f, FloorY, -25.6f), new Vector3(11.5f, FloorY, -29f));
        yield return Objective(bot, Level01TheVisit.ThirdObjective);
        yield return CutChain(bot, WorldAnchors.StorageDoor);
        yield return MeetFamily(bot, WorldAnchors.StorageDoor.Back, WorldAnchors.StorageFamily);
        // Goes back through the points of the way in, in reverse order.
        yield return Walk(bot, WorldAnchors.StorageDoor.Back, WorldAnchors.StorageDoor.Front, WorldAnchors.CorridorWest, new Vector3(-2.5f, FloorY, -25.5f),
            new Vector3(-3.6f, FloorY, -20.2f), WorldAnchors.MainDoor.Back, WorldAnchors.MainDoor.Front, WorldAnchors.WestStrip, new Vector3(-6.2f, FloorY, -13.8f));
        yield return Escape(bot);
    }
}
