using System.Numerics;
using Hushmoor.Content.Perceiving;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// The player's eyes and ears for the perceiving bot, filling its <see cref="PerceptionFeed"/>
/// once a tick with only what the screen and the speakers give: the figures the camera shows
/// with a clear line (through the slit of a hiding place, the slit's view), the captioned sounds
/// played within earshot with the side and the rough distance a listener would judge, the
/// awareness indicator's eye as the screen shows it, the warning that he saw the player hide, and
/// the hint to leave the house. It looks at the enemies only as the renderer does, for where
/// their figures stand.
/// </summary>
public sealed class PerceptionSource : Behaviour
{
    const float SightRange = 25f;
    const float Earshot = 20f;
    const float Aspect = 16f / 9f;
    const float MuffledFarther = 1.5f;
    const float BearingStep = 15f;
    static readonly float[] BodyHeights = [0.4f, 1.0f, 1.7f];

    public PerceptionFeed Feed { get; } = new();

    readonly List<NPCAI> _enemies = new(4);
    readonly List<(string Sound, Vector3 At)> _played = new(16);
    Action<AudioClip, Vector3>? _listen;
    Predicate<Collider>? _solid;
    NPCAI? _looking;
    HidingPlace? _inside;

    /// <summary>The feed of the process's bot, made on first asking.</summary>
    public static PerceptionFeed Attach()
    {
        if (FindObjectOfType<PerceptionSource>() is { } made) return made.Feed;
        var holder = new GameObject("Perception");
        DontDestroyOnLoad(holder);
        return holder.AddComponent(new PerceptionSource()).Feed;
    }

    protected override void OnEnable()
    {
        _listen ??= (clip, at) => _played.Add((clip.Sound, at));
        _solid ??= Solid;
        GameObject.World.Audio.Played += _listen;
    }

    // The body looked at, the player's own and the hiding place he looks out of hide nothing.
    bool Solid(Collider c)
    {
        if (c.IsTrigger || c.GetComponentInParent<FPSPlayer>() is not null) return false;
        if (_looking is not null && c.GetComponentInParent<NPCAI>() == _looking) return false;
        return _inside is null || c.GetComponentInParent<HidingPlace>() != _inside;
    }

    protected override void OnDisable()
    {
        if (_listen is not null) GameObject.World.Audio.Played -= _listen;
    }

    protected override void Update()
    {
        var glance = Feed.Begin(Time.UnscaledTime);
        // The game's player, or the kit's alone in a world with no game about it.
        var player = IsLive(MenuHandler.menuHandler) ? MenuHandler.menuHandler.Player : FindObjectOfType<FPSPlayer>();
        if (player is not { Eye: { } eye } || !player.GameObject.ActiveInHierarchy)
        {
            _played.Clear();
            glance.Absent = true;
            Feed.Commit(Vector3.Zero);
            return;
        }
        _inside = player.HidingIn;
        Look(glance, player, eye);
        Listen(glance, eye);
        glance.Awareness = Indicator(player);
        glance.Spotted = player.HidingIn is { Spotted: true };
        glance.ToldToLeave = ToldToLeave();
        Feed.Commit(player.Transform.Position);
    }

