using Hushmoor.Desktop.Ads;
using Hushmoor.Desktop.Play;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>The banner keeps running but never covers what the player must see or press, and stays out of cutscenes.</summary>
public class BannerPlacementTests
{
    static readonly RectF Bottom = HouseAdPainter.BannerRect(AdSize.Banner, AdPosition.Bottom, Canvas.ReferenceSize);
    static readonly RectF Top = HouseAdPainter.BannerRect(AdSize.Banner, AdPosition.Top, Canvas.ReferenceSize);

    public static TheoryData<string, bool, RectF[], RectF?> Cases => new()
    {
        { "nothing in the way", false, [], Bottom },
        { "a button under it", false, [new RectF(900f, 1000f, 200f, 60f)], Top },
        { "buttons at both edges", false, [new RectF(900f, 1000f, 200f, 60f), new RectF(900f, 20f, 200f, 60f)], null },
        { "a cutscene", true, [], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_banner_sits_where_it_covers_nothing(string what, bool cutscene, RectF[] keepClear, RectF? expected)
    {
        Assert.True(expected == BannerPlacement.Place(Bottom, Canvas.ReferenceSize, cutscene, keepClear), what);
    }

    [Fact]
    public void The_level_failed_screen_keeps_its_buttons_clear_of_the_banner()
    {
        using var s = new PlaySession(level: 1);
        s.Gameplay.ShowLevelFailed();
        s.RunFor(1f);
        Assert.Contains(s.Screen.KeepClear, r => r.Y > 500f);
        var placed = BannerPlacement.Place(Bottom, Canvas.ReferenceSize, s.Screen.InCutscene, s.Screen.KeepClear);
        Assert.NotNull(placed);
        Assert.All(s.Screen.KeepClear, r => Assert.False(BannerPlacement.Overlap(placed!.Value, r)));
    }
}
