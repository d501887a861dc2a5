using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// Turns trigger contacts into the designers' action lists. For each contact two independent
/// tests run against the tested object (the touching collider's object, or the root of its
/// hierarchy): its tag, and whether its first script component is the wanted instance (a relay
/// with no component set matches nothing by component). Both may match, and then the list runs twice.
/// </summary>
public abstract class TriggerRelay : Behaviour
{
    public bool isInRoot;
    public bool withTag;
    public bool withComponent;

    protected abstract Behaviour? WantedComponent { get; }
    protected abstract string WantedTag { get; }
    protected abstract ActionList EnterActions { get; }
    protected abstract ActionList StayActions { get; }
    protected abstract ActionList ExitActions { get; }

    protected override void OnTriggerEnter(Collider other) => Relay(other, EnterActions);

    protected override void OnTriggerStay(Collider other) => Relay(other, StayActions);

    protected override void OnTriggerExit(Collider other) => Relay(other, ExitActions);

    void Relay(Collider other, ActionList actions)
    {
        var tested = isInRoot ? Root(other.GameObject) : other.GameObject;
        if (withTag && tested.CompareTag(WantedTag)) actions.Invoke();
        // No component set is no instance to match, not a match for objects that carry none.
        if (withComponent && WantedComponent is not null && FirstScript(tested) == WantedComponent) actions.Invoke();
    }

    static GameObject Root(GameObject o)
    {
        var t = o.Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.GameObject;
    }

    static Behaviour? FirstScript(GameObject o)
    {
        foreach (var c in o.Components)
            if (c is Behaviour b) return b;
        return null;
    }
}
