using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;
using Hushmoor.Kit;
using Raylib_cs;
using Color = Hushmoor.Engine.Color;

namespace Hushmoor.Desktop.Plan;

/// <summary>
/// "How he found you": the last seconds before a catch on the plan of the floor where it came,
/// played at speed. Both paths draw on as it plays; each noise he heard leaves a ring as wide as
/// it carried to him, each sighting his view cone as it was, the chase's start a mark; the lines
/// beside say each of them, the current one bright. Comma and full stop (the keys under &lt; and
/// &gt;), A and D, and the pad's shoulders step it a second; the arrows too where no screen's
/// buttons take them (over the respawn's loading screen); a click or drag on the bar below puts it
/// anywhere.
/// </summary>
public sealed class ReplayPainter(UIPainter painter)
{
    const float Margin = 3f;
    const float Smallest = 12f;
    const double RingFades = 3;

    static readonly Color Card = new(0.05f, 0.05f, 0.07f, 0.95f);
    static readonly Color Bone = new(0.92f, 0.9f, 0.86f);
    static readonly Color Track = new(0.22f, 0.22f, 0.25f);
    static readonly Color Blue = new(0.11f, 0.23f, 0.47f);
    static readonly Color Red = new(0.63f, 0.09f, 0.07f);
    static readonly Color Lantern = Content.Palette.Lantern;

    /// <summary>Draws the replay in <paramref name="space"/>; <paramref name="arrows"/> when no screen's buttons use the arrow keys.</summary>
    public void Draw(PlanScreen screen, PlanTextures textures, RectF space, string? headline, bool arrows)
    {
        if (screen.Catch is not { } replay || screen.Playhead is not { } head) return;
        painter.RoundedRect(space, Card, 1f, 0.04f);
        painter.Text(new RectF(space.X + 30f, space.Y + 14f, space.Width - 60f, 56f), "HOW HE FOUND YOU", 40f, TextAlign.Left, true, Bone);
        if (headline is not null) painter.Text(new RectF(space.X + 30f, space.Y + 14f, space.Width - 60f, 56f), headline, 34f, TextAlign.Right, true, Red);
        var wide = space.Width > 1.4f * space.Height;
        var planSpace = wide
            ? new RectF(space.X + 30f, space.Y + 84f, space.Width * 0.55f, space.Height - 170f)
            : new RectF(space.X + 30f, space.Y + 84f, space.Width - 60f, space.Height * 0.55f);
        var board = PlanBoard.Fit(planSpace, View(replay, planSpace), replay.Floor);
        var bar = new RectF(planSpace.X, wide ? space.Y + space.Height - 66f : planSpace.Y + planSpace.Height + 20f, planSpace.Width, 30f);
        Scrub(head, bar, arrows);
        var t = replay.From + head.At;
        board.DrawPaper(painter, textures.Texture(board.Floor));
        painter.BeginClip(board.Target);
        Senses(replay, board, t);
        Paths(replay, board, t);
        UIPainter.EndClip();
        Timeline(replay, head, bar, arrows ? "Left / Right or a click on the bar: back and forth" : "< >, A / D or a click on the bar: back and forth");
        var list = wide
            ? new RectF(planSpace.X + planSpace.Width + 30f, planSpace.Y, space.X + space.Width - planSpace.X - planSpace.Width - 60f, space.Height - 110f)
            : new RectF(planSpace.X, bar.Y + 76f, planSpace.Width, space.Y + space.Height - bar.Y - 86f);
        Lines(replay, t, list);
    }

    // The stretch of the floor the paths and what he perceived cover, a few metres round, in the space's shape.
    static PlanRect View(CatchReplay replay, RectF space)
    {
        var floor = replay.Floor;
        var (x0, z0, x1, z1) = (replay.CaughtAt.X, replay.CaughtAt.Z, replay.CaughtAt.X, replay.CaughtAt.Z);
        void Take(Vector3 p)
        {
            if (PlanFloors.Of(p.Y) != floor) return;
            (x0, z0, x1, z1) = (MathF.Min(x0, p.X), MathF.Min(z0, p.Z), MathF.Max(x1, p.X), MathF.Max(z1, p.Z));
        }
        foreach (var s in replay.Samples)
        {
            Take(s.Player);
            if (s.KillerHere) Take(s.Killer);
        }
        foreach (var e in replay.Events) Take(e.Where);
        var centre = new Vector2((x0 + x1) / 2f, (z0 + z1) / 2f);
        var w = MathF.Max(Smallest, x1 - x0 + 2f * Margin);
        var d = MathF.Max(Smallest, z1 - z0 + 2f * Margin);
        var aspect = space.Width / space.Height;
        if (w / d < aspect) w = d * aspect;
        else d = w / aspect;
        return new PlanRect(centre.X - w / 2f, centre.Y - d / 2f, centre.X + w / 2f, centre.Y + d / 2f);
    }

