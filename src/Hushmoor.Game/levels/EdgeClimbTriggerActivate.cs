using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>A ledge volume: anything entering it switches on another trigger volume, for good.</summary>
public class EdgeClimbTriggerActivate : Behaviour
{
    public Collider triggerToActivate = null!;

    protected override void OnTriggerEnter(Collider other) => triggerToActivate.Enabled = true;
}
