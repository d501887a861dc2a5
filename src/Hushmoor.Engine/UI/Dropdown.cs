using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// A drop-down list of options; choosing a different option raises <see cref="OnValueChanged"/>.
/// A click opens the list, a click on an option chooses it; while open, the list takes every click.
/// The keys work it through <see cref="Highlighted"/>: the option they would choose.
/// </summary>
public sealed class Dropdown : Selectable
{
    int _value;

    public List<string> Options { get; } = new();
    public ActionList<int> OnValueChanged { get; } = new();
    public bool IsOpen { get; private set; }

    /// <summary>The option the keys point at while the list is open; it opens on the chosen one.</summary>
    public int Highlighted { get; private set; }

    public int Value
    {
        get => _value;
        set
        {
            var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (v == _value) return;
            _value = v;
            OnValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int value) => _value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);

    /// <summary>Rect of option <paramref name="index"/> while the list is open, below the control.</summary>
    public RectF OptionRect(int index)
    {
        var r = GetComponent<UIRect>()?.Resolve() ?? default;
        return new RectF(r.X, r.Y + r.Height * (index + 1), r.Width, r.Height);
    }

    /// <summary>Whether an open list covers this point (so clicks there go to the list).</summary>
    public bool ListContains(Vector2 point)
    {
        if (!IsOpen) return false;
        for (var i = 0; i < Options.Count; i++)
            if (OptionRect(i).Contains(point)) return true;
        return false;
    }

    internal override void PointerClick(Vector2 point)
    {
        if (!Interactable) return;
        if (IsOpen)
        {
            for (var i = 0; i < Options.Count; i++)
                if (OptionRect(i).Contains(point))
                {
                    Choose(i);
                    return;
                }
            Close();
            return;
        }
        Open();
    }

    internal void Open()
    {
        if (!Interactable) return;
        IsOpen = true;
        Highlighted = _value;
        GameObject.World.UI.ListOpened(this);
    }

    internal void Close() => IsOpen = false;

    internal void MoveHighlight(int step)
    {
        if (Options.Count > 0) Highlighted = Math.Clamp(Highlighted + step, 0, Options.Count - 1);
    }

    internal void Choose(int index)
    {
        IsOpen = false;
        Value = index;
    }

    protected internal override void OnDisable() => IsOpen = false;
}
