using System.Numerics;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Rendering.Frames;

/// <summary>
/// The yardstick every frame cost is given against: a bare loop of 2,000 <c>DrawCube</c> calls
/// over a seeded field of crates (80 × 64 m), seen from inside it at eye height. Drawn in the
/// same run as the frames it measures, it takes out whatever else the machine is doing.
/// </summary>
public sealed class CubeAnchor
{
    public const int Count = 2000;

    /// <summary>Where the anchor is seen from, in the engine's space: eye and Euler angles.</summary>
    public static readonly (Vector3 Eye, Vector3 Angles) View = (new Vector3(0f, 1.7f, 20f), new Vector3(4f, 0f, 0f));

    readonly (Vector3 Position, Vector3 Size, Raylib_cs.Color Color)[] _cubes;
    readonly Camera3D _camera;

    public CubeAnchor()
    {
        _cubes = Boxes().Select(b => (CoordinateConversion.Position(b.Position), b.Size, UI.UIPainter.ToRay(b.Color))).ToArray();
        var rotation = EulerMath.FromEuler(View.Angles);
        var eye = CoordinateConversion.Position(View.Eye);
        var forward = CoordinateConversion.Direction(Vector3.Transform(Vector3.UnitZ, rotation));
        var up = CoordinateConversion.Direction(Vector3.Transform(Vector3.UnitY, rotation));
        _camera = new Camera3D(eye, eye + forward, up, 60f, CameraProjection.Perspective);
    }

    /// <summary>The field in the engine's space: centre, size and colour of each box, the same on every run.</summary>
    public static (Vector3 Position, Vector3 Size, Engine.Color Color)[] Boxes()
    {
        var random = new Random(7);
        var boxes = new (Vector3, Vector3, Engine.Color)[Count];
        for (var i = 0; i < Count; i++)
        {
            var x = (i % 50 - 24.5f) * 1.6f;
            var z = (i / 50) * 1.6f;
            var size = new Vector3(0.5f + (float)random.NextDouble() * 0.7f, 0.4f + (float)random.NextDouble() * 2f, 0.5f + (float)random.NextDouble() * 0.7f);
            var colour = new Engine.Color(0.3f + (float)random.NextDouble() * 0.6f, 0.3f + (float)random.NextDouble() * 0.5f, 0.25f + (float)random.NextDouble() * 0.4f);
            boxes[i] = (new Vector3(x, size.Y / 2f, z), size, colour);
        }
        return boxes;
    }

    /// <summary>Clears the screen and draws the loop, between the caller's BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginMode3D(_camera);
        foreach (var (p, s, c) in _cubes) Raylib.DrawCube(p, s.X, s.Y, s.Z, c);
        Raylib.EndMode3D();
    }
}
