using Hushmoor.Content;
using Hushmoor.Desktop.Ads;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Tests;

public class PlayLayoutTests
{
    static bool Overlap(RectF a, RectF b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    static RectF RectOf(GameObject o) => o.GetComponent<UIRect>()!.ScreenRect();

    /// <summary>
    /// The texts of a level stay readable: no hint lies under a touch control, the prompt or the banner,
    /// which stays up in play; the story shows while the controls are hidden, so only the banner counts for it.
    /// </summary>
    [Fact]
    public void Hint_and_story_bands_clear_the_touch_controls_and_the_banner()
    {
        using var host = new HeadlessHost(HushmoorContent.Register);
        host.Boot(SceneIndex.Splash);
        host.RunUntil(() => host.World.Scenes.ActiveBuildIndex == SceneIndex.Main && !GameManager.gameManager.isLoading, 10f, "main menu");
        MenuHandler.menuHandler.StartGameplay();
        host.Step();
        var gameplay = MenuHandler.menuHandler.gameplayHandler!;

        GameObject[] hints =
        [
            gameplay.MainDoorEnterText, gameplay.BreakableObjectsText, gameplay.PadLockDoorTriggerText, gameplay.BunkerDoorLockText,
            gameplay.LeaveHouseText, gameplay.ChickenHeadFreeze_Text,
        ];
        var banner = HouseAdPainter.BannerRect(AdSize.Banner, AdPosition.Bottom, Canvas.ReferenceSize);
        var blockers = MenuHandler.menuHandler.cfButtons.Where(b => b.GetComponent<Image>() is not null)
            .Select(b => (b.Name, Rect: RectOf(b)))
            .Append(("Banner", banner))
            .Append(("the prompt", Desktop.Play.HudLayout.Prompt(Canvas.ReferenceSize)))
            .ToList();

        foreach (var hint in hints)
            foreach (var (name, rect) in blockers)
                Assert.False(Overlap(RectOf(hint), rect), $"{hint.Name} lies under {name}");
        Assert.False(Overlap(RectOf(gameplay.StoryOfTheGameText), banner), "the story lies under the banner");
    }
}
