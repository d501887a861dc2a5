using Hushmoor.Content;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// "Adjust until the mark is barely visible": two dark marks on black, drawn through the world's
/// gamma curve, and a slider for it. It lies over whatever is on screen without touching it
/// (the main menu the first time, the Accessibility page later); OK, Enter or Escape keeps the
/// chosen brightness, which also marks the screen as seen.
/// </summary>
public sealed class BrightnessScreen : Behaviour
{
    public const string ScreenName = "BrightnessScreen";
    public const int SortOrder = 80;

    /// <summary>The mark that should be barely visible, and the one that should just vanish, as world colours.</summary>
    public const float FaintMark = 0.05f, HiddenMark = 0.012f;

    public Slider Slider = null!;
    public Image Faint = null!;
    public Image Hidden = null!;
    public Action? Closed;

    static DesktopSetting Setting => DesktopSettings.Brightness;

    /// <summary>Whether the player has ever kept a brightness.</summary>
    public static bool Chosen(PreferenceStore prefs) => prefs.HasKey(Setting.Key);

    public static BrightnessScreen? Find(UISystem ui)
    {
        foreach (var canvas in ui.Canvases)
            if (canvas.IsActiveAndEnabled && canvas.GetComponent<BrightnessScreen>() is { } screen) return screen;
        return null;
    }

    protected override void Update() => ShowMarks();

    public void Done()
    {
        if (GameObject.IsDestroyed) return;
        var prefs = GameObject.World.Prefs;
        Setting.Write(prefs, Slider.Value);
        prefs.Save();
        Destroy(GameObject);
        Closed?.Invoke();
    }

    void ShowMarks()
    {
        Faint.Color = Grey(WorldGamma.Apply(FaintMark, Slider.Value));
        Hidden.Color = Grey(WorldGamma.Apply(HiddenMark, Slider.Value));
    }

    static Color Grey(float v) => new(v, v, v);

    public static BrightnessScreen Open(Action? closed = null) =>
        Instantiate(Template(closed)).GetComponent<BrightnessScreen>()!;

    static Template Template(Action? closed) => new(ScreenName, root =>
    {
        var prefs = root.World.Prefs;
        // Over the settings pages too, where they stand over the pause screen.
        Ui.Canvas(root, Math.Max(SortOrder, SettingsPage.Front(root.World.UI) is { } page ? page.GetComponent<Canvas>()!.SortOrder + 1 : SortOrder));
        Ui.FullScreenImage(root, "Black", Color.Black);
        Ui.Label(root, "Title", "BRIGHTNESS", Ui.At(Ui.Top, 0f, 60f, 1200f, 100f), 72f, Palette.Blood, bold: true);
        Ui.Label(root, "Hint", "Move the slider until the mark on the left is barely visible and the one on the right is not.",
            Ui.At(Ui.Top, 0f, 180f, 1500f, 60f), 36f, Palette.Bone);
        var faint = Mark(root, "FaintMark", -300f);
        var hidden = Mark(root, "HiddenMark", 300f);
        Ui.Label(root, "FaintCaption", "barely visible", Ui.At(Ui.Center, -300f, 120f, 400f, 50f), 30f, Palette.Ash);
        Ui.Label(root, "HiddenCaption", "not visible", Ui.At(Ui.Center, 300f, 120f, 400f, 50f), 30f, Palette.Ash);
        var node = Ui.Node(root, "brightness-slider", Ui.At(Ui.Center, 0f, 200f, 900f, 50f));
        var slider = node.AddComponent(new Slider { MinValue = Setting.Min, MaxValue = Setting.Max });
        slider.SetValueWithoutNotify(Setting.Read(prefs));
        var ok = Ui.Button(root, "BrightnessOkBtn", "OK", Ui.At(Ui.Center, 0f, 300f, 320f, 96f));
        var screen = root.AddComponent(new BrightnessScreen { Slider = slider, Faint = faint, Hidden = hidden, Closed = closed });
        ok.OnClick.Add(() => SettingsPage.Click(screen.Done));
        screen.ShowMarks();
    });

    /// <summary>A round mark, coloured each frame by <see cref="ShowMarks"/>.</summary>
    static Image Mark(GameObject root, string name, float x) =>
        Ui.Node(root, name, Ui.At(Ui.Center, x, -60f, 280f, 280f))
            .AddComponent(new Image { Color = Color.Black, Shape = ImageShape.Circle, RaycastTarget = false });
}
