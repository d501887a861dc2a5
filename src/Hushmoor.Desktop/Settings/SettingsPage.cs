using Hushmoor.Content;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// A settings page drawn over the settings screen, which is set aside while the page is up (so
/// the Escape that closes the page reaches nothing beneath it). Back or Escape writes the
/// preferences to storage and brings the settings screen back as it was.
/// </summary>
public sealed class SettingsPage : Behaviour
{
    public const int SortOrder = 60;

    /// <summary>Over a level's screens (the pause screen), which lie above the menus' canvases.</summary>
    public const int OverScreensSortOrder = 150;

    public GameObject? Covered;
    public Text Status = null!;
    public Button BackBtn = null!;
    public List<Action> Refreshers { get; } = new();

    /// <summary>True while the page waits for a key to bind; Escape then cancels that, not the page.</summary>
    public Func<bool> Busy { get; set; } = () => false;

    const int RefreshTicks = 30;
    int _ticks;

    protected override void Update()
    {
        if (!Busy() && Engine.Input.GetKeyDown(KeyCode.Escape)) Close();
        // What the page tells may change under it: a pad plugged in or pulled out.
        if (++_ticks % RefreshTicks == 0) RefreshAll();
    }

    /// <summary>The settings page in front, if one is up.</summary>
    public static SettingsPage? Front(UISystem ui)
    {
        SettingsPage? front = null;
        var frontOrder = int.MinValue;
        foreach (var canvas in ui.Canvases)
            if (canvas.IsActiveAndEnabled && canvas.SortOrder > frontOrder && canvas.GetComponent<SettingsPage>() is { } page)
                (front, frontOrder) = (page, canvas.SortOrder);
        return front;
    }

    public void RefreshAll()
    {
        foreach (var refresh in Refreshers) refresh();
    }

    public void Close()
    {
        if (GameObject.IsDestroyed) return;
        GameObject.World.Prefs.Save();
        Covered?.SetActive(true);
        Destroy(GameObject);
    }

    /// <summary>The page's frame: shade, title, status line and Back; <paramref name="fill"/> adds the rows.</summary>
    /// <remarks>A page opened over another page is drawn, and takes the pointer, at least as high as it.</remarks>
    public static Template Build(string name, string title, GameObject? covered, Action<GameObject, SettingsPage> fill, int sortOrder = SortOrder) => new(name, root =>
    {
        var order = Math.Max(sortOrder, covered?.GetComponent<Canvas>()?.SortOrder ?? sortOrder);
        Ui.Canvas(root, order);
        // Over a level's screens nothing beneath may look as if it could be pressed.
        Ui.FullScreenImage(root, "Bg", Color.FromHex(0x07080D, order >= OverScreensSortOrder ? 1f : 0.97f));
        Ui.Label(root, "Title", title, Ui.At(Ui.Top, 0f, 20f, 1200f, 90f), 64f, Palette.Blood, bold: true);
        var page = root.AddComponent(new SettingsPage { Covered = covered });
        page.Status = Ui.Label(root, "Status", "", Ui.At(Ui.TopLeft, 60f, 925f, 1800f, 44f), 28f, Palette.Lantern);
        page.BackBtn = Ui.Button(root, "PageBackBtn", "BACK", Ui.At(Ui.TopLeft, 1540f, 978f, 320f, 84f));
        page.BackBtn.OnClick.Add(() => Click(page.Close));
        fill(root, page);
    });

    /// <summary>Every page button plays the menu click first, as the game's own buttons do.</summary>
    public static void Click(Action act)
    {
        if (Component.IsLive(Game.SoundManager.soundManager)) Game.SoundManager.soundManager.PlayButtonSound();
        act();
    }
}
