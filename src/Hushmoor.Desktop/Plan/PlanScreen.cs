using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Plan;

/// <summary>
/// The desktop's rules for the house's plan, brought up to date once a frame with the play
/// screen: a fresh plan for each level put in place, the rooms the player has stood in, the
/// replay of the last catch kept through the respawn's scene load, and which of the map, the
/// respawn's replay or the failed screen's replay is up. The map is shown only with its
/// setting on, and never shows the killer. Drawing is the <see cref="PlanPainter"/>'s.
/// </summary>
public sealed class PlanScreen
{
    /// <summary>Replays run this many times faster than the catch: 20 s in the respawn's 2.5 s.</summary>
    public const float RespawnSpeed = 8f;
    public const float FailedSpeed = 4f;

    readonly PlanVisits _visits = new();
    LevelManager? _level;
    RunRecorder? _recorder;
    CatchReplay? _shownOnRespawn;
    double _lastFrame = double.NaN;

    public PlanVisits Visits => _visits;
    public PlanShown Shown { get; private set; }

    /// <summary>Counts the levels put in place, so the painter knows when to draw a new plan.</summary>
    public int LevelSerial { get; private set; }

    public CatchReplay? Catch { get; private set; }
    public ReplayPlayhead? Playhead { get; private set; }
    public PlanRoom? ObjectiveRoom { get; private set; }
    public Vector3 Player { get; private set; }
    public float PlayerYaw { get; private set; }

    /// <summary>Real seconds since the last frame, for the replay's playhead.</summary>
    public double FrameSeconds { get; private set; }

    public void Update(World world, LevelManager? level, FPSPlayer? player, string? objective, bool loadingUp)
    {
        var now = world.Clock.UnscaledTime;
        FrameSeconds = double.IsNaN(_lastFrame) ? 0 : now - _lastFrame;
        _lastFrame = now;
        if (level is not null && level != _level)
        {
            _level = level;
            LevelSerial++;
            // A respawn keeps what the player has learnt of the house; a new run starts blank.
            if (GameConstants.PlayerLifes == 0)
            {
                _visits.Forget();
                Catch = null;
            }
        }
        if (player is { IsDead: false } && level is not null && !loadingUp)
        {
            Player = player.Transform.Position;
            var f = (player.Eye ?? player.Transform).Forward;
            PlayerYaw = MathF.Atan2(f.X, f.Z);
            _visits.Stand(Player);
        }
        if (objective is not null) ObjectiveRoom = HouseRooms.Named(objective) ?? ObjectiveRoom;
        if (GameConstants.PlayerLifes == 0 && loadingUp) ObjectiveRoom = null;
        KeepTheCatch();
        Choose(world, loadingUp);
        Playhead?.Advance(FrameSeconds);
    }

    /// <summary>Where the plan's card stands on a canvas of this size, while it is shown.</summary>
    public RectF? Card(Vector2 canvas)
    {
        var left = ScreenParts.AsideLeft + ScreenParts.AsideWidth + 40f;
        return Shown switch
        {
            PlanShown.Map or PlanShown.Failed => new RectF(left, 90f, canvas.X - left - 40f, canvas.Y - 150f),
            PlanShown.Respawn => new RectF(80f, 40f, canvas.X - 160f, canvas.Y * 0.52f),
            _ => null,
        };
    }

    /// <summary>The loading screen's own title gives way to the replay while it is shown.</summary>
    public bool Hides(GameObject obj) =>
        Shown == PlanShown.Respawn && obj.Name is "Title" or "Subtitle" && obj.Transform.Parent?.GameObject.GetComponent<LoadingHandler>() is not null;

    void KeepTheCatch()
    {
        if (_recorder is null || _recorder.IsDestroyed) _recorder = Component.FindObjectOfType<RunRecorder>();
        if (_recorder?.LastCatch is { } made && made != Catch) Catch = made;
    }

    void Choose(World world, bool loadingUp)
    {
        var was = Shown;
        Shown = PlanShown.None;
        var replays = DesktopSettings.CatchReplay.IsOn(world.Prefs);
        if (loadingUp)
        {
            if (replays && Catch is not null && GameConstants.PlayerLifes > 0 && (was == PlanShown.Respawn || _shownOnRespawn != Catch)) Shown = PlanShown.Respawn;
        }
        else if (Up<LevelFailMenuUIHandler>(world.UI)) Shown = replays && Catch is not null ? PlanShown.Failed : PlanShown.None;
        else if (Up<PauseMenuUIHandler>(world.UI) && _level is not null) Shown = DesktopSettings.PauseMap.IsOn(world.Prefs) ? PlanShown.Map : PlanShown.None;
        if (Shown == was) return;
        Playhead = Shown switch
        {
            PlanShown.Respawn => new ReplayPlayhead(Catch!.Length, RespawnSpeed),
            PlanShown.Failed => new ReplayPlayhead(Catch!.Length, FailedSpeed),
            _ => null,
        };
        if (Shown == PlanShown.Respawn) _shownOnRespawn = Catch;
    }

    static bool Up<T>(UISystem ui) where T : Component
    {
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var children = canvases[i].GameObject.Transform.Children;
            for (var c = 0; c < children.Count; c++)
                if (children[c].GameObject.GetComponent<T>() is { IsActiveAndEnabled: true }) return true;
        }
        return false;
    }
}
