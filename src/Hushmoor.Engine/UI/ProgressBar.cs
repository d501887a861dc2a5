/*
 * Animates a shown value toward a target, ticking only while the two can differ. Setting the
 * target restarts the easing from what is shown; disabling pauses it, and enabling resumes with
 * the kept start and elapsed time.
 */
namespace Hushmoor.Engine;

/// <summary>A bar whose shown value eases toward <see cref="TargetValue"/> over <see cref="Duration"/> seconds (OutSine).</summary>
public sealed class ProgressBar : Component, ITickable
{
    float _from;
    float _target;
    float _elapsed;

    public float Duration { get; set; } = 2f;
    public Color BarColor { get; set; } = Color.White;
    public float Value { get; private set; }
    int ITickable.TickIndex { get; set; } = -1;

    public float TargetValue
    {
        get => _target;
        set
        {
            _from = Value;
            _target = Math.Clamp(value, 0f, 1f);
            _elapsed = 0f;
            // While inactive only the target is stored; OnEnable sees the difference and starts
            // ticking.
            if (IsActiveAndEnabled) GameObject.World.AddTickable(this);
        }
    }

    public void SetValueImmediately(float value)
    {
        // Equal fields leave OnEnable nothing to animate.
        Value = _target = _from = Math.Clamp(value, 0f, 1f);
        GameObject.World.RemoveTickable(this);
    }

    void ITickable.Tick(float deltaTime, float unscaledDeltaTime)
    {
        // Unscaled time keeps the bar moving when game time is slowed or stopped.
        _elapsed += unscaledDeltaTime;
        var k = Easing.Progress(_elapsed, Duration);
        Value = _from + (_target - _from) * Easing.Evaluate(Ease.OutSine, k);
        if (k >= 1f) GameObject.World.RemoveTickable(this);
    }

    protected internal override void OnEnable()
    {
        if (Value != _target) GameObject.World.AddTickable(this);
    }

    protected internal override void OnDisable() => GameObject.World.RemoveTickable(this);
}
