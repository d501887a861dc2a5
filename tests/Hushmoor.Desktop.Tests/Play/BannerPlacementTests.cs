/*
 * Checks where the ad banner goes and on which screens it may show. Place gets the banner's wanted
 * rectangle and those to keep clear, and answers with that place, the opposite edge or null for no
 * banner. OnMenu judges the live UI, so the second test takes one session from play to pause, main
 * menu and brightness screen.
 */
using Hushmoor.Desktop.Ads;
using Hushmoor.Desktop.Play;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>The banner keeps running but never covers what the player must see or press, and shows on menu screens only.</summary>
public class BannerPlacementTests
{
    static readonly RectF Bottom = HouseAdPainter.BannerRect(AdSize.Banner, AdPosition.Bottom, Canvas.ReferenceSize);
    static readonly RectF Top = HouseAdPainter.BannerRect(AdSize.Banner, AdPosition.Top, Canvas.ReferenceSize);

    public static TheoryData<string, bool, RectF[], RectF?> Cases => new()
    {
        { "nothing in the way", true, [], Bottom },
        { "a button under it", true, [new RectF(900f, 1000f, 200f, 60f)], Top },
        { "buttons at both edges", true, [new RectF(900f, 1000f, 200f, 60f), new RectF(900f, 20f, 200f, 60f)], null },
        { "not a menu screen", false, [], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_banner_sits_where_it_covers_nothing(string what, bool onMenu, RectF[] keepClear, RectF? expected)
    {
        Assert.True(expected == BannerPlacement.Place(Bottom, Canvas.ReferenceSize, onMenu, keepClear), what);
    }

    [Fact]
    public void Only_menu_screens_take_the_banner_not_play_the_pause_screen_or_the_brightness_screen()
    {
        using var s = new PlaySession(level: 1);
        // The answers are collected and compared at the end, so a failure shows all four screens
        // together.
        var seen = new List<(string Where, bool OnMenu)> { ("in play", BannerPlacement.OnMenu(s.World.UI)) };
        s.Gameplay.PauseGame();
        s.RunFor(1f);
        seen.Add(("paused", BannerPlacement.OnMenu(s.World.UI)));
        Component.FindObjectOfType<PauseMenuUIHandler>()!.HomeBtn.Click();
        // Home loads a scene, so the menu must exist, not be destroyed, and loading must be over
        // before the UI is judged.
        s.Host.RunUntil(() => MenuHandler.menuHandler.SpawnedMainMenu is { IsDestroyed: false } && !GameManager.gameManager.isLoading, 10f, "main menu");
        seen.Add(("the main menu", BannerPlacement.OnMenu(s.World.UI)));
        // The main menu is still there underneath, yet the screen on top decides.
        BrightnessScreen.Open();
        s.RunFor(0.1f);
        seen.Add(("the brightness screen over it", BannerPlacement.OnMenu(s.World.UI)));
        Assert.Equal([("in play", false), ("paused", false), ("the main menu", true), ("the brightness screen over it", false)], seen);
    }
}
