/*
 * Lays out the main menu and the play screen on the reference canvas and again on the canvas of
 * another window shape, then compares the two. CheckLayout does the work: Controls sets the canvas
 * size, steps the game and collects the usable controls, and Drawn lists the visible graphics. The
 * second layout must be the last one made, because the drawn rectangles and the hit tests are read
 * from the live UI.
 */
using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>
/// Windows of other shapes than 16:9 get a canvas of their shape: what is anchored to an edge or
/// a corner keeps its distance from it, what is centred stays centred, nothing leaves the window,
/// no two controls overlap, and a click at each control's centre reaches it.
/// </summary>
public class CanvasShapeTests
{
    public static TheoryData<int, int> Windows => new() { { 1024, 768 }, { 1280, 800 }, { 1280, 720 }, { 2560, 1080 } };

    [Fact]
    public void The_canvas_takes_the_windows_shape_at_the_scale_that_fits_the_reference()
    {
        // The smaller of width / 1920 and height / 1080 is the scale. For 1024 by 768 that is
        // 0.533, and 768 / 0.533 gives a height of 1440; for 2560 by 1080 it is 1, so the canvas
        // grows in width instead.
        Assert.Equal(new Vector2(1920f, 1440f), Canvas.SizeFor(1024, 768));
        Assert.Equal(new Vector2(1920f, 1200f), Canvas.SizeFor(1280, 800));
        Assert.Equal(new Vector2(1920f, 1080f), Canvas.SizeFor(1280, 720));
        Assert.Equal(new Vector2(2560f, 1080f), Canvas.SizeFor(2560, 1080));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_main_menu_keeps_its_layout(int w, int h)
    {
        using var host = new HeadlessHost(HushmoorContent.Register);
        host.Boot(SceneIndex.Splash);
        host.RunUntil(() => host.World.Scenes.ActiveBuildIndex == SceneIndex.Main && !GameManager.gameManager.isLoading, 10f, "main menu");
        host.RunFor(1f);
        CheckLayout(host, w, h);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_play_screen_with_the_on_screen_controls_keeps_its_layout(int w, int h)
    {
        using var s = new PlaySession();
        DesktopSettings.OnscreenControls.Write(s.World.Prefs, 1f);
        s.RunFor(0.5f);
        // The on-screen controls need the play screen updated after each step, so that update is
        // passed along as the upkeep.
        CheckLayout(s.Host, w, h, () => s.Screen.Update(s.World));
    }

    static void CheckLayout(HeadlessHost host, int w, int h, Action? upkeep = null)
    {
        var canvas = Canvas.SizeFor(w, h);
        var before = Controls(host, Canvas.ReferenceSize, upkeep);
        var after = Controls(host, canvas, upkeep);
        Assert.NotEmpty(after);
        // The same controls must be usable at both sizes; this also makes the lookup in before
        // succeed for each control below.
        Assert.Equal(before.Keys.ToHashSet(), after.Keys.ToHashSet());
        // How much larger the canvas is than the reference. For 1024 by 768 it is 0 by 360, so a
        // control may move down by 0, 180 or 360 when kept to the top, the middle or the bottom.
        // At 1280 by 720 it is zero and nothing may move.
        var shift = canvas - Canvas.ReferenceSize;
        var ui = host.World.UI;
        foreach (var (name, rect) in Drawn(host))
            Assert.True(Inside(rect, canvas), $"{name} at {rect} leaves the {canvas} canvas");
        foreach (var (control, rect) in after)
        {
            var name = control.GameObject.Name;
            var moved = new Vector2(rect.X, rect.Y) - new Vector2(before[control].X, before[control].Y);
            Assert.True(KeptTo(moved.X, shift.X) && KeptTo(moved.Y, shift.Y), $"{name} moved by {moved} on a canvas {shift} larger: it keeps neither an edge nor the centre");
            // Catches a control that is covered by another one, even where the rectangles alone
            // look right.
            Assert.True(ui.HitTest(rect.Center) == control, $"a click at the centre of {name} lands on {ui.HitTest(rect.Center)?.GameObject.Name ?? "nothing"}");
            foreach (var (other, otherRect) in after)
                if (other != control && !Nested(control, other))
                    Assert.False(Overlap(rect, otherRect), $"{name} and {other.GameObject.Name} overlap");
        }
    }

    // The shown, usable controls at this canvas size, where they are on screen.
    static Dictionary<Selectable, RectF> Controls(HeadlessHost host, Vector2 canvas, Action? upkeep)
    {
        // The order matters: the size is set, the step lays the UI out for it, and upkeep then
        // settles what is shown before anything is measured.
        host.Input.CanvasSize = canvas;
        host.Step();
        upkeep?.Invoke();
        var ui = host.World.UI;
        var found = new Dictionary<Selectable, RectF>();
        foreach (var c in ui.Canvases) Collect(c.GameObject, ui.Hidden, found);
        return found;
    }

    // Every shown graphic, where it is on screen.
    static List<(string Name, RectF Rect)> Drawn(HeadlessHost host)
    {
        var drawn = new List<(string, RectF)>();
        void Walk(GameObject obj)
        {
            // Returning here leaves out the children as well, since nothing under an inactive or
            // hidden object is seen.
            if (!obj.ActiveInHierarchy || (host.World.UI.Hidden?.Invoke(obj) ?? false)) return;
            if (obj.GetComponent<Graphic>() is { IsActiveAndEnabled: true } && obj.GetComponent<UIRect>() is { } rect) drawn.Add((obj.Name, rect.ScreenRect()));
            foreach (var child in obj.Transform.Children) Walk(child.GameObject);
        }
        foreach (var c in host.World.UI.Canvases) Walk(c.GameObject);
        return drawn;
    }

    /// <summary>
    /// Half a canvas unit of slack on each side takes up rounding in the layout.
    /// </summary>
    static bool Inside(RectF r, Vector2 canvas) => r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= canvas.X + 0.5f && r.Y + r.Height <= canvas.Y + 0.5f;

    static void Collect(GameObject obj, Func<GameObject, bool>? hidden, Dictionary<Selectable, RectF> into)
    {
        if (!obj.ActiveInHierarchy || (hidden?.Invoke(obj) ?? false)) return;
        // A control that is disabled or cannot be used is skipped, but its children are still
        // searched.
        if (obj.GetComponent<Selectable>() is { IsActiveAndEnabled: true, Interactable: true } s && obj.GetComponent<UIRect>() is { } rect)
            into[s] = rect.ScreenRect();
        foreach (var child in obj.Transform.Children) Collect(child.GameObject, hidden, into);
    }

    // Kept to the near edge, the centre or the far edge.
    static bool KeptTo(float moved, float shift) =>
        MathF.Abs(moved) < 0.5f || MathF.Abs(moved - shift / 2f) < 0.5f || MathF.Abs(moved - shift) < 0.5f;

    static bool Nested(Selectable a, Selectable b) => Within(a.Transform, b.Transform) || Within(b.Transform, a.Transform);

    static bool Within(Transform t, Transform ancestor)
    {
        // Starts at the parent, so an object does not count as being within itself.
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// The comparisons are strict, so controls that only share an edge do not overlap: 0 to 100 and
    /// 100 to 200 are fine side by side.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
