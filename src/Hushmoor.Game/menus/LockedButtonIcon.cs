using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>Shows a lock on a button while it cannot be pressed, so a locked level reads as locked and not just dim.</summary>
public class LockedButtonIcon : Behaviour
{
    // Settings
    public Button Target = null!;
    public GameObject LockIcon = null!;

    protected override void Update()
    {
        if (LockIcon.ActiveSelf == Target.Interactable) LockIcon.SetActive(!Target.Interactable);
    }
}
