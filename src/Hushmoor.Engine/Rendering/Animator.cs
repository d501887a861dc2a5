using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// A designed local animation of its object: from the pose it has when the animator is enabled,
/// it moves by <see cref="LocalOffset"/> and turns by <see cref="LocalTurn"/> (Euler degrees,
/// about its own axes) over <see cref="Seconds"/>. Templates ship animators disabled; enabling
/// one plays it, once.
/// </summary>
public sealed class Animator : Component
{
    public Vector3 LocalOffset { get; set; }
    public Vector3 LocalTurn { get; set; }
    public float Seconds { get; set; } = 1f;
    public Ease Ease { get; set; } = Ease.InOutSine;

    protected internal override void OnEnable()
    {
        var t = Transform;
        if (LocalOffset != Vector3.Zero) Tween.MoveLocal(t, t.LocalPosition + LocalOffset, Seconds, Ease);
        if (LocalTurn != Vector3.Zero) Tween.RotateLocal(t, EulerMath.ToEuler(t.LocalRotation * EulerMath.FromEuler(LocalTurn)), Seconds, Ease);
    }
}
