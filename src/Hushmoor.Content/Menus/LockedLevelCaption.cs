using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>Under a level's number: its name once it is open, and while it is locked what opens it.</summary>
public sealed class LockedLevelCaption : Behaviour
{
    public Button? Target;
    public Text? Caption;
    public string Open = "";
    public string Locked = "";

    protected override void Update()
    {
        if (Target is null || Caption is null) return;
        var line = Target.Interactable ? Open : Locked;
        if (Caption.Value != line) Caption.Value = line;
    }
}
