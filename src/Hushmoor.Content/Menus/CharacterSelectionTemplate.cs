/*
 * Builds the character selection screen's UI as a template: the delegate passed to it fills the
 * root object with the canvas, backdrop and controls. The controls are created first because the
 * handler takes references to them, and the handler must in turn exist before the missing-coins
 * line and the video button, which both depend on it. Nothing here picks a character or reads a
 * price; the labels start empty and are filled at run time.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>
/// The character selection screen over the stage camera's view: arrows, name and story, buy or
/// select with how many coins are missing, a rewarded video for coins, and Back. Its "Bg" backdrop hides while the stage shows;
/// its "MainMenu" object, shown by Select, brings the main menu back and closes the screen.
/// </summary>
public static class CharacterSelectionTemplate
{
    /// <summary>
    /// Anchor at the middle of the right edge, so a negative x offset such as the info panel's -60
    /// moves inwards.
    /// </summary>
    static readonly Vector2 Right = new(1f, 0.5f);

    public static Template Build() => new("CharacterSelectionScreen", root =>
    {
        Ui.Canvas(root, MenuParts.ScreenSortOrder);
        Ui.FullScreenImage(root, "Bg", Palette.Night);
        var ui = Ui.Node(root, "CharacterSelectionUI", UIRect.Stretch());
        MenuParts.Header(ui, "CHOOSE YOUR SURVIVOR");
        MenuParts.CoinBadge(ui, Ui.At(Ui.TopRight, -60f, 50f, 340f, 90f));
        var left = Ui.IconButton(ui, "LeftBtn", "back", Ui.At(Ui.Center, -260f, 0f, 120f, 120f), Palette.Button);
        var right = Ui.IconButton(ui, "RightBtn", "play", Ui.At(Ui.Center, 260f, 0f, 120f, 120f), Palette.Button);

        var info = Ui.Panel(ui, "InfoPanel", Ui.At(Right, -60f, 40f, 560f, 330f), Palette.Panel);
        var name = Ui.Label(info, "CharacterName", "", Ui.At(Ui.Top, 0f, 20f, 520f, 80f), 54f, Palette.Bone, bold: true);
        var story = Ui.Label(info, "CharacterInfo", "", Ui.At(Ui.Top, 0f, 110f, 500f, 200f), 34f, Palette.Ash);

        var select = Ui.Button(ui, "SelectBtn", "SELECT", Ui.At(Ui.Bottom, 0f, -150f, 420f, 100f), Palette.Blood);
        // Buy and price sit side by side, spanning x 10 to 310 and -310 to -10 around the centre.
        // Select spans -210 to 210 in the same row and overlaps both, so it must not be shown
        // together with them.
        var unlock = Ui.Button(ui, "UnlockCharacterBtn", "BUY", Ui.At(Ui.Bottom, 160f, -150f, 300f, 100f), Palette.Blood);
        var pricePanel = Ui.Panel(ui, "PricePanel", Ui.At(Ui.Bottom, -160f, -150f, 300f, 100f), Palette.Panel);
        var coin = Ui.Node(pricePanel, "CoinIcon", Ui.At(Ui.TopLeft, 20f, 20f, 60f, 60f));
        coin.AddComponent(new Image { Color = Palette.Lantern, Shape = ImageShape.Icon, Icon = "coin", RaycastTarget = false });
        var cost = Ui.Label(pricePanel, "CharacterCost", "", Ui.At(Ui.TopRight, -24f, 0f, 200f, 100f), 48f, Palette.Lantern, TextAlign.Right, bold: true);
        var back = Ui.Button(ui, "BackBtn", "BACK", Ui.At(Ui.TopLeft, 60f, 60f, 260f, 90f));

        var returnToMenu = new GameObject("MainMenu", root);
        returnToMenu.AddComponent(new MainMenuReturn { Screen = root });
        returnToMenu.SetActive(false);

        var handler = ui.AddComponent(new CharacterSelectionUIHandler
        {
            LeftBtn = left,
            RightBtn = right,
            SelectBtn = select,
            BackBtn = back,
            UnlockCharacterBtn = unlock,
            CharacterInfo = story,
            CharacterName = name,
            CharacterCost = cost,
            MainMenu = returnToMenu,
        });
        var coinsShort = Ui.Label(ui, "CoinsShort", "", Ui.At(Ui.Bottom, 0f, -258f, 900f, 56f), 36f, Palette.Lantern, bold: true);
        // Each update this reads the handler's current character and whether its buy button is
        // active, so hiding that button also blanks the line.
        ui.AddComponent(new CoinsShortLine { Screen = handler, Line = coinsShort });
        MenuParts.RewardedButton(ui, "WatchVideoBtn", $"VIDEO  +{Economy.VideoReward}", Ui.At(Ui.TopRight, -60f, 200f, 340f, 90f),
            "CharacterCoins", handler.RewardedVideoCompleteAction);
    });
}
