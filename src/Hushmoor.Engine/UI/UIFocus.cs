using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// Where the keys and the pad stand in the menus: one focused element among those in reach, that
/// is every shown, interactable Button, Slider, Toggle or Dropdown that the pointer would hit at
/// its centre (so what lies under a popup or a higher screen is out of reach, and a new screen
/// needs nothing of its own to be navigable). Each tick, in this order:
/// <list type="number">
/// <item>While <see cref="Paused"/> (play with nothing over it) nothing is focused and every key is the game's.</item>
/// <item>A focused element gone out of reach gives the focus to the one focused most recently that is
/// still in reach, else to the screen's first main control: a popup takes the focus, and closing it gives it back.</item>
/// <item>Cancel closes an open list, else presses the front screen's Back or Close button
/// (<see cref="IsBack"/>) and keeps its Escape from the game while it is held. Where no such button
/// stands in front, Escape goes on to the game as its Back key, and a Cancel without Escape (the
/// pad's B) is turned into one.</item>
/// <item>An open list takes Up, Down and Submit for its options. Otherwise Submit presses the focused
/// element, a focused slider takes Left and Right as its value, arrows move to the nearest element
/// that way, and Next and Previous walk the reading order, round at the ends.</item>
/// </list>
/// The pointer moves the focus to what it moves over (<see cref="PointedAt"/>).
/// </summary>
public sealed class UIFocus
{
    const int HistoryLength = 16;
    const float SliderSteps = 20f;

    readonly World _world;
    readonly List<(Selectable Element, RectF Rect)> _reach = new();
    readonly List<Selectable> _history = new();
    readonly List<float> _areas = new();

    internal UIFocus(World world) => _world = world;

    /// <summary>The focused element, null when nothing is in reach or play has the keys.</summary>
    public Selectable? Current { get; private set; }

    /// <summary>Set by the window while play has the keys; the menus' focus then waits.</summary>
    public bool Paused { get; set; }

    /// <summary>Which buttons back out of their screen; by default those named "…BackBtn" or "…CloseBtn".</summary>
    public Func<Button, bool> IsBack { get; set; } = NamedBack;

    public static bool NamedBack(Button button) =>
        button.GameObject.Name.EndsWith("BackBtn", StringComparison.OrdinalIgnoreCase)
        || button.GameObject.Name.EndsWith("CloseBtn", StringComparison.OrdinalIgnoreCase);

    static bool Focusable(Selectable s) => s is Button or Slider or Toggle or Dropdown;

    /// <summary>Whether the element could take the focus now: the pointer would reach it at its centre.</summary>
    public bool InReach(Selectable s) =>
        Focusable(s) && Component.IsLive(s) && s.IsActiveAndEnabled && s.Interactable
        && s.GetComponent<UIRect>() is { } rect && _world.UI.HitTest(rect.ScreenRect().Center) == s;

    /// <summary>Focuses <paramref name="element"/> when it is in reach.</summary>
    public void Focus(Selectable element)
    {
        if (!Paused && InReach(element)) Set(element);
    }

    /// <summary>The pointer moved over <paramref name="over"/> (already hit-tested): the focus follows it.</summary>
    internal void PointedAt(Selectable over)
    {
        if (!Paused && Focusable(over)) Set(over);
    }

    internal void Process(InputState input)
    {
        if (Paused)
        {
            Current = null;
            return;
        }
        if (Current is null || !InReach(Current)) Current = Recover();
        var nav = input.Navigation;
        if (nav == UINavigation.None) return;
        if ((nav & UINavigation.Cancel) != 0) Back(input);
        else if (Current is Dropdown { IsOpen: true } list) ListKeys(list, nav);
        else if (Current is null) return;
        else if ((nav & UINavigation.Submit) != 0) Press(Current);
        else Move(nav);
    }

    void Set(Selectable element)
    {
        Current = element;
        _history.Remove(element);
        _history.Add(element);
        if (_history.Count > HistoryLength) _history.RemoveAt(0);
    }

    Selectable? Recover()
    {
        for (var i = _history.Count - 1; i >= 0; i--)
        {
            var s = _history[i];
            if (!Component.IsLive(s)) _history.RemoveAt(i);
            else if (InReach(s)) return s;
        }
        CollectReach();
        var first = FirstChoice();
        if (first is not null) Set(first);
        return first;
    }

    /// <summary>
    /// Where a screen starts: the first in reading order of its main controls (those at least half
    /// the size of the middle one, so a row of small extras at the top is passed over), never its
    /// Back, so a stray Enter does not leave at once.
    /// </summary>
    Selectable? FirstChoice()
    {
        _areas.Clear();
        foreach (var (element, r) in _reach)
            if (!IsBackElement(element)) _areas.Add(Area(r));
        if (_areas.Count == 0) return _reach.Count > 0 ? _reach[0].Element : null;
        _areas.Sort();
        var middle = _areas[_areas.Count / 2];
        foreach (var (element, r) in ReadingOrder())
            if (!IsBackElement(element) && Area(r) >= middle / 2f) return element;
        return null;
    }

    bool IsBackElement(Selectable s) => s is Button b && IsBack(b);

    static float Area(RectF r) => r.Width * r.Height;

    void Back(InputState input)
    {
        if (_world.UI.OpenList is { } list)
        {
            list.Close();
            input.Take(KeyCode.Escape);
            return;
        }
        CollectReach();
        foreach (var (element, _) in _reach)
        {
            if (element is not Button button || !IsBack(button)) continue;
            input.Take(KeyCode.Escape);
            Press(button);
            return;
        }
        if (_reach.Count > 0 && !input.GetKey(KeyCode.Escape)) input.InjectKey(KeyCode.Escape);
    }

