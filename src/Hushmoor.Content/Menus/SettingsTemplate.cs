/*
 * Builds the settings screen as a template whose callback fills the root object it is given. Rows
 * go into one dialogue box, the controls first and then the handler component that receives
 * references to them. The flag chooses the template's name, how the chosen quality is shown and
 * which handler is added; the rest of the layout is common to both forms. Button clicks are wired
 * last, because they call the handler.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>
/// The settings screen: graphics quality as a drop-down list and as three quality buttons,
/// post-processing, sound and music. It carries <see cref="SettingsUIHandler"/> (a dot marks the
/// chosen quality) or <see cref="NewSettingsUIHandler"/> (the chosen quality's button is hidden).
/// </summary>
public static class SettingsTemplate
{
    /// <summary>
    /// The index here is the quality level the buttons pass on: 0 is LOW, 1 MEDIUM, 2 HIGH. The
    /// slots, the buttons and the dots follow this order.
    /// </summary>
    static readonly string[] QualityNames = ["LOW", "MEDIUM", "HIGH"];

    public static Template Build(bool newHandler) => new(newHandler ? "NewSettingsScreen" : "SettingsScreen", root =>
    {
        Ui.Canvas(root, MenuParts.ScreenSortOrder);
        Ui.FullScreenImage(root, "Bg", Color.FromHex(0x07080D, 0.86f));
        var ui = Ui.Node(root, "SettingsUI", UIRect.Stretch());
        var header = MenuParts.Header(ui, "SETTINGS");
        var box = Ui.Panel(ui, "DialogueBox", Ui.At(Ui.Center, 0f, 40f, 1200f, 760f), Palette.Panel);
        box.AddComponent(new AnimatedView { Animation = ViewAnimation.ScaleDown, Duration = 0.4f });

        Caption(box, "GraphicsCaption", "GRAPHICS", 40f);
        var dropdown = Ui.Node(box, "GraphicsSettingsDropDown", Ui.At(Ui.TopLeft, 420f, 40f, 400f, 80f));
        dropdown.AddComponent(new Image { Color = Palette.Button, Shape = ImageShape.RoundedRectangle });
        var graphics = dropdown.AddComponent(new Dropdown());
        // These options run from high to low, the reverse of QualityNames. Index 1 means medium in
        // both lists, but index 0 is High here and LOW among the buttons, so an index can't be
        // carried from one control to the other unchanged.
        graphics.Options.AddRange(["High", "Medium", "Low"]);
        // Designed on the level a first settings screen stores, so both controls agree at first.
        graphics.SetValueWithoutNotify(1);

        Caption(box, "QualityCaption", "QUALITY", 160f);
        var buttons = new Button[QualityNames.Length];
        var dots = new GameObject[QualityNames.Length];
        for (var q = 0; q < QualityNames.Length; q++)
        {
            // Slots are 230 wide and start 250 apart, at x 420, 670 and 920, so the last ends at
            // 1150 inside the 1200 wide box.
            var slot = Ui.Node(box, $"Quality{q}", Ui.At(Ui.TopLeft, 420f + q * 250f, 160f, 230f, 80f));
            // The new screen hides the chosen level's button and lets this label show through.
            if (newHandler) Ui.Label(slot, "Chosen", "● " + QualityNames[q], UIRect.Stretch(), 38f, Palette.Lantern, bold: true);
            buttons[q] = Ui.Button(slot, "GraphicsButton", QualityNames[q], UIRect.Stretch());
            // The new screen has no dots, so the array keeps its null entries there and is not
            // given to the handler.
            if (newHandler) continue;
            dots[q] = Ui.Panel(slot, "FilledDot", Ui.At(Ui.TopRight, 8f, -8f, 28f, 28f), Palette.Lantern, ImageShape.Circle);
            // The dot overlaps the button's corner and must not catch presses meant for the
            // button.
            dots[q].GetComponent<Image>()!.RaycastTarget = false;
            dots[q].SetActive(false);
        }

        Caption(box, "PostProcessingCaption", "POST-PROCESSING", 280f);
        var toggleNode = Ui.Node(box, "PostProcessingToggle", Ui.At(Ui.TopLeft, 420f, 280f, 80f, 80f));
        var toggle = toggleNode.AddComponent(new Toggle { Label = "" });
        toggle.SetIsOnWithoutNotify(true);

        Caption(box, "SoundCaption", "SOUND", 400f);
        var sound = SliderAt(box, "SoundSlider", 400f);
        Caption(box, "MusicCaption", "MUSIC", 520f);
        var music = SliderAt(box, "MusicSlider", 520f);
        var back = Ui.Button(box, "BackBtn", "BACK", Ui.At(Ui.Bottom, 0f, -40f, 320f, 96f));

        SettingsScreenHandler handler = newHandler
            ? ui.AddComponent(new NewSettingsUIHandler { GraphicsButton = buttons.Select(b => b.GameObject).ToArray() })
            : ui.AddComponent(new SettingsUIHandler { FilledDots = dots });
        handler.GraphicsSettingsDropDown = graphics;
        handler.PostProcessingToggle = toggle;
        handler.SoundSlider = sound;
        handler.MusicSlider = music;
        handler.BackBtn = back;
        handler.PageHeader = header;
        handler.DialogueBox = box;
        for (var q = 0; q < buttons.Length; q++)
        {
            // A copy per pass is needed: a lambda that captured q itself would see its final
            // value, so all three buttons would send 3.
            var level = q;
            MenuParts.OnClick(buttons[q], () => handler.GraphicsSettingsHighBtn(level));
        }
    });

    static void Caption(GameObject box, string name, string text, float y) =>
        Ui.Label(box, name, text, Ui.At(Ui.TopLeft, 60f, y, 360f, 80f), 36f, Palette.Bone, TextAlign.Left, bold: true);

    static Slider SliderAt(GameObject box, string name, float y)
    {
        // The slider is 40 high in a row 80 high, so 20 more centres it beside its caption: row
        // 400 puts it at 420 to 460.
        var node = Ui.Node(box, name, UIRect.At(Ui.TopLeft, new Vector2(420f, y + 20f), new Vector2(700f, 40f)));
        var slider = node.AddComponent(new Slider { MinValue = 0f, MaxValue = 1f });
        slider.SetValueWithoutNotify(1f);
        return slider;
    }
}
