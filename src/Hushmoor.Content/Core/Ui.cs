/*
 * Creates the objects, rectangles and graphics that the screen templates are composed of. Node is
 * the base step: it makes a child with a rectangle, and the other builders add an image, text or
 * control to it. Most return the component a handler needs rather than the object, which stays
 * reachable through its GameObject property. At is the usual way to describe a rectangle, and
 * Palette supplies the default colours.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>Small builders for the UI objects every screen is made of, in 1920×1080 reference units.</summary>
public static class Ui
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing downward: Top has y 0 and Bottom has y 1.
    /// Offsets follow the same direction, so an element anchored to Bottom needs a negative y to
    /// move up into the screen.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>Makes <paramref name="root"/> a full-screen canvas.</summary>
    public static void Canvas(GameObject root, int sortOrder)
    {
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        root.AddComponent(UIRect.Stretch());
    }

    /// <summary>
    /// The rect is attached to the node as a component, not just read, so give each node its own
    /// instance.
    /// </summary>
    public static GameObject Node(GameObject parent, string name, UIRect rect)
    {
        var node = new GameObject(name, parent);
        node.AddComponent(rect);
        return node;
    }

    public static GameObject Panel(GameObject parent, string name, UIRect rect, Color color, ImageShape shape = ImageShape.RoundedRectangle)
    {
        var panel = Node(parent, name, rect);
        panel.AddComponent(new Image { Color = color, Shape = shape });
        return panel;
    }

    /// <summary>
    /// Returns the image so that a caller can change its colour later; to show or hide it, go
    /// through its GameObject.
    /// </summary>
    public static Image FullScreenImage(GameObject parent, string name, Color color)
    {
        var node = Node(parent, name, UIRect.Stretch());
        return node.AddComponent(new Image { Color = color });
    }

    /// <summary>
    /// Returns the Text so that a handler can replace its value at run time, as the popup and the
    /// coin lines do after starting empty.
    /// </summary>
    public static Text Label(GameObject parent, string name, string value, UIRect rect, float size, Color color,
        TextAlign align = TextAlign.Center, bool bold = false)
    {
        var node = Node(parent, name, rect);
        return node.AddComponent(new Text { Value = value, FontSize = size, Color = color, Alignment = align, Bold = bold });
    }

    /// <summary>
    /// The background image and the button share one node, while the caption is a child stretched
    /// over it. With no colour given, the background falls back to Palette.Button.
    /// </summary>
    public static Button Button(GameObject parent, string name, string caption, UIRect rect, Color? color = null)
    {
        var node = Node(parent, name, rect);
        node.AddComponent(new Image { Color = color ?? Palette.Button, Shape = ImageShape.RoundedRectangle });
        var button = node.AddComponent(new Button());
        Label(node, "Caption", caption, UIRect.Stretch(), 44f, Palette.Bone, bold: true);
        return button;
    }

    /// <summary>A round icon button (pause, touch controls).</summary>
    public static Button IconButton(GameObject parent, string name, string icon, UIRect rect, Color color)
    {
        var node = Node(parent, name, rect);
        node.AddComponent(new Image { Color = color, Shape = ImageShape.Circle });
        var button = node.AddComponent(new Button());
        var glyph = Node(node, "Icon", UIRect.Stretch());
        // The icon covers the whole circle, so it must not be a raycast target, or it would take
        // the presses meant for the button beneath.
        glyph.AddComponent(new Image { Color = Palette.Bone, Shape = ImageShape.Icon, Icon = icon, RaycastTarget = false });
        return button;
    }

    /// <summary>A round on-screen control that holds a virtual control while pressed.</summary>
    public static TouchControl TouchButton(GameObject parent, string name, string control, string icon, UIRect rect, Color color)
    {
        var node = Node(parent, name, rect);
        node.AddComponent(new Image { Color = color, Shape = ImageShape.Circle });
        // Stands where IconButton has its Button. The control string says which virtual control is
        // held, while icon only picks the picture, so the two can differ.
        var touch = node.AddComponent(new TouchControl { Control = control });
        var glyph = Node(node, "Icon", UIRect.Stretch());
        // Left out of raycasts for the same reason as in IconButton: the press has to reach the
        // touch control.
        glyph.AddComponent(new Image { Color = Palette.Bone, Shape = ImageShape.Icon, Icon = icon, RaycastTarget = false });
        return touch;
    }

    /// <summary>
    /// Saves callers from building two vectors. At(Bottom, 0, -40, 320, 100) describes a 320 by 100
    /// rectangle shifted 40 units up from the bottom centre.
    /// </summary>
    public static UIRect At(Vector2 anchor, float x, float y, float width, float height) =>
        UIRect.At(anchor, new Vector2(x, y), new Vector2(width, height));
}
