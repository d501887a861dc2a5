/*
 * Keeps a colour and a separate opacity for drawn elements, and runs one opacity fade at a time.
 * CrossFadeAlpha stores the fade's ends and duration and joins the world's tick list; each tick
 * recomputes Opacity, and the last one leaves the list.
 */
namespace Hushmoor.Engine;

/// <summary>
/// A drawn UI element. Its colour's alpha is multiplied by <see cref="Opacity"/>, which
/// <see cref="CrossFadeAlpha"/> eases over time (unscaled when asked).
/// </summary>
public abstract class Graphic : Component, ITickable
{
    float _fadeFrom;
    float _fadeTo;
    float _fadeDuration;
    float _fadeElapsed;
    bool _fadeUnscaled;

    public Color Color { get; set; } = Color.White;
    public float Opacity { get; set; } = 1f;
    public bool RaycastTarget { get; set; } = true;
    int ITickable.TickIndex { get; set; } = -1;

    public float EffectiveAlpha => Color.A * Opacity;

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        if (duration <= 0f)
        {
            // Leaving the list also cancels a running fade, whose next tick would overwrite this
            // value.
            Opacity = alpha;
            GameObject.World.RemoveTickable(this);
            return;
        }
        // Starting from the current opacity lets a new fade take over midway without a jump.
        _fadeFrom = Opacity;
        _fadeTo = alpha;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
        _fadeUnscaled = ignoreTimeScale;
        GameObject.World.AddTickable(this);
    }

    void ITickable.Tick(float deltaTime, float unscaledDeltaTime)
    {
        _fadeElapsed += _fadeUnscaled ? unscaledDeltaTime : deltaTime;
        var k = Easing.Progress(_fadeElapsed, _fadeDuration);
        // Fading from 1 to 0, k = 0.25 gives 0.75.
        Opacity = _fadeFrom + (_fadeTo - _fadeFrom) * k;
        if (k >= 1f) GameObject.World.RemoveTickable(this);
    }

    protected internal override void OnDisable() => GameObject.World.RemoveTickable(this);
}
