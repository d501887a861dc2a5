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
/// front of the player's eyes and, if he was facing away, turns the view to the killer before the
/// fade to black. The level's death step decides everything else; the view belongs to a dead
/// player here, so turning it changes nothing the game reads. Times are the engine's unscaled clock.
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
    /// <summary>Facing within this angle's cosine of him counts as seeing him; beyond it the view turns.</summary>
    const float FacingCosine = 0.5f;
    const float MaxTurnPitch = 15f * EulerMath.DegToRad;

    FPSPlayer? _player;
    int _livesLostBefore;
    NPCAI? _windingUp;
    double _windUpSince;
    double _hitAt = double.NaN;
    double _flashAt = double.NegativeInfinity;
    Quaternion _bodyFrom, _bodyTo, _eyeFrom, _eyeTo;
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
        TurnTowards(player, Striker(player));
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
        foreach (var npc in Component.FindObjectsOfType<NPCAI>())
        {
            var to = npc.Transform.Position - player.Transform.Position;
            if (!npc.IsActiveAndEnabled || npc.Harmless || MathF.Abs(to.Y) > 1.5f) continue;
            var d = to.Length();
            if (d < best) (nearest, best) = (npc, d);
        }
        return nearest;
    }

    void TurnTowards(FPSPlayer player, NPCAI? killer)
    {
        _bodyFrom = _bodyTo = player.Transform.Rotation;
        _eyeFrom = _eyeTo = player.Eye?.LocalRotation ?? Quaternion.Identity;
        if (killer is null) return;
        var eye = player.Eye ?? player.Transform;
        var head = killer.Transform.Position + Vector3.UnitY * 1.5f;
        var to = head - eye.Position;
        var flat = new Vector3(to.X, 0f, to.Z);
        if (flat.LengthSquared() < 1e-4f || Vector3.Dot(Vector3.Normalize(to), eye.Forward) >= FacingCosine) return;
        _bodyTo = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Z));
        // He stands close, often closer than arm's length: aim as if a metre off, and never at the floor or the ceiling.
        var pitch = Math.Clamp(-MathF.Atan2(to.Y, MathF.Max(1f, flat.Length())), -MaxTurnPitch, MaxTurnPitch);
        _eyeTo = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
    }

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
        foreach (var candidate in Component.FindObjectsOfType<NPCAI>())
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
        var turn = Easing(Math.Clamp(since / TurnSeconds, 0f, 1f));
        player.Transform.Rotation = Quaternion.Slerp(_bodyFrom, _bodyTo, turn);
        if (player.Eye is { } eye) eye.LocalRotation = Quaternion.Slerp(_eyeFrom, _eyeTo, turn) * Shake(since);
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
