using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;

namespace Hushmoor.Desktop.Plan;

/// <summary>
/// The plan of the house as a run left it, both floors side by side, with the player's path (blue
/// ink) and the killer's (red) over the trail's last seconds, where each ended marked: the picture
/// a bug report wants. Drawn on the CPU, so no window is needed.
/// </summary>
public static class PlanPicture
{
    const float PixelsPerMetre = 20f;
    const int Gap = 24;

    public static void Write(World world, string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var plan = HousePlan.Build(world);
        var samples = new List<TrailSample>(RunTrail.Capacity);
        Component.FindObjectOfType<RunRecorder>()?.Trail.CopySince(double.NegativeInfinity, samples);
        var layouts = plan.Floors.Select(f => PlanLayout.For(f.Floor, PixelsPerMetre)).ToArray();
        var picture = Raylib.GenImageColor(layouts.Sum(l => l.Width) + Gap * (layouts.Length + 1), layouts.Max(l => l.Height) + 2 * Gap, PlanInk.Grounds);
        var x = Gap;
        foreach (var floor in plan.Floors)
        {
            var layout = layouts[floor.Floor];
            var image = PlanImage.Draw(floor, layout, floor.Doors.Select(d => d.Read(world.Physics)).ToArray());
            Paths(ref image, layout, floor.Floor, samples);
            Raylib.ImageDraw(ref picture, image, new Rectangle(0, 0, image.Width, image.Height), new Rectangle(x, Gap, image.Width, image.Height), Color.White);
            Raylib.UnloadImage(image);
            x += layout.Width + Gap;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Raylib.ExportImage(picture, path);
        Raylib.UnloadImage(picture);
    }

    /// <summary>Both paths on one floor's picture: only the stretches walked on that floor.</summary>
    public static void Paths(ref Image image, PlanLayout layout, int floor, IReadOnlyList<TrailSample> samples)
    {
        const int every = 6;
        for (var i = every; i < samples.Count; i += every)
        {
            var (a, b) = (samples[i - every], samples[i]);
            if (PlanFloors.Of(a.Player.Y) == floor && PlanFloors.Of(b.Player.Y) == floor)
                Raylib.ImageDrawLineEx(ref image, layout.ToPixel(a.Player), layout.ToPixel(b.Player), 3, PlanInk.Player);
            if (a.KillerHere && b.KillerHere && PlanFloors.Of(a.Killer.Y) == floor && PlanFloors.Of(b.Killer.Y) == floor)
                Raylib.ImageDrawLineEx(ref image, layout.ToPixel(a.Killer), layout.ToPixel(b.Killer), 3, PlanInk.Him);
        }
        if (samples.Count == 0) return;
        var last = samples[^1];
        var r = (int)(layout.PixelsPerMetre * 0.35f);
        if (PlanFloors.Of(last.Player.Y) == floor) Cross(ref image, layout.ToPixel(last.Player), r, PlanInk.Player);
        if (last.KillerHere && PlanFloors.Of(last.Killer.Y) == floor) Raylib.ImageDrawCircleV(ref image, layout.ToPixel(last.Killer), r, PlanInk.Him);
    }

    static void Cross(ref Image image, Vector2 at, int r, Color colour)
    {
        Raylib.ImageDrawLineEx(ref image, at - new Vector2(r), at + new Vector2(r), 3, colour);
        Raylib.ImageDrawLineEx(ref image, at + new Vector2(-r, r), at + new Vector2(r, -r), 3, colour);
    }
}
