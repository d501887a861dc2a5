namespace Hushmoor.Content.Tests.Campaign;

/// <summary>A catch is announced when in the seconds before it he was in view or heard for 1.5 s all told.</summary>
public class CatchWarningTests
{
    const double Catch = 20.0;

    /// <summary>Seen from <paramref name="seenFrom"/> to <paramref name="seenTo"/> s before the catch; a step heard every <paramref name="stepsEvery"/> s from <paramref name="stepsFrom"/> s before it.</summary>
    [Theory]
    [InlineData("seen for the last two seconds", 2.0, 0.0, 0.0, 0.0, true)]
    [InlineData("seen only in the last second", 1.0, 0.0, 0.0, 0.0, false)]
    [InlineData("his steps heard for the last three seconds", 0.0, 0.0, 3.0, 0.6, true)]
    [InlineData("one step 1.2 s before, then nothing", 0.0, 0.0, 1.2, 10.0, false)]
    [InlineData("seen for two seconds, but long before", 9.0, 7.0, 0.0, 0.0, false)]
    [InlineData("seen for a second, then heard for a second", 2.0, 1.0, 1.0, 0.5, true)]
    public void A_catch_is_announced_by_one_and_a_half_seconds_of_him_in_view_or_heard(string what, double seenFrom, double seenTo, double stepsFrom, double stepsEvery, bool announced)
    {
        var warning = new CatchWarning();
        var nextStep = Catch - stepsFrom;
        for (var tick = 0; tick <= Catch * 60; tick++)
        {
            var t = tick / 60.0;
            var before = Catch - t;
            var heard = stepsFrom > 0 && t >= nextStep - 1e-9;
            if (heard) nextStep += stepsEvery;
            warning.Note(t, before <= seenFrom && before > seenTo, heard);
        }
        Assert.True(warning.Announced(Catch) == announced, what);
    }
}
