using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// The world of the main scene, shared by every level: the house with its basement, the sealed
/// cellar behind the menu, the yard with fence, gate, garage and shed, the road, the night's
/// lighting and the walk grids. Built at the origin; <see cref="WorldAnchors"/> name its places.
/// </summary>
public static class HouseWorld
{
    public const string Name = "World";

    /// <summary>The world objects other parts of the scene hold on to.</summary>
    public sealed record Parts(GameObject MainGate, GameObject CharacterStage, GameObject MenuBackdrop, WalkGrid GroundGrid, WalkGrid BasementGrid);

    public static Template Template => new(Name, root => Build(root));

    public static Parts Build(GameObject root)
    {
        NightLighting.Apply(root.World.Rendering);
        var house = new GameObject("House", root);
        GroundFloor.Build(house);
        Basement.Build(house);
        HouseRoof.Build(house);
        SetDressing.Build(house);
        HidingSpots.Build(house);
        Outbuildings.Build(root);
        var gate = Yard.Build(root);
        var cellar = Cellar.Build(root);
        NightLighting.Build(root);
        HouseSounds.Build(root);
        SetDressing.Fittings(root.Transform.Find("Lamps")!.GameObject);
        var ground = WorldWalkGrids.Ground.Build(root);
        var basement = WorldWalkGrids.Basement.Build(root);
        WorldWalkGrids.Link(root);
        return new Parts(gate, cellar.Stage, cellar.Backdrop, ground, basement);
    }
}
