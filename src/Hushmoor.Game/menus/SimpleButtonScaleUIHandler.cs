using System.Collections;
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// Makes its object pulse to draw the eye. The shrink starts while the grow is still running and
/// replaces it, so each pulse grows for 0.1 s, shrinks over 0.25 s and rests 0.25 s.
/// </summary>
public class SimpleButtonScaleUIHandler : Behaviour
{
    protected override void OnEnable() => StartCoroutine(ScaleUp_Down());

    IEnumerator ScaleUp_Down()
    {
        Tween.Scale(Transform, new Vector3(1.25f), 0.25f, Ease.OutQuart);
        yield return Wait.Seconds(0.1f);
        Tween.Scale(Transform, Vector3.One, 0.25f, Ease.OutQuart);
        yield return Wait.Seconds(0.5f);
        StartCoroutine(ScaleUp_Down());
    }
}
