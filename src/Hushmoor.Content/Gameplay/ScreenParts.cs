using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// The shared build of the pause and end screens: shade, header and panel that hide animated,
/// alternative texts, coin lines. A screen set aside stands at the left, leaving the right for
/// the house's plan (the pause screen's map, the failed screen's replay of the catch).
/// </summary>
public static class ScreenParts
{
    /// <summary>The width of a screen set aside, and the canvas's left margin before it.</summary>
    public const float AsideWidth = 900f;
    public const float AsideLeft = 60f;

    /// <summary>Makes the screen canvas and returns the direct child that carries the screen's handler.</summary>
    public static GameObject Screen(GameObject root, string handlerName)
    {
        Ui.Canvas(root, sortOrder: 100);
        Ui.FullScreenImage(root, "Shade", Palette.Shade);
        return Ui.Node(root, handlerName, UIRect.Stretch());
    }

    public static GameObject Header(GameObject screen, string title, bool aside = false)
    {
        var rect = aside ? Ui.At(Ui.TopLeft, AsideLeft, 90f, AsideWidth, 150f) : Ui.At(Ui.Top, 0f, 90f, 1100f, 150f);
        var header = Ui.Panel(screen, "Header", rect, Palette.Header);
        header.AddComponent(new AnimatedView { Animation = ViewAnimation.SlideUp, Duration = 0.4f });
        Ui.Label(header, "Title", title, UIRect.Stretch(), 84f, Palette.Blood, bold: true);
        return header;
    }

    public static GameObject Panel(GameObject screen, bool aside = false)
    {
        var rect = aside ? Ui.At(Ui.TopLeft, AsideLeft, 280f, AsideWidth, 660f) : Ui.At(Ui.Center, 0f, 70f, 1100f, 660f);
        var panel = Ui.Panel(screen, "DialougRef", rect, Palette.Panel);
        panel.AddComponent(new AnimatedView { Animation = ViewAnimation.ScaleDown, Duration = 0.4f });
        return panel;
    }

    /// <summary>Alternative lines in the same place, all hidden: the handler shows one.</summary>
    public static GameObject[] Alternatives(GameObject panel, string name, params string[] lines)
    {
        var texts = new GameObject[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            texts[i] = Ui.Label(panel, $"{name}{i}", lines[i], Ui.At(Ui.Top, 0f, 40f, AsideWidth - 60f, 90f), 50f, Palette.Bone).GameObject;
            texts[i].SetActive(false);
        }
        return texts;
    }

    /// <summary>A coin line, showing <paramref name="start"/> (its count at nought) from the first frame until the count-up writes it.</summary>
    public static Text CoinLine(GameObject panel, string name, float y, string start) =>
        Ui.Label(panel, name, start, Ui.At(Ui.Top, 0f, y, 800f, 70f), 44f, Palette.Lantern, TextAlign.Left);

    public const string EarnedAtNought = "coins earned:\t\t0";
    public const string TotalAtNought = "total coins:\t\t\t0";
}
