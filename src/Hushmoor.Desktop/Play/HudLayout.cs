using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// Where the desktop's HUD sits, designed on the 1920×1080 reference and anchored as a canvas's
/// elements are: the objective and the note on waking to the top's middle, the prompt under the
/// crosshair and clear of the hint band below it, the cutscene skip to the bottom right corner, so on a canvas of another shape each keeps its distance from its edge
/// or the centre.
/// </summary>
public static class HudLayout
{
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    static readonly RectF ObjectiveDesigned = new(420f, 36f, 1080f, 64f);
    // Wide enough for a mouse button's name before the longest words ("Left mouse  Knock the frame in").
    static readonly RectF PromptDesigned = new(560f, 580f, 800f, 64f);
    static readonly RectF WakeDesigned = new(480f, 120f, 960f, 250f);
    static readonly RectF SkipDesigned = new(1500f, 960f, 380f, 70f);

    public static RectF Objective(Vector2 canvas) => Anchored(ObjectiveDesigned, Top, canvas);
    public static RectF Prompt(Vector2 canvas) => Anchored(PromptDesigned, Centre, canvas);
    public static RectF Wake(Vector2 canvas) => Anchored(WakeDesigned, Top, canvas);
    public static RectF Skip(Vector2 canvas) => Anchored(SkipDesigned, BottomRight, canvas);

    /// <summary>A rect designed on the reference, moved with its anchor (fractions of the canvas) to a canvas of <paramref name="canvas"/>.</summary>
    public static RectF Anchored(RectF designed, Vector2 anchor, Vector2 canvas) =>
        designed with
        {
            X = designed.X + anchor.X * (canvas.X - Canvas.ReferenceWidth),
            Y = designed.Y + anchor.Y * (canvas.Y - Canvas.ReferenceHeight),
        };
}
