using Hushmoor.Content;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// One column of a settings page: rows stacked from the top, each a title on the left and its
/// control on the right. A page is a few calls to this; a new setting is one more call. Every
/// row's control is named after its setting, so tests and tools find it by name.
/// </summary>
public sealed class RowList(GameObject parent, float x, float y, float width, PreferenceStore prefs, List<Action> refreshers)
{
    public const float RowHeight = 50f;
    const float TextSize = 30f;

    float _y = y;

    float Split => width * 0.48f;
    float ControlWidth => width - Split;

    public void Section(string title)
    {
        _y += 8f;
        Ui.Label(parent, "Section " + title, title, Ui.At(Ui.TopLeft, x, _y, width, RowHeight - 8f), 32f, Palette.Lantern, TextAlign.Left, bold: true);
        _y += RowHeight - 8f;
    }

    public Toggle Switch(string title, DesktopSetting setting)
    {
        Title(title);
        var node = Ui.Node(parent, setting.Name, ControlRect(RowHeight - 12f, RowHeight - 12f));
        var toggle = node.AddComponent(new Toggle());
        toggle.SetIsOnWithoutNotify(setting.IsOn(prefs));
        toggle.OnValueChanged.Add(on => setting.Write(prefs, on ? 1f : 0f));
        refreshers.Add(() => toggle.SetIsOnWithoutNotify(setting.IsOn(prefs)));
        return Next(toggle);
    }

    /// <summary>A slider over the setting's range, its value written out beside it.</summary>
    public Slider Level(string title, DesktopSetting setting, Func<float, string> format)
    {
        Title(title);
        var node = Ui.Node(parent, setting.Name, ControlRect(ControlWidth - 150f, RowHeight - 16f, dy: 8f));
        var slider = node.AddComponent(new Slider { MinValue = setting.Min, MaxValue = setting.Max });
        slider.SetValueWithoutNotify(setting.Read(prefs));
        var shown = Ui.Label(parent, setting.Name + " value", format(setting.Read(prefs)),
            Ui.At(Ui.TopLeft, x + width - 130f, _y, 130f, RowHeight), TextSize, Palette.Bone, TextAlign.Right);
        slider.OnValueChanged.Add(v =>
        {
            setting.Write(prefs, v);
            shown.Value = format(setting.Read(prefs));
        });
        refreshers.Add(() =>
        {
            slider.SetValueWithoutNotify(setting.Read(prefs));
            shown.Value = format(setting.Read(prefs));
        });
        return Next(slider);
    }

    /// <summary>A button showing the chosen name; each click takes the next one.</summary>
    public Button Choice(string title, DesktopSetting setting, params string[] names)
    {
        Title(title);
        var button = Ui.Button(parent, setting.Name, names[setting.ReadInt(prefs)], ControlRect(ControlWidth, RowHeight - 8f));
        var caption = button.GetComponentInChildren<Text>()!;
        caption.FontSize = TextSize;
        button.OnClick.Add(() =>
        {
            setting.Write(prefs, (setting.ReadInt(prefs) + 1) % names.Length);
            caption.Value = names[setting.ReadInt(prefs)];
        });
        refreshers.Add(() => caption.Value = names[setting.ReadInt(prefs)]);
        return Next(button);
    }

    /// <summary>A row that only tells something, refreshed with the page.</summary>
    public Text Info(string title, Func<string> value, string name)
    {
        Title(title);
        var text = Ui.Label(parent, name, value(), ControlRect(ControlWidth, RowHeight), TextSize, Palette.Bone, TextAlign.Left);
        refreshers.Add(() => text.Value = value());
        return Next(text);
    }

    /// <summary>A line of explanation across the whole column, smaller than the rows' text, refreshed with the page.</summary>
    public Text Note(Func<string> value, string name)
    {
        var text = Ui.Label(parent, name, value(), Ui.At(Ui.TopLeft, x, _y, width, RowHeight), TextSize * 0.8f, Palette.Ash, TextAlign.Left);
        refreshers.Add(() => text.Value = value());
        return Next(text);
    }

    /// <summary>A row with a button that does something, such as opening another screen.</summary>
    public Button Command(string title, string name, string caption, Action act)
    {
        Title(title);
        var button = Ui.Button(parent, name, caption, ControlRect(ControlWidth, RowHeight - 8f));
        button.GetComponentInChildren<Text>()!.FontSize = TextSize;
        button.OnClick.Add(act);
        return Next(button);
    }

    /// <summary>A row of its own design: <paramref name="build"/> gets the control area's left edge, top and width.</summary>
    public void Custom(string title, Action<float, float, float> build)
    {
        Title(title);
        build(x + Split, _y, ControlWidth);
        _y += RowHeight;
    }

    void Title(string title) =>
        Ui.Label(parent, "Title " + title, title, Ui.At(Ui.TopLeft, x, _y, Split - 16f, RowHeight), TextSize, Palette.Bone, TextAlign.Left);

    UIRect ControlRect(float w, float h, float dy = 4f) => Ui.At(Ui.TopLeft, x + Split, _y + dy, w, h);

    T Next<T>(T control)
    {
        _y += RowHeight;
        return control;
    }
}
