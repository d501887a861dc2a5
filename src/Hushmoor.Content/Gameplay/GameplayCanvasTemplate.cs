/*
 * Assembles the in-level canvas and hands each piece to one GameplayHandler, which holds the
 * references from then on. The pause, complete and failed screens go in as templates, not as built
 * objects, beside the level templates the caller supplies. Hints, story and fade start inactive,
 * so nothing of them shows until something activates them.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>
/// The gameplay canvas: hearts, the pause button, the hint lines level objects show, the story
/// text of opening cutscenes and the full-screen fade, wired to its <see cref="GameplayHandler"/>.
/// </summary>
public static class GameplayCanvasTemplate
{
    /// <summary>
    /// The three menu templates are made once, outside the delegate, and captured by it, so each
    /// run hands the handler the same ones. The levels array is passed on uncopied: a later change
    /// to its elements is seen by the handler too.
    /// </summary>
    public static Template Build(Template[] levels)
    {
        var pause = PauseMenuTemplate.Build();
        var complete = LevelCompleteMenuTemplate.Build();
        var failed = LevelFailMenuTemplate.Build();
        return new Template("GameplayCanvas", root =>
        {
            Ui.Canvas(root, sortOrder: 20);
            var hearts = Hearts(root);
            var pauseBtn = Ui.IconButton(root, "PauseBtn", "pause", Ui.At(Ui.TopRight, -50f, 50f, 110f, 110f), Palette.Shade);
            // The initializer runs top to bottom and its helper calls add children to the root as
            // they go, so the order of these lines is also the order of the children, with the
            // fade last. Each hint's object name is written beside its property; LeaveHouseText is
            // also looked up by that name in the walkthrough's family scene, so renaming it breaks
            // that check.
            var handler = new GameplayHandler
            {
                PauseBtn = pauseBtn,
                PauseMenu = pause,
                LevelCompleteMenu = complete,
                LevelFailMenu = failed,
                Levels = levels,
                gpButtons = [pauseBtn.GameObject],
                PlayerLifesHeart = hearts,
                MainDoorEnterText = Hint(root, "MainDoorEnterText", "The front door stands open. Keep quiet."),
                BreakableObjectsText = Hint(root, "BreakableObjectsText", "Looks weak. It would give if you hit it."),
                PadLockDoorTriggerText = Hint(root, "PadLockDoorTriggerText", "Locked. An axe would open this."),
                BunkerDoorLockText = Hint(root, "BunkerDoorLockText", "No power. The cables are cut: find a new one."),
                LeaveHouseText = Hint(root, "LeaveHouseText", "Get out of the house: open the gate and run to the car!"),
                ChickenHeadFreeze_Text = Hint(root, "ChickenHeadFreeze_Text", "The masked one is down... but not for long."),
                StoryOfTheGameText = Story(root),
                FadeImage = Fade(root),
            };
            root.AddComponent(handler);
        });
    }

    static GameObject[] Hearts(GameObject root)
    {
        var hearts = new GameObject[3];
        for (var i = 0; i < hearts.Length; i++)
        {
            // Hearts are 72 wide at a step of 90, which leaves 18 between them: offsets 40, 130
            // and 220.
            hearts[i] = Ui.Panel(root, $"Heart{i}", Ui.At(Ui.TopLeft, 40f + i * 90f, 40f, 72f, 64f), Palette.Blood, ImageShape.Heart);
        }
        return hearts;
    }

    // Hints sit between the joystick and the action buttons, and the story above the banner ad.
    static GameObject Hint(GameObject root, string name, string text)
    {
        // Each hint takes this same rectangle, so two active at once would lie over each other.
        var band = Ui.Panel(root, name, Ui.At(Ui.Bottom, 0f, -290f, 1000f, 130f), Palette.Shade);
        Ui.Label(band, "Text", text, Ui.At(Ui.Center, 0f, 0f, 940f, 120f), 40f, Palette.Bone);
        band.SetActive(false);
        // The band is returned, not its label, so one SetActive shows or hides background and text
        // together.
        return band;
    }

    static GameObject Story(GameObject root)
    {
        var band = Ui.Panel(root, "StoryOfTheGameText", Ui.At(Ui.Bottom, 0f, -140f, 1700f, 200f), Palette.Shade);
        Ui.Label(band, "Text",
            "They said the house on Hushmoor lane was empty. Then the family you came to visit stopped answering.\n" +
            "Somewhere inside, a lantern moves from window to window.",
            Ui.At(Ui.Center, 0f, 0f, 1640f, 190f), 38f, Palette.Bone);
        band.SetActive(false);
        return band;
    }

    static Image Fade(GameObject root)
    {
        var fade = Ui.FullScreenImage(root, "FadeImage", Color.Black);
        fade.GameObject.SetActive(false);
        // Returned as the Image rather than its object; the object is still inactive and must be
        // activated before the fade can be seen.
        return fade;
    }
}
