using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;
using static Hushmoor.Content.HouseLayout;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>
/// Level 7 played by the bot: the axe from under the chicken-head's nose and the chicken-head put
/// down while Mournwick walks the corridor; under the daybed as he comes back; the study's padlock
/// and the family while he is at the living room's far end; out, once he keeps to the living
/// room's side, before the chicken-head returns.
/// </summary>
public static class Level07Route
{
    static readonly Vector3 HallWait = new(-0.8f, FloorY, -23.8f);
    static readonly Vector3 StudyWait = new(2.5f, FloorY, -34.2f);

    /// <summary>He has set off for the living room's far end: its door to the corridor and the corridor are behind him.</summary>
    static bool InTheLivingRoom(NPCAI killer) =>
        Sneaking.Bound(killer, 0) && Vector3.Distance(killer.Transform.Position, Level07TheChickenHead.KillerRound[1]) > 1f;

    /// <summary>He is on the living room's side of his round, not on his way to the study's end of the corridor.</summary>
    static bool OffTheCorridor(NPCAI killer) => Sneaking.Bound(killer, 0) || Sneaking.Bound(killer, 1) && killer.Transform.Position.Z > -26f;

    /// <summary>He walks down the corridor to the study's end of it: the living room is empty for a while.</summary>
    static bool InTheCorridor(NPCAI killer) => Sneaking.Bound(killer, 2) && killer.Transform.Position.Z < -27.5f;

    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(30f, "control at the start");
        yield return Objective(bot, Level07TheChickenHead.FirstObjective);
        yield return Walk(bot, WestStrip, WorldAnchors.MainDoor.Front, WorldAnchors.MainDoor.Back, HallInside);
        yield return Objective(bot, Level07TheChickenHead.SecondObjective);
        yield return Walk(bot, HallWait);
        yield return Sneaking.Go(bot, InTheCorridor, WorldAnchors.HallLivingDoor(-1.2f), WorldAnchors.HallLivingDoor(1.5f), CoffeeTableStand);
        yield return Take(bot, "Axe_PickUp", atOnce: true);
        var guard = GameObject.Find("ChickenHead")!;
        yield return bot.Look(Level07TheChickenHead.Guard + new Vector3(0f, 1.2f, 0f));
        yield return bot.Press(Engine.Input.Fire);
        yield return bot.WaitUntil(() => guard.IsDestroyed, 1f, "the chicken-head put down");
        yield return Sneaking.Go(bot, _ => true, Level07TheChickenHead.ThirdObjective);
        yield return bot.Click("OkBtn");
        yield return Sneaking.HideUntil(bot, "Living Room Daybed", InTheLivingRoom);
        yield return Sneaking.Go(bot, _ => true, LivingSouth, CorridorMiddle with { Z = -28.3f }, WorldAnchors.StudyDoor.Front);
        yield return BreakPadlock(bot, WorldAnchors.StudyDoor, atOnce: true);
        // The family's scene hands the hunt to the chicken-head, not to him: no need to wait for him there.
        yield return Sneaking.MeetFamily(bot, _ => true, WorldAnchors.StudyFamily, WorldAnchors.StudyDoor.Back, StudyWait);
        yield return Sneaking.Go(bot, OffTheCorridor, WorldAnchors.StudyDoor.Back, WorldAnchors.StudyDoor.Front, CorridorWest, HallSouth, HallInside, WorldAnchors.MainDoor.Back,
            WorldAnchors.MainDoor.Front, WestStrip, FrontGarden);
        yield return Escape(bot);
    }
}
