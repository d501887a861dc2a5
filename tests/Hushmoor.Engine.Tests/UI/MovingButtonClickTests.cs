using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.UI;

/// <summary>
/// A player's click takes a tenth of a second: what was drawn under the pointer when he pressed
/// is what he clicked, even if an opening animation or a pulse moves it before he lets go.
/// </summary>
public class MovingButtonClickTests
{
    const int HeldTicks = 6;

    static (HeadlessHost Host, Button Button, List<string> Clicks) Screen(ViewAnimation animation)
    {
        var host = new HeadlessHost();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(UIRect.Stretch());
        var panel = new GameObject("panel", canvas);
        panel.AddComponent(UIRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 800f)));
        panel.AddComponent<Image>();
        panel.AddComponent(new AnimatedView { Animation = animation, Duration = 0.4f });
        var obj = new GameObject("home", panel);
        obj.AddComponent(UIRect.At(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(300f, 80f)));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var clicks = new List<string>();
        button.OnClick.Add(() => clicks.Add("home"));
        return (host, button, clicks);
    }

    static void HumanClick(HeadlessHost host, Vector2 at, Vector2? releaseAt = null)
    {
        host.Input.PressPointer(at);
        host.Step(HeldTicks);
        host.Input.Pointer = releaseAt ?? at;
        host.Input.ReleasePointer();
        host.Step();
    }

    [Theory]
    [InlineData(ViewAnimation.ScaleDown, 3f)]
    [InlineData(ViewAnimation.SlideUp, 77f)]
    public void A_button_pressed_as_its_screen_opens_is_clicked_though_it_moved_from_under_the_pointer(ViewAnimation animation, float down)
    {
        var (host, button, clicks) = Screen(animation);
        using var _ = host;
        button.Transform.Parent!.GameObject.GetComponent<AnimatedView>()!.Show();
        host.Step(3);
        // Near the edge the opening carries away from the pointer before the release (the growing panel pushes it down, the sliding one lifts it).
        var drawn = button.GetComponent<UIRect>()!.ScreenRect();
        var at = new Vector2(drawn.Center.X, drawn.Y + down * drawn.Height / 80f);
        Assert.Same(button, host.World.UI.HitTest(at));

        HumanClick(host, at);
        Assert.NotSame(button, host.World.UI.HitTest(at));
        Assert.Equal(["home"], clicks);
    }

    [Fact]
    public void A_press_dragged_off_the_button_before_the_release_is_no_click()
    {
        var (host, button, clicks) = Screen(ViewAnimation.Fade);
        using var _ = host;
        host.Step();
        var rect = button.GetComponent<UIRect>()!.ScreenRect();
        HumanClick(host, rect.Center, rect.Center + new Vector2(0f, 200f));
        Assert.Empty(clicks);
        HumanClick(host, rect.Center);
        Assert.Equal(["home"], clicks);
    }
}
