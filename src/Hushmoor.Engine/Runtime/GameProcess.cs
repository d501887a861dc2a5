namespace Hushmoor.Engine;

/// <summary>
/// Starts a fresh game "process": resets every static the game registered (singleton slots,
/// run-time constants) and makes a new <see cref="World"/> current. Saved preferences survive
/// because they live in the backing store, not in statics.
/// </summary>
public static class GameProcess
{
    static readonly List<Action> StaticResets = new();

    /// <summary>Registers a reset of process-wide statics, run at the start of every process.</summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (StaticResets) StaticResets.Add(reset);
    }

    public static World Start(EngineOptions options)
    {
        World.MakeCurrent(null);
        Action[] resets;
        lock (StaticResets) resets = StaticResets.ToArray();
        foreach (var reset in resets) reset();
        var world = new World(options);
        World.MakeCurrent(world);
        return world;
    }

    /// <summary>Ends the current process (tests and the desktop call this on exit).</summary>
    public static void End() => World.MakeCurrent(null);
}
