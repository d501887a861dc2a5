/*
 * Makes a template whose delegate fills the root it is handed: the canvas first, then backdrop,
 * texts and bar, and the handler last. The bar is passed to the LoadingHandler by reference, so
 * the two must come from the same run of the delegate. One tip is picked in each run and stays as
 * that screen's hint.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>The "Loading-Screen" overlay: black, the title, a filling bar and a hint line.</summary>
public static class LoadingScreenTemplate
{
    /// <summary>The tips the loading screen shows, one at a time; each holds in every level, before and after a catch.</summary>
    public static readonly string[] Tips =
    [
        "Crouch to slip through low gaps. The killer hears footsteps, not breathing.",
        "Look at a door or an item: the line under the crosshair says which key uses it.",
        "An axe cuts chains and breaks padlocks. A hammer breaks what is rotten or weak.",
        "Caught? You wake somewhere else, and what you carried is back where you found it.",
        "His lantern gives him away. Keep out of its light.",
    ];

    public static Template Build() => new(LoadingHandler.LoadingScreenResource, root =>
    {
        // Sort order 200 lies above the 100 of the pause and end screens and the 20 of the
        // gameplay canvas.
        Ui.Canvas(root, sortOrder: 200);
        Ui.FullScreenImage(root, "Backdrop", Palette.Night);
        Ui.Label(root, "Title", "HUSHMOOR", Ui.At(Ui.Center, 0f, -180f, 1400f, 200f), 150f, Palette.Bone, bold: true);
        Ui.Label(root, "Subtitle", "loading...", Ui.At(Ui.Center, 0f, -40f, 800f, 60f), 40f, Palette.Ash);

        var frame = Ui.Panel(root, "BarFrame", Ui.At(Ui.Center, 0f, 120f, 1000f, 36f), Palette.Panel);
        var bar = Ui.Node(frame, "Bar", new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-8f, -8f) });
        var progress = bar.AddComponent(new ProgressBar { Duration = 2.4f, BarColor = Palette.Blood });

        // The frame count picks the tip without drawing a random number: at frame 137, 137 % 5 = 2
        // gives the third tip. Taking the array's length keeps the index in range when tips are
        // added.
        var hint = Tips[World.Current.Clock.FrameCount % Tips.Length];
        Ui.Label(root, "Hint", hint, Ui.At(Ui.Bottom, 0f, -120f, 1600f, 60f), 34f, Palette.Lantern);

        root.AddComponent(new LoadingHandler { ProgressBar = progress });
    });
}
