using System.Numerics;
using Hushmoor.Desktop.Rendering.Materials;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Rendering.Frames;

/// <summary>
/// The yardstick bound by what the game's frames are bound by: the anchor's field of boxes as
/// one merged mesh, drawn in one call either with the world program's every feature (textured,
/// lit by the field's lamps, fogged, the flashlight, dither, grain and vignette) or with Raylib's
/// flat program. Nothing is culled, so it is the work of the whole scene on the rasteriser's
/// threads, which a machine's load moves the way it moves the game's frames, unlike the
/// <c>DrawCube</c> loop's single submitting thread.
/// </summary>
public sealed unsafe class MergedAnchor : IDisposable
{
    readonly GpuMesh _shaded;
    readonly GpuMesh _flat;
    readonly WorldShaders _programs = new();
    readonly MaterialTextures _textures;
    readonly WorldShader.Lamp[] _lamps;
    Material _material;
    readonly Material _flatMaterial;
    long _frame;

    public MergedAnchor()
    {
        var shaded = new MeshData();
        var flat = new MeshData();
        var box = ShapeMeshes.Box();
        foreach (var (position, size, colour, pattern) in AnchorField.Boxes())
        {
            var place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(CoordinateConversion.Position(position));
            shaded.Append(box, place, MaterialTextures.WithLayer(MeshData.Pack(colour), pattern), SurfaceMapping.TileMetres(pattern));
            flat.Append(box, place, MeshData.Pack(colour));
        }
        _shaded = new GpuMesh(shaded, textured: true);
        _flat = new GpuMesh(flat);
        _textures = new MaterialTextures(_ => { });
        _material = Raylib.LoadMaterialDefault();
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        _flatMaterial = Raylib.LoadMaterialDefault();
        _lamps = AnchorField.Lamps.Select(l => new WorldShader.Lamp(CoordinateConversion.Position(l.Position), l.Range,
            new Vector3(AnchorField.LampColor.R, AnchorField.LampColor.G, AnchorField.LampColor.B) * l.Intensity)).ToArray();
    }

    static readonly Raylib_cs.Color Sky = UI.UIPainter.ToRay(AnchorField.Sky);

    public int Triangles => _shaded.Mesh.TriangleCount;

    /// <summary>Where the field is seen from, in the engine's space: eye and Euler angles.</summary>
    public (Vector3 Eye, Vector3 Angles) Eye { get; set; } = AnchorField.View;

    /// <summary>Clears the screen and draws the field with the world program, between the caller's BeginDrawing and EndDrawing.</summary>
    public void DrawShaded(int width, int height)
    {
        var (camera, eye, forward) = View();
        Raylib.ClearBackground(Sky);
        Raylib.BeginMode3D(camera);
        var program = _programs[ShaderKey.For(textured: true, emissive: false, flashlight: true, gamma: false)];
        var fog = AnchorField.Fog;
        program.UseScene(++_frame, WorldRenderer.Scene(eye, forward, AnchorField.Ambient, AnchorField.FogColor, new Vector2(fog.Start, fog.End), 1f, _frame, width, height));
        program.UseLamps(_lamps);
        _material.Shader = program.Shader;
        _textures.Bind();
        Rlgl.DisableColorBlend();
        Raylib.DrawMesh(_shaded.Mesh, _material, Matrix4x4.Identity);
        Rlgl.EnableColorBlend();
        MaterialTextures.Unbind();
        Raylib.EndMode3D();
    }

    /// <summary>The same field with Raylib's flat program: vertex colours only.</summary>
    public void DrawFlat()
    {
        var (camera, _, _) = View();
        Raylib.ClearBackground(Sky);
        Raylib.BeginMode3D(camera);
        Raylib.DrawMesh(_flat.Mesh, _flatMaterial, Matrix4x4.Identity);
        Raylib.EndMode3D();
    }

    (Camera3D Camera, Vector3 Eye, Vector3 Forward) View()
    {
        var rotation = EulerMath.FromEuler(Eye.Angles);
        var eye = CoordinateConversion.Position(Eye.Eye);
        var forward = CoordinateConversion.Direction(Vector3.Transform(Vector3.UnitZ, rotation));
        var up = CoordinateConversion.Direction(Vector3.Transform(Vector3.UnitY, rotation));
        Rlgl.SetClipPlanes(0.05f, 200f);
        return (new Camera3D(eye, eye + forward, up, 60f, CameraProjection.Perspective), eye, forward);
    }

    public void Dispose()
    {
        _shaded.Dispose();
        _flat.Dispose();
        _programs.Dispose();
        _textures.Dispose();
    }
}
