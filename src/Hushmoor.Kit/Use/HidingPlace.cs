using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// A wardrobe, a bed or a cupboard the player gets into and out of with the use action. Inside,
/// the body is held at <see cref="Inside"/> and the eye looks out through the slit (or from under
/// the bed); leaving puts the player at <see cref="Outside"/>. Enemies do not see a hidden
/// player; one who saw him get in opens the place (<see cref="Open"/>) and finds him.
/// </summary>
public sealed class HidingPlace : Behaviour, IPrompting
{
    const float BedEyeHeight = 0.3f;
    static readonly UsePrompt HidePrompt = new(PromptControl.Use, "Hide");
    static readonly UsePrompt ComeOutPrompt = new(PromptControl.Use, "Come out");

    public HidingKind Kind = HidingKind.Wardrobe;
    public Transform? Inside;
    public Transform? Outside;
    public AudioClip? Sound;

    public FPSPlayer? Occupant { get; private set; }

    /// <summary>An enemy saw the player get in and is coming to open it (the game tells him so).</summary>
    public bool Spotted { get; private set; }

    /// <summary>"Come out" to the one inside; "Hide" to a player who could get in now.</summary>
    public UsePrompt? PromptFor(FPSPlayer player) =>
        Occupant == player ? ComeOutPrompt : CanEnter(player) ? HidePrompt : null;

    [MemberNotNullWhen(true, nameof(Inside))]
    bool CanEnter(FPSPlayer player) => Occupant is null && !player.IsHidden && !player.IsDead && Inside is not null;

    /// <summary>Gets the player in, unless someone is already inside.</summary>
    public bool Enter(FPSPlayer player)
    {
        if (!CanEnter(player)) return false;
        Occupant = player;
        player.HidingIn = this;
        if (player.Walker is { } walker)
        {
            walker.SetCrouching(Kind != HidingKind.Wardrobe);
            walker.Frozen = true;
            if (Kind == HidingKind.Bed) walker.HoldEye(BedEyeHeight);
        }
        player.Transform.Position = Inside.Position;
        player.Transform.Rotation = Inside.Rotation;
        Noise();
        return true;
    }

    /// <summary>Lets the player out where he stands outside it.</summary>
    public void Leave()
    {
        if (Occupant is not { } player) return;
        Occupant = null;
        Spotted = false;
        player.HidingIn = null;
        if (player.Walker is { } walker)
        {
            walker.Frozen = false;
            walker.HoldEye(null);
        }
        if (Outside is not null) player.Transform.Position = Outside.Position;
        Noise();
    }

    /// <summary>An enemy throws it open: the one inside is out in front of him.</summary>
    public void Open()
    {
        if (Occupant is null) return;
        Leave();
    }

    internal void MarkSpotted() => Spotted = Occupant is not null;

    void Noise()
    {
        if (Sound is not null) OneShotSound.Play(Sound, Transform.Position);
        NoiseBus.PostAt(Transform.Position, Loudness.Pickup, NoiseKind.Hiding);
    }
}
