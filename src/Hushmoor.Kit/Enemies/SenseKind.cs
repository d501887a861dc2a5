namespace Hushmoor.Kit;

/// <summary>What an enemy's senses took in, as his record keeps it.</summary>
public enum SenseKind
{
    /// <summary>A noise reached him (a run of footsteps counts once, from its first step).</summary>
    Heard,
    /// <summary>The player was in his sight, from the first look that saw him to the last.</summary>
    Saw,
    /// <summary>He saw the player get into a hiding place.</summary>
    SawHide,
    /// <summary>He began to chase.</summary>
    ChaseBegan,
}

/// <summary>How the player was lit when he was seen.</summary>
public enum SightLight
{
    Dark,
    Lamp,
    Flashlight,
}
