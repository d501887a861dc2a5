using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.UI;

/// <summary>
/// The native dialog facility, drawn in the window: a modal panel with title, message and the
/// buttons in order. Dialogs opened while one is showing wait in a queue. Escape dismisses the
/// shown dialog only when it has a dismiss callback. Callbacks run inside an engine tick.
/// </summary>
public sealed class DesktopDialogs : IDialogService
{
    static readonly RectF Panel = new(460f, 300f, 1000f, 480f);
    const float ButtonHeight = 90f;
    const float ButtonGap = 30f;

    readonly Queue<DialogRequest> _queue = new();
    Vector2? _pointer;

    public bool IsOpen => _queue.Count > 0;
    public DialogRequest? Shown => _queue.Count > 0 ? _queue.Peek() : null;
    public int Count => _queue.Count;

    public void Show(DialogRequest request) => _queue.Enqueue(request);

    /// <summary>Rect of button <paramref name="index"/> of <paramref name="count"/>, side by side along the panel's foot.</summary>
    public static RectF ButtonRect(int index, int count)
    {
        var width = (Panel.Width - 80f - ButtonGap * (count - 1)) / Math.Max(1, count);
        return new RectF(Panel.X + 40f + index * (width + ButtonGap), Panel.Y + Panel.Height - 40f - ButtonHeight, width, ButtonHeight);
    }

    public void HandleInput(Vector2? pointer, bool clicked, bool escape)
    {
        _pointer = pointer;
        if (Shown is not { } dialog) return;
        if (escape && dialog.OnDismiss is { } dismiss)
        {
            Close(dismiss);
            return;
        }
        if (!clicked || pointer is not { } p) return;
        for (var i = 0; i < dialog.Buttons.Count; i++)
            if (ButtonRect(i, dialog.Buttons.Count).Contains(p))
            {
                Close(dialog.Buttons[i].OnClick);
                return;
            }
    }

    /// <summary>Presses the shown dialog's button with this label, as a click on it would; false when there is none.</summary>
    public bool Press(string label)
    {
        if (Shown?.Buttons.FirstOrDefault(b => b.Label == label) is not { } button) return false;
        Close(button.OnClick);
        return true;
    }

    void Close(Action? callback)
    {
        _queue.Dequeue();
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogError($"{e.GetType().Name} in a dialog callback: {e.Message}");
        }
    }

    public void Draw(UIPainter painter)
    {
        if (Shown is not { } dialog) return;
        painter.Rect(new RectF(-4000f, -4000f, 10000f, 10000f), Color.Black, 0.45f);
        painter.RoundedRect(Panel, new Color(0.13f, 0.12f, 0.14f), 1f, 0.08f);
        painter.Outline(Panel, new Color(0.55f, 0.5f, 0.45f), 3f);
        painter.Text(new RectF(Panel.X + 40f, Panel.Y + 30f, Panel.Width - 80f, 70f), dialog.Title, 48f, TextAlign.Center, true, Color.White);
        painter.Text(new RectF(Panel.X + 50f, Panel.Y + 110f, Panel.Width - 100f, 210f), dialog.Message, 32f, TextAlign.Center, false, new Color(0.85f, 0.85f, 0.85f));
        for (var i = 0; i < dialog.Buttons.Count; i++)
        {
            var r = ButtonRect(i, dialog.Buttons.Count);
            var hovered = _pointer is { } p && r.Contains(p);
            painter.RoundedRect(r, hovered ? new Color(0.62f, 0.2f, 0.16f) : new Color(0.42f, 0.12f, 0.1f));
            painter.Text(r, dialog.Buttons[i].Label, 36f, TextAlign.Center, true, Color.White);
        }
    }
}
