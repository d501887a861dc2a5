/*
 * Drives menu focus in a `HeadlessHost` by queuing navigation requests and stepping the world,
 * then reads the focused element and the clicks. Most tests build the same screen of six buttons,
 * each of which adds its object's name to a shared list when pressed, so that list shows what was
 * pressed and in what order. Positions matter as much as names: the arrows follow the layout, and
 * a screen's back button is told from others by its name. The host must be created before any
 * object, and a request has no effect until a step runs.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.UI;

/// <summary>The menus by keys and pad: the focus moves, presses and backs out through the same tick as the pointer.</summary>
public class FocusTests
{
    // A screen laid out as
    //        [wide  ]
    //   [a]          [b]
    //   [c]          [d]
    //        [Back]
    static Dictionary<string, Button> Screen(List<string> clicks, GameObject? canvas = null, int sortOrder = 0, string backName = "BackBtn")
    {
        canvas ??= Canvas("screen", sortOrder);
        // The dictionary keys are fixed, but the last button's object is called `backName`, and it
        // is that name which appears in `clicks` and in `Focused`. Y grows downwards, so `a` and
        // `b` form a row above `c` and `d`.
        var buttons = new Dictionary<string, Button>
        {
            ["wide"] = MakeButton(canvas, "wide", new Vector2(960f, 200f), new Vector2(700f, 120f), clicks),
            ["a"] = MakeButton(canvas, "a", new Vector2(500f, 450f), new Vector2(240f, 100f), clicks),
            ["b"] = MakeButton(canvas, "b", new Vector2(1420f, 450f), new Vector2(240f, 100f), clicks),
            ["c"] = MakeButton(canvas, "c", new Vector2(500f, 650f), new Vector2(240f, 100f), clicks),
            ["d"] = MakeButton(canvas, "d", new Vector2(1420f, 650f), new Vector2(240f, 100f), clicks),
            ["back"] = MakeButton(canvas, backName, new Vector2(960f, 900f), new Vector2(240f, 100f), clicks),
        };
        return buttons;
    }

    static GameObject Canvas(string name, int sortOrder)
    {
        var canvas = new GameObject(name);
        canvas.AddComponent(new Canvas { SortOrder = sortOrder });
        canvas.AddComponent(UIRect.Stretch());
        return canvas;
    }

    static Button MakeButton(GameObject parent, string name, Vector2 centre, Vector2 size, List<string> clicks)
    {
        var obj = new GameObject(name, parent);
        // The rectangle is placed by its top left corner, so half the size is taken off: `wide`,
        // centred at (960, 200) and 700 by 120, starts at (610, 140).
        obj.AddComponent(UIRect.At(Vector2.Zero, centre - size / 2f, size));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(() => clicks.Add(name));
        return button;
    }

    /// <summary>
    /// One request and one tick, so each call stands for a single key press and its result can be
    /// checked straight after.
    /// </summary>
    static void Nav(HeadlessHost host, UINavigation nav)
    {
        host.Input.Navigate(nav);
        host.Step();
    }

    static string? Focused(HeadlessHost host) => host.World.UI.Focus.Current?.GameObject.Name;

    /// <summary>
    /// Down from `wide` is a tie, as `a` and `b` both lie 460 across and 250 below, and `a` must
    /// win. Up from `wide` finds nothing and stays. Next and Previous go row by row, so `b` leads
    /// to `c`, and they wrap between the last button and the first.
    /// </summary>
    [Theory]
    [InlineData("a", UINavigation.Right, "b")]
    [InlineData("a", UINavigation.Down, "c")]
    [InlineData("a", UINavigation.Up, "wide")]
    [InlineData("d", UINavigation.Left, "c")]
    [InlineData("c", UINavigation.Down, "BackBtn")]
    [InlineData("wide", UINavigation.Down, "a")]
    [InlineData("wide", UINavigation.Up, "wide")]
    [InlineData("b", UINavigation.Next, "c")]
    [InlineData("BackBtn", UINavigation.Next, "wide")]
    [InlineData("wide", UINavigation.Previous, "BackBtn")]
    [InlineData("c", UINavigation.Previous, "b")]
    public void Arrows_go_to_the_nearest_element_that_way_and_tab_walks_the_reading_order_round(string from, UINavigation nav, string expected)
    {
        using var host = new HeadlessHost();
        var buttons = Screen(new List<string>());
        host.World.UI.Focus.Focus(buttons[from == "BackBtn" ? "back" : from]);

        Nav(host, nav);

        Assert.Equal(expected, Focused(host));
    }

    [Fact]
    public void A_screen_opens_on_its_first_main_control_never_a_small_one_or_its_back_and_submit_presses_the_focused_one()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = Canvas("screen", 0);
        // Both extra buttons are created before `wide` and sit above it, so plain order would
        // choose one of them. The first is passed over for its size; `CloseBtn`, at 400 by 130, is
        // large enough and is passed over for its name.
        MakeButton(canvas, "tiny", new Vector2(100f, 60f), new Vector2(120f, 50f), clicks);
        MakeButton(canvas, "CloseBtn", new Vector2(250f, 150f), new Vector2(400f, 130f), clicks);
        Screen(clicks, canvas);
        host.Step();
        Assert.Equal("wide", Focused(host));

        Nav(host, UINavigation.Down);
        Nav(host, UINavigation.Submit);

        Assert.Equal(new[] { "a" }, clicks);
    }

    [Fact]
    public void A_popup_takes_the_focus_while_shown_and_gives_it_back()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var screen = Screen(clicks);
        // The focus starts on `d` and not on the opening choice, `wide`, so the end of the test
        // can tell a restored focus from a fresh one.
        host.World.UI.Focus.Focus(screen["d"]);
        host.Step();

        var popup = Canvas("popup", sortOrder: 10);
        // The half-transparent image stretches over the whole canvas and, with sort order 10
        // against 0, lies in front of the screen's buttons.
        popup.AddComponent<Image>().Color = Color.Black.WithAlpha(0.5f);
        MakeButton(popup, "ok", new Vector2(960f, 540f), new Vector2(300f, 100f), clicks);
        host.Step();
        Assert.Equal("ok", Focused(host));
        // What the shade covers is out of reach of the keys as of the pointer.
        Nav(host, UINavigation.Left);
        Assert.Equal("ok", Focused(host));
        Nav(host, UINavigation.Submit);
        Assert.Equal(new[] { "ok" }, clicks);

        popup.SetActive(false);
        host.Step();
        Assert.Equal("d", Focused(host));
    }

    [Fact]
    public void Escape_presses_the_front_screens_back_button_and_the_game_never_sees_it()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        Screen(clicks);
        var escapes = 0;
        var counter = new GameObject("game").AddComponent(new EscapeCounter(() => escapes++));

        // A real Escape arrives both as a held key and as a Cancel request, so both are sent.
        // Holding it for five ticks must give one click and not five, and the game must not see
        // the key during the hold or after the release.
        host.Input.HoldKey(KeyCode.Escape);
        host.Input.Navigate(UINavigation.Cancel);
        host.Step(5);
        host.Input.ReleaseKey(KeyCode.Escape);
        host.Step();

        Assert.Equal(new[] { "BackBtn" }, clicks);
        Assert.Equal(0, escapes);
        Assert.NotNull(counter);
    }

    [Fact]
    public void Where_no_back_button_stands_in_front_escape_and_the_pads_back_reach_the_game()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        // Same button in the same place, but not named as a back button, so Cancel has nothing to
        // press.
        Screen(clicks, backName: "Quit");
        var escapes = 0;
        new GameObject("game").AddComponent(new EscapeCounter(() => escapes++));

        // Key and request together are one press and must count once. The Cancel sent alone below
        // must then reach the game as an Escape too, which makes 2; counting the first press twice
        // would give 3.
        host.Input.PressKey(KeyCode.Escape);
        host.Input.Navigate(UINavigation.Cancel);
        host.Step(2);
        // The pad's B sends no Escape of its own.
        Nav(host, UINavigation.Cancel);
        host.Step();

        Assert.Empty(clicks);
        Assert.Equal(2, escapes);
    }

    [Fact]
    public void Keys_work_a_list_slider_and_toggle_and_escape_closes_an_open_list_before_the_screen()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = Canvas("settings", 0);
        MakeButton(canvas, "BackBtn", new Vector2(960f, 1000f), new Vector2(240f, 80f), clicks);
        // The three controls stand 120 apart in one column above the back button, so each Down
        // below moves to the next of them.
        var slider = Add<Slider>(canvas, "volume", new Vector2(960f, 200f));
        var toggle = Add<Toggle>(canvas, "vibrate", new Vector2(960f, 320f));
        var list = Add<Dropdown>(canvas, "quality", new Vector2(960f, 440f));
        list.Options.AddRange(["High", "Medium", "Low"]);
        host.World.UI.Focus.Focus(slider);

        Nav(host, UINavigation.Right);
        Nav(host, UINavigation.Right);
        Assert.Equal(0.1f, slider.Value, 4);
        Nav(host, UINavigation.Down);
        Nav(host, UINavigation.Submit);
        Assert.True(toggle.IsOn);

        // Down reaches the list and Submit opens it. While it is open the next two Downs move
        // through the options and not the focus, from High at 0 to Low at 2, and the last Submit
        // chooses and closes.
        Nav(host, UINavigation.Down);
        Nav(host, UINavigation.Submit);
        Nav(host, UINavigation.Down);
        Nav(host, UINavigation.Down);
        Nav(host, UINavigation.Submit);
        Assert.Equal((2, false), (list.Value, list.IsOpen));

        // Opened again, Up moves to another option, but Cancel closes the list without choosing
        // it, so the value stays 2. That Cancel is used up by the list; only the next one presses
        // the back button.
        Nav(host, UINavigation.Submit);
        Nav(host, UINavigation.Up);
        Nav(host, UINavigation.Cancel);
        Assert.Equal((2, false), (list.Value, list.IsOpen));
        Assert.Empty(clicks);
        Nav(host, UINavigation.Cancel);
        Assert.Equal(new[] { "BackBtn" }, clicks);
    }

    [Fact]
    public void A_moving_pointer_takes_the_focus_and_a_resting_one_leaves_it_to_the_keys()
    {
        using var host = new HeadlessHost();
        var screen = Screen(new List<string>());
        // The pointer is put on the centre of `c` once and never moved again. Its arrival takes
        // the focus.
        host.Input.Pointer = screen["c"].GetComponent<UIRect>()!.Resolve().Center;
        host.Step();
        Assert.Equal("c", Focused(host));

        Nav(host, UINavigation.Right);
        // The pointer still rests on `c` during these ticks, so a focus that followed its position
        // and not its movement would jump back from `d`.
        host.Step(3);

        Assert.Equal("d", Focused(host));
    }

    [Fact]
    public void While_play_has_the_keys_nothing_is_focused_or_pressed()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        Screen(clicks);
        // Set before the first tick, so the screen never gets the chance to focus its opening
        // button.
        host.World.UI.Focus.Paused = true;

        Nav(host, UINavigation.Submit);
        Nav(host, UINavigation.Cancel);

        Assert.Null(host.World.UI.Focus.Current);
        Assert.Empty(clicks);
    }

    static T Add<T>(GameObject canvas, string name, Vector2 centre) where T : Selectable, new()
    {
        var obj = new GameObject(name, canvas);
        // Half of 600 by 80 is taken off the centre to get the top left corner.
        obj.AddComponent(UIRect.At(Vector2.Zero, centre - new Vector2(300f, 40f), new Vector2(600f, 80f)));
        return obj.AddComponent(new T());
    }

    /// <summary>
    /// Plays the part of game code that listens for Escape. `GetKeyDown` reports the press and not
    /// the hold, so a key kept down does not add to the count on each tick.
    /// </summary>
    sealed class EscapeCounter(Action seen) : Behaviour
    {
        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape)) seen();
        }
    }
}
