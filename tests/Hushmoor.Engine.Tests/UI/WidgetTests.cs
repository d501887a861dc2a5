/*
 * Checks UI widgets on a HeadlessHost: change events, pointer hit testing, drop-down lists,
 * animated views and progress bars. Each test creates the host before it builds GameObjects, then
 * drives the scene with raw pointer input through ClickAt, with the host's own click helpers, or
 * by setting widget values directly. Buttons built by MakeButton append their name to a list owned
 * by the test, so one comparison shows which button was pressed, how often and in what order.
 */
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

        // One slider entry is expected from four changes. The repeat of 0.5 equals the current
        // value, and the silent set to 0.2 still stores it, so assigning 0.2 afterwards is a
        // repeat as well.
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.2f);
        slider.Value = 0.2f;
        toggle.IsOn = true;
        toggle.IsOn = true;
        // Index 0 is already the current value, so this raises nothing; only the move to 1 does.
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
        var canvas = MakeCanvas();
        var clicks = new List<string>();
        var below = MakeButton(canvas, "below", clicks);
        // Both buttons share one centre and size, so order alone decides, and the later sibling
        // lies on top.
        MakeButton(canvas, "above", clicks);

        // The point has to fall inside the 200 by 80 buttons at the canvas centre, as it does on a
        // 1920 by 1080 screen.
        ClickAt(host, new Vector2(960f, 540f));
        Assert.Equal(new[] { "above" }, clicks);

        // With the upper button inactive, the same point reaches the lower one. The third click
        // finds that one not interactable and adds nothing, so the list stops at two entries.
        GameObject.Find("above")!.SetActive(false);
        ClickAt(host, new Vector2(960f, 540f));
        below.Interactable = false;
        ClickAt(host, new Vector2(960f, 540f));
        Assert.Equal(new[] { "above", "below" }, clicks);
    }

    /// <summary>The host's clicks go through the pointer, so a control beneath an open list cannot be pressed.</summary>
    [Fact]
    public void An_open_drop_down_list_takes_the_clicks_over_the_controls_beneath_it()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        // The offset is two widget heights of 80: the row for index 0 is centred at -80 and the
        // row for index 1 at 0, where the button sits.
        var dropdown = MakeDropdown(canvas, new Vector2(0f, -160f));
        var clicks = new List<string>();
        // Created after the drop-down, so sibling order alone would put the button on top; the
        // open list has to win over that order.
        var beneath = MakeButton(canvas, "beneath", clicks);

        // The second option lies exactly over the button.
        host.Choose(dropdown, 1);
        Assert.Equal((1, false), (dropdown.Value, dropdown.IsOpen));
        Assert.Empty(clicks);

        // This click only opens the list. The host then refuses to press the covered button and
        // names the object that would take the click, here the drop-down's own GameObject.
        host.ClickThroughPointer(dropdown);
        var covered = Assert.Throws<InvalidOperationException>(() => host.Click(beneath));
        Assert.Contains("would land on 'quality'", covered.Message);
        Assert.Empty(clicks);

        // A click away from the list closes it and keeps the chosen index 1, after which the
        // button can be reached again.
        ClickAt(host, new Vector2(1800f, 1000f));
        Assert.Equal((1, false), (dropdown.Value, dropdown.IsOpen));
        host.Click(beneath);
        Assert.Equal(new[] { "beneath" }, clicks);
    }

    /// <summary>Mid-animation the pointer finds an element where the window draws it, not where it is laid out.</summary>
    [Theory]
    [InlineData(ViewAnimation.ScaleDown)]
    [InlineData(ViewAnimation.SlideUp)]
    public void The_pointer_reaches_elements_where_their_animated_view_shows_them(ViewAnimation animation)
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        var panel = new GameObject("panel", canvas);
        panel.AddComponent(UIRect.Stretch());
        var view = panel.AddComponent(new AnimatedView { Animation = animation, Duration = 4f });
        var clicks = new List<string>();
        var button = MakeButton(panel, "button", clicks);
        // Placed far from the panel's centre, so that a scaled view also moves the button clear of
        // its own laid-out centre. Near the middle, the null check below could hit the button.
        button.GetComponent<UIRect>()!.Position = new Vector2(-660f, -300f);
        var dropdown = MakeDropdown(panel, new Vector2(500f, -300f));

        view.Show();
        // The four-second animation must still be running after these steps, otherwise the drawn
        // and the laid-out places would coincide.
        host.Step(60);
        var rect = button.GetComponent<UIRect>()!;
        // Resolve gives the laid-out rectangle and ScreenRect the drawn one. Checking both shows
        // that hit testing has moved with the view rather than accepting either place.
        Assert.Null(host.World.UI.HitTest(rect.Resolve().Center));
        Assert.Same(button, host.World.UI.HitTest(rect.ScreenRect().Center));

        host.Click(button);
        host.Choose(dropdown, 2);
        Assert.Equal(new[] { "button" }, clicks);
        Assert.Equal(2, dropdown.Value);
    }

    [Fact]
    public void A_click_fails_on_a_hidden_or_disabled_button_and_on_one_under_a_blocking_panel()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        var clicks = new List<string>();
        var button = MakeButton(canvas, "button", clicks);
        var shade = new GameObject("shade", canvas);
        shade.AddComponent(UIRect.Stretch());
        // An Image with no button is enough to block: it covers the whole canvas above the button
        // and takes the pointer, yet offers nothing to press.
        shade.AddComponent<Image>();

        Assert.Contains("would land on nothing", Assert.Throws<InvalidOperationException>(() => host.Click(button)).Message);
        // Each step removes one obstacle or adds the next, so the messages come one at a time. At
        // the end the button is both disabled and hidden, and the hidden state is the one
        // reported.
        shade.SetActive(false);
        button.Interactable = false;
        Assert.Contains("not interactable", Assert.Throws<InvalidOperationException>(() => host.Click(button)).Message);
        button.GameObject.SetActive(false);
        Assert.Contains("not shown", Assert.Throws<InvalidOperationException>(() => host.Click(button)).Message);
        Assert.Empty(clicks);
    }

    static GameObject MakeCanvas()
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(UIRect.Stretch());
        return canvas;
    }

    /// <summary>
    /// Index 0 is "High" and index 2 is "Low". The object name "quality" matters, because the
    /// covered-click message is matched against it.
    /// </summary>
    static Dropdown MakeDropdown(GameObject parent, Vector2 position)
    {
        var node = new GameObject("quality", parent);
        node.AddComponent(UIRect.At(new Vector2(0.5f, 0.5f), position, new Vector2(200f, 80f)));
        var dropdown = node.AddComponent<Dropdown>();
        dropdown.Options.AddRange(new[] { "High", "Medium", "Low" });
        return dropdown;
    }

    /// <summary>
    /// The name serves both as the GameObject name, which lookups use, and as the entry that a
    /// press adds to the list.
    /// </summary>
    static Button MakeButton(GameObject canvas, string name, List<string> clicks)
    {
        var obj = new GameObject(name, canvas);
        obj.AddComponent(UIRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f)));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(() => clicks.Add(name));
        return button;
    }

    /// <summary>
    /// Press and release each get a step of their own; without the first step the held state would
    /// be overwritten before the host had processed it. The point is not checked for a target, so a
    /// click on empty space is allowed.
    /// </summary>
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
        // Thirty steps are half of the one-second duration. A linear move would read 0.5 here, so
        // the range accepts only a curve that runs ahead, such as 1 - 0.5 * 0.5 = 0.75.
        Assert.InRange(bar.Value, 0.6f, 0.8f);
        // The bar needs these same 30 steps to finish, while the half-second hide runs on the
        // object they share. The hide ends by deactivating that object and raises OnHidden once.
        view.Hide(animated: true);
        host.Step(30);
        Assert.Equal(1f, bar.Value);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(1, hidden);
    }
}
