using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Value_widgets_raise_their_change_only_on_a_new_value()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("widgets");
        var slider = obj.AddComponent<Slider>();
        var toggle = obj.AddComponent<Toggle>();
        var dropdown = obj.AddComponent<Dropdown>();
        dropdown.Options.AddRange(new[] { "Low", "High" });
        var changes = new List<string>();
        slider.OnValueChanged.Add(v => changes.Add($"slider {v}"));
        toggle.OnValueChanged.Add(v => changes.Add($"toggle {v}"));
        dropdown.OnValueChanged.Add(v => changes.Add($"dropdown {v}"));

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.2f);
        slider.Value = 0.2f;
        toggle.IsOn = true;
        toggle.IsOn = true;
        dropdown.Value = 0;
        dropdown.Value = 1;
        dropdown.SetValueWithoutNotify(0);

        Assert.Equal(new[] { "slider 0.5", "toggle True", "dropdown 1" }, changes);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void A_pointer_click_reaches_the_topmost_shown_button_only()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(UIRect.Stretch());
        var clicks = new List<string>();
        var below = MakeButton(canvas, "below", clicks);
        MakeButton(canvas, "above", clicks);

        ClickAt(host, new Vector2(960f, 540f));
        Assert.Equal(new[] { "above" }, clicks);

        GameObject.Find("above")!.SetActive(false);
        ClickAt(host, new Vector2(960f, 540f));
        below.Interactable = false;
        ClickAt(host, new Vector2(960f, 540f));
        Assert.Equal(new[] { "above", "below" }, clicks);
    }

    [Fact]
    public void An_open_drop_down_list_takes_the_clicks_over_the_controls_beneath_it()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(UIRect.Stretch());
        var node = new GameObject("quality", canvas);
        node.AddComponent(UIRect.At(new Vector2(0.5f, 0.5f), new Vector2(0f, -160f), new Vector2(200f, 80f)));
        var dropdown = node.AddComponent<Dropdown>();
        dropdown.Options.AddRange(new[] { "High", "Medium", "Low" });
        var clicks = new List<string>();
        MakeButton(canvas, "beneath", clicks);

        var control = node.GetComponent<UIRect>()!.Resolve().Center;
        ClickAt(host, control);
        Assert.True(dropdown.IsOpen);
        ClickAt(host, dropdown.OptionRect(1).Center);
        Assert.Equal((1, false), (dropdown.Value, dropdown.IsOpen));
        Assert.Empty(clicks);

        ClickAt(host, control);
        ClickAt(host, new Vector2(1800f, 1000f));
        Assert.Equal((1, false), (dropdown.Value, dropdown.IsOpen));
        ClickAt(host, dropdown.OptionRect(1).Center);
        Assert.Equal(new[] { "beneath" }, clicks);
    }

    static Button MakeButton(GameObject canvas, string name, List<string> clicks)
    {
        var obj = new GameObject(name, canvas);
        obj.AddComponent(UIRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f)));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(() => clicks.Add(name));
        return button;
    }

    static void ClickAt(HeadlessHost host, Vector2 point)
    {
        host.Input.Pointer = point;
        host.Input.PointerHeld = true;
        host.Step();
        host.Input.PointerHeld = false;
        host.Step();
    }

    [Fact]
    public void A_progress_bar_eases_to_its_target_and_an_animated_view_hides_itself()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("panel");
        var bar = obj.AddComponent(new ProgressBar { Duration = 1f });
        var view = obj.AddComponent(new AnimatedView { Duration = 0.5f });
        var hidden = 0;
        view.OnHidden.Add(() => hidden++);

        bar.TargetValue = 1f;
        host.Step(30);
        Assert.InRange(bar.Value, 0.6f, 0.8f);
        view.Hide(animated: true);
        host.Step(30);
        Assert.Equal(1f, bar.Value);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(1, hidden);
    }
}
