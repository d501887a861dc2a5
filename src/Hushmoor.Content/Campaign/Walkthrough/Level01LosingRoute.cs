using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>
/// Level 1 lost by the bot: four times into the house and down the stairs into the killer's
/// arms, back each time at the next respawn point with a heart gone, until the level is failed.
/// </summary>
public static class Level01LosingRoute
{
    static bool FailedShown => World.Current.Objects.Any(o => !o.IsDestroyed && o.Name == "LevelFailMenu" && o.ActiveInHierarchy);

    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(60f, "control after the opening shot");
        yield return DownToTheKiller(bot, 1);
        yield return AfterRespawn(bot, 2, WorldAnchors.RespawnSpots[0], WestStrip);
        yield return AfterRespawn(bot, 3, WorldAnchors.RespawnSpots[4]);
        yield return AfterRespawn(bot, 4, WorldAnchors.RespawnSpots[3], NorthYard);
        yield return bot.WaitUntil(() => FailedShown, 10f, "the level failed screen");
    }

    /// <summary>Back at the respawn point a life later, the way round to the front garden, then in again.</summary>
    static IEnumerator AfterRespawn(BotDriver bot, int death, Vector3 respawn, params Vector3[] toFrontGarden)
    {
        yield return bot.WaitForControl(30f, $"control after respawning for death {death}");
        BotDriver.Expect(Vector3.Distance(BotDriver.Player.Transform.Position, respawn) < 0.5f, $"the player at respawn point {death - 1}");
        BotDriver.Expect(GameConstants.PlayerLifes == death - 1, $"{death - 1} hearts gone");
        yield return Walk(bot, toFrontGarden);
        yield return DownToTheKiller(bot, death);
    }

    static IEnumerator DownToTheKiller(BotDriver bot, int death)
    {
        yield return Objective(bot, Level01TheVisit.FirstObjective);
        yield return Walk(bot, WestStrip, WorldAnchors.MainDoor.Front);
        yield return bot.WalkInto(WorldAnchors.MainDoor.Back, "the entrance cutscene");
        yield return bot.WaitForControl(20f, "control after the entrance cutscene");
        yield return Objective(bot, Level01TheVisit.SecondObjective);
        yield return Walk(bot, HallSouth, CorridorWest);
        yield return Objective(bot, Level01TheVisit.ThirdObjective);
        yield return Walk(bot, CorridorEast, WorldAnchors.StairDoor.Front, WorldAnchors.StairDoor.Back, StairsFoot);
        var killer = MenuHandler.menuHandler.gameplayHandler!.CurrentSpawnedLevel().MournwickNPC;
        yield return bot.Chase(() => killer.Transform.Position, () => BotDriver.Player.IsDead, 60f, $"walking into the killer ({death})");
        yield return bot.WaitUntil(() => !BotDriver.HasControl, 1f, "the death step");
    }
}
