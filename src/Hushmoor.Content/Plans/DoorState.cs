namespace Hushmoor.Content;

/// <summary>How a doorway or crawl-through stands on the plan.</summary>
public enum DoorState
{
    Open,
    /// <summary>A door the player can open.</summary>
    Shut,
    /// <summary>Chained, padlocked, barred, glazed or boarded: something must be done first.</summary>
    Locked,
    /// <summary>Broken through: a pane, a frame, a brick wall or a door's lower part.</summary>
    Broken,
    /// <summary>Walled up for this level.</summary>
    Sealed,
}
