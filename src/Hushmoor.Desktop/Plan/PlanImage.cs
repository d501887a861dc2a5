/*
 * Paints a floor into a CPU image in layers, each over the last, so the order in Draw matters:
 * paper and specks, rooms, stairs, hiding places, walls, windows, then doors. Draw passes the
 * image by reference to a helper for each kind of thing, and these turn world metres into pixels
 * through the PlanLayout. North is up, so a rectangle's top left pixel comes from X0 and Z1 and
 * its bottom right from X1 and Z0.
 */
using System.Numerics;
using Hushmoor.Content;
using Raylib_cs;

namespace Hushmoor.Desktop.Plan;

/// <summary>
/// Draws one floor's plan on paper, on the CPU: the grounds, the rooms, the walls in ink (a fence
/// lighter), the stairs with their treads and the way down, hiding places hatched, and each
/// doorway as it stands: open (the leaf swung back), shut (the leaf across), locked (in red, with
/// a bar), broken (a red zig-zag) or walled up.
/// </summary>
public static class PlanImage
{
    /// <summary>
    /// States pair with doors by index, so the list needs an entry for each of the floor's doors,
    /// in the same order. The image holds unmanaged memory, which the caller must release with
    /// Raylib.UnloadImage.
    /// </summary>
    public static Image Draw(FloorPlan floor, PlanLayout layout, IReadOnlyList<DoorState> doors)
    {
        var image = Raylib.GenImageColor(layout.Width, layout.Height, PlanInk.Paper);
        Speckle(ref image);
        var s = layout.PixelsPerMetre;
        // The grounds first: the rooms of the house lie on them.
        foreach (var room in floor.Rooms.OrderByDescending(r => r.Outdoors))
            Fill(ref image, layout, room.Area, room.Outdoors ? PlanInk.Grounds : PlanInk.Room);
        foreach (var stairs in floor.Stairs) Stairs(ref image, layout, stairs);
        foreach (var spot in floor.HidingPlaces) Hatch(ref image, layout, spot);
        foreach (var wall in floor.Walls)
        {
            // A solid wall is at least 0.12 m or 2 pixels wide, whichever is more: 2 pixels at 10
            // pixels to the metre, 4.8 at 40.
            if (wall.Low) Fence(ref image, layout, wall.Area, s);
            else Fill(ref image, layout, wall.Area, PlanInk.Ink, minimum: MathF.Max(2f, s * 0.12f));
        }
        foreach (var window in floor.Windows) Window(ref image, layout, window);
        for (var i = 0; i < floor.Doors.Count; i++) Door(ref image, layout, floor.Doors[i], doors[i]);
        return image;
    }

    // Paper is never quite clean: a fixed scatter of faint specks.
    static void Speckle(ref Image image)
    {
        // The fixed seed repeats the same scatter for the same image size; 900 by 600 pixels gets
        // 6000 specks.
        var random = new Random(7);
        for (var i = 0; i < image.Width * image.Height / 90; i++)
            Raylib.ImageDrawPixel(ref image, random.Next(image.Width), random.Next(image.Height), PlanInk.Speck);
    }

    /// <summary>
    /// A side shorter than the minimum grows equally both ways about the centre, so the shape stays
    /// in place: 1 by 40 pixels with a minimum of 6 becomes 6 by 40.
    /// </summary>
    static void Fill(ref Image image, PlanLayout layout, PlanRect r, Color colour, float minimum = 0f)
    {
        var a = layout.ToPixel(r.X0, r.Z1);
        var b = layout.ToPixel(r.X1, r.Z0);
        var size = Vector2.Max(b - a, new Vector2(minimum));
        var centre = (a + b) / 2f;
        Raylib.ImageDrawRectangleRec(ref image, new Rectangle(centre - size / 2f, size), colour);
    }

