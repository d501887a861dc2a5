/*
 * Checks the curve that compresses bright colour channels so they approach white without reaching
 * it. Up to Highlights.Knee a channel passes through unchanged; above it the output must keep
 * rising, but ever short of a flat white.
 */
using Hushmoor.Desktop.Rendering;

namespace Hushmoor.Desktop.Tests.Rendering;

public class HighlightsTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(Highlights.Knee)]
    public void Colours_up_to_the_knee_are_drawn_as_they_were(float channel) => Assert.Equal(channel, Highlights.Apply(channel));

    [Fact]
    public void Above_the_knee_brighter_stays_brighter_short_of_white_without_a_crease()
    {
        var last = Highlights.Apply(Highlights.Knee);
        for (var channel = Highlights.Knee + 0.01f; channel <= 4f; channel += 0.01f)
        {
            var shaded = Highlights.Apply(channel);
            // Each step of 0.01 must gain at least 0.00001, even out at 4.
            Assert.InRange(shaded, last + 1e-5f, 1f);
            last = shaded;
        }
        // The slope just past the knee; below it the slope is 1, so a value near 1 means no
        // visible bend.
        Assert.InRange((Highlights.Apply(Highlights.Knee + 0.01f) - Highlights.Knee) / 0.01f, 0.9f, 1f);
    }

    /// <summary>The fridge's front and side close in the flashlight: both went to flat white, now a colour level apart at least.</summary>
    [Fact]
    public void Two_shades_of_a_pale_surface_past_white_stay_apart_after_the_dither()
    {
        Assert.True(Highlights.Apply(1.3f) - Highlights.Apply(1f) > 1f / ShaderKey.Levels);
        Assert.True(Highlights.Apply(1.6f) < 1f - 0.5f / ShaderKey.Levels, "a full-lit pale face still shows the dither's grain");
    }
}
