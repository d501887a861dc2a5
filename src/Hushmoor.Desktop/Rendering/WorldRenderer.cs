using System.Numerics;
using Hushmoor.Desktop.Rendering.Materials;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;
using Raylib_cs;
using static Hushmoor.Desktop.Rendering.WorldShader;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// Draws the engine's rendering model from its active camera: static opaque geometry as merged
/// cell meshes (front to back, rebuilt when the static set changes, without the runs of
/// triangles that all face away from the eye: <see cref="Facings"/>), each figure as one mesh
/// laid again every frame, everything else as one shared mesh per shape, all without blending,
/// then see-through surfaces back to front with it. Whatever is out of view or wholly behind the
/// big fixed boxes (<see cref="Sight"/>) is skipped. The materials are one texture array, bound
/// once a frame. Each draw gets only the lamps
/// whose reach touches its bounds, and the program variant with the flashlight only within its
/// range; each program gets the frame's scene once.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    /// <summary>
    /// Serves both as the culling distance in FlashlightReaches and as the distance where the
    /// shader's falloff hits zero, so culling at it loses no light. At 11 m the falloff is 0.5,
    /// which leaves 1.6 * 0.5 = 0.8 at the cone's centre on a surface facing the eye.
    /// </summary>
    const float FlashlightRange = 22f;
    const float FlashlightIntensity = 1.6f;
    const int MaxSceneLamps = 32;

    /// <summary>
    /// The shader's grain runs from -0.5 to 0.5, so 0.8 jitters the dither by at most 0.4 of a
    /// colour level.
    /// </summary>
    const float Grain = 0.8f;
    /// <summary>
    /// Multiplied by the squared distance from the screen's centre, which is 0.5 in a corner, so
    /// corners keep 1 - 0.45 = 55% of their colour.
    /// </summary>
    const float Vignette = 0.9f;
    const int MaxMappedShapes = 256;

    readonly WorldShaders _programs = new();
    readonly MovingGroups _groups = new();
    readonly MaterialTextures _textures;
    readonly Dictionary<(MeshShape, Vector3, SurfacePattern), GpuMesh> _mappedShapes = new();
    readonly Dictionary<MeshShape, GpuMesh> _shapes = new();
    readonly List<GpuMesh> _static = new();
    readonly List<(float Distance, int Index)> _visible = new();
    readonly List<(float Distance, MeshRenderer Renderer)> _transparent = new();
    readonly List<(float Distance, Lamp Lamp)> _sceneLamps = new();
    readonly Lamp[] _drawLamps = new Lamp[MaxLamps];
    int _drawLampCount;
    long _frame;
    SceneLight _scene;
    bool _gamma;
    readonly Sight _sight = new();
    readonly WorldTarget _target = new();
    readonly Action<int, int> _drawAt;
    World? _world;
    Material _material;
    int _staticVersion = -1;
    Vector3 _eye;
    Vector3 _forward;
    bool _flashlight;
    int _lampLimit = MaxLamps;

    public WorldRenderer(Action<string>? logOnce = null)
    {
        _textures = new MaterialTextures(logOnce ?? (_ => { }));
        _drawAt = DrawAt;
        _material = Raylib.LoadMaterialDefault();
        // The programs sample the material array, which is bound by hand; Raylib binds no texture of its own.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        foreach (var shape in Enum.GetValues<MeshShape>()) _shapes[shape] = new GpuMesh(ShapeMeshes.Build(shape));
    }

    /// <summary>The player's brightness: the world's gamma (1 draws colours as they are).</summary>
    public float Gamma { get; set; } = 1f;

    /// <summary>Flickering lamps burn steady.</summary>
    public bool ReduceFlicker { get; set; }

    public int StaticMeshCount => _static.Count;
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>
    /// Draw and RebuildStatic share this test, so a see-through static object stays out of the
    /// batches and is drawn in the blended pass instead. Glass counts even at full alpha.
    /// </summary>
    static bool IsTransparent(MeshRenderer r) => r.Pattern == SurfacePattern.Glass || r.Color.A < 0.999f;

    /// <summary>Draws the world for a window of this size: pixel for pixel, or in a tall window into a smaller picture laid over it (<see cref="WorldTarget"/>).</summary>
    public void Draw(World world, int width, int height)
    {
        _world = world;
        _target.Draw(width, height, _drawAt);
        _world = null;
    }

    void DrawAt(int width, int height)
    {
        var world = _world!;
        var rendering = world.Rendering;
        DrawCalls = 0;
        Triangles = 0;
        var sky = rendering.SkyColor;
        Raylib.ClearBackground(ToRay(new Engine.Color(WorldGamma.Apply(sky.R, Gamma), WorldGamma.Apply(sky.G, Gamma), WorldGamma.Apply(sky.B, Gamma))));
        if (rendering.ActiveCamera is not { } camera) return;
        if (rendering.StaticVersion != _staticVersion) RebuildStatic(rendering);

        var t = camera.GameObject.Transform;
        _eye = CoordinateConversion.Position(t.Position);
        _forward = CoordinateConversion.Direction(t.Forward);
        _flashlight = camera.Flashlight;
        var up = CoordinateConversion.Direction(t.Up);
        var near = Math.Max(0.01f, camera.NearClip);
        var far = Math.Max(near + 1f, camera.FarClip);
        Rlgl.SetClipPlanes(near, far);
        var view3D = new Camera3D(_eye, _eye + _forward, up, camera.FieldOfView, CameraProjection.Perspective);
        var aspect = width / (float)Math.Max(1, height);
        var fieldOfView = camera.FieldOfView * EulerMath.DegToRad;
        _sight.Begin(_eye, Matrix4x4.CreateLookAt(_eye, _eye + _forward, up), Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView, aspect, near, far), near, fieldOfView);

        var fog = RenderQuality.FogScale(world.QualityLevel) * (t.Position.Y < rendering.LowFogBelow ? rendering.LowFogScale : 1f);
        _frame++;
        var gamma = Math.Max(0.1f, Gamma);
        _gamma = MathF.Abs(gamma - 1f) > 0.01f;
        _scene = Scene(_eye, _forward, rendering.AmbientColor, rendering.FogColor, new Vector2(rendering.FogStart * fog, rendering.FogEnd * fog), gamma, _frame, width, height);
        _lampLimit = Math.Min(MaxLamps, RenderQuality.LampLimit(world.QualityLevel));
        GatherLamps(rendering, world.Clock.UnscaledTime);

        Raylib.BeginMode3D(view3D);
        _textures.Bind();
        // Opaque surfaces cover what they hit, so they skip the blend's read of the screen.
        Rlgl.DisableColorBlend();
        _visible.Clear();
        for (var i = 0; i < _static.Count; i++)
            if (_sight.Sees(_static[i].Min, _static[i].Max)) _visible.Add((Vector3.DistanceSquared(_eye, _static[i].Centre), i));
        // Ties keep the meshes' own order, so where two surfaces fight, the same one wins whatever else is skipped.
        _visible.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Index.CompareTo(b.Index));
        foreach (var (_, index) in _visible) DrawStatic(_static[index]);

        _transparent.Clear();
        _groups.Begin(_eye, camera.FieldOfView);
        var renderers = rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (IsTransparent(r))
            {
                _transparent.Add((Vector3.DistanceSquared(_eye, CoordinateConversion.Position(r.GameObject.Transform.Position)), r));
                continue;
            }
            if (r.Static || _groups.Take(r)) continue;
            DrawShape(r);
        }
        DrawGroups();
        Rlgl.EnableColorBlend();
        if (_transparent.Count > 0)
        {
            _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
            Rlgl.DisableDepthMask();
            foreach (var (_, r) in _transparent) DrawShape(r);
            Rlgl.EnableDepthMask();
        }
        MaterialTextures.Unbind();
        Raylib.EndMode3D();
    }

    /// <summary>
    /// The frame's light for the world programs: the eye, the view's direction, ambient and fog,
    /// the flashlight, and the look (grain, vignette, dither, the brightness curve) at this size.
    /// </summary>
    public static SceneLight Scene(Vector3 eye, Vector3 forward, Engine.Color ambient, Engine.Color fogColor, Vector2 fogRange, float gamma, long frame, int width,
        int height) =>
        new(eye, forward, Rgb(ambient), Rgb(fogColor), fogRange, FlashlightRange, FlashlightIntensity, new Vector4(Grain / 255f, Vignette, -Grain / 2f, 1f / gamma),
            (int)(frame % 4096) * 26699, new Vector2(1f / Math.Max(1, width), 1f / Math.Max(1, height)));

    /// <summary>A static mesh, without the runs of its triangles that all face away from the eye.</summary>
    void DrawStatic(GpuMesh mesh)
    {
        Span<(int Start, int Count)> runs = stackalloc (int, int)[Facings.MaxRuns];
        var count = mesh.Facings!.Runs(_eye, runs);
        if (count == 0) return;
        Use(mesh.Textured, mesh.Emissive, mesh.Min, mesh.Max);
        RunDraw.Draw(mesh.Mesh, _material.Shader, runs[..count]);
        DrawCalls++;
        foreach (var (_, indices) in runs[..count]) Triangles += indices / 3;
    }

    void DrawGroups()
    {
        _groups.Finish();
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        var drawn = _groups.Drawn;
        for (var i = 0; i < drawn.Count; i++)
        {
            var group = drawn[i];
            if (!_sight.Sees(group.Min, group.Max)) continue;
            group.Upload();
            var mesh = group.Gpu;
            Use(false, false, mesh.Min, mesh.Max);
            Draw(mesh.Mesh, Matrix4x4.Identity);
        }
    }

    void DrawShape(MeshRenderer r)
    {
        var transform = r.GameObject.Transform;
        var (centre, reach) = ShapeReach.Of(transform);
        if (!_sight.Sees(centre - new Vector3(reach), centre + new Vector3(reach))) return;
        var colour = r.Pattern == SurfacePattern.Glass ? r.Color with { A = Math.Min(r.Color.A, 0.35f) } : r.Color;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRay(colour);
        var mesh = ShapeFor(r, transform.LossyScale);
        Use(mesh.Textured, r.Emissive, centre - new Vector3(reach), centre + new Vector3(reach));
        Draw(mesh.Mesh, CoordinateConversion.Transform(transform.LocalToWorld));
    }

    /// <summary>
    /// The shape's mesh: with its texture laid for the object's size when its material has one,
    /// else (and once too many sizes are kept) the plain shared shape.
    /// </summary>
    GpuMesh ShapeFor(MeshRenderer r, Vector3 scale)
    {
        if (r.Emissive || !SurfaceMapping.Textured(r.Pattern)) return _shapes[r.Shape];
        var key = (r.Shape, Vector3.Round(Vector3.Abs(scale) * 100f) / 100f, r.Pattern);
        if (_mappedShapes.TryGetValue(key, out var mesh)) return mesh;
        if (_mappedShapes.Count >= MaxMappedShapes) return _shapes[r.Shape];
        var unit = r.Shape == MeshShape.Box ? ShapeMeshes.Box() : ShapeMeshes.Build(r.Shape);
        var mapped = unit.MappedAt(key.Item2, SurfaceMapping.TileMetres(r.Pattern), MaterialTextures.WithLayer(0xFFFFFFFFu, r.Pattern));
        return _mappedShapes[key] = new GpuMesh(mapped, textured: true);
    }

    void Draw(Mesh mesh, Matrix4x4 transform)
    {
        Raylib.DrawMesh(mesh, _material, transform);
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    /// <summary>The scene's lamps in reach of the view, nearest first, with this frame's flicker.</summary>
    void GatherLamps(RenderingSystem rendering, double time)
    {
        _sceneLamps.Clear();
        var lights = rendering.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var p = CoordinateConversion.Position(light.GameObject.Transform.Position);
            // Distance to the edge of the lamp's light, negative when the eye is inside it. A lamp
            // 10 m away with range 6 gives 4 and sorts before one 5 m away with range 0.5.
            var d = Vector3.Distance(_eye, p) - light.Range;
            if (d >= rendering.FogEnd) continue;
            var strength = light.Intensity * (light.Flicker ? LampFlicker.At(time, light.GetHashCode(), ReduceFlicker) : 1f);
            _sceneLamps.Add((d, new Lamp(p, light.Range, Rgb(light.Color) * strength)));
        }
        _sceneLamps.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // Must follow the sort, so that the lamps dropped are the farthest.
        if (_sceneLamps.Count > MaxSceneLamps) _sceneLamps.RemoveRange(MaxSceneLamps, _sceneLamps.Count - MaxSceneLamps);
    }

    /// <summary>
    /// Readies the program for a draw of this surface within these bounds: the variant with or
    /// without the flashlight, the frame's scene, and the lamps whose reach touches the bounds.
    /// </summary>
    void Use(bool textured, bool emissive, Vector3 min, Vector3 max)
    {
        var key = ShaderKey.For(textured, emissive, _flashlight && FlashlightReaches(_eye, _forward, min, max), _gamma);
        var program = _programs[key];
        program.UseScene(_frame, _scene);
        if (!key.Emissive)
        {
            LampsFor(min, max);
            program.UseLamps(_drawLamps.AsSpan(0, _drawLampCount));
        }
        _material.Shader = program.Shader;
    }

    /// <summary>
    /// Fills the shared buffer in the order of GatherLamps, so when too many lamps reach the box,
    /// those nearest the eye win, not those nearest the box. The limit never exceeds MaxLamps,
    /// which is the buffer's length.
    /// </summary>
    void LampsFor(Vector3 min, Vector3 max)
    {
        _drawLampCount = 0;
        foreach (var (_, lamp) in _sceneLamps)
        {
            if (_drawLampCount == _lampLimit) break;
            var nearest = Vector3.Clamp(lamp.Position, min, max);
            if (Vector3.DistanceSquared(nearest, lamp.Position) < lamp.Range * lamp.Range) _drawLamps[_drawLampCount++] = lamp;
        }
    }

    /// <summary>
    /// Whether the flashlight's cone, within its range, can touch a box: the box's bounding sphere
    /// against the cone's outer angle. Draws out of the cone skip its work on every pixel.
    /// </summary>
    public static bool FlashlightReaches(Vector3 eye, Vector3 forward, Vector3 min, Vector3 max)
    {
        // Clamping the eye to the box gives the box's nearest point, or the eye itself when it is
        // inside.
        if (Vector3.DistanceSquared(Vector3.Clamp(eye, min, max), eye) >= FlashlightRange * FlashlightRange) return false;
        var centre = (min + max) / 2f;
        var radius = Vector3.Distance(min, max) / 2f;
        var toCentre = centre - eye;
        var distance = toCentre.Length();
        // With the eye inside the sphere every direction may hit it, and the arcsine below would
        // get a value above 1.
        if (distance <= radius) return true;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(toCentre / distance, forward), -1f, 1f));
        // The sphere's angular radius widens the cone of about 33°: radius 1 at distance 5 adds
        // 11.5°, so the centre may lie up to about 44° off the view direction, which must have
        // unit length.
        return angle - MathF.Asin(radius / distance) < MathF.Acos(WorldShader.FlashlightOuterCos);
    }

    void RebuildStatic(RenderingSystem rendering)
    {
        foreach (var mesh in _static) mesh.Dispose();
        _static.Clear();
        var pieces = rendering.Renderers
            .Where(r => r.Static && !IsTransparent(r))
            .Select(r => new StaticBatcher.Piece(r.Shape, Matrix4x4.Transpose(CoordinateConversion.Transform(r.GameObject.Transform.LocalToWorld)),
                MeshData.Pack(r.Color), r.Pattern, r.Emissive))
            .ToList();
        var lamps = rendering.Lights.Select(l => new StaticBatcher.Reach(CoordinateConversion.Position(l.GameObject.Transform.Position), l.Range)).ToList();
        foreach (var batch in StaticBatcher.Build(pieces, lamps))
        {
            var facings = Facings.Sort(batch.Mesh);
            _static.Add(new GpuMesh(batch.Mesh, batch.Textured, batch.Emissive) { Facings = facings });
        }
        _sight.Occluders.Clear();
        foreach (var piece in pieces.Where(p => p.Shape == MeshShape.Box)) _sight.Occluders.Add(piece.Transform);
        _staticVersion = rendering.StaticVersion;
    }

    static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    static Raylib_cs.Color ToRay(Engine.Color c) => UI.UIPainter.ToRay(c);

    public void Dispose()
    {
        _target.Dispose();
        foreach (var mesh in _static) mesh.Dispose();
        _groups.Dispose();
        foreach (var mesh in _shapes.Values) mesh.Dispose();
        foreach (var mesh in _mappedShapes.Values) mesh.Dispose();
        _programs.Dispose();
        _textures.Dispose();
    }
}
