using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// The eye's small movements on the desktop: a bob in step with walking, and a short shake when
/// the player is hurt. Both move only the eye's local position (a few centimetres), never where the
/// body is or where it looks, and each can be turned off on the Accessibility page.
/// </summary>
public sealed class ViewMotion : Behaviour
{
    public const float BobHeight = 0.035f, BobSway = 0.02f, ShakeSize = 0.04f, ShakeSeconds = 0.35f;
    const float StepsPerMetre = 1.1f;

    public FPSWalker Walker = null!;
    public FPSPlayer Player = null!;
    public bool Bob = true;
    public bool Shake = true;

    Vector3 _lastFeet;
    float _phase;
    float _health = -1f;
    float _shakeLeft;

    public Vector3 Offset { get; private set; }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var feet = Walker.Transform.Position;
        var moved = new Vector2(feet.X - _lastFeet.X, feet.Z - _lastFeet.Z).Length();
        _lastFeet = feet;
        if (Walker.IsGrounded && moved < 0.5f) _phase += moved * StepsPerMetre * MathF.PI;
        if (_health >= 0f && Player.Health < _health) _shakeLeft = ShakeSeconds;
        _health = Player.Health;
        _shakeLeft = Math.Max(0f, _shakeLeft - dt);

        var offset = Vector3.Zero;
        if (Bob) offset += new Vector3(MathF.Cos(_phase) * BobSway, MathF.Abs(MathF.Sin(_phase)) * BobHeight, 0f);
        if (Shake && _shakeLeft > 0f)
        {
            var t = Time.UnscaledTime * 60f;
            offset += new Vector3(MathF.Sin(t * 1.7f), MathF.Sin(t * 2.3f + 1f), 0f) * ShakeSize * (_shakeLeft / ShakeSeconds);
        }
        Offset = offset;
        Transform.LocalPosition = new Vector3(0f, Walker.IsCrouching ? Walker.CrouchEyeHeight : Walker.StandEyeHeight, 0f) + offset;
    }
}
