using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>The same trigger relay as <see cref="GenericTriggerHandler"/>, with its two settings named in lower case.</summary>
public class SimpleTriggerHandler : TriggerRelay
{
    [OptionalSetting]
    public Behaviour? collisionWith;
    public string collisionTag = "";
    public ActionList onTriggerEnter = new();
    public ActionList onTriggerStay = new();
    public ActionList onTriggerExit = new();

    protected override Behaviour? WantedComponent => collisionWith;
    protected override string WantedTag => collisionTag;
    protected override ActionList EnterActions => onTriggerEnter;
    protected override ActionList StayActions => onTriggerStay;
    protected override ActionList ExitActions => onTriggerExit;
}
