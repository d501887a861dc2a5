/*
 * Paints the canvases in one depth-first walk per call of Draw. DrawTree hands a ViewTransform
 * down from parent to child, and DrawObject uses the resulting rect and alpha to paint the
 * object's components through the shared painter. Two things are noted during the walk and painted
 * after it, so later canvases cannot cover them: the focus ring and the open drop-down lists. Draw
 * resets that noted state first, so nothing carries over from the frame before.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.UI;

/// <summary>
/// Draws every shown canvas, lowest sort order first, walking each tree in child order. Animated
/// views fade, shrink or slide their whole subtree; selectables show hover, press and disabled
/// states; an open drop-down list is drawn last, above everything. What the desktop draws over
/// the play screen (<see cref="BeneathScreens"/>) goes in before the first canvas of
/// <see cref="ScreensFrom"/> or higher, so the screens and popups lie over it. Plain rectangles that reach the
/// reference's edge (shades, fades, backdrops) reach the window's edge too. The focused element's
/// ring goes in after every canvas, so nothing laid over its edge hides it.
/// </summary>
public sealed class UIRenderer(UIPainter painter)
{
    static readonly Color Track = new(0.15f, 0.15f, 0.17f, 0.9f);
    static readonly Color Accent = new(0.75f, 0.22f, 0.16f);
    static readonly Color Light = new(0.92f, 0.9f, 0.86f);

    /// <summary>
    /// The view is kept with the drop-down because its options are painted after the walk, when the
    /// transform of its subtree is no longer at hand.
    /// </summary>
    readonly List<(Dropdown Dropdown, ViewTransform View)> _openLists = new();
    Selectable? _focus;
    (RectF Rect, float Alpha)? _focusRing;

    /// <summary>Shown objects the desktop chooses not to draw (with their subtrees).</summary>
    public Func<GameObject, bool>? Hidden { get; set; }

    /// <summary>Whether something the window draws over the canvases (a dialog, an ad) has the keys: the canvases then show no focus.</summary>
    public Func<bool>? FocusCovered { get; set; }

    public Action? BeneathScreens { get; set; }
    /// <summary>
    /// With the default, canvases of ordinary sort orders stay below the threshold and
    /// BeneathScreens runs after them.
    /// </summary>
    public int ScreensFrom { get; set; } = int.MaxValue;

    public void Draw(UISystem ui)
    {
        _openLists.Clear();
        _focus = FocusCovered?.Invoke() == true ? null : ui.Focus.Current;
        _focusRing = null;
        var canvases = ui.Canvases;
        var beneathDrawn = false;
        for (var i = 0; i < canvases.Count; i++)
        {
            // Tested before the canvas's own active state, so an inactive canvas at the threshold
            // still fixes the place. With sort orders 0, 10, 20 and ScreensFrom 10, the action
            // runs between 0 and 10. This relies on ui.Canvases being in ascending order.
            if (!beneathDrawn && canvases[i].SortOrder >= ScreensFrom)
            {
                BeneathScreens?.Invoke();
                beneathDrawn = true;
            }
            if (canvases[i].IsActiveAndEnabled) DrawTree(canvases[i].GameObject, ViewTransform.Identity);
        }
        if (!beneathDrawn) BeneathScreens?.Invoke();
        if (_focusRing is { } ring) FocusRing.Draw(painter, ring.Rect, ring.Alpha);
        // Lists come after the ring, so an open list covers the ring if they overlap.
        foreach (var (dropdown, view) in _openLists) DrawOptions(dropdown, view);
    }

    void DrawTree(GameObject obj, ViewTransform view)
    {
        // Returning here skips the children too, which is what hides a whole subtree.
        if (!obj.ActiveInHierarchy || (Hidden?.Invoke(obj) ?? false)) return;
        var rect = obj.GetComponent<UIRect>();
        // Reassigning the parameter changes the view for this object and its descendants, while
        // siblings keep the parent's.
        if (rect is not null && obj.GetComponent<AnimatedView>() is { } animated) view = view.With(animated, rect.Resolve());
        // An alpha under about 1/255 would be cut to 0 when turned into a byte, so nothing would
        // show. The walk still goes on to the children, as it does for an object without a UIRect.
        if (rect is not null && view.Alpha > 0.004f) DrawObject(obj, view.Apply(rect.Resolve()), view);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) DrawTree(children[i].GameObject, view);
    }

    /// <summary>
    /// Components are painted in list order, so a later one lies over an earlier one; a disabled
    /// one matches no case.
    /// </summary>
    void DrawObject(GameObject obj, RectF r, ViewTransform view)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image:
                    DrawImage(image, r, view.Alpha);
                    break;
                case Text { Enabled: true } text:
                    // The view's scale goes along so that the painter can wrap at the text's own
                    // size: a rect 200 wide at scale 0.5 wraps as 400.
                    painter.Text(r, text.Value, text.FontSize, text.Alignment, text.Bold, text.Color, text.Opacity * view.Alpha, view.Scale);
                    break;
                case Slider { Enabled: true } slider:
                    DrawSlider(slider, r, view.Alpha);
                    break;
                case Toggle { Enabled: true } toggle:
                    DrawToggle(toggle, r, view.Alpha);
                    break;
                case Dropdown { Enabled: true } dropdown:
                    DrawDropdown(dropdown, r, view);
                    break;
                case ProgressBar { Enabled: true } bar:
                    painter.RoundedRect(r, Track, view.Alpha, 0.5f);
                    if (bar.Value > 0f) painter.RoundedRect(r with { Width = r.Width * bar.Value }, bar.BarColor, view.Alpha, 0.5f);
                    break;
            }
        }
        // Sliders, toggles and drop-downs show their states in their own methods, so the overlay
        // is kept to buttons and touch controls.
        if (obj.GetComponent<Selectable>() is Button { Enabled: true } or TouchControl { Enabled: true }) DrawState(obj.GetComponent<Selectable>()!, r, view.Alpha);
        // An open drop-down gets no ring here, since DrawOptions rings its highlighted option
        // instead.
        if (_focus is not null && _focus.GameObject == obj && _focus is not Dropdown { IsOpen: true }) _focusRing = (r, view.Alpha);
    }

    void DrawImage(Image image, RectF r, float alpha)
    {
        // Used just for the cut-off: the painter multiplies in the colour's own alpha, so the
        // calls below pass Opacity * alpha.
        var a = image.EffectiveAlpha * alpha;
        if (a <= 0.004f) return;
        var shown = image.Filled ? r with { Width = r.Width * image.FillAmount } : r;
        if (shown.Width <= 0f) return;
        // A filled image is drawn at full size and clipped from the left, so its shape is not
        // squashed: 0.25 of 200 shows the first 50 units. The zero-width return above comes before
        // the clip begins, keeping begin and end paired.
        if (image.Filled) painter.BeginClip(shown);
        switch (image.Shape)
        {
            case ImageShape.RoundedRectangle:
                painter.RoundedRect(r, image.Color, image.Opacity * alpha);
                break;
            case ImageShape.Circle:
                painter.Circle(r.Center, MathF.Min(r.Width, r.Height) / 2f, image.Color, image.Opacity * alpha);
                break;
            case ImageShape.Heart:
                IconPainter.Heart(painter, r, image.Color, image.Opacity * alpha);
                break;
            case ImageShape.Icon:
                IconPainter.Draw(painter, image.Icon, r, image.Color, image.Opacity * alpha);
                break;
            default:
                // A 1920×1080 canvas in a 1920×1200 window has margins of 60, so a full-canvas
                // rect becomes Y -60, height 1200. A filled image keeps its own rect, to match its
                // clip.
                painter.Rect(image.Filled ? r : painter.Screen.Bleed(r), image.Color, image.Opacity * alpha);
                break;
        }
        if (image.Filled) UIPainter.EndClip();
    }

    void DrawState(Selectable s, RectF r, float alpha)
    {
        // The first match wins, so a disabled control shows neither press nor hover.
        if (!s.Interactable) painter.RoundedRect(r, Color.Black, 0.45f * alpha, 0.2f);
        else if (s.Pressed) painter.RoundedRect(r, Color.Black, 0.3f * alpha, 0.2f);
        else if (s.Hovered) painter.RoundedRect(r, Color.White, 0.18f * alpha, 0.2f);
    }

    void DrawSlider(Slider slider, RectF r, float alpha)
    {
        var track = new RectF(r.X, r.Y + r.Height * 0.35f, r.Width, r.Height * 0.3f);
        painter.RoundedRect(track, Track, alpha, 1f);
        painter.RoundedRect(track with { Width = track.Width * slider.NormalizedValue }, Accent, alpha, 1f);
        // The knob's centre runs from edge to edge, so at either end half of it hangs outside the
        // rect.
        var knob = new Vector2(r.X + r.Width * slider.NormalizedValue, r.Y + r.Height / 2f);
        var radius = r.Height * (slider.Pressed ? 0.5f : slider.Hovered ? 0.47f : 0.42f);
        painter.Circle(knob, radius, slider.Interactable ? Light : Color.Gray, alpha);
    }

    void DrawToggle(Toggle toggle, RectF r, float alpha)
    {
        var side = MathF.Min(r.Height, r.Width);
        var box = new RectF(r.X, r.Y + (r.Height - side) / 2f, side, side);
        painter.RoundedRect(box, toggle.Hovered ? new Color(0.25f, 0.25f, 0.28f) : Track, alpha, 0.25f);
        painter.Outline(box, Light, 3f, alpha);
        if (toggle.IsOn)
        {
            painter.Line(new Vector2(box.X + side * 0.22f, box.Y + side * 0.52f), new Vector2(box.X + side * 0.42f, box.Y + side * 0.74f), side * 0.12f, Accent, alpha);
            painter.Line(new Vector2(box.X + side * 0.42f, box.Y + side * 0.74f), new Vector2(box.X + side * 0.8f, box.Y + side * 0.26f), side * 0.12f, Accent, alpha);
        }
        // In a rect 300 by 60 the box takes 60, and the label starts at 78 with 222 left.
        if (toggle.Label.Length > 0)
            painter.Text(new RectF(box.X + side * 1.3f, r.Y, MathF.Max(0f, r.Width - side * 1.3f), r.Height), toggle.Label, side * 0.6f, TextAlign.Left, false, Light, alpha);
        if (!toggle.Interactable) painter.Rect(box, Color.Black, 0.45f * alpha);
    }

    void DrawDropdown(Dropdown dropdown, RectF r, ViewTransform view)
    {
        var alpha = view.Alpha;
        painter.RoundedRect(r, dropdown.Hovered ? new Color(0.24f, 0.23f, 0.26f) : Track, alpha, 0.2f);
        painter.Outline(r, Light, 2f, alpha);
        // A Value past the end, as with an empty list, gives an empty label, which the painter
        // skips.
        var label = dropdown.Options.Count > dropdown.Value ? dropdown.Options[dropdown.Value] : "";
        // For 300 by 60 the label starts at 24 and is 216 wide, leaving the last 60 for the arrow.
        painter.Text(new RectF(r.X + r.Height * 0.4f, r.Y, r.Width - r.Height * 1.4f, r.Height), label, r.Height * 0.5f, TextAlign.Left, false, Light, alpha);
        var c = new Vector2(r.X + r.Width - r.Height * 0.55f, r.Y + r.Height / 2f);
        var s = r.Height * 0.18f;
        painter.Triangle(new Vector2(c.X - s, c.Y - s * 0.6f), new Vector2(c.X, c.Y + s * 0.7f), new Vector2(c.X + s, c.Y - s * 0.6f), Light, alpha);
        if (dropdown.IsOpen) _openLists.Add((dropdown, view));
    }

    void DrawOptions(Dropdown dropdown, ViewTransform view)
    {
        for (var i = 0; i < dropdown.Options.Count; i++)
        {
            var r = view.Apply(dropdown.OptionRect(i));
            var selected = i == dropdown.Value;
            painter.Rect(r, selected ? new Color(0.35f, 0.14f, 0.12f) : new Color(0.1f, 0.1f, 0.11f), view.Alpha);
            painter.Outline(r, new Color(0.3f, 0.3f, 0.32f), 1f, view.Alpha);
            painter.Text(new RectF(r.X + r.Height * 0.4f, r.Y, r.Width - r.Height * 0.8f, r.Height), dropdown.Options[i], r.Height * 0.5f, TextAlign.Left, false, Light, view.Alpha);
        }
        // Drawn after the loop so that the next option's fill cannot cover the ring; the count
        // test also covers an empty list.
        if (dropdown == _focus && dropdown.Highlighted < dropdown.Options.Count) FocusRing.Draw(painter, view.Apply(dropdown.OptionRect(dropdown.Highlighted)), view.Alpha);
    }
}