    static void ListKeys(Dropdown list, UINavigation nav)
    {
        if ((nav & UINavigation.Up) != 0) list.MoveHighlight(-1);
        if ((nav & UINavigation.Down) != 0) list.MoveHighlight(1);
        if ((nav & UINavigation.Submit) != 0) list.Choose(list.Highlighted);
    }

    void Press(Selectable element)
    {
        try
        {
            switch (element)
            {
                case Button button:
                    button.Click();
                    break;
                case Toggle { Interactable: true } toggle:
                    toggle.IsOn = !toggle.IsOn;
                    break;
                case Dropdown dropdown:
                    dropdown.Open();
                    break;
            }
        }
        catch (Exception e)
        {
            _world.ReportException(element.GameObject, e);
        }
    }

    void Move(UINavigation nav)
    {
        var current = Current!;
        if (current is Slider slider && (nav & (UINavigation.Left | UINavigation.Right)) != 0)
        {
            var step = (slider.MaxValue - slider.MinValue) / SliderSteps;
            slider.Value += (nav & UINavigation.Right) != 0 ? step : -step;
            return;
        }
        CollectReach();
        var next = (nav & (UINavigation.Next | UINavigation.Previous)) != 0
            ? Walk(current, (nav & UINavigation.Next) != 0 ? 1 : -1)
            : Nearest(current, Direction(nav));
        if (next is not null) Set(next);
    }

    static Vector2 Direction(UINavigation nav) =>
        (nav & UINavigation.Up) != 0 ? new Vector2(0f, -1f)
        : (nav & UINavigation.Down) != 0 ? new Vector2(0f, 1f)
        : (nav & UINavigation.Left) != 0 ? new Vector2(-1f, 0f)
        : new Vector2(1f, 0f);

    Selectable? Walk(Selectable current, int step)
    {
        var order = ReadingOrder();
        if (order.Count == 0) return null;
        var at = order.FindIndex(e => e.Element == current);
        return order[((at < 0 ? (step > 0 ? -1 : 0) : at) + step + order.Count) % order.Count].Element;
    }

    /// <summary>
    /// The element that way, nearest edge to edge, counting distance across the way five times (one
    /// that overlaps the focused one across the way, the next row of a list, counts none). Elements
    /// wholly beyond the focused one come first; only when there is none does one merely centred beyond it count.
    /// </summary>
    Selectable? Nearest(Selectable current, Vector2 way)
    {
        if (current.GetComponent<UIRect>() is not { } rect) return null;
        var from = rect.ScreenRect();
        return Nearest(current, from, way, wholly: true) ?? Nearest(current, from, way, wholly: false);
    }

    Selectable? Nearest(Selectable current, RectF from, Vector2 way, bool wholly)
    {
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var (element, r) in _reach)
        {
            if (element == current || Vector2.Dot(r.Center - from.Center, way) < 1f) continue;
            var gap = Gap(from, r, way);
            if (wholly && gap < -1f) continue;
            // Among equals the one most nearly in line with the focused one wins.
            var offset = MathF.Abs(way.X != 0f ? r.Center.Y - from.Center.Y : r.Center.X - from.Center.X);
            var score = MathF.Max(0f, gap) + 5f * Across(from, r, way) + 0.01f * offset;
            if (score >= bestScore) continue;
            bestScore = score;
            best = element;
        }
        return best;
    }

    /// <summary>How far <paramref name="b"/> starts beyond the end of <paramref name="a"/> along the way (negative where they overlap).</summary>
    static float Gap(RectF a, RectF b, Vector2 way) =>
        way.X > 0f ? b.X - (a.X + a.Width)
        : way.X < 0f ? a.X - (b.X + b.Width)
        : way.Y > 0f ? b.Y - (a.Y + a.Height)
        : a.Y - (b.Y + b.Height);

    static float Across(RectF a, RectF b, Vector2 way)
    {
        var (aMin, aMax, bMin, bMax) = way.X != 0f
            ? (a.Y, a.Y + a.Height, b.Y, b.Y + b.Height)
            : (a.X, a.X + a.Width, b.X, b.X + b.Width);
        return MathF.Max(0f, MathF.Max(aMin - bMax, bMin - aMax));
    }

    /// <summary>The elements in reach as a reader meets them: rows top to bottom, each left to right.</summary>
    List<(Selectable Element, RectF Rect)> ReadingOrder()
    {
        var byTop = _reach.OrderBy(e => e.Rect.Center.Y).ToList();
        var rows = new Dictionary<Selectable, int>();
        var row = 0;
        var rowY = float.NegativeInfinity;
        var rowHalf = 0f;
        foreach (var (element, r) in byTop)
        {
            if (r.Center.Y - rowY > rowHalf)
            {
                row++;
                rowY = r.Center.Y;
                rowHalf = r.Height / 2f;
            }
            rows[element] = row;
        }
        return byTop.OrderBy(e => rows[e.Element]).ThenBy(e => e.Rect.Center.X).ToList();
    }

    /// <summary>Every element in reach, the highest canvas first.</summary>
    void CollectReach()
    {
        _reach.Clear();
        var canvases = _world.UI.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--) Collect(canvases[i].GameObject);
    }

    void Collect(GameObject obj)
    {
        if (!obj.ActiveInHierarchy || (_world.UI.Hidden?.Invoke(obj) ?? false)) return;
        if (obj.GetComponent<Selectable>() is { } s && InReach(s)) _reach.Add((s, obj.GetComponent<UIRect>()!.ScreenRect()));
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject);
    }
}
