using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hushmoor.Desktop.Plan;

/// <summary>A stretch of a floor's plan (<see cref="View"/>, world metres) laid on the canvas at <see cref="Target"/>, north up.</summary>
public readonly record struct PlanBoard(RectF Target, PlanRect View, int Floor)
{
    /// <summary>Canvas units to the metre.</summary>
    public float Scale => Target.Width / View.Width;

    public Vector2 ToCanvas(Vector3 world) => ToCanvas(world.X, world.Z);

    public Vector2 ToCanvas(float x, float z) => new(Target.X + (x - View.X0) * Scale, Target.Y + (View.Z1 - z) * Scale);

    public RectF ToCanvas(PlanRect r)
    {
        var a = ToCanvas(r.X0, r.Z1);
        var b = ToCanvas(r.X1, r.Z0);
        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>The view at the largest scale that fits <paramref name="space"/>, centred in it.</summary>
    public static PlanBoard Fit(RectF space, PlanRect view, int floor)
    {
        var scale = MathF.Min(space.Width / view.Width, space.Height / view.Depth);
        var (w, h) = (view.Width * scale, view.Depth * scale);
        return new PlanBoard(new RectF(space.X + (space.Width - w) / 2f, space.Y + (space.Height - h) / 2f, w, h), view, floor);
    }

    /// <summary>The paper: the part of the floor's texture under the view.</summary>
    public void DrawPaper(UIPainter painter, Texture2D texture)
    {
        var layout = PlanTextures.Layout(Floor);
        var a = layout.ToPixel(View.X0, View.Z1);
        var b = layout.ToPixel(View.X1, View.Z0);
        var to = painter.Screen.ToWindow(Target);
        Raylib.DrawTexturePro(texture, new Rectangle(a, b - a), new Rectangle(to.X, to.Y, to.Width, to.Height), Vector2.Zero, 0f, Color.White);
    }
}
