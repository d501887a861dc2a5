using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>A trigger relay (see <see cref="TriggerRelay"/>) as the designers place it in most levels.</summary>
public class GenericTriggerHandler : TriggerRelay
{
    [OptionalSetting]
    public Behaviour? CollisionWith;
    public string CollisionTag = "";
    public ActionList onTriggerEnter = new();
    public ActionList onTriggerStay = new();
    public ActionList onTriggerExit = new();

    protected override Behaviour? WantedComponent => CollisionWith;
    protected override string WantedTag => CollisionTag;
    protected override ActionList EnterActions => onTriggerEnter;
    protected override ActionList StayActions => onTriggerStay;
    protected override ActionList ExitActions => onTriggerExit;
}
