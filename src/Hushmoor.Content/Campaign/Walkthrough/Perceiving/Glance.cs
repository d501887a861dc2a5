namespace Hushmoor.Content.Perceiving;

/// <summary>
/// What the player takes in in one tick: the figures in view, the sounds heard, the awareness
/// indicator's eye (0 open a slit, 1 he is chasing), the warning that he saw the player hide, and
/// whether the game has told the player to leave the house.
/// </summary>
public sealed class Glance
{
    public double At { get; private set; }
    public List<Sighting> Figures { get; } = new(4);
    public List<HeardSound> Sounds { get; } = new(8);
    public float Awareness { get; set; }
    public bool Spotted { get; set; }
    public bool ToldToLeave { get; set; }
    /// <summary>No player in play (a menu, a load): what was learnt of a level ends with it.</summary>
    public bool Absent { get; set; }

    /// <summary>Empties it for the tick at <paramref name="at"/>.</summary>
    public void Begin(double at)
    {
        At = at;
        Figures.Clear();
        Sounds.Clear();
        Awareness = 0f;
        Spotted = false;
        ToldToLeave = false;
        Absent = false;
    }

    /// <summary>Whether a sound of his played in this tick.</summary>
    public bool HearsHim
    {
        get
        {
            foreach (var s in Sounds)
                if (s.IsHim) return true;
            return false;
        }
    }
}
