using System.Diagnostics;
using Hushmoor.Bench.Showroom;
using Hushmoor.Desktop;
using Hushmoor.Desktop.Rendering;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Bench.Render;

/// <summary>
/// Frame times in a real 1280×720 window with no frame cap: the showroom (ticks, world, UI and a
/// dialog), and, in alternating rounds of one run, the 2,000-box field drawn by our renderer
/// against a bare loop of one <c>DrawCube</c> per box. Software OpenGL shares the cores with
/// whatever else runs, so each side reports its best round (the least disturbed) and the ratio
/// is taken of those; the median of the per-round ratios is shown beside it. Goal: at most 0.55
/// first person and 0.65 overview.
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
            Console.WriteLine($"renderer: {Rlgl.GetVersion()}, {Width}x{Height}, best of {Rounds} rounds of {FramesPerRound} frames");

            var showroom = Showroom(renderer, painter, shots);
            Console.WriteLine($"showroom frame (ticks, world, UI, dialog): {showroom:F2} ms");

            var world = Start(BoxField.Register);
            var boxes = BoxField.Boxes();
            foreach (var (name, eye, angles) in BoxField.Views)
            {
                var t = world.Rendering.ActiveCamera!.GameObject.Transform;
                t.Position = eye;
                t.LocalEulerAngles = angles;
                Compare(name, world, renderer, boxes, BareCamera(t), name.StartsWith("first", StringComparison.Ordinal) ? 0.55 : 0.65);
                if (shots is not null) Capture(Path.Combine(shots, $"boxes-{name.Split(',')[0].Replace(' ', '-')}.png"), () => renderer.Draw(world, Width, Height));
            }
            GameProcess.End();
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static void Compare(string view, World world, WorldRenderer renderer, (System.Numerics.Vector3 Position, System.Numerics.Vector3 Size, Hushmoor.Engine.Color Color)[] boxes, Camera3D camera,
        double goal)
    {
        var drawOurs = () => renderer.Draw(world, Width, Height);
        var drawBare = () =>
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.BeginMode3D(camera);
            foreach (var (p, s, c) in boxes) Raylib.DrawCube(CoordinateConversion.Position(p), s.X, s.Y, s.Z, UIPainter.ToRay(c));
            Raylib.EndMode3D();
        };
        Frames(drawOurs, Warmup);
        Frames(drawBare, Warmup);
        var ours = new List<double>();
        var bare = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            ours.Add(Frames(drawOurs, FramesPerRound));
            bare.Add(Frames(drawBare, FramesPerRound));
        }
        var (o, b) = (ours.Min(), bare.Min());
        var roundRatios = ours.Zip(bare, (x, y) => x / y).ToList();
        Console.WriteLine($"2,000 boxes, {view}:");
        Console.WriteLine($"  our renderer ({renderer.StaticMeshCount} merged meshes, {renderer.DrawCalls} draw calls, {renderer.Triangles} triangles): {o:F2} ms (median {Median(ours):F2})");
        Console.WriteLine($"  bare DrawCube loop: {b:F2} ms (median {Median(bare):F2})");
        Console.WriteLine($"  ratio ours / bare: {o / b:F2}, median of rounds {Median(roundRatios):F2} (goal at most {goal:F2})");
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
