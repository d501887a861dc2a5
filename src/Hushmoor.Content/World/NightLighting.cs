using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The night: a dark sky, fog that swallows the yard's far side, low ambient light, and a few
/// lamps. The renderer lights each frame with the lamps nearest the eye, so each room that
/// matters has one and ranges stay short.
/// </summary>
public static class NightLighting
{
    public static readonly Color Sky = new(0.015f, 0.018f, 0.035f);
    public static readonly Color Fog = new(0.03f, 0.035f, 0.055f);
    public static readonly Color Ambient = new(0.13f, 0.13f, 0.17f);
    public const float FogStart = 6f;
    public const float FogEnd = 34f;

    public static void Apply(RenderingSystem rendering)
    {
        rendering.SkyColor = Sky;
        rendering.FogColor = Fog;
        rendering.AmbientColor = Ambient;
        rendering.FogStart = FogStart;
        rendering.FogEnd = FogEnd;
        // The basement and the cellar hold their own air: the fog closes in below the ground floor.
        rendering.LowFogBelow = FloorY - 1.5f;
        rendering.LowFogScale = 0.55f;
    }

    // A lamp post on the verge by the car's parking place: the one light on the road.
    static void StreetLamp(GameObject lamps, Vector3 foot)
    {
        WorldBoxes.Solid(lamps, "Street Lamp Post", foot + new Vector3(-0.08f, 0f, -0.08f), foot + new Vector3(0.08f, 4.2f, 0.08f), WorldPalette.Metal);
        WorldBoxes.Decor(lamps, "Street Lamp Arm", foot + new Vector3(-1.2f, 4.1f, -0.05f), foot + new Vector3(0f, 4.2f, 0.05f), WorldPalette.Metal);
        WorldBoxes.Lamp(lamps, "Street Lamp", foot + new Vector3(-1.15f, 3.95f, 0f), WorldPalette.Lamp, 10f, 0.9f, bulb: 0.22f);
    }

    public static void Build(GameObject root)
    {
        var lamps = new GameObject("Lamps", root);
        WorldBoxes.Lamp(lamps, "Hall Lamp", new Vector3(-2.5f, WallTop - 0.35f, -21.5f), WorldPalette.Lamp, 6f, 1f, flicker: true);
        WorldBoxes.Lamp(lamps, "Porch Lamp", new Vector3(West - 0.25f, FloorY + 2.1f, MainDoor.Z + 0.9f), WorldPalette.Lamp, 5.5f, 0.9f);
        WorldBoxes.Lamp(lamps, "Gate Lamp", new Vector3(Yard.FrontFenceX - 0.1f, FloorY + 1.85f, Yard.GateZ + 1.05f), WorldPalette.Lamp, 6f, 0.8f, bulb: 0.1f);
        WorldBoxes.Lamp(lamps, "Living Lamp", new Vector3(8.6f, FloorY + 1.5f, -17.2f), WorldPalette.Lamp, 5.5f, 0.7f, bulb: 0.2f);
        WorldBoxes.Lamp(lamps, "Kitchen Lamp", new Vector3(12.6f, WallTop - 0.35f, -22.3f), WorldPalette.ColdLamp, 5.5f, 0.6f);
        WorldBoxes.Lamp(lamps, "Corridor Lamp", new Vector3(8f, WallTop - 0.3f, -29f), WorldPalette.Lamp, 4.5f, 0.5f);
        WorldBoxes.Lamp(lamps, "Basement Bulb", new Vector3(10f, SlabBottom - 0.4f, -36f), WorldPalette.Lamp, 7f, 0.8f);
        WorldBoxes.Lamp(lamps, "Cell Lamp", new Vector3(12f, SlabBottom - 0.4f, -22f), WorldPalette.Candle, 6f, 0.6f);
        WorldBoxes.Lamp(lamps, "Garage Bulb", new Vector3(19.5f, WallTop - 0.3f, -22f), WorldPalette.ColdLamp, 5f, 0.5f);
        StreetLamp(lamps, new Vector3(Yard.RoadEast + 0.6f, FloorY, -5.5f));
        WorldBoxes.Lamp(lamps, "Shed Bulb", new Vector3(0f, ShedTop - 0.25f, -47.5f), WorldPalette.Lamp, 3.5f, 0.5f, bulb: 0.08f);
    }
}
