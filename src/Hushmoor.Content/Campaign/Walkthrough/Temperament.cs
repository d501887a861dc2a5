namespace Hushmoor.Content;

/// <summary>How a walkthrough bot plays a level's route.</summary>
public enum Temperament
{
    /// <summary>Creeps and keeps out of his way by reading his round: it proves a way exists.</summary>
    Careful,
    /// <summary>Walks upright at full pace and ignores him.</summary>
    Careless,
    /// <summary>Creeps and keeps out of his way by what a player sees and hears, and nothing else.</summary>
    Perceiving,
}
