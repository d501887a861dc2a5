using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// The level's guide: each piece a design builds adds the step it asks of the player, in the
/// order built, and the first way in sets the point an arriving player faces.
/// </summary>
public sealed partial class CampaignLevel
{
    readonly LevelGuide _guide = new();
    bool _wayInSet;

    /// <summary>Adds a step the design asks for beyond its pieces' own.</summary>
    public void Step(string words, Func<bool> done) => _guide.Add(done, () => words);

    /// <summary>
    /// Sets the point an arriving player faces, unless an earlier piece has, and marks the way
    /// with a lantern on a post at <paramref name="lamp"/>, in sight from where he arrives. The
    /// post is thin and takes no part in the walls a player or an enemy walks against.
    /// </summary>
    public void WayIn(Vector3 at, Vector3 lamp)
    {
        if (_wayInSet) return;
        _guide.WayIn = at;
        _wayInSet = true;
        LevelPieces.Box(_root, "PathLampPost", lamp + new Vector3(0f, 1.05f, 0f), new Vector3(0.08f, 2.1f, 0.08f), WorldPalette.Metal, solid: false, stays: true);
        WorldBoxes.Lamp(_root, "PathLamp", lamp + new Vector3(0f, 2.2f, 0f), WorldPalette.Lamp, 7f, 1.3f, bulb: 0.16f);
    }

    // By the fence down the west side of the house, where the front door, the back and the shed all lie, clear of the path.
    static readonly Vector3 WestPathLamp = new(HouseLayout.West - 3.2f, HouseLayout.FloorY, HouseLayout.North - 0.6f);

    static FPSPlayer? Player => Component.IsLive(Menu.Player) ? Menu.Player : null;

    static bool PlayerInside => Player is { } p && Places.Inside(p.Transform.Position);

    static bool Holds(int slot) => Player?.Weapons?.Owns(slot) ?? false;

    static bool Gone(GameObject item) => item.IsDestroyed || !item.ActiveInHierarchy;

    static bool LetGo(GameObject piece) => piece.IsDestroyed || piece.GetComponent<Rigidbody>() is not { IsKinematic: true };

    // A weapon's step names where it lies when the step comes up, as the lives table may have moved it.
    void TakeStep(GameObject item, string name, int slot)
    {
        _guide.Add(() => Holds(slot), () => $"Take the {name}: it lies {Places.Where(item.Transform.Position)}.");
        _guide.AddItem(name, item, slot);
    }

    void LeaveStep() => Step("Get out: through the front gate to the car on the road.", () => false);
}
