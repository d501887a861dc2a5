using Hushmoor.Desktop.Input;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>Keeps the Controls page's capture where the window finds it, and shows what it says.</summary>
public sealed class BindingCaptureHolder : Behaviour
{
    public BindingCapture Capture = null!;
    public SettingsPage Page = null!;

    public bool Waiting => Capture.Waiting is not null;

    public void Take(InputBinding pressed)
    {
        Capture.Take(pressed);
        Page.Status.Value = Capture.Message;
        Page.RefreshAll();
    }
}
