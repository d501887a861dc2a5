namespace Hushmoor.Engine;

/// <summary>What a tween animates; one running tween per property per object.</summary>
public enum TweenProperty
{
    LocalPosition,
    WorldRotation,
    LocalRotation,
    LocalScale,
}
