namespace Hushmoor.Desktop.Plan;

/// <summary>What the plan is showing now, if anything.</summary>
public enum PlanShown
{
    None,
    /// <summary>The map beside the pause screen.</summary>
    Map,
    /// <summary>How he found the player, over the respawn's loading screen.</summary>
    Respawn,
    /// <summary>How he found the player, beside the level failed screen.</summary>
    Failed,
}
