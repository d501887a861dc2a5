using System.Collections;
using System.Numerics;
using Hushmoor.Kit;
using static Hushmoor.Content.HouseLayout;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>
/// Level 2 played by the bot: through the bathroom pane; round by the hall to the axe in the living
/// room while he walks the corridor; the padlocked study and the family while he is in the living
/// room; back out the pane.
/// </summary>
public static class Level02Route
{
    static readonly Vector3 HallWait = new(-0.8f, FloorY, -23.8f);
    static readonly Vector3 BathroomWait = new(-3.5f, FloorY, -33.5f);
    static readonly Vector3 StudyWait = new(2.5f, FloorY, -34.2f);

    /// <summary>He walks to the living room's far end: the corridor, and the hall's side of the living room, are out of his way.</summary>
    static bool InTheLivingRoom(NPCAI killer) => Sneaking.Bound(killer, 0);

    /// <summary>He walks down the corridor to the study's end of it: the living room is empty for a while.</summary>
    static bool InTheCorridor(NPCAI killer) => Sneaking.Bound(killer, 2) && killer.Transform.Position.Z < -27.5f;

    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(30f, "control at the start");
        yield return Objective(bot, Level02BackWindow.FirstObjective);
        yield return Walk(bot, WestStrip, WestMiddle, BackCorner with { Z = -43.1f }, WorldAnchors.BathroomPane.Front);
        yield return Break(bot, WorldAnchors.BathroomPane, crouch: true);
        yield return bot.Crouch(false);
        yield return Walk(bot, BathroomInside);
        yield return Objective(bot, Level02BackWindow.SecondObjective);
        yield return Sneaking.Go(bot, InTheLivingRoom, WorldAnchors.BathroomDoor.Front, CorridorWest, HallSouth, HallWait);
        yield return Sneaking.Go(bot, InTheCorridor, WorldAnchors.HallLivingDoor(-1.2f), WorldAnchors.HallLivingDoor(1.5f), CoffeeTableStand);
        yield return Take(bot, "Axe_PickUp", atOnce: true);
        yield return Sneaking.Go(bot, _ => true, WorldAnchors.HallLivingDoor(1.5f), WorldAnchors.HallLivingDoor(-1.2f), HallWait);
        yield return Sneaking.Go(bot, InTheLivingRoom, HallSouth, CorridorWest, WorldAnchors.BathroomDoor.Front, BathroomWait);
        yield return Sneaking.Go(bot, InTheLivingRoom, WorldAnchors.BathroomDoor.Front, Level02BackWindow.ThirdObjective);
        yield return bot.Click("OkBtn");
        yield return BreakPadlock(bot, WorldAnchors.StudyDoor, atOnce: true);
        yield return Sneaking.MeetFamily(bot, InTheLivingRoom, WorldAnchors.StudyFamily, WorldAnchors.StudyDoor.Back, StudyWait);
        yield return Walk(bot, WorldAnchors.StudyDoor.Back, WorldAnchors.StudyDoor.Front, WorldAnchors.BathroomDoor.Front, WorldAnchors.BathroomDoor.Back,
            WorldAnchors.BathroomPane.Back);
        yield return bot.Crouch(true);
        yield return Walk(bot, WorldAnchors.BathroomPane.Front);
        yield return bot.Crouch(false);
        yield return Walk(bot, BackCorner with { Z = -43.1f }, WestMiddle, WestStrip, FrontGarden);
        yield return Escape(bot);
    }
}
