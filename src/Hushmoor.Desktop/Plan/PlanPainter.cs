using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Plan;

/// <summary>
/// Draws what the <see cref="PlanScreen"/> shows: the map beside the pause screen (the floors
/// seen, the rooms visited washed in sepia, the objective's room ringed in red, the player's
/// arrow) or the replay of a catch. The textures are made when a level's plan is first needed.
/// </summary>
public sealed class PlanPainter(UIPainter painter) : IDisposable
{
    static readonly Color Card = new(0.05f, 0.05f, 0.07f, 0.94f);
    static readonly Color Bone = new(0.92f, 0.9f, 0.86f);
    static readonly Color Sepia = new(0.55f, 0.4f, 0.2f);
    static readonly Color Red = new(0.6f, 0.1f, 0.08f);
    static readonly Color Blue = new(0.11f, 0.23f, 0.47f);
    static readonly Color InkLabel = new(0.25f, 0.21f, 0.18f);

    readonly PlanTextures _textures = new();
    readonly ReplayPainter _replay = new(painter);
    int _drawnFor = -1;

    /// <summary>Draws what is shown; <paramref name="line"/> is the respawn's line, which the replay on its loading screen carries.</summary>
    public void Draw(World world, PlanScreen screen, string? line)
    {
        if (screen.Shown == PlanShown.None) return;
        if (_drawnFor != screen.LevelSerial || _textures.Plan is null)
        {
            _textures.Build(world);
            _drawnFor = screen.LevelSerial;
        }
        else _textures.Refresh(world.Physics);
        if (screen.Card(painter.Screen.Canvas) is not { } card) return;
        if (screen.Shown == PlanShown.Map) Map(screen, card);
        else if (screen.Shown == PlanShown.Respawn) _replay.Draw(screen, _textures, card, line, arrows: true);
        else _replay.Draw(screen, _textures, card, null, arrows: false);
    }

    void Map(PlanScreen screen, RectF space)
    {
        painter.RoundedRect(space, Card, 1f, 0.04f);
        painter.Text(new RectF(space.X, space.Y + 10f, space.Width, 50f), "MAP", 40f, TextAlign.Center, true, Bone);
        var inner = new RectF(space.X + 24f, space.Y + 80f, space.Width - 48f, space.Height - 150f);
        var floors = Enumerable.Range(0, PlanFloors.Names.Length).Where(f => screen.Visits.Seen(f)).ToArray();
        if (floors.Length == 0) floors = [PlanFloors.Of(screen.Player.Y)];
        // One scale for every floor shown, side by side, so the basement lies as big as the house above it.
        const float gap = 24f;
        var widths = floors.Select(f => PlanFloors.Area(f).Width).Sum();
        var deepest = floors.Max(f => PlanFloors.Area(f).Depth);
        var scale = MathF.Min((inner.Width - gap * (floors.Length - 1)) / widths, (inner.Height - 40f) / deepest);
        var x = inner.X + (inner.Width - gap * (floors.Length - 1) - widths * scale) / 2f;
        foreach (var floor in floors)
        {
            var area = PlanFloors.Area(floor);
            var board = new PlanBoard(new RectF(x, inner.Y + 40f, area.Width * scale, area.Depth * scale), area, floor);
            painter.Text(new RectF(board.Target.X, inner.Y, board.Target.Width, 36f), PlanFloors.Names[floor], 28f, TextAlign.Center, false, Bone);
            Floor(screen, board);
            x += board.Target.Width + gap;
        }
        painter.Text(new RectF(space.X, space.Y + space.Height - 60f, space.Width, 40f), "shaded: rooms you have been in    red ring: where the objective sends you",
            22f, TextAlign.Center, false, Bone, 0.8f);
    }

    void Floor(PlanScreen screen, PlanBoard board)
    {
        board.DrawPaper(painter, _textures.Texture(board.Floor));
        foreach (var room in HouseRooms.All)
        {
            if (room.Floor != board.Floor || room.Outdoors) continue;
            var r = board.ToCanvas(room.Area);
            if (screen.Visits.Visited(room)) painter.Rect(r, Sepia, 0.22f);
            if (r.Width > 60f) painter.Text(new RectF(r.X, r.Y + r.Height / 2f - 14f, r.Width, 28f), room.Name, MathF.Min(20f, r.Width / 6f), TextAlign.Center, false, InkLabel, 0.8f);
        }
        if (screen.ObjectiveRoom is { } target && target.Floor == board.Floor)
        {
            var r = board.ToCanvas(target.Area);
            painter.Outline(new RectF(r.X + 3f, r.Y + 3f, r.Width - 6f, r.Height - 6f), Red, 4f);
        }
        if (PlanFloors.Of(screen.Player.Y) == board.Floor) Arrow(board.ToCanvas(screen.Player), screen.PlayerYaw, MathF.Max(16f, board.Scale * 0.9f), Blue);
    }

    /// <summary>Where someone stands (a dot) and the way he faces (a point ahead of it), north up on the plan.</summary>
    public static void Arrow(UIPainter painter, Vector2 at, float yaw, float size, Color colour)
    {
        var way = new Vector2(MathF.Sin(yaw), -MathF.Cos(yaw));
        var side = new Vector2(-way.Y, way.X);
        painter.Circle(at, size * 0.55f, Color.White, 0.9f);
        painter.Circle(at, size * 0.42f, colour);
        painter.Triangle(at + way * size * 1.5f, at + way * size * 0.2f + side * size * 0.5f, at + way * size * 0.2f - side * size * 0.5f, colour);
    }

    void Arrow(Vector2 at, float yaw, float size, Color colour) => Arrow(painter, at, yaw, size, colour);

    public void Dispose() => _textures.Dispose();
}