    static void Fence(ref Image image, PlanLayout layout, PlanRect r, float s)
    {
        var a = layout.ToPixel(r.X0, r.Z1);
        var b = layout.ToPixel(r.X1, r.Z0);
        // The longer side gives the fence's direction, and a square counts as horizontal. The line
        // runs down the middle of the area.
        var along = b.X - a.X >= b.Y - a.Y;
        var centre = (a + b) / 2f;
        var from = along ? new Vector2(a.X, centre.Y) : new Vector2(centre.X, a.Y);
        var to = along ? new Vector2(b.X, centre.Y) : new Vector2(centre.X, b.Y);
        Raylib.ImageDrawLineEx(ref image, from, to, Math.Max(1, (int)(s * 0.08f)), PlanInk.Faint);
    }

    static void Stairs(ref Image image, PlanLayout layout, Content.StairFlight f)
    {
        // The top edge may lie north or south of the bottom one, so the Z values are sorted to
        // keep the rectangle upright.
        var outline = new PlanRect(f.X0, MathF.Min(f.TopEdgeZ, f.BottomEdgeZ), f.X1, MathF.Max(f.TopEdgeZ, f.BottomEdgeZ));
        Fill(ref image, layout, outline, PlanInk.Room);
        // Count treads have Count + 1 edges, hence the <=.
        for (var i = 0; i <= f.Count; i++)
        {
            var z = f.TopEdgeZ + f.Direction * f.Tread * i;
            Raylib.ImageDrawLineEx(ref image, layout.ToPixel(f.X0, z), layout.ToPixel(f.X1, z), 1, PlanInk.Ink);
        }
        var mid = (f.X0 + f.X1) / 2f;
        // The shaft starts half a tread in from the top edge and its tip stops a whole tread short
        // of the bottom one.
        var top = layout.ToPixel(mid, f.TopEdgeZ + f.Direction * f.Tread * 0.5f);
        var bottom = layout.ToPixel(mid, f.BottomEdgeZ - f.Direction * f.Tread);
        Raylib.ImageDrawLineEx(ref image, top, bottom, 2, PlanInk.Ink);
        // The arrow points the way down.
        var way = Vector2.Normalize(bottom - top);
        var side = new Vector2(-way.Y, way.X) * layout.PixelsPerMetre * 0.35f;
        var back = bottom - way * layout.PixelsPerMetre * 0.5f;
        Raylib.ImageDrawTriangle(ref image, bottom, back + side, back - side, PlanInk.Ink);
        // The same corners in the opposite order, so the head is filled whichever winding the
        // image routine accepts.
        Raylib.ImageDrawTriangle(ref image, bottom, back - side, back + side, PlanInk.Ink);
    }

    static void Hatch(ref Image image, PlanLayout layout, PlanRect r)
    {
        var a = layout.ToPixel(r.X0, r.Z1);
        var b = layout.ToPixel(r.X1, r.Z0);
        Raylib.ImageDrawRectangleLines(ref image, new Rectangle(a, b - a), 2, PlanInk.Hiding);
        // The floor of 4 pixels keeps the lines apart on a small plan and the loop below moving.
        var step = MathF.Max(4f, layout.PixelsPerMetre * 0.2f);
        // Each line joins points whose offsets across and down add up to d. In a box 40 wide and
        // 20 high, d = 50 runs from (40, 10) on the right edge to (30, 20) on the bottom.
        for (var d = step; d < (b.X - a.X) + (b.Y - a.Y); d += step)
        {
            // A diagonal from the top edge (or the right edge) down-left, clipped to the box.
            var start = new Vector2(MathF.Min(a.X + d, b.X), a.Y + MathF.Max(0f, a.X + d - b.X));
            var end = new Vector2(MathF.Max(a.X, a.X + d - (b.Y - a.Y)), MathF.Min(b.Y, a.Y + d));
            Raylib.ImageDrawLineV(ref image, start, end, PlanInk.Hiding);
        }
    }

