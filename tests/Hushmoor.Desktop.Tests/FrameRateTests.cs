namespace Hushmoor.Desktop.Tests;

/// <summary>The window draws at the player's cap only in play in front; menus, screens over a level and the background draw slowly, and the game's clock keeps real time there.</summary>
public class FrameRateTests
{
    [Theory]
    [InlineData("in play, in front", 144, true, false, 144)]
    [InlineData("in play, no cap", 0, true, false, 0)]
    [InlineData("a menu or the pause screen", 144, true, true, FrameRate.Idle)]
    [InlineData("a menu, no cap", 0, true, true, FrameRate.Idle)]
    [InlineData("a menu under a cap lower still", 15, true, true, 15)]
    [InlineData("in play, in the background", 144, false, false, FrameRate.Background)]
    [InlineData("a menu in the background", 0, false, true, FrameRate.Background)]
    public void The_frame_rate_follows_what_is_on_screen(string what, int cap, bool focused, bool idle, int expected)
    {
        Assert.True(expected == FrameRate.Target(cap, focused, idle), what);
    }

    [Fact]
    public void At_the_lowest_rate_every_second_still_runs_sixty_ticks()
    {
        var s = new TickScheduler();
        var ticks = 0;
        // Frames a little late and a little early, as a sleeping loop delivers them.
        for (var i = 0; i < FrameRate.Background * 10; i++) ticks += s.TicksFor((i % 2 == 0 ? 1.2 : 0.8) / FrameRate.Background);
        Assert.InRange(ticks, 599, 600);
    }
}
