using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// Keeps the trail of the level being played, a sample a tick: the player and the enemy nearest
/// him (the killer, or the chicken-head when that one is closer). The moment the player is
/// struck down it makes the replay of how he was found, from the trail and the striker's own
/// record of his senses. Looking for the enemies is done every half second into a kept list, so
/// a tick allocates nothing.
/// </summary>
public sealed class RunRecorder : Behaviour
{
    const int LookForEnemiesEvery = 30;

    readonly List<NPCAI> _found = new(8);
    readonly List<NPCAI> _enemies = new(4);
    int _ticks;
    bool _wasDead;
    NPCAI? _tracked;

    public RunTrail Trail { get; } = new();

    /// <summary>The replay of the last catch in this scene, or null before one.</summary>
    public CatchReplay? LastCatch { get; private set; }

    /// <summary>The enemy whose path the trail follows now.</summary>
    public NPCAI? Tracked => _tracked;

    protected override void Update() => Tick();

    /// <summary>One tick's keeping: what <see cref="Update"/> does, open to a benchmark.</summary>
    public void Tick()
    {
        var menu = Component.IsLive(MenuHandler.menuHandler) ? MenuHandler.menuHandler : null;
        if (menu?.gameplayHandler is not { IsDestroyed: false } gameplay || gameplay.SpawnedLevel is not { IsDestroyed: false } || !IsLive(menu.Player))
        {
            _tracked = null;
            return;
        }
        var player = menu.Player;
        if (_ticks++ % LookForEnemiesEvery == 0) FindEnemies();
        if (player.IsDead)
        {
            if (!_wasDead) LastCatch = CatchReplay.Make(Trail, Striker(player)?.Senses, GameObject.World.Clock.ScaledTime, player.Transform.Position);
            _wasDead = true;
            return;
        }
        _wasDead = false;
        Record(player);
    }

    void Record(FPSPlayer player)
    {
        var at = player.Transform.Position;
        _tracked = Nearest(at, _tracked);
        var killer = _tracked;
        Trail.Add(new TrailSample(GameObject.World.Clock.ScaledTime, at, Yaw(player.Eye ?? player.Transform), player.IsHidden,
            killer?.Transform.Position ?? Vector3.Zero, killer is null ? 0f : Yaw(killer.Transform), killer is not null));
    }

    // The one followed so far keeps the trail unless another comes clearly nearer.
    NPCAI? Nearest(Vector3 at, NPCAI? current)
    {
        var best = current is { IsDestroyed: false, IsActiveAndEnabled: true } ? current : null;
        var bestDistance = best is null ? float.MaxValue : Vector3.Distance(best.Transform.Position, at) - 2f;
        foreach (var npc in _enemies)
        {
            if (npc.IsDestroyed || !npc.IsActiveAndEnabled) continue;
            var d = Vector3.Distance(npc.Transform.Position, at);
            if (d < bestDistance) (best, bestDistance) = (npc, d);
        }
        return best;
    }

    // Whoever struck is within reach of where the player fell; the one followed, failing that.
    NPCAI? Striker(FPSPlayer player)
    {
        FindEnemies();
        _tracked = Nearest(player.Transform.Position, null) ?? _tracked;
        return _tracked;
    }

    void FindEnemies()
    {
        FindObjectsOfType(_found);
        _enemies.Clear();
        foreach (var npc in _found)
            if (!npc.Harmless && npc.IsActiveAndEnabled) _enemies.Add(npc);
    }

    static float Yaw(Transform t)
    {
        var f = t.Forward;
        return MathF.Atan2(f.X, f.Z);
    }
}
