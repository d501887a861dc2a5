using Raylib_cs;

namespace Hushmoor.Desktop.Plan;

/// <summary>The plan's paper and inks: a drawing on old paper, walls in black ink, what bars the way in red.</summary>
public static class PlanInk
{
    public static readonly Color Paper = new(233, 225, 204, 255);
    public static readonly Color Grounds = new(218, 208, 182, 255);
    public static readonly Color Speck = new(196, 184, 156, 255);
    public static readonly Color Room = new(240, 234, 217, 255);
    public static readonly Color Ink = new(43, 37, 32, 255);
    public static readonly Color Faint = new(120, 106, 88, 255);
    public static readonly Color Red = new(150, 30, 24, 255);
    public static readonly Color Hiding = new(70, 88, 110, 255);
    public static readonly Color Player = new(28, 58, 120, 255);
    public static readonly Color Him = new(160, 22, 18, 255);
}
