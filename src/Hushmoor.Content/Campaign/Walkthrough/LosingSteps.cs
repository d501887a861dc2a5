using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// What the losing bots do to be caught, whatever the killer's mind: they walk along the walk
/// grid of the floor underfoot, replanned as they go, so they reach the killer wherever he is
/// on that floor and walk into him until he strikes.
/// </summary>
public static class LosingSteps
{
    const float ReplanSeconds = 0.25f;
    const float Reached = 0.3f;

    static LevelManager Level => MenuHandler.menuHandler.gameplayHandler!.CurrentSpawnedLevel();

    /// <summary>Walks on the walk grid underfoot to a point of the same floor.</summary>
    public static IEnumerator GoTo(BotDriver bot, Vector3 point) =>
        AlongTheGrid(bot, () => point, () => Flat(point - BotDriver.Player.Transform.Position).Length() <= Reached, 60f, $"walking on the grid to {point}");

    /// <summary>
    /// Walks into the level's killer until he has struck: along the grid wherever he goes on the
    /// floor underfoot, and by the stairs when he is on the other floor.
    /// </summary>
    public static IEnumerator IntoTheKiller(BotDriver bot)
    {
        while (!BotDriver.Player.IsDead)
        {
            var rise = KillerPosition.Y - BotDriver.Player.Transform.Position.Y;
            if (rise < -FloorGap) yield return Downstairs(bot);
            else if (rise > FloorGap) yield return Upstairs(bot);
            yield return AlongTheGrid(bot, () => KillerPosition, () => BotDriver.Player.IsDead || OnTheOtherFloor, 120f, "walking into the killer");
        }
    }

    const float FloorGap = 1.5f;

    static Vector3 KillerPosition => Level.MournwickNPC.Transform.Position;

    static bool OnTheOtherFloor => MathF.Abs(KillerPosition.Y - BotDriver.Player.Transform.Position.Y) > FloorGap;

    /// <summary>
    /// Runs the steps until the player is caught, by whoever catches him and wherever on the way,
    /// then lets go of the controls so the next life starts still.
    /// </summary>
    public static IEnumerator UntilCaught(BotDriver bot, IEnumerator steps)
    {
        var nested = new Stack<IEnumerator>();
        nested.Push(steps);
        while (nested.Count > 0 && !BotDriver.Player.IsDead)
        {
            var top = nested.Peek();
            if (!top.MoveNext()) nested.Pop();
            else if (top.Current is IEnumerator inner) nested.Push(inner);
            else yield return top.Current;
        }
        foreach (var axis in new[] { Input.MoveX, Input.MoveY, Input.LookX, Input.LookY }) bot.Input.SetAxis(axis, 0f);
        BotDriver.Expect(BotDriver.Player.IsDead, "caught on the way");
    }

    /// <summary>From the corridor down the stairs to the basement.</summary>
    public static IEnumerator Downstairs(BotDriver bot)
    {
        yield return GoTo(bot, WorldAnchors.StairDoor.Front);
        yield return RouteSteps.Walk(bot, WorldAnchors.StairDoor.Back, RoutePoints.StairsFoot);
    }

    /// <summary>From the foot of the stairs up to the corridor.</summary>
    public static IEnumerator Upstairs(BotDriver bot)
    {
        yield return GoTo(bot, RoutePoints.StairsFoot);
        yield return RouteSteps.Walk(bot, WorldAnchors.StairDoor.Back, WorldAnchors.StairDoor.Front);
    }

    /// <summary>Round the house to the bathroom pane and through it, crouching.</summary>
    public static IEnumerator ThroughTheBathroomPane(BotDriver bot)
    {
        yield return GoTo(bot, WorldAnchors.BathroomPane.Front);
        yield return RouteSteps.Break(bot, WorldAnchors.BathroomPane, crouch: true);
        yield return bot.Crouch(false);
    }

    /// <summary>To the front of a door that the use action opens, and open it.</summary>
    public static IEnumerator OpenTheDoor(BotDriver bot, Vector3 front, string door)
    {
        yield return GoTo(bot, front);
        yield return RouteSteps.OpenDoor(bot, door);
    }

    static IEnumerator AlongTheGrid(BotDriver bot, Func<Vector3> goal, Func<bool> done, float seconds, string what)
    {
        var path = new List<Vector3>();
        var replanAt = double.NegativeInfinity;
        var messages = new MessageCloser();
        yield return bot.Chase(() =>
        {
            messages.Step(bot.Input);
            var to = goal();
            if (Time.UnscaledTime >= replanAt)
            {
                replanAt = Time.UnscaledTime + ReplanSeconds;
                Plan(to, path);
            }
            return NextPoint(path, to);
        }, done, seconds, what);
        messages.Finish(bot.Input);
    }

    static void Plan(Vector3 goal, List<Vector3> path)
    {
        var feet = BotDriver.Player.Transform.Position;
        if (GridUnder(feet) is not { } grid || !grid.FindPath(feet, goal, path)) path.Clear();
    }

    // The first point of the path not yet reached; the goal itself when there is no path.
    static Vector3 NextPoint(List<Vector3> path, Vector3 goal)
    {
        var feet = BotDriver.Player.Transform.Position;
        while (path.Count > 1 && Flat(path[0] - feet).Length() <= Reached) path.RemoveAt(0);
        return path.Count > 0 ? path[0] : goal;
    }

    // The grid of the floor the feet stand on: the highest one at or below them that holds them.
    static WalkGrid? GridUnder(Vector3 feet) =>
        Component.FindObjectsOfType<WalkGrid>()
            .Where(g => g.Contains(feet) && g.Transform.Position.Y <= feet.Y + 0.3f)
            .MaxBy(g => g.Transform.Position.Y);

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
