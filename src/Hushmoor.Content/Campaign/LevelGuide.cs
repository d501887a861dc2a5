using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// What a level asks of the player, step by step, read from the level as it stands: the next
/// step is the first one not yet done, so taking an item, opening a lock or breaking through
/// moves it on at once, and a catch (which builds the level afresh and takes what the player
/// carried) moves it back. Steps are added in the order the design builds its pieces, which is
/// the order they are met. The way in is the point a player arriving at the level should face.
/// </summary>
public sealed class LevelGuide : Component
{
    readonly List<GuideStep> _steps = new();
    readonly List<GuideItem> _items = new();

    /// <summary>Where the way in of the level's first objective is.</summary>
    public Vector3 WayIn { get; set; }

    public IReadOnlyList<GuideStep> Steps => _steps;

    /// <summary>The items the level asks the player to take, each with the weapon slot it fills (−1 for the cable).</summary>
    public IReadOnlyList<GuideItem> Items => _items;

    public void AddItem(string name, GameObject item, int slot) => _items.Add(new GuideItem(name, item, slot));

    public void Add(Func<bool> done, Func<string> words) => _steps.Add(new GuideStep(done, words));

    /// <summary>The index of the first step not done, or −1 when all are.</summary>
    public int Current()
    {
        for (var i = 0; i < _steps.Count; i++)
            if (!_steps[i].Done()) return i;
        return -1;
    }
}

/// <summary>One step: whether it is done, and the words that ask for it, worked out when it becomes the next.</summary>
public sealed record GuideStep(Func<bool> Done, Func<string> Words);

/// <summary>An item a step asks for: its name, its pickup, and the weapon slot it fills (−1 when it is no weapon).</summary>
public sealed record GuideItem(string Name, GameObject Pickup, int Slot);
