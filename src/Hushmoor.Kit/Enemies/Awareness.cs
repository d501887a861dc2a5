namespace Hushmoor.Kit;

/// <summary>What an enemy is doing about the player, from not knowing he is there to chasing him.</summary>
public enum Awareness
{
    /// <summary>Walking the route; nothing noticed.</summary>
    Patrol,
    /// <summary>Something caught his ear or eye: he stops and turns to it.</summary>
    Suspicious,
    /// <summary>Walking to where the sound or the glimpse was.</summary>
    Investigate,
    /// <summary>He saw the player: running at him.</summary>
    Chase,
    /// <summary>Lost him: at the last place he knew, looking around and through the rooms nearby.</summary>
    Search,
}
