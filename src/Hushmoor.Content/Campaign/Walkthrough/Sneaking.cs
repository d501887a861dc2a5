using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// Steps a careful bot takes by a level's own reading of the killer's round, as a player who has
/// watched him a while: it keeps still, its light turned from him, until where he walks lets it
/// go; then it creeps straight on, and makes its noise at once, since the moment was chosen for
/// it. The careless bot never waits and walks upright; once he hunts, waiting is no use. The
/// perceiving bot cannot read his round: where the route would wait for it, it waits until it has
/// not seen or heard him close for a while, and walks on by its own wits.
/// </summary>
public static class Sneaking
{
    const float MostWait = 150f;
    const float FamilyClear = 15f;

    // Found by name: a level may hand his slot to another enemy (the chicken-head's return) while he walks on.
    public static NPCAI Killer => GameObject.Find("MournwickNPC")!.GetComponent<NPCAI>()!;

    static bool Careful(BotDriver bot) => bot.Careful && BotDriver.HasControl;

    /// <summary>Keeps still until <paramref name="clear"/> holds for the killer (or he hunts, or a long while passed).</summary>
    public static IEnumerator Until(BotDriver bot, Func<NPCAI, bool> clear)
    {
        if (bot.Perceiving && BotDriver.HasControl) yield return bot.Wits.Pause();
        if (!Careful(bot)) yield break;
        var killer = Killer;
        var giveUp = Time.UnscaledTime + MostWait;
        while (Time.UnscaledTime < giveUp && !Danger.Hunted && !clear(killer))
        {
            bot.Stand();
            bot.TurnAwayFrom(killer.Transform.Position);
            yield return null;
        }
    }

    /// <summary>Once <paramref name="clear"/> holds, through the points: creeping for the careful bot, upright for the careless one.</summary>
    public static IEnumerator Go(BotDriver bot, Func<NPCAI, bool> clear, params Vector3[] points)
    {
        yield return Until(bot, clear);
        foreach (var p in points)
        {
            if (!bot.Careful)
            {
                yield return bot.WalkTo(p, 0.2f);
                continue;
            }
            // Creeping while no one hunts it; once hunted, upright and running.
            if (BotDriver.HasControl && BotDriver.Player.Walker!.IsCrouching == Danger.Hunted) yield return bot.Press(Engine.Input.Crouch);
            yield return bot.Dash(p);
        }
    }

    /// <summary>A careful bot gets into the hiding place named and comes out once <paramref name="clear"/> holds; the careless one walks on.</summary>
    public static IEnumerator HideUntil(BotDriver bot, string place, Func<NPCAI, bool> clear)
    {
        if (bot.Perceiving) yield return bot.WatchFrom(place, 3f);
        if (!Careful(bot)) yield break;
        var hiding = GameObject.Find(place)!.GetComponent<HidingPlace>()!;
        yield return bot.Dash(hiding.Outside!.Position);
        yield return bot.Look(hiding.Transform.Position);
        yield return bot.Press(Engine.Input.Use);
        BotDriver.Expect(BotDriver.Player.IsHidden, $"the player in {place}");
        yield return Until(bot, clear);
        yield return bot.Press(Engine.Input.Use);
        BotDriver.Expect(!BotDriver.Player.IsHidden, $"the player out of {place}");
    }

    /// <summary>
    /// Walks in on the family once <paramref name="clear"/> holds, so the hunt that follows their
    /// scene starts with him far off, waits out the scene and stands up to run.
    /// </summary>
    public static IEnumerator MeetFamily(BotDriver bot, Func<NPCAI, bool> clear, Vector3 family, params Vector3[] toWait)
    {
        yield return Go(bot, _ => true, toWait);
        // Not knowing his round, a perceiving player waits until he has not been close for a while.
        yield return bot.Perceiving ? bot.WaitForDistance(FamilyClear) : Until(bot, clear);
        yield return bot.WalkInto(family, "the family scene");
        yield return bot.WaitForControl(8f, "control after the family scene");
        BotDriver.Expect(RouteSteps.Shown("LeaveHouseText"), "the hint to leave the house");
        yield return bot.Crouch(false);
    }

    /// <summary>On his round, walking toward (or resting at) waypoint <paramref name="index"/>.</summary>
    public static bool Bound(NPCAI killer, int index) => killer.State == Awareness.Patrol && killer.CurrentWaypoint == index;
}
