using Hushmoor.Engine;

namespace Hushmoor.Desktop.Play;

/// <summary>Where the desktop's HUD lines sit, in reference units: the objective along the top, the prompt under the crosshair.</summary>
public static class HudLayout
{
    public static readonly RectF Objective = new(420f, 36f, 1080f, 64f);
    public static readonly RectF Prompt = new(660f, 600f, 600f, 64f);
}
