using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.UI;

/// <summary>
/// The native dialog facility, drawn in the window: a modal panel with title, message and the
/// buttons in order. Dialogs opened while one is showing wait in a queue. One button has the
/// focus: at first the one that backs out ("No", "Close", ...) when there is one, so a stray Enter
/// never quits; arrows and Tab move it, Submit presses it, and the pointer moves it where it
/// moves. Escape dismisses the shown dialog when it has a dismiss callback, else presses its
/// backing-out button; a dialog with neither waits for an answer. Callbacks run inside an engine tick.
/// </summary>
public sealed class DesktopDialogs : IDialogService
{
    static readonly RectF Panel = new(460f, 300f, 1000f, 480f);
    const float ButtonHeight = 90f;
    const float ButtonGap = 30f;

    static readonly string[] BackLabels = ["No", "Close", "Cancel", "Back", "Not interested", "Not now", "Later"];

    readonly Queue<DialogRequest> _queue = new();
    Vector2? _pointer;
    DialogRequest? _focusedIn;
    int _focused;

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

    /// <summary>The focused button of the shown dialog.</summary>
    public int Focused => Shown is { } dialog ? FocusIn(dialog) : -1;

    public void HandleInput(Vector2? pointer, bool clicked, bool escape, UINavigation nav = UINavigation.None)
    {
        var moved = pointer != _pointer;
        _pointer = pointer;
        if (Shown is not { } dialog) return;
        var count = dialog.Buttons.Count;
        var focused = FocusIn(dialog);
        var over = pointer is { } p ? ButtonAt(p, count) : -1;
        if (over >= 0 && (moved || clicked)) _focused = focused = over;
        if (escape || (nav & UINavigation.Cancel) != 0)
        {
            if (dialog.OnDismiss is { } dismiss) Close(dismiss);
            else if (BackButton(dialog) is var back and >= 0) Close(dialog.Buttons[back].OnClick);
            return;
        }
        if (clicked && over >= 0) Close(dialog.Buttons[over].OnClick);
        else if ((nav & UINavigation.Submit) != 0 && count > 0) Close(dialog.Buttons[focused].OnClick);
        else if (count > 0) _focused = (focused + Step(nav) + count) % count;
    }

    static int Step(UINavigation nav) =>
        (nav & (UINavigation.Right | UINavigation.Next)) != 0 ? 1
        : (nav & (UINavigation.Left | UINavigation.Previous)) != 0 ? -1
        : 0;

    static int ButtonAt(Vector2 p, int count)
    {
        for (var i = 0; i < count; i++)
            if (ButtonRect(i, count).Contains(p)) return i;
        return -1;
    }

    static int BackButton(DialogRequest dialog)
    {
        for (var i = 0; i < dialog.Buttons.Count; i++)
            if (BackLabels.Contains(dialog.Buttons[i].Label, StringComparer.OrdinalIgnoreCase)) return i;
        return -1;
    }

    // A dialog newly in front starts on its backing-out button, else on its first.
    int FocusIn(DialogRequest dialog)
    {
        if (ReferenceEquals(_focusedIn, dialog)) return _focused;
        _focusedIn = dialog;
        return _focused = Math.Max(0, BackButton(dialog));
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
        var focused = FocusIn(dialog);
        for (var i = 0; i < dialog.Buttons.Count; i++)
        {
            var r = ButtonRect(i, dialog.Buttons.Count);
            var hovered = _pointer is { } p && r.Contains(p);
            painter.RoundedRect(r, hovered ? new Color(0.62f, 0.2f, 0.16f) : new Color(0.42f, 0.12f, 0.1f));
            painter.Text(r, dialog.Buttons[i].Label, 36f, TextAlign.Center, true, Color.White);
            if (i == focused) FocusRing.Draw(painter, r);
        }
    }
}