    void Senses(CatchReplay replay, PlanBoard board, double t)
    {
        foreach (var e in replay.Events)
        {
            if (e.At > t || PlanFloors.Of(e.Where.Y) != board.Floor) continue;
            var s = e.Sense;
            switch (e.Kind)
            {
                case SenseKind.Heard:
                    var fresh = (float)Math.Clamp(1 - (t - e.At) / RingFades, 0, 1);
                    Ring(board.ToCanvas(e.Where), s.Reach * board.Scale, Lantern, 0.35f + 0.6f * fresh);
                    painter.Circle(board.ToCanvas(e.Where), 5f, Lantern);
                    break;
                case SenseKind.Saw:
                    var seeing = t <= s.Until + 0.3;
                    Cone(board, s, seeing ? 0.35f : 0.1f);
                    break;
                case SenseKind.SawHide or SenseKind.ChaseBegan:
                    painter.Text(new RectF(board.ToCanvas(s.Him).X - 20f, board.ToCanvas(s.Him).Y - 56f, 40f, 40f), "!", 40f, TextAlign.Center, true, Red);
                    break;
            }
        }
    }

    void Paths(CatchReplay replay, PlanBoard board, double t)
    {
        const int every = 4;
        var samples = replay.Samples;
        var width = MathF.Max(3f, board.Scale * 0.12f);
        for (var i = every; i < samples.Count && samples[i].At <= t; i += every)
        {
            var (a, b) = (samples[i - every], samples[i]);
            if (PlanFloors.Of(a.Player.Y) == board.Floor && PlanFloors.Of(b.Player.Y) == board.Floor)
                painter.Line(board.ToCanvas(a.Player), board.ToCanvas(b.Player), width, Blue);
            if (a.KillerHere && b.KillerHere && PlanFloors.Of(a.Killer.Y) == board.Floor && PlanFloors.Of(b.Killer.Y) == board.Floor)
                painter.Line(board.ToCanvas(a.Killer), board.ToCanvas(b.Killer), width, Red);
        }
        var now = replay.SampleAt(t);
        var size = MathF.Max(12f, board.Scale * 0.6f);
        if (PlanFloors.Of(now.Player.Y) == board.Floor) PlanPainter.Arrow(painter, board.ToCanvas(now.Player), now.PlayerYaw, size, Blue);
        if (now.KillerHere && PlanFloors.Of(now.Killer.Y) == board.Floor) PlanPainter.Arrow(painter, board.ToCanvas(now.Killer), now.KillerYaw, size, Red);
        if (t >= replay.To - 0.05) painter.Text(new RectF(board.ToCanvas(replay.CaughtAt).X - 30f, board.ToCanvas(replay.CaughtAt).Y - 30f, 60f, 60f), "X", 52f,
            TextAlign.Center, true, Red);
    }

    // His sight as it was: a fan from where he stood, as wide as his field of view, as long as he could see in that light.
    void Cone(PlanBoard board, in SenseEntry s, float alpha)
    {
        const int slices = 8;
        var apex = board.ToCanvas(s.Him);
        var half = s.FieldOfView * 0.5f * EulerMath.DegToRad;
        var reach = MathF.Max(s.Reach, s.Distance) * board.Scale;
        for (var i = 0; i < slices; i++)
        {
            var a = s.Yaw - half + 2f * half * i / slices;
            var b = s.Yaw - half + 2f * half * (i + 1) / slices;
            painter.Triangle(apex, apex + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * reach, apex + new Vector2(MathF.Sin(b), -MathF.Cos(b)) * reach, Red, alpha);
        }
    }

