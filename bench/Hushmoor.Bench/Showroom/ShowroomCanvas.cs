/*
 * Builds the showroom's interface and then keeps it moving without any input. The static Build
 * creates the canvas tree, and adds the ShowroomCanvas behaviour last, because it needs the
 * finished panel and progress bar. Start then runs Demo, which fills the bar, opens the dialog
 * once and hides and shows the panel for as long as the coroutine lives. The Play button reaches
 * the same dialog through OpenDialog.
 */
using System.Collections;
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Bench.Showroom;

/// <summary>The showroom's canvas: one of every UI element, a view that hides and shows, and a dialog.</summary>
public sealed class ShowroomCanvas : Behaviour
{
    /// <summary>
    /// Build sets this and Bar; Demo skips whichever is null, so the behaviour also runs without
    /// them.
    /// </summary>
    public AnimatedView? Panel { get; set; }
    public ProgressBar? Bar { get; set; }

    public static void Build()
    {
        var root = new GameObject("Showroom Canvas");
        root.AddComponent(new Canvas());
        root.AddComponent(UIRect.Stretch());

        var title = Child(root, "Title", UIRect.At(new Vector2(0f, 0f), new Vector2(40f, 30f), new Vector2(900f, 90f)));
        title.AddComponent(new Text { Value = ShowroomScene.Title, FontSize = 64f, Bold = true, Alignment = TextAlign.Left, Color = Color.White });

        // Anchored to the right edge, hence the negative x offset that brings it 40 units inwards.
        // Everything placed with At below is measured from this panel's own corner.
        var panel = Child(root, "Panel", UIRect.At(new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(620f, 860f)));
        panel.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, Color = new Color(0.08f, 0.08f, 0.1f, 0.82f) });
        var view = panel.AddComponent(new AnimatedView { Animation = ViewAnimation.ScaleDown, Duration = 0.4f });

        Label(panel, "Widgets", 40f, 20f, 48f, true);
        var button = Child(panel, "Play Button", At(40f, 100f, 260f, 90f));
        button.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, Color = new Color(0.55f, 0.14f, 0.1f) });
        button.AddComponent(new Button());
        Child(button, "Label", UIRect.Stretch()).AddComponent(new Text { Value = "Play", FontSize = 40f, Bold = true });
        var locked = Child(panel, "Locked Button", At(320f, 100f, 260f, 90f));
        locked.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, Color = new Color(0.3f, 0.3f, 0.32f) });
        locked.AddComponent(new Button { Interactable = false });
        Child(locked, "Label", UIRect.Stretch()).AddComponent(new Text { Value = "Locked", FontSize = 40f });

        Label(panel, "Volume", 40f, 220f, 32f, false);
        var slider = Child(panel, "Slider", At(200f, 225f, 380f, 40f)).AddComponent(new Slider());
        slider.SetValueWithoutNotify(0.65f);
        Child(panel, "Toggle", At(40f, 300f, 540f, 56f)).AddComponent(new Toggle { Label = "Flashlight", }).SetIsOnWithoutNotify(true);
        var dropdown = Child(panel, "Dropdown", At(40f, 390f, 540f, 70f)).AddComponent(new Dropdown());
        dropdown.Options.AddRange(new[] { "Very Low", "Medium", "Ultra" });
        // Index 1 picks "Medium", so the options have to be in the list first.
        dropdown.SetValueWithoutNotify(1);

        Label(panel, "Loading", 40f, 490f, 32f, false);
        var bar = Child(panel, "Bar", At(200f, 498f, 380f, 34f)).AddComponent(new ProgressBar { BarColor = new Color(0.85f, 0.7f, 0.2f), Duration = 3f });
        var fill = Child(panel, "Fill", At(40f, 560f, 540f, 30f));
        fill.AddComponent(new Image { Color = new Color(0.3f, 0.6f, 0.9f), Filled = true, FillAmount = 0.6f });

        var icons = new[] { "coin", "lock", "pause", "play", "home", "restart", "settings", "sound", "star", "cart", "hand", "fire", "close", "next", "back" };
        for (var i = 0; i < icons.Length; i++)
        {
            // Eight icons to a row, by integer division: "cart" at index 9 lands in column 1 of
            // row 1, at x 108, y 700. The last column ends at x 576, inside the panel's 620, and a
            // third row would start at y 780, where the hearts are.
            var icon = Child(panel, icons[i], At(40f + i % 8 * 68f, 620f + i / 8 * 80f, 60f, 60f));
            icon.AddComponent(new Image { Shape = ImageShape.Icon, Icon = icons[i], Color = new Color(0.9f, 0.88f, 0.82f) });
        }
        for (var i = 0; i < 3; i++)
            Child(panel, "Heart " + i, At(40f + i * 70f, 780f, 60f, 60f)).AddComponent(new Image { Shape = ImageShape.Heart, Color = new Color(0.85f, 0.1f, 0.15f), Opacity = i == 2 ? 0.3f : 1f });
        Child(panel, "Disc", At(260f, 780f, 60f, 60f)).AddComponent(new Image { Shape = ImageShape.Circle, Color = new Color(0.2f, 0.7f, 0.4f) });

        var hint = Child(root, "Hint", UIRect.At(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1400f, 60f)));
        hint.AddComponent(new Text { Value = "F11 full screen   F12 screenshot   Esc back", FontSize = 34f, Color = new Color(0.85f, 0.85f, 0.85f, 0.9f) });

        var showroom = root.AddComponent(new ShowroomCanvas { Panel = view, Bar = bar });
        // Wired only now because the handler belongs to the behaviour instance created on the line
        // before.
        button.GetComponent<Button>()!.OnClick.Add(showroom.OpenDialog);
    }

    /// <summary>
    /// Places by offset from the parent's zero anchor, in the parent's units; anchored or stretched
    /// elements call UIRect directly.
    /// </summary>
    static UIRect At(float x, float y, float w, float h) => UIRect.At(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));

    /// <summary>
    /// Adds the rect before the caller adds anything visible, and returns the object so that calls
    /// can be chained.
    /// </summary>
    static GameObject Child(GameObject parent, string name, UIRect rect)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(rect);
        return obj;
    }

    /// <summary>
    /// The text doubles as the object's name. The box is 1.4 times the font size high, 67.2 for
    /// size 48, which leaves room around the line.
    /// </summary>
    static void Label(GameObject parent, string text, float x, float y, float size, bool bold) =>
        Child(parent, text, At(x, y, 500f, size * 1.4f)).AddComponent(new Text { Value = text, FontSize = size, Bold = bold, Alignment = TextAlign.Left });

    protected override void Start() => StartCoroutine(Demo());

    IEnumerator Demo()
    {
        Bar?.TargetValue = 0.8f;
        // The render benchmark takes its first showroom picture before this wait ends, to show the
        // widgets without the dialog. A shorter wait could put the dialog in that picture.
        yield return Wait.Seconds(1f);
        OpenDialog();
        while (true)
        {
            // One cycle lasts 7 seconds: the panel first hides about 7 seconds after the start and
            // returns a second later. That second must stay longer than the view's 0.4 second
            // animation for the panel to be gone completely.
            yield return Wait.Seconds(6f);
            Panel?.Hide();
            yield return Wait.Seconds(1f);
            Panel?.Show();
        }
    }

    /// <summary>
    /// Each call shows a new request, whether it comes from Demo or from the Play button.
    /// </summary>
    public void OpenDialog() =>
        World.Current.Dialogs.Show(new DialogRequest("The house is quiet", "Something moved upstairs. Go and look, or wait here until morning?",
            new[] { new DialogButton("Go", null), new DialogButton("Wait", null) }, () => { }));
}
