using Hushmoor.Desktop.Rendering;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests;

public class RenderQualityTests
{
    /// <summary>Every level the settings can choose must show: a level that draws like the one below is a dead choice.</summary>
    [Fact]
    public void Each_quality_level_sees_further_or_lights_more_than_the_one_below_and_the_top_draws_in_full()
    {
        var top = QualitySettings.Names.Length - 1;
        for (var level = 1; level <= top; level++)
            Assert.True(RenderQuality.FogScale(level) > RenderQuality.FogScale(level - 1) || RenderQuality.LampLimit(level) > RenderQuality.LampLimit(level - 1),
                $"level {level} draws like level {level - 1}");
        Assert.Equal((1f, WorldShader.MaxLamps), (RenderQuality.FogScale(top), RenderQuality.LampLimit(top)));
    }
}
