/*
 * Checks how elapsed seconds turn into 60 Hz ticks, including carry, stalls and negative time.
 */
namespace Hushmoor.Desktop.Tests;

public class TickSchedulerTests
{
    [Fact]
    public void Real_time_becomes_whole_ticks_and_the_rest_is_carried()
    {
        var s = new TickScheduler();
        Assert.Equal(0, s.TicksFor(0.01));
        // 0.6 of a tick twice makes 1.2: one runs, 0.2 is carried.
        Assert.Equal(1, s.TicksFor(0.01));
        Assert.Equal(2, s.TicksFor(2.0 / 60.0));
        var total = 0;
        for (var i = 0; i < 600; i++) total += s.TicksFor(1.0 / 144.0);
        // 600 / 144 × 60 is 250, give or take the carry.
        Assert.InRange(total, 249, 251);
    }

    [Fact]
    public void A_stall_runs_at_most_the_cap_and_drops_the_rest()
    {
        var s = new TickScheduler();
        Assert.Equal(TickScheduler.MaxTicksPerFrame, s.TicksFor(2.0));
        Assert.Equal(1, s.TicksFor(1.0 / 60.0));
        Assert.Equal(0, s.TicksFor(-1.0));
    }
}