    static void Door(ref Image image, PlanLayout layout, PlanDoor door, DoorState state)
    {
        var o = door.Opening;
        var hingeWorld = o.Centre - o.Tangent * (o.Width / 2f);
        var hinge = layout.ToPixel(hingeWorld);
        var latch = layout.ToPixel(o.Centre + o.Tangent * (o.Width / 2f));
        var s = layout.PixelsPerMetre;
        // Clear the gap to the room's paper first: the wall's ink may run across a doorway a level sealed.
        var gap = new PlanRect(MathF.Min(hingeWorld.X, o.Centre.X + o.Tangent.X * o.Width / 2f) - o.Normal.X * o.Thickness / 2f,
            MathF.Min(hingeWorld.Z, o.Centre.Z + o.Tangent.Z * o.Width / 2f) - o.Normal.Z * o.Thickness / 2f,
            MathF.Max(hingeWorld.X, o.Centre.X + o.Tangent.X * o.Width / 2f) + o.Normal.X * o.Thickness / 2f,
            MathF.Max(hingeWorld.Z, o.Centre.Z + o.Tangent.Z * o.Width / 2f) + o.Normal.Z * o.Thickness / 2f);
        // A sealed door is filled as solid wall, with the walls' own minimum width, and returns
        // before any leaf or crawl ring is drawn.
        if (state == DoorState.Sealed)
        {
            Fill(ref image, layout, gap, PlanInk.Ink, minimum: MathF.Max(2f, s * 0.12f));
            return;
        }
        Fill(ref image, layout, gap, PlanInk.Room);
        var thick = Math.Max(2, (int)(s * 0.1f));
        switch (state)
        {
            case DoorState.Open:
                // The leaf stands at right angles to the wall from its hinge, at nine tenths of
                // the opening's width.
                var swung = layout.ToPixel(hingeWorld + o.Normal * o.Width * 0.9f);
                Raylib.ImageDrawLineEx(ref image, hinge, swung, Math.Max(1, thick / 2), PlanInk.Faint);
                break;
            case DoorState.Shut:
                Raylib.ImageDrawLineEx(ref image, hinge, latch, thick, PlanInk.Ink);
                break;
            case DoorState.Locked:
                Raylib.ImageDrawLineEx(ref image, hinge, latch, thick, PlanInk.Red);
                var mid = (hinge + latch) / 2f;
                // Subtracting two converted points leaves a pure pixel offset, free of the
                // layout's origin. The bar reaches 0.35 m to either side of the leaf.
                var across = layout.ToPixel(o.Centre + o.Normal * 0.35f) - layout.ToPixel(o.Centre);
                Raylib.ImageDrawLineEx(ref image, mid - across, mid + across, thick, PlanInk.Red);
                break;
            case DoorState.Broken:
                ZigZag(ref image, hinge, latch, layout.ToPixel(o.Centre + o.Normal * 0.15f) - layout.ToPixel(o.Centre), thick);
                break;
        }
        // A crawl door gets a ring of 0.3 m radius at its middle while shut, locked or broken.
        if (door.IsCrawl && state != DoorState.Open)
            Raylib.ImageDrawCircleLinesV(ref image, (hinge + latch) / 2f, (int)(s * 0.3f), PlanInk.Faint);
    }

    // A window: the wall's gap with the glass as two thin lines along it.
    static void Window(ref Image image, PlanLayout layout, WallOpening o)
    {
        var half = o.Tangent * (o.Width / 2f);
        var side = o.Normal * (o.Thickness * 0.25f);
        // The lines lie a quarter of the thickness either side of the centre, so a 0.2 m wall
        // shows them 0.1 m apart.
        foreach (var off in new[] { side, -side })
            Raylib.ImageDrawLineEx(ref image, layout.ToPixel(o.Centre - half + off), layout.ToPixel(o.Centre + half + off), 1, PlanInk.Ink);
    }

    static void ZigZag(ref Image image, Vector2 from, Vector2 to, Vector2 jag, int thick)
    {
        const int teeth = 6;
        var last = from;
        for (var i = 1; i <= teeth; i++)
        {
            // Odd points lean to one side and even ones to the other; the last has no offset, so
            // the line ends exactly on the latch. The cast matters, as 1 / 6 in integers would be
            // 0.
            var next = Vector2.Lerp(from, to, i / (float)teeth) + (i % 2 == 1 ? jag : -jag) * (i == teeth ? 0f : 1f);
            Raylib.ImageDrawLineEx(ref image, last, next, Math.Max(1, thick / 2), PlanInk.Red);
            last = next;
        }
    }
}
