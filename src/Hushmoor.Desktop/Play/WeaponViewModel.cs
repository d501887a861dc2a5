using System.Numerics;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// Moves the weapon in hand for the eye: it swings on every swing the kit makes and on the press
/// that starts breaking an obstacle (the obstacle takes that press, so the kit never swings; its
/// pieces come loose half a second later, when this swing lands), and bobs while the player
/// walks unless head bob is turned off. Only the view model's pose changes; what a swing hits
/// is the kit's business.
/// </summary>
public sealed class WeaponViewModel
{
    public static readonly string HeadBobKey = DesktopSettings.HeadBob.Key;

    /// <summary>When a kit swing lands: at once, drawn a moment after the press.</summary>
    public const float KitImpact = 0.2f;
    /// <summary>When a breaking press lands: the obstacle's pieces come loose half a second after it.</summary>
    public const float ObstacleImpact = 0.5f;
    const float StridePerMetre = 5.5f;

    /// <summary>
    /// Where the desktop holds the weapon at rest: low on the right, clear of the prompt and the
    /// hint box, its head raised into view rather than pointing away down the line of sight.
    /// </summary>
    static readonly Vector3 RestPosition = new(0.24f, -0.24f, 0.42f);
    static readonly Quaternion RestTurn =
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, -12f * EulerMath.DegToRad) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -40f * EulerMath.DegToRad);

    FPSPlayer? _player;
    Transform? _rack;
    double _seenSwingAt = double.NaN;
    double _swingAt = double.NaN;
    float _impactAt = KitImpact;
    Vector3 _lastFeet;
    float _bobPhase;
    float _bob;

    /// <summary>Seconds into the swing being drawn, or NaN.</summary>
    public float SwingProgress { get; private set; } = float.NaN;

    /// <summary>Call once a frame; <paramref name="breakPressed"/> is the frame a fire prompt's press took the controls away.</summary>
    public void Update(World world, FPSPlayer? player, bool breakPressed)
    {
        if (player != _player) Begin(player);
        if (player is null || player.IsDestroyed || _rack is null || player.Weapons is not { } weapons) return;
        var now = world.Clock.UnscaledTime;
        if (weapons.LastSwingAt != _seenSwingAt && !double.IsNaN(weapons.LastSwingAt)) Start(now, KitImpact, weapons.LastSwingAt);
        if (breakPressed && weapons.Current is not null) Start(now, ObstacleImpact, _seenSwingAt);
        var since = double.IsNaN(_swingAt) ? float.NaN : (float)(now - _swingAt);
        SwingProgress = since < SwingPose.Duration(_impactAt) ? since : float.NaN;
        Walk(player, DesktopSettings.HeadBob.IsOn(world.Prefs));
        var (offset, turn) = SwingPose.At(SwingProgress, _impactAt, _bobPhase, _bob);
        _rack.LocalPosition = RestPosition + offset;
        _rack.LocalRotation = RestTurn * turn;
    }

    void Begin(FPSPlayer? player)
    {
        _player = player;
        _rack = player?.Weapons?.Slots.FirstOrDefault()?.Transform.Parent;
        _seenSwingAt = player?.Weapons?.LastSwingAt ?? double.NaN;
        _swingAt = double.NaN;
        _lastFeet = player?.Transform.Position ?? Vector3.Zero;
        _bobPhase = 0f;
        _bob = 0f;
    }

    void Start(double now, float impactAt, double kitSwing)
    {
        _seenSwingAt = kitSwing;
        _swingAt = now;
        _impactAt = impactAt;
    }

    // The bob follows the distance walked on the ground and eases in and out with walking.
    void Walk(FPSPlayer player, bool bobOn)
    {
        var feet = player.Transform.Position;
        var step = new Vector2(feet.X - _lastFeet.X, feet.Z - _lastFeet.Z).Length();
        _lastFeet = feet;
        var walking = bobOn && step > 0.001f && step < 0.5f && player.Walker is { IsGrounded: true };
        _bobPhase += step * StridePerMetre;
        _bob += ((walking ? 1f : 0f) - _bob) * 0.2f;
        if (!bobOn) _bob = 0f;
    }
}
