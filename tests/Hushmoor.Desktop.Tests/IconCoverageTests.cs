/*
 * Boots the game without a window, creates the menu and gameplay screens, and checks that the
 * painter knows each icon name found on their images.
 */
using Hushmoor.Content;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Tests;

public class IconCoverageTests
{
    /// <summary>An icon the window cannot draw shows as a blank disc, so every one the screens name must be known.</summary>
    [Fact]
    public void Every_icon_the_screens_name_is_drawn()
    {
        using var host = new HeadlessHost(HushmoorContent.Register);
        host.Boot(0);
        // The menu handler is looked up next, so the scene must be active and finished loading
        // first.
        host.RunUntil(() => host.World.Scenes.ActiveBuildIndex == 1 && !GameManager.gameManager.isLoading, 10f, "main menu");
        var menu = Component.FindObjectOfType<MainMenuUIHandler>()!;
        // Creating the screens adds their images to World.Objects, which is searched below.
        foreach (var screen in new[] { menu.Shop, menu.Settings, menu.CharacterSelection, MenuHandler.menuHandler.GameplayCanvas })
            Component.Instantiate(screen);
        host.Step();

        var named = host.World.Objects
            .SelectMany(o => o.GetComponents<Image>())
            .Where(i => i.Shape == ImageShape.Icon)
            .Select(i => i.Icon)
            .Distinct()
            .ToList();

        // Proves the search found something, since Assert.All passes on an empty list.
        Assert.Contains("crouch", named);
        Assert.All(named, icon => Assert.Contains(icon, IconPainter.Names));
    }
}
