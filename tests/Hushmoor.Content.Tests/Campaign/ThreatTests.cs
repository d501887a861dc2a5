namespace Hushmoor.Content.Tests.Campaign;

/// <summary>
/// In the levels whose killer walks the rooms the bot needs, walking them upright at full pace
/// gets the player caught: the first of the threat check's seeds (the bench runs them all).
/// </summary>
public class ThreatTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void The_careless_bot_is_caught_where_the_careful_one_slips_past(int level)
    {
        Assert.Equal(ThreatOutcome.Caught, ThreatRun.Play(level, 1, Temperament.Careless).Outcome);
        Assert.Equal(ThreatOutcome.Escaped, ThreatRun.Play(level, 1, Temperament.Careful).Outcome);
    }
}
