using System.Collections;
using System.Numerics;
using Hushmoor.Game;
using static Hushmoor.Content.LosingSteps;
using static Hushmoor.Content.RoutePoints;

namespace Hushmoor.Content;

/// <summary>
/// The campaign's losing bots: in each level, four times from wherever the player starts or
/// respawns, the way to the killer and into him, through the death step and the respawns with
/// a heart gone each time, to the level failed screen.
/// </summary>
public static class CampaignLosingRoutes
{
    /// <summary>The way to the killer in each level, by the number the player sees (1–10).</summary>
    static readonly Func<BotDriver, IEnumerator>[] WaysToTheKiller =
    [
        Level01LosingRoute.WayToTheKiller,
        ThroughTheBathroomPane,
        InByTheOpenFrontDoor,
        InByTheOpenFrontDoor,
        InByTheOpenFrontDoor,
        InByTheOpenFrontDoor,
        InByTheOpenFrontDoor,
        DownTheHatch,
        InByTheOpenFrontDoor,
        ThroughTheBathroomPane,
    ];

    public static int Count => WaysToTheKiller.Length;

    static bool FailedShown => Engine.World.Current.Objects.Any(o => !o.IsDestroyed && o.Name == "LevelFailMenu" && o.ActiveInHierarchy);

    /// <summary>Level N (1–10) lost by the bot, from its start to the level failed screen.</summary>
    public static IEnumerator Lose(BotDriver bot, int number)
    {
        yield return bot.WaitForControl(60f, "control at the start");
        var respawns = MenuHandler.menuHandler.gameplayHandler!.CurrentSpawnedLevel().PlayerRespawnLocations.Select(t => t.Position).ToArray();
        for (var death = 1; death <= 4; death++)
        {
            if (death > 1)
            {
                yield return bot.WaitForControl(30f, $"control after respawning for death {death}");
                BotDriver.Expect(Vector3.Distance(BotDriver.Player.Transform.Position, respawns[death - 2]) < 0.5f, $"the player at respawn point {death - 2}");
            }
            BotDriver.Expect(GameConstants.PlayerLifes == death - 1, $"{death - 1} hearts gone");
            yield return UntilCaught(bot, WayAndIn(bot, WaysToTheKiller[number - 1]));
            yield return bot.WaitUntil(() => !BotDriver.HasControl, 1f, $"the death step ({death})");
            yield return MessageCloser.CloseAll(bot.Input);
        }
        yield return bot.WaitUntil(() => FailedShown, 10f, "the level failed screen");
    }

    static IEnumerator WayAndIn(BotDriver bot, Func<BotDriver, IEnumerator> way)
    {
        yield return way(bot);
        yield return IntoTheKiller(bot);
    }

    /// <summary>Through the kitchen to the garage door, and open it on him.</summary>
    static IEnumerator IntoTheGarage(BotDriver bot) => OpenTheDoor(bot, WorldAnchors.GarageDoor.Front, "GarageDoor");

    /// <summary>The front door stands open: the walk grid leads in, and down the stairs when he walks the basement.</summary>
    static IEnumerator InByTheOpenFrontDoor(BotDriver bot)
    {
        yield break;
    }

    /// <summary>Level 8's way in, every door barred: up the woodpile and down the hatch the ledge reveals, into the basement.</summary>
    static IEnumerator DownTheHatch(BotDriver bot)
    {
        var approach = new Vector3(17.6f, HouseLayout.FloorY, -33.5f);
        yield return GoTo(bot, approach);
        yield return RouteSteps.Walk(bot, WorldAnchors.LedgeFoot, WorldAnchors.LedgeTop, WorldAnchors.LedgeFoot, approach with { Z = -44f }, PitSouthEast);
        yield return RouteSteps.Objective(bot, Level08LongWayRound.HiddenPassage);
        yield return RouteSteps.Walk(bot, PitEntry, WorldAnchors.BulkheadBottom, BasementMiddle);
    }
}
