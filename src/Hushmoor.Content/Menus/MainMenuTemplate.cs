/*
 * Builds the main menu canvas: the button column, the coin badge and the level selection panel,
 * then a handler that receives the buttons and the screens they lead to. LEVELS is the exception,
 * wired here directly because its click must also start the story line. The panel is built before
 * both, since each needs a reference from it.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>
/// The main menu canvas: title and buttons down the left over the cellar backdrop, the coin
/// badge, and the level selection panel, hidden until LEVELS shows it.
/// </summary>
public static class MainMenuTemplate
{
    /// <summary>
    /// Left edge shared by the title, the column and the lower buttons, so changing it moves them
    /// together.
    /// </summary>
    const float ColumnX = 120f;

    public static Template Build(Template shop, Template settings, Template characterSelection) => new("MainMenuCanvas", root =>
    {
        Ui.Canvas(root, sortOrder: 30);
        Ui.Panel(root, "Vignette", Ui.At(Ui.TopLeft, 0f, 0f, 820f, 1080f), Color.FromHex(0x050608, 0.72f), ImageShape.Rectangle);
        var ui = Ui.Node(root, "MainMenuUI", UIRect.Stretch());
        Ui.Label(ui, "Title", "HUSHMOOR", Ui.At(Ui.TopLeft, ColumnX, 80f, 900f, 170f), 150f, Palette.Bone, TextAlign.Left, bold: true);
        Ui.Label(ui, "Subtitle", "He is still in the house.", Ui.At(Ui.TopLeft, ColumnX + 8f, 245f, 900f, 60f), 40f, Palette.Blood, TextAlign.Left);
        var play = Column(ui, "PlayBtn", "PLAY", 0, Palette.Blood);
        // Rows from 1 down step by 105 and are 85 high, which leaves 20 between them: this one
        // starts at 330 + 105 = 435 and SETTINGS at 750.
        var levels = Column(ui, "LevelsBtn", "LEVELS", 1);
        var characters = Column(ui, "CharacterSelectionBtn", "CHARACTERS", 2);
        var shopButton = Column(ui, "ShopBtn", "SHOP", 3);
        var settingsButton = Column(ui, "SettingsBtn", "SETTINGS", 4);
        var rate = Ui.Button(ui, "RateUsBtn", "RATE US", Ui.At(Ui.BottomLeft, ColumnX, -150f, 250f, 80f));
        // The offset of 265 is the 250 width of RATE US plus a gap of 15.
        var moreApps = Ui.Button(ui, "MoreAppsBtn", "MORE GAMES", Ui.At(Ui.BottomLeft, ColumnX + 265f, -150f, 340f, 80f));
        play.GameObject.AddComponent<SimpleButtonScaleUIHandler>();
        MenuParts.CoinBadge(ui, Ui.At(Ui.TopRight, -60f, 50f, 340f, 90f));

        // Attached to the canvas root and not to the menu's own node, so the panel does not depend
        // on that node being active.
        var panel = LevelSelectionPanel.Build(root);
        var story = ui.AddComponent(new UITextTypeWriter { storyLines = panel.Story });
        MenuParts.OnClick(levels, () =>
        {
            // The story label lies inside the panel, so the panel is shown first and the line is
            // typed in view.
            panel.Root.SetActive(true);
            story.setLine("Ten nights in the same house. Pick the one you are ready for.");
        });

        // Level selection goes in as an object already built and hidden, while shop, settings and
        // character selection go in as templates.
        ui.AddComponent(new MainMenuUIHandler
        {
            PlayBtn = play,
            RateUsBtn = rate,
            MoreAppsBtn = moreApps,
            ShopBtn = shopButton,
            CharacterSelectionBtn = characters,
            SettingsBtn = settingsButton,
            LevelSelection = panel.Root,
            Shop = shop,
            Settings = settings,
            CharacterSelection = characterSelection,
        });
    });

    // PLAY pulses to a quarter larger; it sits a little higher so the pulse clears LEVELS.
    static Button Column(GameObject parent, string name, string caption, int row, Color? color = null) =>
        Ui.Button(parent, name, caption, row == 0
            ? UIRect.At(Ui.TopLeft, new Vector2(ColumnX, 318f), new Vector2(600f, 90f))
            : UIRect.At(Ui.TopLeft, new Vector2(ColumnX, 330f + row * 105f), new Vector2(520f, 85f)), color);
}
