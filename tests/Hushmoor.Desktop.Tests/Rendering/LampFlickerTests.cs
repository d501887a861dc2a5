/*
 * Samples a lamp's brightness over time and counts its flashes, with the normal flicker and with
 * the steady setting.
 */
using Hushmoor.Desktop.Rendering;

namespace Hushmoor.Desktop.Tests.Rendering;

public class LampFlickerTests
{
    /// <summary>
    /// Samples 600 times a second, so the 72000 samples below cover the same 120 seconds.
    /// </summary>
    const double Step = 1.0 / 600.0;
    const float Dim = 0.6f;

    static List<double> FlashStarts(int seed, bool steady, double seconds)
    {
        var starts = new List<double>();
        var wasDim = false;
        for (var t = 0.0; t < seconds; t += Step)
        {
            var dim = LampFlicker.At(t, seed, steady) < Dim;
            // Counts only the step from bright to dim, so one long dip is one flash.
            if (dim && !wasDim) starts.Add(t);
            wasDim = dim;
        }
        return starts;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-774)]
    [InlineData(123456789)]
    public void A_lamp_flickers_but_never_flashes_more_than_three_times_in_any_second(int seed)
    {
        var starts = FlashStarts(seed, steady: false, seconds: 120);
        Assert.True(starts.Count >= 24, $"only {starts.Count} flashes in two minutes");
        // Windows that begin at a flash are enough: a crowded second can be shifted to start at
        // its first flash without losing any.
        for (var i = 0; i < starts.Count; i++)
            Assert.True(starts.Count(s => s >= starts[i] && s < starts[i] + 1.0) <= LampFlicker.MaxFlashesPerSecond, $"more than three flashes from {starts[i]:F2} s");
        Assert.All(Enumerable.Range(0, 72000).Select(i => LampFlicker.At(i * Step, seed)), b => Assert.InRange(b, 0.25f, 1f));
    }

    [Fact]
    public void With_reduce_flicker_a_lamp_only_wavers()
    {
        Assert.Empty(FlashStarts(42, steady: true, seconds: 60));
    }
}
