using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>Runs one action list when its object or component is enabled and another when it is disabled.</summary>
public class OnEnable_DisableHandler : Behaviour
{
    public ActionList onEnableActions = new();
    public ActionList onDisableActions = new();

    protected override void OnEnable() => onEnableActions.Invoke();

    protected override void OnDisable() => onDisableActions.Invoke();
}
