using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// The item the player's use action is aimed at glows, so a pickup reads at a glance against the
/// furniture it lies on. Only how its parts are drawn changes, and each goes back to how it was
/// drawn the moment the aim leaves it.
/// </summary>
public sealed class Highlights
{
    readonly List<(MeshRenderer Part, bool Emissive)> _lit = new();
    GameObject? _item;

    /// <summary>The item glowing now, if any.</summary>
    public GameObject? Item => _item;

    public void Update(FPSPlayer? player)
    {
        var aimed = player is { IsDead: false, Use: { IsActiveAndEnabled: true } use } && use.Target() is ({ } thing, _) && thing is IPickup and Component c
            ? c.GameObject : null;
        if (aimed == _item) return;
        Restore();
        _item = aimed;
        if (aimed is not null) Light(aimed);
    }

    void Light(GameObject item)
    {
        if (item.GetComponent<MeshRenderer>() is { } own) Keep(own);
        foreach (var part in item.Transform.Children)
            if (part.GameObject.GetComponent<MeshRenderer>() is { } renderer) Keep(renderer);
    }

    void Keep(MeshRenderer part)
    {
        _lit.Add((part, part.Emissive));
        part.Emissive = true;
    }

    void Restore()
    {
        foreach (var (part, emissive) in _lit)
            if (!part.IsDestroyed) part.Emissive = emissive;
        _lit.Clear();
    }
}
