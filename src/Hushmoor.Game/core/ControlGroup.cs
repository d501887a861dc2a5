using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// A group of on-screen controls shown and hidden together. While held (the pause screen is
/// up) every control stays hidden and the group keeps what the level's sequences ask of it
/// meanwhile, so letting go gives back exactly that: controls a cutscene had hidden stay hidden
/// until the cutscene itself shows them.
/// </summary>
public sealed class ControlGroup(Func<GameObject[]> controls)
{
    bool[]? _held;

    public void Show() => SetAll(true);

    public void Hide() => SetAll(false);

    public void Set(int index, bool shown)
    {
        if (_held is { } held) held[index] = shown;
        else controls()[index].SetActive(shown);
    }

    /// <summary>Remembers what is shown and hides it all; holding an already held group changes nothing.</summary>
    public void Hold()
    {
        if (_held is not null) return;
        var objects = controls();
        _held = objects.Select(o => o.ActiveSelf).ToArray();
        foreach (var o in objects) o.SetActive(false);
    }

    public void Release()
    {
        if (_held is not { } held) return;
        _held = null;
        var objects = controls();
        for (var i = 0; i < objects.Length && i < held.Length; i++) objects[i].SetActive(held[i]);
    }

    void SetAll(bool shown)
    {
        if (_held is { } held) Array.Fill(held, shown);
        else foreach (var o in controls()) o.SetActive(shown);
    }
}
