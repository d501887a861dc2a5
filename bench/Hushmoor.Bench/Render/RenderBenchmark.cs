using System.Diagnostics;
using Hushmoor.Bench.Showroom;
using Hushmoor.Desktop;
using Hushmoor.Desktop.Rendering;
using Hushmoor.Desktop.Rendering.Frames;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Bench.Render;

/// <summary>
/// Frame times in a real 1280×720 window with no frame cap: the showroom (ticks, world, UI and a
/// dialog), and, in interleaved rounds of one run, the 2,000-box field drawn by our renderer
/// against the same boxes as one merged mesh with the world program's every feature (the
/// yardstick: the practical limit of the work), as one merged mesh with a flat program, and as a
/// bare loop of one <c>DrawCube</c> per box, beside the floor of an empty frame (clear and
/// present). Software OpenGL shares the cores with whatever else runs, so every ratio is the
/// median of the rounds' own ratios, printed with the load. Goal: ours at most 1.0 of the
/// yardstick first person and 1.1 overview.
/// With <c>--screenshots DIR</c> it also keeps a picture of each measured scene.
/// </summary>
public static class RenderBenchmark
{
    const int Width = 1280;
    const int Height = 720;
    const int Warmup = 30;
    const int FramesPerRound = 60;
    const int Rounds = 11;

    public static int Run(string[] args)
    {
        var shots = args is ["--screenshots", var dir, ..] ? Directory.CreateDirectory(dir).FullName : null;
        if (Hushmoor.Desktop.Platform.DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine($"render benchmark: cannot open a window: {problem} (run it under xvfb-run)");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Hushmoor render benchmark");
        Raylib.SetTargetFPS(0);
        try
        {
            using var painter = new UIPainter(_ => { });
            painter.Screen = ScreenScale.For(Width, Height);
            using var renderer = new WorldRenderer();
            Console.WriteLine($"renderer: {Rlgl.GetVersion()}, {Width}x{Height}, {Rounds} interleaved rounds of {FramesPerRound} frames a side, load {LoadAverage.Now()}");

            var showroom = Showroom(renderer, painter, shots);
            Console.WriteLine($"showroom frame (ticks, world, UI, dialog): {showroom:F2} ms");

            var world = Start(BoxField.Register);
            using var anchor = new MergedAnchor();
            foreach (var (name, eye, angles) in BoxField.Views)
            {
                var t = world.Rendering.ActiveCamera!.GameObject.Transform;
                t.Position = eye;
                t.LocalEulerAngles = angles;
                anchor.Eye = (eye, angles);
                Compare(name, world, renderer, BareCamera(t), anchor, name.StartsWith("first", StringComparison.Ordinal) ? 1.0 : 1.1);
                if (shots is null) continue;
                var shot = name.Split(',')[0].Replace(' ', '-');
                Capture(Path.Combine(shots, $"boxes-{shot}.png"), () => renderer.Draw(world, Width, Height));
                Capture(Path.Combine(shots, $"merged-{shot}.png"), () => anchor.DrawShaded(Width, Height));
            }
            GameProcess.End();
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static void Compare(string view, World world, WorldRenderer renderer, Camera3D camera, MergedAnchor anchor, double goal)
    {
        var boxes = AnchorField.Boxes().Select(b => (CoordinateConversion.Position(b.Position), b.Size, UIPainter.ToRay(b.Color))).ToArray();
        var sides = new (string Name, Action Draw)[]
        {
            ("our renderer", () => renderer.Draw(world, Width, Height)),
            ("one merged mesh, world shader", () => anchor.DrawShaded(Width, Height)),
            ("one merged mesh, flat shader", anchor.DrawFlat),
            ("bare DrawCube loop", () =>
            {
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.BeginMode3D(camera);
                foreach (var (p, size, c) in boxes) Raylib.DrawCube(p, size.X, size.Y, size.Z, c);
                Raylib.EndMode3D();
            }),
            ("empty frame (clear and present)", () => Raylib.ClearBackground(Raylib_cs.Color.Black)),
        };
        foreach (var (_, draw) in sides) Frames(draw, Warmup);
        var times = sides.Select(_ => new List<double>()).ToArray();
        for (var round = 0; round < Rounds; round++)
            for (var i = 0; i < sides.Length; i++) times[i].Add(Frames(sides[i].Draw, FramesPerRound));
        var yardstick = times[1];
        Console.WriteLine($"2,000 boxes, {view} (load {LoadAverage.Now()}):");
        Console.WriteLine($"  our renderer: {renderer.StaticMeshCount} merged meshes, {renderer.DrawCalls} draw calls, {renderer.Triangles} triangles; the merged mesh {anchor.Triangles} triangles in 1 call");
        for (var i = 0; i < sides.Length; i++)
        {
            var ratio = Median(times[i].Zip(yardstick, (x, y) => x / y).ToList());
            Console.WriteLine($"  {sides[i].Name}: median {Median(times[i]):F2} ms, best {times[i].Min():F2}; / world-shaded merged mesh {ratio:F2} (median of rounds)");
        }
        var ours = Median(times[0].Zip(yardstick, (x, y) => x / y).ToList());
        Console.WriteLine($"  ours / merged mesh with the world shader: {ours:F2} (goal at most {goal:F2}: {(ours <= goal ? "met" : "NOT met")})");
    }

    static World Start(Action<World> register)
    {
        var world = GameProcess.Start(new EngineOptions { Dialogs = new DesktopDialogs() });
        register(world);
        world.Scenes.LoadNow(0);
        world.Tick();
        return world;
    }

    static double Showroom(WorldRenderer renderer, UIPainter painter, string? shots)
    {
        var world = Start(ShowroomScene.Register);
        var dialogs = (DesktopDialogs)world.Dialogs;
        var ui = new UIRenderer(painter);
        void Frame()
        {
            world.Tick();
            renderer.Draw(world, Width, Height);
            ui.Draw(world.UI);
            dialogs.Draw(painter);
        }
        Frames(Frame, 30);
        // Half a second in: the widgets are in, the dialog (after one second) is not yet.
        if (shots is not null) Capture(Path.Combine(shots, "showroom.png"), Frame);
        Frames(Frame, 60);
        var rounds = new List<double>();
        for (var i = 0; i < Rounds; i++) rounds.Add(Frames(Frame, FramesPerRound));
        if (shots is not null) Capture(Path.Combine(shots, "showroom-dialog.png"), Frame);
        GameProcess.End();
        return rounds.Min();
    }

    static Camera3D BareCamera(Hushmoor.Engine.Transform t)
    {
        var eye = CoordinateConversion.Position(t.Position);
        return new Camera3D(eye, eye + CoordinateConversion.Direction(t.Forward), CoordinateConversion.Direction(t.Up), 60f, CameraProjection.Perspective);
    }

    /// <summary>Mean milliseconds per frame over <paramref name="count"/> frames, each ending with the buffer swap.</summary>
    static double Frames(Action draw, int count)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
        }
        return clock.Elapsed.TotalMilliseconds / count;
    }

    static void Capture(string path, Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
