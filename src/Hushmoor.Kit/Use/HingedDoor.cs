using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// A door (or gate) the use action opens and closes by turning it about its hinge, the object's
/// own origin. Only a door tagged "Usable" answers; the game tags doors when they may be used,
/// and until then it says it is locked.
/// </summary>
public sealed class HingedDoor : Behaviour, IPrompting
{
    static readonly UsePrompt OpenPrompt = new(PromptControl.Use, "Open");
    static readonly UsePrompt ClosePrompt = new(PromptControl.Use, "Close");

    public float OpenDegrees = 95f;
    /// <summary>Built standing open: the pose it is built in is its open one, and closing turns it back.</summary>
    public bool StartsOpen;
    public float Seconds = 0.8f;
    public AudioClip? OpenSound;
    public AudioClip? CloseSound;

    Quaternion _closed;

    public bool IsOpen { get; private set; }
    public bool IsUsable => GameObject.CompareTag(Tags.Usable);

    public UsePrompt? PromptFor(FPSPlayer player) => !IsUsable ? UsePrompt.Locked : IsOpen ? ClosePrompt : OpenPrompt;

    protected override void Awake()
    {
        _closed = Transform.LocalRotation;
        if (!StartsOpen) return;
        IsOpen = true;
        _closed = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -OpenDegrees * EulerMath.DegToRad) * _closed;
    }

    /// <summary>Opens a closed door or closes an open one; false when the door is not usable.</summary>
    public bool Toggle()
    {
        if (!IsUsable) return false;
        IsOpen = !IsOpen;
        var target = IsOpen ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, OpenDegrees * EulerMath.DegToRad) * _closed : _closed;
        Tween.RotateLocal(Transform, EulerMath.ToEuler(target), Seconds, Ease.OutSine);
        var sound = IsOpen ? OpenSound : CloseSound;
        if (sound is not null) OneShotSound.Play(sound, Transform.Position);
        NoiseBus.PostAt(Transform.Position, Loudness.Door, NoiseKind.Door);
        return true;
    }
}
