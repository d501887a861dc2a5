using Hushmoor.Desktop.Rendering;

namespace Hushmoor.Desktop.Tests.Rendering;

public class WorldTargetTests
{
    /// <summary>Windows up to 900 pixels high are drawn pixel for pixel; taller ones in whole-number pixels no more than 720 rows apart.</summary>
    [Theory]
    [InlineData(600, 1)]
    [InlineData(720, 1)]
    [InlineData(900, 1)]
    [InlineData(1080, 2)]
    [InlineData(1200, 2)]
    [InlineData(1440, 2)]
    [InlineData(2160, 3)]
    public void A_tall_window_draws_its_world_in_bigger_pixels(int height, int divisor) => Assert.Equal(divisor, WorldTarget.Divisor(height));
}
