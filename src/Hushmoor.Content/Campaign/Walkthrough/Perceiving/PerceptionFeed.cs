namespace Hushmoor.Content.Perceiving;

/// <summary>
/// Everything the perceiving bot knows of the world beyond its own body, handed in once a tick by
/// the game's eyes and ears: <see cref="Latest"/> is what is before the player this tick, and
/// the bot's <see cref="Mind"/> takes each glance in a reaction time later, as a person would.
/// </summary>
public sealed class PerceptionFeed
{
    public const float ReactionSeconds = 0.3f;
    // At the engine's 60 ticks a second.
    const int Delay = 18;

    readonly Glance[] _ring = Enumerable.Range(0, Delay + 1).Select(_ => new Glance()).ToArray();
    int _ticks;

    public Impressions Mind { get; } = new();

    /// <summary>This tick's glance, as it was filled.</summary>
    public Glance Latest => _ring[(_ticks + _ring.Length - 1) % _ring.Length];

    /// <summary>The glance to fill for the tick at <paramref name="at"/>; <see cref="Commit"/> hands it on.</summary>
    public Glance Begin(double at)
    {
        var glance = _ring[_ticks % _ring.Length];
        glance.Begin(at);
        return glance;
    }

    /// <summary>The filled glance is this tick's; the one a reaction time old reaches the mind.</summary>
    public void Commit(System.Numerics.Vector3 playerAt)
    {
        _ticks++;
        if (_ticks > Delay) Mind.Take(_ring[(_ticks - 1 - Delay) % _ring.Length], playerAt);
    }
}
