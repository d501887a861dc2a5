using System.Numerics;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// How a catch looks on the desktop. The killer's wind-up darkens the edges of the view in red
/// while he is close; the blow that lands shakes the view (as far as the camera-shake setting
/// allows), flashes it red (never three times in one second, and not at all with reduced flicker), breaks the heart that is lost in
/// front of the player's eyes, and turns the view to the killer's face as it sinks back to about
/// <see cref="ViewBack"/> from him (short of any wall behind), so the fade to black shows him
/// rather than the inside of his coat. The level's death step decides everything else; only the
/// dead player's eye moves (his body stays where it fell, so no volume is entered), and turning it
/// changes nothing the game reads. Times are the engine's unscaled clock.
/// </summary>
public sealed class CatchPresentation
{
    public static readonly string CameraShakeKey = DesktopSettings.CameraShake.Key;

    const float WindUpReach = 4f;
    const float TurnSeconds = 0.35f;
    const float ShakeSeconds = 0.45f;
    const float ShakeDegrees = 3f;
    const float FlashSeconds = 0.25f;
    const float HeartSeconds = 0.9f;
    /// <summary>A new red flash waits this long after the last, so there are never three in a second.</summary>
    public const double FlashGap = 0.5;
    const float SinkSeconds = 0.6f;
    /// <summary>How far from him the struck view comes to rest, walls allowing.</summary>
    public const float ViewBack = 1.5f;
    const float NearestBack = 0.6f;
    const float WallGap = 0.3f;
    const float SinkDrop = 0.25f;
    /// <summary>Where a figure's face is above its neck joint, and above its feet when it has none.</summary>
    const float FaceAboveNeck = 0.2f;
    const float FaceHeight = 1.6f;
    const float MaxPitch = 40f * EulerMath.DegToRad;

    // Searched into every frame, so the search makes no list of its own.
    readonly List<NPCAI> _npcs = new();
    FPSPlayer? _player;
    int _livesLostBefore;
    NPCAI? _windingUp;
    NPCAI? _striker;
    double _windUpSince;
    double _hitAt = double.NaN;
    double _flashAt = double.NegativeInfinity;
    Quaternion _bodyFrom, _bodyTo, _eyeFrom, _eyeTo;
    Vector3 _eyeStart, _eyeEnd;
    float _shakeScale = 1f;
    bool _flashOn = true;

    /// <summary>The heart being broken on screen (its index in the hearts), or -1.</summary>
    public int BrokenHeart { get; private set; } = -1;

    /// <summary>0 at the hit to 1 when the broken heart has fallen away.</summary>
    public float HeartProgress { get; private set; }

    /// <summary>Opacity of the red flash now.</summary>
    public float Flash { get; private set; }

    /// <summary>0..1 while a killer close by winds up for a blow.</summary>
    public float WindUp { get; private set; }

    /// <summary>How many red flashes have started, for the rule that keeps them under three a second.</summary>
    public int FlashCount { get; private set; }

    public bool Caught => !double.IsNaN(_hitAt);

    public void Update(World world, FPSPlayer? player, float windUpSeconds = 0.7f)
    {
        var now = world.Clock.UnscaledTime;
        if (player != _player) Begin(player);
        if (player is null || player.IsDestroyed) return;
        _shakeScale = DesktopSettings.CameraShake.IsOn(world.Prefs) ? 1f : 0f;
        _flashOn = !DesktopSettings.ReduceFlicker.IsOn(world.Prefs);
        if (!Caught && player.IsDead) Hit(player, now);
        if (!Caught) _livesLostBefore = GameConstants.PlayerLifes;
        TrackWindUp(player, now, windUpSeconds);
        Animate(player, now);
    }

    void Begin(FPSPlayer? player)
    {
        _player = player;
        _hitAt = double.NaN;
        _windingUp = null;
        BrokenHeart = -1;
        HeartProgress = 0f;
        Flash = 0f;
        WindUp = 0f;
        _livesLostBefore = GameConstants.PlayerLifes;
    }

    void Hit(FPSPlayer player, double now)
    {
        _hitAt = now;
        WindUp = 0f;
        // The death step has counted the life already; the heart for that life is the one that breaks.
        BrokenHeart = GameConstants.PlayerLifes > _livesLostBefore ? _livesLostBefore : -1;
        if (now - _flashAt >= FlashGap)
        {
            _flashAt = now;
            FlashCount++;
        }
        FaceFrom(player, Striker(player));
    }

    /// <summary>
    /// The one who struck: the killer seen winding up, else the nearest live one on the player's
    /// floor (never a harmless figure, nor one on another floor such as the cellar's).
    /// </summary>
    NPCAI? Striker(FPSPlayer player)
    {
        if (_windingUp is { IsDestroyed: false }) return _windingUp;
        NPCAI? nearest = null;
        var best = WindUpReach;
        Component.FindObjectsOfType(_npcs);
        foreach (var npc in _npcs)
        {
            var to = npc.Transform.Position - player.Transform.Position;
            if (!npc.IsActiveAndEnabled || npc.Harmless || MathF.Abs(to.Y) > 1.5f) continue;
            var d = to.Length();
            if (d < best) (nearest, best) = (npc, d);
        }
        return nearest;
    }

