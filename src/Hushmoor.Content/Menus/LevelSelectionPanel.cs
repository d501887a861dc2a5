using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>
/// The level selection panel of the main menu: ten level buttons designed locked (the saved
/// progress unlocks them; a lock marks the ones still closed and the caption says which night
/// opens them), Back, the difficulty with a line on what it means, and a rewarded video that
/// unlocks the next level.
/// </summary>
public static class LevelSelectionPanel
{
    public sealed record Built(GameObject Root, Text Story);

    /// <summary>
    /// Indexed by level, so it needs at least TotalLevelsInGame entries; with fewer, building the
    /// panel throws.
    /// </summary>
    static readonly string[] Names =
        ["The Visit", "Back Window", "Crawlspace", "Power Cut", "Sealed Cellar", "Garage", "The Chicken Head", "Long Way Round", "Two Hunters", "Last Night"];

    public static Built Build(GameObject canvas)
    {
        var root = Ui.Node(canvas, "LevelSelection", UIRect.Stretch());
        root.AddComponent(new Image { Color = Palette.Shade });
        var ui = Ui.Node(root, "LevelSelectionUI", UIRect.Stretch());
        var box = Ui.Panel(ui, "Box", Ui.At(Ui.Center, 0f, 20f, 1500f, 860f), Palette.Panel);
        Ui.Label(box, "Title", "SELECT A NIGHT", Ui.At(Ui.Top, 0f, 30f, 1200f, 110f), 80f, Palette.Blood, bold: true);
        var story = Ui.Label(box, "Story", "", Ui.At(Ui.Top, 0f, 140f, 1300f, 60f), 36f, Palette.Ash);
        var handler = ui.AddComponent(new LevelSelectionUIHandler());
        handler.Levels = new Button[GameConstants.TotalLevelsInGame];
        for (var i = 0; i < handler.Levels.Length; i++)
        {
            var level = i;
            var x = -560f + i % 5 * 280f;
            var y = -130f + i / 5 * 220f;
            var button = Ui.Button(box, $"Level{i + 1}", $"{i + 1}", Ui.At(Ui.Center, x, y, 240f, 190f));
            var caption = Ui.Label(button.GameObject, "Name", Names[i], Ui.At(Ui.Bottom, 0f, -12f, 230f, 44f), 26f, Palette.Ash);
            button.GameObject.AddComponent(new LockedLevelCaption { Target = button, Caption = caption, Open = Names[i], Locked = $"Finish night {i}" });
            var lockIcon = Ui.Node(button.GameObject, "Lock", Ui.At(Ui.TopRight, -14f, 14f, 48f, 48f));
            lockIcon.AddComponent(new Image { Color = Palette.Ash, Shape = ImageShape.Icon, Icon = "lock", RaycastTarget = false });
            button.GameObject.AddComponent(new LockedButtonIcon { Target = button, LockIcon = lockIcon });
            button.Interactable = false;
            MenuParts.OnClick(button, () => handler.PlayLevel(level));
            handler.Levels[i] = button;
        }
        handler.BackBtn = Ui.Button(box, "BackBtn", "BACK", Ui.At(Ui.BottomLeft, 50f, -40f, 300f, 96f));
        Difficulty(box);
        handler.RewardedBtn = MenuParts.RewardedButton(box, "RewardedBtn", "VIDEO: UNLOCK NEXT NIGHT",
            Ui.At(Ui.BottomRight, -50f, -40f, 760f, 96f), "UnlockLevel", handler.UnlockNextLevel);
        root.SetActive(false);
        return new Built(root, story);
    }

    // Chosen here as well as in the settings, so a player sees it before every night.
    static void Difficulty(GameObject box)
    {
        Ui.Label(box, "DifficultyLabel", "DIFFICULTY", Ui.At(Ui.TopRight, -40f, 12f, 260f, 36f), 28f, Palette.Ash);
        var button = Ui.Button(box, "DifficultyBtn", "NORMAL", Ui.At(Ui.TopRight, -40f, 50f, 260f, 80f));
        var note = Ui.Label(box, "DifficultyNote", "", Ui.At(Ui.Bottom, 0f, -150f, 1400f, 60f), 30f, Palette.Ash);
        var choice = button.GameObject.AddComponent(new DifficultyButton { Caption = button.GameObject.GetComponentInChildren<Text>(), Note = note });
        MenuParts.OnClick(button, choice.Step);
    }
}
