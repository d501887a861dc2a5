using System.Numerics;

namespace Hushmoor.Content;

/// <summary>
/// Where the proving ground stands and where its stations are, in metres from its south-west
/// corner at ground level. It lies east of the house, on its own ground, so it works whatever the
/// world around it looks like. The walkthrough bot reads the same points.
/// </summary>
public static class ProvingGroundLayout
{
    public static readonly Vector3 Corner = new(60f, -0.5f, 0f);

    public static Vector3 At(float x, float z, float y = 0f) => Corner + new Vector3(x, y, z);

    public static readonly Vector3 Spawn = At(4f, 2f);
    public static readonly Vector3[] Respawns = [At(12f, 3f), At(16f, 3f), At(20f, 3f)];
    public static readonly Vector3 HammerItem = At(6f, 4f, 0.05f);
    public static readonly Vector3 GateHinge = At(2f, 8f);
    public static readonly Vector3 MainDoorHint = At(8.6f, 10.6f);
    public static readonly Vector3 MainDoor = At(8.6f, 13f);
    public static readonly Vector3 GlassVolume = At(21.2f, 13.5f);
    public static readonly Vector3 GlassSpawn = At(24f, 13.5f);
    public static readonly Vector3 BathroomDoor = At(22f, 15.5f);
    public static readonly Vector3 WindowVolume = At(8.6f, 15f);
    public static readonly Vector3 WindowThrough = At(8.6f, 17.5f);
    public static readonly Vector3 PantryVolume = At(8.6f, 19f);
    public static readonly Vector3 PantryThrough = At(8.6f, 21.5f);
    public static readonly Vector3 BricksVolume = At(8.6f, 23f);
    public static readonly Vector3 BricksThrough = At(8.6f, 25.5f);
    public static readonly Vector3 CableItem = At(12f, 26f, 0.05f);
    public static readonly Vector3 BunkerHinge = At(8f, 28f);
    public static readonly Vector3 BunkerStand = At(8.6f, 27.1f);
    public static readonly Vector3 BunkerThrough = At(8.6f, 29.6f);
    public static readonly Vector3 Ledge = At(11f, 29.6f);
    public static readonly Vector3 HiddenPassage = At(13.5f, 29.6f);
    public static readonly Vector3 HatchRelay = At(16f, 29.6f);
    public static readonly Vector3 AxeItem = At(19f, 31f, 0.05f);
    public static readonly Vector3 ChickenHead = At(20.5f, 32.6f);
    public static readonly Vector3 ChainVolume = At(21f, 30.6f);
    public static readonly Vector3 ClosetHinge = At(22f, 30f);
    public static readonly Vector3 FamilyDoorHinge = At(4f, 30f);
    public static readonly Vector3 FamilyDoorStand = At(5f, 30.6f);
    public static readonly Vector3 Family = At(2f, 31.6f);
    public static readonly Vector3 BackDoor = At(0f, 32.6f);
    public static readonly Vector3 Ending = At(-3.5f, 11f);
    public static readonly Vector3 Car = At(-6f, 11f);
    public static readonly Vector3[] KillerRoute = [At(20f, 10f), At(24f, 10f)];

    /// <summary>The one gap every inner wall row leaves, 1.2 m wide at x 8…9.2.</summary>
    public const float GapX = 8f;
    public const float GapWidth = 1.2f;
}
