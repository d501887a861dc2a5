using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// The shown canvases in draw order and the pointer's work on them: hover, press, click and drag,
/// judged once per tick from the input state. Hit testing finds the topmost shown element under a
/// point where it is on screen (animated views included, as the window draws it); a panel with a
/// raycast-target graphic blocks what lies beneath it (one inside a control gives the click to
/// that control), and what the window chooses not to draw
/// (<see cref="Hidden"/>) takes no click. A click is what the pointer pressed, released over it or
/// where it pressed (an animation may move the element meanwhile). Elements receive the pointer in their own
/// laid-out units, so a slider or a list need not know how it is animated. An open drop-down list
/// lies over everything and keeps the pointer until it closes: a click on an option chooses it, a
/// click anywhere else only closes the list.
/// </summary>
public sealed class UISystem
{
    readonly World _world;
    readonly List<Canvas> _canvases = new();
    // How far, in reference units, a pointer may stray between press and release and still click
    // what it pressed though that moved meanwhile: a hand's tremor, not a drag away.
    const float ClickSlop = 12f;

    Selectable? _pressed;
    Vector2 _pressedAt;
    Selectable? _hovered;
    Dropdown? _openList;
    Vector2? _lastPointer;
    int _shownCount;

    /// <summary>The element the last completed click reached and the tick it did, so a scripted click can tell it landed.</summary>
    public (Selectable Element, int Frame)? LastClick { get; private set; }

    internal UISystem(World world)
    {
        _world = world;
        Focus = new UIFocus(world);
    }

    /// <summary>Where the keys and the pad stand in the menus.</summary>
    public UIFocus Focus { get; }

    /// <summary>The drop-down list that is open, if any.</summary>
    internal Dropdown? OpenList => _openList is { IsOpen: true, IsActiveAndEnabled: true } list ? list : null;

    /// <summary>The size every canvas is laid out on this tick, as the input gave it.</summary>
    public Vector2 CanvasSize => _world.Input.CanvasSize;

    /// <summary>The whole canvas as a rect: what a canvas's children are laid out in.</summary>
    public RectF Bounds => new(0f, 0f, CanvasSize.X, CanvasSize.Y);

    /// <summary>Shown canvases, lowest sort order first (the order to draw them).</summary>
    public ListView<Canvas> Canvases => new(_canvases);

    /// <summary>Shown objects the window does not draw; they and their subtrees take no pointer.</summary>
    public Func<GameObject, bool>? Hidden { get; set; }

    internal void Add(Canvas c)
    {
        c.ShownOrder = ++_shownCount;
        _canvases.Add(c);
        Sort();
    }

    internal void Remove(Canvas c) => _canvases.Remove(c);

    public void Sort()
    {
        // Stable by sort order so canvases of equal order keep their creation order.
        var ordered = _canvases.OrderBy(c => c.SortOrder).ToList();
        _canvases.Clear();
        _canvases.AddRange(ordered);
    }

    internal void ListOpened(Dropdown list) => _openList = list;