    void Ring(Vector2 centre, float radius, Color colour, float alpha)
    {
        var at = painter.Screen.ToWindow(centre);
        var r = radius * painter.Screen.Scale;
        var thickness = MathF.Max(2f, 3f * painter.Screen.Scale);
        Raylib.DrawRing(at, MathF.Max(0f, r - thickness), r, 0f, 360f, 48, UIPainter.ToRay(colour, alpha));
    }

    void Timeline(CatchReplay replay, ReplayPlayhead head, RectF bar, string hint)
    {
        painter.RoundedRect(bar, Track, 1f, 1f);
        var share = (float)(head.At / Math.Max(0.001, head.Length));
        painter.RoundedRect(bar with { Width = bar.Width * share }, Red, 0.8f, 1f);
        foreach (var e in replay.Events)
        {
            var x = bar.X + bar.Width * (float)Math.Clamp((e.At - replay.From) / replay.Length, 0, 1);
            painter.Rect(new RectF(x - 2f, bar.Y - 8f, 4f, bar.Height + 16f), e.Kind == SenseKind.Heard ? Lantern : Bone);
        }
        painter.Circle(new Vector2(bar.X + bar.Width * share, bar.Y + bar.Height / 2f), bar.Height * 0.7f, Bone);
        painter.Text(new RectF(bar.X, bar.Y + bar.Height + 6f, bar.Width, 30f), hint, 22f, TextAlign.Left, false, Bone, 0.7f);
        painter.Text(new RectF(bar.X, bar.Y + bar.Height + 6f, bar.Width, 30f), $"-{replay.Length - head.At:0} s", 22f, TextAlign.Right, false, Bone, 0.7f);
    }

    void Lines(CatchReplay replay, double t, RectF list)
    {
        var current = replay.EventAt(t);
        var y = list.Y;
        const float line = 44f;
        var first = Math.Max(0, replay.Events.Count - (int)(list.Height / line));
        for (var i = first; i < replay.Events.Count; i++)
        {
            var e = replay.Events[i];
            var alpha = e.At > t ? 0.3f : e == current ? 1f : 0.7f;
            var colour = e.Kind == SenseKind.Heard ? Lantern : e.Kind == SenseKind.Saw ? Bone : Red;
            painter.Text(new RectF(list.X, y, 110f, line), $"-{Math.Max(0, replay.To - e.At):0.0} s", 24f, TextAlign.Left, false, Bone, alpha * 0.8f);
            painter.Text(new RectF(list.X + 110f, y, list.Width - 110f, line), e.Line, 28f, TextAlign.Left, e == current, colour, alpha);
            y += line;
        }
        if (replay.Events.Count == 0) painter.Text(new RectF(list.X, y, list.Width, line), "He perceived nothing you did: he came upon you.", 28f, TextAlign.Left, false, Bone);
    }

    // Keys, the pad and the pointer move the playhead; the replay then holds where it was put.
    // The arrows and the D-pad move the focus between a screen's buttons, so they scrub only where there are none.
    void Scrub(ReplayPlayhead head, RectF bar, bool arrows)
    {
        if (Pressed(KeyboardKey.Comma) || Pressed(KeyboardKey.A) || (arrows && Pressed(KeyboardKey.Left)) || PadPressed(GamepadButton.LeftTrigger1)
            || (arrows && PadPressed(GamepadButton.LeftFaceLeft))) head.Step(-1);
        if (Pressed(KeyboardKey.Period) || Pressed(KeyboardKey.D) || (arrows && Pressed(KeyboardKey.Right)) || PadPressed(GamepadButton.RightTrigger1)
            || (arrows && PadPressed(GamepadButton.LeftFaceRight))) head.Step(1);
        if (!Raylib.IsMouseButtonDown(MouseButton.Left)) return;
        var at = painter.Screen.ToReference(Raylib.GetMousePosition());
        var grab = new RectF(bar.X - 10f, bar.Y - 16f, bar.Width + 20f, bar.Height + 32f);
        if (at.X >= grab.X && at.X <= grab.X + grab.Width && at.Y >= grab.Y && at.Y <= grab.Y + grab.Height) head.SeekShare((at.X - bar.X) / bar.Width);
    }

    static bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);

    static bool PadPressed(GamepadButton button) => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, button);
}
