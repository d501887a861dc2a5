namespace Hushmoor.Engine;

public enum ViewAnimation
{
    Fade,
    ScaleDown,
    SlideUp,
}

/// <summary>
/// A panel with a designed show and hide animation (fade, shrink or slide over
/// <see cref="Duration"/> unscaled seconds). Hiding ends with the object deactivated.
/// </summary>
public sealed class AnimatedView : Component, ITickable
{
    float _elapsed;
    bool _hiding;

    public ViewAnimation Animation { get; set; } = ViewAnimation.Fade;
    public float Duration { get; set; } = 0.35f;
    public ActionList OnHidden { get; } = new();

    /// <summary>0 hidden .. 1 shown; the desktop applies it as opacity, scale or offset.</summary>
    public float Visibility { get; private set; } = 1f;
    public bool IsHiding => _hiding;
    int ITickable.TickIndex { get; set; } = -1;

    public void Show(bool animated = true)
    {
        _hiding = false;
        GameObject.SetActive(true);
        Visibility = animated ? 0f : 1f;
        _elapsed = 0f;
        if (animated) GameObject.World.AddTickable(this);
    }

    public void Hide(bool animated = true)
    {
        if (!animated || !GameObject.ActiveInHierarchy)
        {
            FinishHide();
            return;
        }
        _hiding = true;
        _elapsed = 0f;
        GameObject.World.AddTickable(this);
    }

    void ITickable.Tick(float deltaTime, float unscaledDeltaTime)
    {
        _elapsed += unscaledDeltaTime;
        var k = Easing.Progress(_elapsed, Duration);
        Visibility = _hiding ? 1f - k : k;
        if (k < 1f) return;
        GameObject.World.RemoveTickable(this);
        if (_hiding) FinishHide();
    }

    void FinishHide()
    {
        _hiding = false;
        Visibility = 0f;
        GameObject.SetActive(false);
        OnHidden.Invoke();
    }

    protected internal override void OnDisable() => GameObject.World.RemoveTickable(this);
}
