using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// A catch is never a surprise: a blow lands only after the player has had him to hear or see
/// for <see cref="FairWarning"/> seconds without a break (his tread near, his voice, his snarl,
/// or him in the player's view with a clear line). Short of that he snarls first. His wind-up
/// lasts at least <see cref="ShortestWindup"/>, with the snarl, from whichever side he comes.
/// </summary>
public sealed partial class NPCAI
{
    public const float FairWarning = 1.5f;
    public const float ShortestWindup = 0.5f;
    const float TreadLingers = 0.4f;
    const float ViewHalfAngle = 50f;
    const float ViewReach = 25f;
    const float VoiceReach = 20f;

    /// <summary>How far his tread is heard on the same floor, metres.</summary>
    public float StepsHeardWithin = 12f;

    double _unwarnedAt;
    double _walkedAt = double.NegativeInfinity;
    FPSPlayer? _viewer;
    Predicate<Collider>? _blocksView;
    bool _nearAndAware;

    /// <summary>How long the player has without a break had him to hear or see, seconds.</summary>
    public double WarnedFor => Time.time - _unwarnedAt;

    /// <summary>
    /// 0..1, how sure of the player he is, for the player's warning: his suspicion, and all of
    /// it while he chases, winds up, or stands within striking reach of the player aware of him.
    /// </summary>
    public float Alertness => IsWindingUp || IsChasing || _nearAndAware ? 1f : Suspicion;

    void Warn(FPSPlayer? player)
    {
        if (IsWalking) _walkedAt = Time.time;
        _nearAndAware = player is not null && State != Awareness.Patrol && InReach(player.Transform.Position, AttackRange + 0.3f);
        if (player is null || !Perceivable(player)) _unwarnedAt = Time.time;
    }

    void StrikeOrSnarl()
    {
        if (WarnedFor >= FairWarning - Math.Max(ShortestWindup, AttackWindup)) BeginStrike();
        else if (Growl is { IsPlaying: false }) Growl.Play();
    }

    bool Perceivable(FPSPlayer player)
    {
        var ear = player.Transform.Position;
        var distance = Vector3.Distance(ear, Transform.Position);
        if (distance <= VoiceReach && (Growl is { IsPlaying: true } || Voice is { IsPlaying: true } || Roar is { IsPlaying: true })) return true;
        if (Time.time - _walkedAt <= TreadLingers && distance <= StepsHeardWithin && MathF.Abs(ear.Y - Transform.Position.Y) < FloorGap) return true;
        return InPlayersView(player);
    }

    bool InPlayersView(FPSPlayer player)
    {
        if (player.Eye is not { } eye) return false;
        var to = Transform.Position + Vector3.UnitY * (EyeHeight * 0.75f) - eye.Position;
        var distance = to.Length();
        if (distance > ViewReach) return false;
        if (distance > 1e-3f && Vector3.Dot(to / distance, eye.Forward) < MathF.Cos(ViewHalfAngle * EulerMath.DegToRad)) return false;
        _viewer = player;
        _blocksView ??= c => !c.IsTrigger && c != _ownBody && c.GetComponentInParent<FPSPlayer>() != _viewer && c.AttachedRigidbody?.GetComponent<NPCAI>() is null;
        return GameObject.World.Physics.Raycast(eye.Position, to, distance, _ownBody, _blocksView) is null;
    }
}
