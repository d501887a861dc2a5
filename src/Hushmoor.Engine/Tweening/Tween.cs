/*
 * Animates one transform property between two endpoints fixed at construction. The static methods
 * build a tween and hand it to the world's TweenRunner, which calls Advance once per tick. Advance
 * turns elapsed time into eased progress, and Apply writes the blended value to the target. The
 * runner drops tweens marked IsDone and invokes OnComplete only when Advance itself finished the
 * tween.
 */
using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// One running animation of a transform property from its value at the start to a target over a
/// time in scaled seconds. Rotations take the shortest way. <see cref="OnComplete"/> runs once at
/// the end.
/// </summary>
public sealed class Tween
{
    internal Tween(Transform target, TweenProperty property, Vector3 toVector, Quaternion toRotation, float duration, Ease ease)
    {
        Target = target;
        Property = property;
        ToVector = toVector;
        ToRotation = toRotation;
        Duration = duration;
        Ease = ease;
        // Read before the runner's Add marks an older tween on this property done, so a
        // replacement continues from wherever that one had got to. Rotation tweens leave this at
        // zero, and Apply does not read it for them.
        FromVector = property switch
        {
            TweenProperty.LocalPosition => target.LocalPosition,
            TweenProperty.LocalScale => target.LocalScale,
            _ => Vector3.Zero,
        };
        // Must be in the same space that Apply writes, or the first tick would jump.
        FromRotation = property == TweenProperty.WorldRotation ? target.Rotation : target.LocalRotation;
    }

    public Transform Target { get; }
    public TweenProperty Property { get; }
    public Vector3 FromVector { get; }
    public Vector3 ToVector { get; }
    public Quaternion FromRotation { get; }
    public Quaternion ToRotation { get; }
    public float Duration { get; }
    public Ease Ease { get; }
    public float Elapsed { get; private set; }
    public bool IsDone { get; internal set; }
    public Action? OnComplete { get; set; }

    /// <summary>
    /// With a duration of 2, an elapsed 1 gives t = 0.5, which OutQuart turns into 1 - 0.5^4 =
    /// 0.9375 of the way. A duration of zero or less finishes on the first call, not at creation.
    /// </summary>
    internal void Advance(float dt)
    {
        Elapsed += dt;
        var t = Easing.Progress(Elapsed, Duration);
        Apply(Easing.Evaluate(Ease, t));
        // Tests the progress, not the eased value, and comes after Apply so the end value is
        // written first.
        if (t >= 1f) IsDone = true;
    }

    void Apply(float k)
    {
        switch (Property)
        {
            case TweenProperty.LocalPosition:
                Target.LocalPosition = Vector3.Lerp(FromVector, ToVector, k);
                break;
            case TweenProperty.LocalScale:
                Target.LocalScale = Vector3.Lerp(FromVector, ToVector, k);
                break;
            case TweenProperty.WorldRotation:
                Target.Rotation = Quaternion.Slerp(FromRotation, ToRotation, k);
                break;
            case TweenProperty.LocalRotation:
                Target.LocalRotation = Quaternion.Slerp(FromRotation, ToRotation, k);
                break;
        }
    }

    /// <summary>Moves to a local position.</summary>
    public static Tween MoveLocal(Transform t, Vector3 to, float seconds, Ease ease = Ease.Linear) =>
        t.GameObject.World.Tweens.Add(new Tween(t, TweenProperty.LocalPosition, to, default, seconds, ease));

    /// <summary>Turns to a world rotation given as Euler angles.</summary>
    public static Tween RotateWorld(Transform t, Vector3 euler, float seconds, Ease ease = Ease.Linear) =>
        t.GameObject.World.Tweens.Add(new Tween(t, TweenProperty.WorldRotation, default, EulerMath.FromEuler(euler), seconds, ease));

    /// <summary>Turns to a local rotation given as Euler angles.</summary>
    public static Tween RotateLocal(Transform t, Vector3 euler, float seconds, Ease ease = Ease.Linear) =>
        t.GameObject.World.Tweens.Add(new Tween(t, TweenProperty.LocalRotation, default, EulerMath.FromEuler(euler), seconds, ease));

    public static Tween Scale(Transform t, Vector3 to, float seconds, Ease ease = Ease.Linear) =>
        t.GameObject.World.Tweens.Add(new Tween(t, TweenProperty.LocalScale, to, default, seconds, ease));

    /// <summary>
    /// Leaves the property where the last tick put it; the runner skips done tweens, so OnComplete
    /// does not run.
    /// </summary>
    public void Kill() => IsDone = true;
}