    void Look(Glance glance, FPSPlayer player, Transform eye)
    {
        var camera = eye.GameObject.GetComponent<Camera>();
        var tanUp = MathF.Tan((camera?.FieldOfView ?? 60f) * 0.5f * EulerMath.DegToRad);
        var tanSide = tanUp * Aspect;
        var window = Window(player.HidingIn?.Kind);
        var forward = eye.Forward;
        var up = Vector3.Normalize(Vector3.UnitY - forward * forward.Y + new Vector3(0f, 1e-6f, 0f));
        var right = Vector3.Cross(up, forward);
        Component.FindObjectsOfType(_enemies);
        foreach (var enemy in _enemies)
        {
            if (enemy.IsDestroyed || !enemy.GameObject.ActiveInHierarchy) continue;
            _looking = enemy;
            var at = enemy.Transform.Position;
            foreach (var height in BodyHeights)
            {
                var to = at + Vector3.UnitY * height - eye.Position;
                var depth = Vector3.Dot(to, forward);
                if (depth < 0.1f || to.Length() > SightRange) continue;
                var x = Vector3.Dot(to, right) / depth / tanSide;
                var y = Vector3.Dot(to, up) / depth / tanUp;
                if (x < window.Left || x > window.Right || y < window.Bottom || y > window.Top) continue;
                if (World.Current.Physics.Raycast(eye.Position, to, to.Length(), null, _solid) is not null) continue;
                var facing = enemy.Transform.Forward with { Y = 0f };
                glance.Figures.Add(new Sighting(enemy.GameObject.Name, at, facing.LengthSquared() > 1e-6f ? Vector3.Normalize(facing) : Vector3.UnitZ));
                break;
            }
        }
        _looking = null;
    }

    // The part of the screen the world shows through, from -1 to 1 each way: a hiding place's slit.
    static (float Left, float Right, float Bottom, float Top) Window(HidingKind? hiding) => hiding switch
    {
        HidingKind.Wardrobe => (-70f / 960f, 70f / 960f, -1f, 1f),
        HidingKind.Cupboard => (-1f, 1f, -64f / 540f, 86f / 540f),
        HidingKind.Bed => (-1f, 1f, -1f, -54f / 540f),
        _ => (-1f, 1f, -1f, 1f),
    };

    void Listen(Glance glance, Transform eye)
    {
        foreach (var (sound, at) in _played)
        {
            if (CaptionFeed.Words(sound) is not { } words || Vector3.Distance(eye.Position, at) > Earshot) continue;
            var direction = SoundDirections.Of(at, eye.Position, eye.Forward);
            var flat = new Vector3(at.X - eye.Position.X, 0f, at.Z - eye.Position.Z);
            var distance = flat.Length();
            var bearing = Bearing(flat);
            var muffled = World.Current.Physics.Raycast(eye.Position, at + Vector3.UnitY - eye.Position, Vector3.Distance(at + Vector3.UnitY, eye.Position) - 0.5f, null, _solid) is not null;
            var judged = MathF.Round(distance * (muffled ? MuffledFarther : 1f));
            var seems = new Vector3(eye.Position.X, at.Y, eye.Position.Z) + bearing * judged;
            glance.Sounds.Add(new HeardSound(words, direction, bearing, judged, seems));
        }
        _played.Clear();
    }

    // A listener's sense of where a sound is from, to the nearest step round.
    static Vector3 Bearing(Vector3 flat)
    {
        if (flat.LengthSquared() < 1e-6f) return Vector3.UnitZ;
        var degrees = MathF.Round(MathF.Atan2(flat.X, flat.Z) * EulerMath.RadToDeg / BearingStep) * BearingStep * EulerMath.DegToRad;
        return new Vector3(MathF.Sin(degrees), 0f, MathF.Cos(degrees));
    }

    // The eye of the noise and awareness indicator: the suspicion of the enemy most sure of him, shown while the player has control.
    float Indicator(FPSPlayer player)
    {
        if (!IsLive(MenuHandler.menuHandler) || !GameConstants.isInGameplay || player.IsDead || !BotDriver.HasControl) return 0f;
        var most = 0f;
        foreach (var e in _enemies)
            if (!e.IsDestroyed && e.GameObject.ActiveInHierarchy && e.IsAwake) most = Math.Max(most, e.IsChasing ? 1f : e.Suspicion);
        return most;
    }

    static bool ToldToLeave() =>
        IsLive(MenuHandler.menuHandler) && MenuHandler.menuHandler.gameplayHandler is { LeaveHouseText: { IsDestroyed: false, ActiveInHierarchy: true } };
}