    // Where the view comes to rest and which way it looks: back from him along the way to the
    // player, sunk a little, at his face. The way is taken from his figure's hips, which a player
    // standing in him has pushed back to arm's length, so it points to where the player came from.
    void FaceFrom(FPSPlayer player, NPCAI? killer)
    {
        var eye = player.Eye ?? player.Transform;
        _bodyFrom = _bodyTo = player.Transform.Rotation;
        _eyeFrom = _eyeTo = player.Eye?.LocalRotation ?? Quaternion.Identity;
        _eyeStart = _eyeEnd = eye.Position;
        _striker = null;
        if (killer is null || player.Eye is null) return;
        var feet = killer.Transform.Position;
        var away = Flat(eye.Position - (Joint(killer.Transform, "Hips")?.Position ?? feet));
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Flat(-killer.Transform.Forward);
        var height = eye.Position.Y - SinkDrop;
        var origin = feet with { Y = height };
        _eyeEnd = origin + away * Back(player, killer, origin, away);
        _striker = killer;
        AimAt(FaceOf(killer));
    }

    // The view's turn ends looking from where it comes to rest at his face; his figure may still
    // step back from the view as it sinks, so the aim follows his face every frame.
    void AimAt(Vector3 face)
    {
        var to = face - _eyeEnd;
        var flat = Flat(to);
        _bodyTo = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Z));
        var pitch = Math.Clamp(-MathF.Atan2(to.Y, MathF.Max(0.3f, flat.Length())), -MaxPitch, MaxPitch);
        _eyeTo = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
    }

    // As far back as the view goes before the first wall behind, kept a little short of it.
    static float Back(FPSPlayer player, NPCAI killer, Vector3 origin, Vector3 away)
    {
        var wall = player.GameObject.World.Physics.Raycast(origin, away, ViewBack + WallGap, killer.GetComponent<Collider>(),
            c => !c.IsTrigger && c.GetComponentInParent<FPSPlayer>() is null && c.GetComponentInParent<NPCAI>() is null);
        return wall is { } hit ? Math.Clamp(hit.Distance - WallGap, NearestBack, ViewBack) : ViewBack;
    }

    /// <summary>His face: above the neck of his figure, or at a head's height when he has none.</summary>
    public static Vector3 FaceOf(NPCAI killer) =>
        Joint(killer.Transform, "Neck") is { } neck ? neck.Position + Vector3.UnitY * FaceAboveNeck : killer.Transform.Position + Vector3.UnitY * FaceHeight;

    static Transform? Joint(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (Joint(child, name) is { } found) return found;
        }
        return null;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    void TrackWindUp(FPSPlayer player, double now, float windUpSeconds)
    {
        if (Caught) return;
        if (_windingUp is { IsDestroyed: false, IsWindingUp: true } npc && Vector3.Distance(npc.Transform.Position, player.Transform.Position) <= WindUpReach)
        {
            WindUp = Math.Clamp((float)((now - _windUpSince) / windUpSeconds), 0f, 1f);
            return;
        }
        _windingUp = null;
        WindUp = 0f;
        Component.FindObjectsOfType(_npcs);
        foreach (var candidate in _npcs)
        {
            if (!candidate.IsWindingUp || candidate.Harmless || Vector3.Distance(candidate.Transform.Position, player.Transform.Position) > WindUpReach) continue;
            _windingUp = candidate;
            _windUpSince = now;
            return;
        }
    }

    void Animate(FPSPlayer player, double now)
    {
        Flash = _flashOn && now - _flashAt < FlashSeconds ? 0.55f * (1f - (float)(now - _flashAt) / FlashSeconds) : 0f;
        if (!Caught) return;
        var since = (float)(now - _hitAt);
        HeartProgress = Math.Clamp(since / HeartSeconds, 0f, 1f);
        if (_striker is { IsDestroyed: false }) AimAt(FaceOf(_striker));
        var turn = Easing(Math.Clamp(since / TurnSeconds, 0f, 1f));
        player.Transform.Rotation = Quaternion.Slerp(_bodyFrom, _bodyTo, turn);
        if (player.Eye is not { } eye) return;
        eye.LocalRotation = Quaternion.Slerp(_eyeFrom, _eyeTo, turn) * Shake(since);
        eye.Position = Vector3.Lerp(_eyeStart, _eyeEnd, Easing(Math.Clamp(since / SinkSeconds, 0f, 1f)));
    }

    /// <summary>A short decaying shake about the view's own axes; none with camera shake turned off.</summary>
    Quaternion Shake(float since)
    {
        if (since >= ShakeSeconds || _shakeScale <= 0f) return Quaternion.Identity;
        var radians = ShakeDegrees * _shakeScale * (1f - since / ShakeSeconds) * EulerMath.DegToRad;
        return Quaternion.CreateFromYawPitchRoll(MathF.Sin(since * 53f) * radians, MathF.Sin(since * 71f + 1f) * radians, 0f);
    }

    static float Easing(float t) => 1f - (1f - t) * (1f - t);
}
