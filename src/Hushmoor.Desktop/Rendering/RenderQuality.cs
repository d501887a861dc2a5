namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// What the quality levels of the settings screen change in the picture: how far the fog lets
/// the player see and how many lamps light a frame. High draws in full.
/// </summary>
public static class RenderQuality
{
    public static float FogScale(int level) => level switch
    {
        0 => 0.55f,
        1 => 0.8f,
        _ => 1f,
    };

    public static int LampLimit(int level) => level switch
    {
        0 => 1,
        1 => 2,
        _ => WorldShader.MaxLamps,
    };
}
