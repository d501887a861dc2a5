namespace Hushmoor.Engine;

public sealed record DialogButton(string Label, Action? OnClick);

/// <summary>A native dialog: title, message, buttons in order, and an optional dismiss callback (Escape).</summary>
public sealed record DialogRequest(string Title, string Message, IReadOnlyList<DialogButton> Buttons, Action? OnDismiss);

/// <summary>Modal dialogs drawn by the platform; several opened at once are queued.</summary>
public interface IDialogService
{
    void Show(DialogRequest request);
}

/// <summary>Dialogs for tests: kept open until the test presses a button or dismisses them.</summary>
public sealed class HeadlessDialogs : IDialogService
{
    public List<DialogRequest> Shown { get; } = new();
    public List<DialogRequest> Open { get; } = new();

    public void Show(DialogRequest request)
    {
        Shown.Add(request);
        Open.Add(request);
    }

    public DialogRequest? Top => Open.Count > 0 ? Open[0] : null;

    public void Press(string label)
    {
        var dialog = Top ?? throw new InvalidOperationException("No dialog is open");
        var button = dialog.Buttons.FirstOrDefault(b => b.Label == label)
                     ?? throw new InvalidOperationException($"Dialog '{dialog.Title}' has no button '{label}'");
        Open.RemoveAt(0);
        button.OnClick?.Invoke();
    }

    public void Dismiss()
    {
        var dialog = Top ?? throw new InvalidOperationException("No dialog is open");
        Open.RemoveAt(0);
        dialog.OnDismiss?.Invoke();
    }
}
