/*
 * Opens the menu, pause and end screens in a headless session and checks that no two shown buttons
 * or panels of a screen overlap. Each test brings up a screen and hands its root object to
 * AssertApart, which gets the rectangles from Pieces and compares them in pairs. Pieces finds its
 * objects by walking the tree under that root. One session serves a whole test, so the first test
 * returns to the main menu before it opens the next screen.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests.Menus;

/// <summary>How the menu screens sit on screen: nothing a player presses or reads runs into anything else.</summary>
public class MenuLayoutTests
{
    /// <summary>
    /// Stands for the top of the pulse, so it must not be smaller than the scale the buttons really
    /// reach.
    /// </summary>
    const float PulseScale = 1.25f;

    /// <summary>
    /// The comparisons are strict, so touching edges are allowed: a box from 0 to 10 and one
    /// starting at 10 fail on 10 &lt; 10.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    static IEnumerable<GameObject> Tree(GameObject root) =>
        root.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(root);

    /// <summary>The shown buttons and panels of a screen, pulsing buttons at their largest.</summary>
    static List<(string Name, RectF Rect)> Pieces(GameObject screen)
    {
        var pieces = new List<(string, RectF)>();
        foreach (var o in Tree(screen).Where(o => o.ActiveInHierarchy))
        {
            // Panels count only under these names, so a panel with another name has to be added
            // here to be checked.
            if (o.GetComponent<Button>() is null && o.Name is not ("PageHeader" or "Header" or "InfoPanel" or "PricePanel" or "Coins")) continue;
            var rect = o.GetComponent<UIRect>()!;
            var scale = o.Transform.LocalScale;
            // The scale must change before ScreenRect is read, and it is put back below so that
            // measuring leaves the screen as it was.
            if (o.GetComponent<SimpleButtonScaleUIHandler>() is not null) o.Transform.LocalScale = new Vector3(PulseScale);
            pieces.Add((o.Name, rect.ScreenRect()));
            o.Transform.LocalScale = scale;
        }
        return pieces;
    }

    static void AssertApart(string name, GameObject screen)
    {
        var pieces = Pieces(screen);
        for (var i = 0; i < pieces.Count; i++)
            for (var j = i + 1; j < pieces.Count; j++)
                Assert.False(Overlap(pieces[i].Rect, pieces[j].Rect), $"{name}: {pieces[i].Name} runs into {pieces[j].Name}");
    }

    [Fact]
    public void Buttons_and_panels_of_each_menu_screen_stay_apart_even_at_the_top_of_a_pulse()
    {
        using var s = new MenuSession();
        AssertApart("main menu", MenuHandler.menuHandler.SpawnedMainMenu!);

        s.Click("LevelsBtn");
        AssertApart("level selection", s.Menu.LevelSelection);
        s.Click("BackBtn");

        s.Click("CharacterSelectionBtn");
        s.Host.Step();
        AssertApart("character selection", MenuSession.Screen<CharacterSelectionUIHandler>().Transform.Parent!.GameObject);
        s.Click("BackBtn");

        s.Click("ShopBtn");
        s.Host.Step();
        AssertApart("shop", MenuSession.Screen<ShopUIHandler>().Transform.Parent!.GameObject);
        s.Click("BackBtn");

        s.Click("SettingsBtn");
        AssertApart("settings", MenuSession.Screen<SettingsScreenHandler>().Transform.Parent!.GameObject);
    }

    [Fact]
    public void The_pause_and_end_screens_keep_their_buttons_apart_and_clear_of_the_header()
    {
        using var s = new MenuSession();
        s.Click("PlayBtn");
        // The first control button showing is the sign that play has begun, and only then is the
        // game paused.
        s.Host.RunUntil(() => MenuHandler.menuHandler.cfButtons[0].ActiveSelf, 60f, "control in level 1");
        var gameplay = MenuHandler.menuHandler.gameplayHandler!;

        gameplay.PauseGame();
        s.Host.Step();
        AssertApart("pause", MenuSession.Screen<PauseMenuUIHandler>().Transform.Parent!.GameObject);
        // Setting the flag by hand brings up the end screen without playing the level through.
        gameplay.isLevelComplete = true;
        s.Host.Step(2);
        AssertApart("level complete", MenuSession.Screen<LevelCompleteMenuUIHandler>().Transform.Parent!.GameObject);
        gameplay.isLevelFailed = true;
        s.Host.Step(2);
        AssertApart("level failed", MenuSession.Screen<LevelFailMenuUIHandler>().Transform.Parent!.GameObject);
    }
}
