namespace Hushmoor.Desktop.Settings;

/// <summary>
/// The brightness setting as the world is drawn with it: each colour channel c becomes
/// c^(1/gamma) in the world shader, and the brightness screen shows its marks through the same curve.
/// </summary>
public static class WorldGamma
{
    public static float Apply(float channel, float gamma) => MathF.Pow(Math.Clamp(channel, 0f, 1f), 1f / gamma);
}
