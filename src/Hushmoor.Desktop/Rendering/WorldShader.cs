using System.Numerics;
using Raylib_cs;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// One variant of the GLSL 330 program world surfaces are drawn with: vertex colours, a procedural
/// surface pattern, ambient light, up to <see cref="MaxLamps"/> point lamps, the camera's
/// flashlight cone and linear distance fog. Emissive surfaces skip the lighting but not the fog.
/// Software OpenGL pays for every instruction on every pixel, and a feature switched off by a
/// uniform still costs its code, so each combination of pattern, flashlight and emissive is its
/// own program compiled from defines (<see cref="ShaderKey"/>); ambient, lamps and fog are worked
/// out per vertex, only the flashlight cone and the pattern per pixel.
/// </summary>
public sealed class WorldShader : IDisposable
{
    public const int MaxLamps = 4;

    /// <summary>Cosines of the flashlight's cone: full inside ~19°, gone by ~33°.</summary>
    public const float FlashlightInnerCos = 0.945f, FlashlightOuterCos = 0.84f;

    const string VertexSource = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec2 fogRange;
        uniform int lampCount;
        uniform vec4 lampPos[4];
        uniform vec4 lampColor[4];
        out vec3 fragPosition;
        out vec3 fragLight;
        out vec2 fragFogFacing;
        flat out vec4 fragColor;
        void main() {
            vec3 p = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec3 light = ambient * (0.75 + 0.25 * n.y);
        #ifndef EMISSIVE
            for (int i = 0; i < lampCount; i++) {
                vec3 d = lampPos[i].xyz - p;
                float dist = length(d);
                float att = clamp(1.0 - dist / lampPos[i].w, 0.0, 1.0);
                light += lampColor[i].rgb * att * att * max(dot(n, d / max(dist, 0.0001)), 0.0);
            }
        #endif
            fragPosition = p;
            fragLight = light;
            vec3 toEye = viewPos - p;
            float eyeDist = length(toEye);
            // The flashlight shines from the eye, so how squarely a surface faces the eye is its light angle.
            fragFogFacing = vec2(clamp((eyeDist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0),
                                 max(dot(n, toEye / max(eyeDist, 0.0001)), 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        in vec3 fragPosition;
        in vec3 fragLight;
        in vec2 fragFogFacing;
        flat in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec4 flashPos;
        uniform vec3 flashDir;
        uniform vec4 flashCone;
        uniform float gamma;
        out vec4 finalColor;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

        vec3 pattern(vec3 base, vec3 p) {
        #if PATTERN == 0
            return base;
        #else
            vec3 n = cross(dFdx(p), dFdy(p));
            vec3 an = abs(n);
            vec2 uv = an.y > max(an.x, an.z) ? p.xz : (an.x > an.z ? p.zy : p.xy);
        #endif
        #if PATTERN == 1
            float board = floor(uv.y / 0.2);
            float seam = step(0.93, fract(uv.y / 0.2));
            float v = 0.82 + 0.3 * hash(vec2(board, floor(uv.x / 2.4 + hash(vec2(board, 1.0)))));
            return base * v * (1.0 - 0.55 * seam);
        #elif PATTERN == 2
            vec2 b = uv / vec2(0.25, 0.1);
            b.x += 0.5 * mod(floor(b.y), 2.0);
            vec2 f = fract(b);
            float mortar = clamp(step(f.x, 0.06) + step(f.y, 0.12), 0.0, 1.0);
            return mix(base * (0.82 + 0.28 * hash(floor(b))), vec3(0.5, 0.48, 0.45), mortar);
        #elif PATTERN == 3
            vec2 t = floor(uv / 0.5);
            vec2 f = fract(uv / 0.5);
            float grout = clamp(step(f.x, 0.04) + step(f.y, 0.04), 0.0, 1.0);
            return mix(base * (0.8 + 0.25 * mod(t.x + t.y, 2.0)), base * 0.4, grout);
        #elif PATTERN == 4
            return base * (0.72 + 0.35 * hash(floor(uv * 4.0)) + 0.15 * hash(floor(uv * 0.7)));
        #endif
        }

        void main() {
            vec4 tint = fragColor * colDiffuse;
            vec3 color = pattern(tint.rgb, fragPosition);
        #ifndef EMISSIVE
            vec3 light = fragLight;
        #ifdef FLASH
            vec3 d = fragPosition - flashPos.xyz;
            float dist = length(d);
            vec3 dir = d / max(dist, 0.0001);
            float cone = smoothstep(flashCone.y, flashCone.x, dot(dir, flashDir));
            float att = clamp(1.0 - dist / flashCone.z, 0.0, 1.0);
            light += vec3(1.0, 0.95, 0.85) * flashCone.w * cone * att * fragFogFacing.y;
        #endif
            color *= light;
        #endif
            finalColor = vec4(pow(mix(color, fogColor, fragFogFacing.x), vec3(1.0 / gamma)), tint.a);
        }
        """;

    readonly int _gamma, _viewPos, _ambient, _fogColor, _fogRange, _flashPos, _flashDir, _flashCone, _lampCount, _lampPos, _lampColor;
    readonly Vector4[] _lampPosValues = new Vector4[MaxLamps];
    readonly Vector4[] _lampColorValues = new Vector4[MaxLamps];
    readonly Lamp[] _lamps = new Lamp[MaxLamps];
    int _lampsSet = -1;
    long _sceneFrame = -1;

    public WorldShader(ShaderKey key)
    {
        Key = key;
        var header = key.Defines();
        Shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        _gamma = Location("gamma");
        _viewPos = Location("viewPos");
        _ambient = Location("ambient");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _flashPos = Location("flashPos");
        _flashDir = Location("flashDir");
        _flashCone = Location("flashCone");
        _lampCount = Location("lampCount");
        _lampPos = Location("lampPos");
        _lampColor = Location("lampColor");
    }

    public ShaderKey Key { get; }
    public Shader Shader { get; }
    public bool IsValid => Raylib.IsShaderValid(Shader);

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sets the frame's scene (eye, ambient, fog, flashlight) unless this program already has it for <paramref name="frame"/>.</summary>
    public void UseScene(long frame, in SceneLight scene)
    {
        if (_sceneFrame == frame) return;
        _sceneFrame = frame;
        Raylib.SetShaderValue(Shader, _viewPos, scene.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, scene.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, scene.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, scene.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _gamma, scene.Gamma, ShaderUniformDataType.Float);
        if (!Key.Flashlight) return;
        Raylib.SetShaderValue(Shader, _flashPos, new Vector4(scene.Eye, 1f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _flashDir, scene.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _flashCone, new Vector4(FlashlightInnerCos, FlashlightOuterCos, scene.FlashlightRange, scene.FlashlightIntensity),
            ShaderUniformDataType.Vec4);
    }

    public readonly record struct Lamp(Vector3 Position, float Range, Vector3 Color);

    /// <summary>The lamps of the next draw; uploaded only when they differ from what this program holds.</summary>
    public void UseLamps(ReadOnlySpan<Lamp> lamps)
    {
        var count = Math.Min(lamps.Length, MaxLamps);
        if (Key.Emissive || (count == _lampsSet && lamps[..count].SequenceEqual(_lamps.AsSpan(0, count)))) return;
        for (var i = 0; i < count; i++)
        {
            _lamps[i] = lamps[i];
            _lampPosValues[i] = new Vector4(lamps[i].Position, lamps[i].Range);
            _lampColorValues[i] = new Vector4(lamps[i].Color, 1f);
        }
        _lampsSet = count;
        Raylib.SetShaderValue(Shader, _lampCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        Raylib.SetShaderValueV(Shader, _lampPos, _lampPosValues, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Shader, _lampColor, _lampColorValues, ShaderUniformDataType.Vec4, count);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
