/*
 * Plays pointer gestures at fixed screen points and checks which buttons recorded a click. Both
 * tests create the host first, then build canvases, panels and buttons with the helpers at the
 * bottom, and play the gesture through Press, Hold and Release. Each of those three sets the
 * pointer input and then steps the host, so the UI meets every stage of the gesture in a tick of
 * its own. A button adds its name to the test's list when clicked, so the list shows both who was
 * clicked and how often.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.UI;

/// <summary>
/// Where clicks land, aimed at fixed points of the layout rather than through the hit test
/// (HeadlessHost.Click asks the hit test where to aim, so it cannot catch a hit test that is wrong).
/// </summary>
public class PointerTests
{
    static readonly Vector2 Target = new(960f, 540f);
    static readonly Vector2 Elsewhere = new(400f, 300f);

    public enum Above
    {
        Nothing,
        PanelOnHigherCanvas,
        ClearPanelOnHigherCanvas,
        PanelOnLowerCanvas,
        PanelOnSameCanvasBeneath,
    }

    [Theory]
    [InlineData(Above.Nothing, true)]
    [InlineData(Above.PanelOnHigherCanvas, false)]
    [InlineData(Above.ClearPanelOnHigherCanvas, true)]
    [InlineData(Above.PanelOnLowerCanvas, true)]
    [InlineData(Above.PanelOnSameCanvasBeneath, true)]
    public void A_panel_on_a_higher_canvas_blocks_the_canvases_below(Above above, bool clicked)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = Canvas("screen", 50);
        // The panel goes in ahead of the button, because among siblings of one canvas the later
        // one lies on top. Swapping these two lines would put the opaque panel over the button.
        if (above == Above.PanelOnSameCanvasBeneath) Panel(canvas, 1f);
        Button(canvas, "target", Target, clicks);
        if (above == Above.PanelOnHigherCanvas) Panel(Canvas("popup", 60), 0.6f);
        if (above == Above.ClearPanelOnHigherCanvas) Panel(Canvas("popup", 60), 0f);
        if (above == Above.PanelOnLowerCanvas) Panel(Canvas("backdrop", 40), 1f);

        Press(host, Target);
        Release(host, Target);

        Assert.Equal(clicked ? ["target"] : Array.Empty<string>(), clicks);
    }

    [Theory]
    [InlineData("released where pressed", true)]
    [InlineData("released over another button", false)]
    [InlineData("released over nothing", false)]
    [InlineData("dragged off and back before release", true)]
    public void A_click_fires_only_when_released_over_the_element_pressed(string how, bool clicked)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = Canvas("screen", 0);
        Button(canvas, "target", Target, clicks);
        Button(canvas, "other", Elsewhere, clicks);

        Press(host, Target);
        var release = how switch
        {
            "released over another button" => Elsewhere,
            "released over nothing" => new Vector2(1700f, 900f),
            _ => Target,
        };
        // The pointer leaves with the button still held; the Hold below then brings it back to
        // Target, so only the element under the pointer at release decides.
        if (how == "dragged off and back before release") Hold(host, Elsewhere);
        Hold(host, release);
        Release(host, release);

        Assert.Equal(clicked ? ["target"] : Array.Empty<string>(), clicks);
    }

    static GameObject Canvas(string name, int sortOrder)
    {
        var canvas = new GameObject(name);
        canvas.AddComponent(new Canvas { SortOrder = sortOrder });
        canvas.AddComponent(UIRect.Stretch());
        return canvas;
    }

    static void Panel(GameObject canvas, float alpha)
    {
        var panel = new GameObject("panel", canvas);
        panel.AddComponent(UIRect.Stretch());
        // Alpha is what separates a blocking panel from a clear one: at 0.6 it stops the click, at
        // 0 the click goes through to the canvas below.
        panel.AddComponent(new Image { Color = Color.Black.WithAlpha(alpha) });
    }

    static void Button(GameObject canvas, string name, Vector2 centre, List<string> clicks)
    {
        var obj = new GameObject(name, canvas);
        // The offset is the centre less half the size: Target (960, 540) gives a corner at (860,
        // 500) and a button reaching to (1060, 580), well clear of the one at Elsewhere.
        obj.AddComponent(UIRect.At(Vector2.Zero, centre - new Vector2(100f, 40f), new Vector2(200f, 80f)));
        obj.AddComponent<Image>();
        obj.AddComponent<Button>().OnClick.Add(() => clicks.Add(name));
    }

    static void Press(HeadlessHost host, Vector2 at)
    {
        host.Input.PressPointer(at);
        host.Step();
    }

    static void Hold(HeadlessHost host, Vector2 at)
    {
        host.Input.Pointer = at;
        host.Step();
    }

    static void Release(HeadlessHost host, Vector2 at)
    {
        // The pointer moves before the button goes up, so the release is seen at this point and
        // not at the last one held.
        host.Input.Pointer = at;
        host.Input.ReleasePointer();
        host.Step();
    }
}