    /// <summary>The topmost interactable element under <paramref name="point"/>, or null.</summary>
    public Selectable? HitTest(Vector2 point)
    {
        if (_openList is { IsOpen: true, IsActiveAndEnabled: true } list) return list;
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(_canvases[i].GameObject, point, ViewTransform.Identity, Hidden, out var blocked);
            if (hit is not null) return hit;
            if (blocked) return null;
        }
        return null;
    }

    /// <summary>
    /// Where a player's pointer would click <paramref name="target"/>: the centre of its rect as shown.
    /// Fails, naming what is in the way, when the hit test there finds something else.
    /// </summary>
    public Vector2 Aim(Selectable target)
    {
        var name = target.GameObject.Name;
        if (!target.IsActiveAndEnabled) throw new InvalidOperationException($"'{name}' is not shown");
        if (!target.Interactable) throw new InvalidOperationException($"'{name}' is not interactable");
        var rect = target.GetComponent<UIRect>() ?? throw new InvalidOperationException($"'{name}' has no rect on screen");
        var point = rect.ScreenRect().Center;
        var hit = HitTest(point);
        if (hit != target)
            throw new InvalidOperationException($"A click on '{name}' at {point} would land on {Describe(hit, name)}");
        return point;
    }

    static string Describe(Selectable? hit, string targetName) => hit switch
    {
        null => "nothing it can use",
        _ when hit.GameObject.Name == targetName => $"another '{targetName}' above it",
        _ => $"'{hit.GameObject.Name}'",
    };

    static Selectable? HitTree(GameObject obj, Vector2 point, ViewTransform view, Func<GameObject, bool>? hidden, out bool blocked)
    {
        blocked = false;
        if (!obj.ActiveInHierarchy || (hidden?.Invoke(obj) ?? false)) return null;
        var rect = obj.GetComponent<UIRect>();
        if (rect is not null && obj.GetComponent<AnimatedView>() is { } animated) view = view.With(animated, rect.Resolve());
        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(children[i].GameObject, point, view, hidden, out blocked);
            if (hit is not null) return hit;
            // A graphic inside a control (a knob, a highlight) is part of it: the click goes to the control.
            if (blocked) return obj.GetComponent<Selectable>() is { IsActiveAndEnabled: true, Interactable: true } owner ? Unblock(owner, out blocked) : null;
        }
        if (rect is null) return null;
        var dropdown = obj.GetComponent<Dropdown>();
        var inside = view.Apply(rect.Resolve()).Contains(point) || (dropdown?.ListContains(view.Unapply(point)) ?? false);
        if (!inside) return null;
        if (obj.GetComponent<Selectable>() is { IsActiveAndEnabled: true } s) return s.Interactable ? s : Block(out blocked);
        if (obj.GetComponent<Graphic>() is { RaycastTarget: true, IsActiveAndEnabled: true } g && g.EffectiveAlpha > 0.01f) return Block(out blocked);
        return null;
    }

    static Selectable Unblock(Selectable owner, out bool blocked)
    {
        blocked = false;
        return owner;
    }

    static Selectable? Block(out bool blocked)
    {
        blocked = true;
        return null;
    }

    // A held touch control feeds the same virtual controls as the keyboard and the gamepad.
    void HoldTouchControl(InputState input, Vector2 point)
    {
        if (_pressed is null) return;
        point = Local(_pressed, point);
        switch (_pressed)
        {
            case TouchControl { IsActiveAndEnabled: true } control:
                input.Inject(control.Control);
                break;
            case TouchJoystick { IsActiveAndEnabled: true } stick:
                var axes = stick.AxesAt(point);
                input.InjectAxis(stick.AxisX, axes.X);
                input.InjectAxis(stick.AxisY, axes.Y);
                break;
        }
    }

    /// <summary>
    /// Whether a release at <paramref name="at"/> clicks what was pressed: it is still under the
    /// pointer, or the pointer stayed where it pressed and the element moved from under it (a
    /// screen's opening animation, a pulsing button), as long as it still takes clicks.
    /// </summary>
    bool Clicks(Selectable pressed, Selectable? over, Vector2 at)
    {
        if (!pressed.IsActiveAndEnabled) return false;
        if (pressed == over) return true;
        return pressed.Interactable && Vector2.Distance(at, _pressedAt) <= ClickSlop && !IsHiddenOrHiding(pressed.GameObject);
    }

    // A screen on its way out, or one the window does not draw, takes no click.
    bool IsHiddenOrHiding(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if ((Hidden?.Invoke(t.GameObject) ?? false) || t.GameObject.GetComponent<AnimatedView>() is { IsHiding: true }) return true;
        return false;
    }

    // From the screen into the element's laid-out units.
    static Vector2 Local(Selectable s, Vector2 point) => ViewTransform.Of(s.GameObject).Unapply(point);

    internal void ProcessNavigation() => Focus.Process(_world.Input);

    internal void ProcessPointer()
    {
        var input = _world.Input;
        var point = input.Pointer;
        var over = point is { } p ? HitTest(p) : null;
        if (_hovered != over)
        {
            if (_hovered is not null) _hovered.Hovered = false;
            _hovered = over;
            if (over is not null) over.Hovered = true;
        }
        // Only a pointer that moves or presses takes the focus: one left resting on a button does not pull it back from the keys.
        if (over is not null && (point != _lastPointer || input.PointerDown)) Focus.PointedAt(over);
        _lastPointer = point;
        if (input.PointerDown)
        {
            _pressed = over;
            _pressedAt = point ?? default;
            if (over is not null) over.Pressed = true;
        }
        if (input.PointerHeld && _pressed is not null && point is { } drag && _pressed == over) _pressed.PointerDrag(Local(_pressed, drag));
        if (input.PointerHeld && point is { } held) HoldTouchControl(input, held);
        if (!input.PointerUp) return;
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null) return;
        pressed.Pressed = false;
        if (point is { } at && Clicks(pressed, over, at))
        {
            try
            {
                LastClick = (pressed, _world.Clock.FrameCount);
                pressed.PointerClick(Local(pressed, at));
            }
            catch (Exception e)
            {
                _world.ReportException(pressed.GameObject, e);
            }
        }
    }
}
