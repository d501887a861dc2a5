/*
 * Checks easing curves and the tweens that move, scale and rotate transforms as the headless host
 * steps. A tween is started on an object's transform and then advances with the host's ticks, 60
 * to a second, so tests step a known part of its length and compare the transform.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Halfway, InSine is 1 - cos(45°) = 0.29289, OutSine is sin(45°) = 0.70711 and OutQuart is 1 -
    /// 0.5^4 = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutQuart, 1f, 1f)]
    [InlineData(Ease.InSine, 0f, 0f)]
    public void Curves_follow_their_formulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void A_move_reaches_its_target_on_time_along_the_curve()
    {
        using var host = new HeadlessHost();
        var t = new GameObject().Transform;
        Tween.MoveLocal(t, new Vector3(10f, 0f, 0f), 1f, Ease.Linear);

        host.Step(30);
        Assert.Equal(5f, t.LocalPosition.X, 3);
        host.Step(30);
        Assert.Equal(10f, t.LocalPosition.X, 4);
        // A finished tween must also leave the running list.
        Assert.Empty(host.World.Tweens.Running);
    }

    [Fact]
    public void A_new_tween_on_the_same_property_replaces_the_running_one()
    {
        using var host = new HeadlessHost();
        var t = new GameObject().Transform;
        var first = Tween.MoveLocal(t, new Vector3(10f, 0f, 0f), 1f);
        host.Step(30);
        Tween.MoveLocal(t, new Vector3(5f, 0f, 0f), 0.5f);
        Tween.Scale(t, new Vector3(2f), 0.5f);

        // Long enough for the first tween to have ended too: left running, it would have pulled x
        // to 10. Scaling is another property and so replaces nothing.
        host.Step(60);
        Assert.True(first.IsDone);
        Assert.Equal(5f, t.LocalPosition.X, 4);
        Assert.Equal(2f, t.LocalScale.X, 4);
    }

    [Fact]
    public void Rotation_takes_the_shortest_way_and_tweens_die_with_their_object()
    {
        using var host = new HeadlessHost();
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(0f, 350f, 0f);
        // From 350 to 10 degrees the short way is 20 degrees through 0, so halfway reads 0; the
        // long way would read 180.
        Tween.RotateWorld(t, new Vector3(0f, 10f, 0f), 1f);
        host.Step(30);
        Assert.InRange(t.EulerAngles.Y, -0.01f + 0f, 0.01f);

        var doomed = new GameObject().Transform;
        var tween = Tween.MoveLocal(doomed, Vector3.One, 1f);
        // Deactivating is enough to end the tween, and the position stays where it was.
        doomed.GameObject.SetActive(false);
        host.Step();
        Assert.True(tween.IsDone);
        Assert.Equal(Vector3.Zero, doomed.LocalPosition);
    }

    [Fact]
    public void Tweens_run_on_scaled_time()
    {
        using var host = new HeadlessHost();
        var t = new GameObject().Transform;
        Tween.MoveLocal(t, Vector3.One, 0.5f);
        Time.TimeScale = 0f;
        // Twice the tween's length in ticks.
        host.Step(60);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
    }
}
