using System.Numerics;
using Raylib_cs;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// One variant of the GLSL 330 program world surfaces are drawn with: vertex colours, the
/// material's layer of the texture array (named by the vertex colour's alpha), ambient light, up to <see cref="MaxLamps"/> point lamps, the camera's
/// flashlight cone, linear distance fog and the low-fi look (vignette, brightness, dither, grain).
/// Emissive surfaces skip the lighting and half the fog, so lamps and lanterns show from afar.
/// Software OpenGL pays for every instruction on every pixel, and a feature switched off by a
/// uniform still costs its code, so each combination of texture, flashlight, glow and brightness
/// curve is its own program compiled from defines (<see cref="ShaderKey"/>); ambient, lamps and
/// fog are worked out per vertex, only the texture, the flashlight cone and the look per pixel.
/// Where the flashlight reaches, the lit colour rolls off softly into white (<see cref="Highlights"/>).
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
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec2 fogRange;
        uniform int lampCount;
        uniform vec4 lampPos[4];
        uniform vec4 lampColor[4];
        out vec3 fragLight;
        out vec2 fragFogFacing;
        out vec2 fragTexCoord;
        out vec3 fragFlash;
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
            fragLight = light;
            vec3 toEye = viewPos - p;
            float eyeDist = length(toEye);
            fragFlash = -toEye;
            // The flashlight shines from the eye, so how squarely a surface faces the eye is its light angle.
            fragFogFacing = vec2(clamp((eyeDist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0),
                                 max(dot(n, toEye / max(eyeDist, 0.0001)), 0.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The look is part of this pass, so it costs no extra one: a vignette, the brightness curve
    // (only in the GAMMA variant), and the colour cut to a few levels a channel through a 4 x 4
    // ordered dither whose threshold the film grain jitters from frame to frame.
    const string FragmentSource = """
        in vec3 fragLight;
        in vec2 fragFogFacing;
        in vec2 fragTexCoord;
        in vec3 fragFlash;
        flat in vec4 fragColor;
        uniform sampler2DArray materials;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec3 flashDir;
        uniform vec4 flashCone;
        uniform vec4 look;
        uniform int seed;
        uniform vec2 screenInv;
        out vec4 finalColor;

        void main() {
            vec4 tint = vec4(fragColor.rgb, 1.0) * colDiffuse;
            vec3 color = tint.rgb;
        #ifdef TEXTURED
            color *= texture(materials, vec3(fragTexCoord, fragColor.a * 255.0)).rgb * HEADROOM;
        #endif
        #ifdef EMISSIVE
            color = mix(color, fogColor, fragFogFacing.x * 0.5);
        #else
            vec3 light = fragLight;
        #ifdef FLASH
            float d2 = max(dot(fragFlash, fragFlash), 1e-8);
            float inv = inversesqrt(d2);
            float cone = clamp(dot(fragFlash, flashDir) * inv * flashCone.x + flashCone.y, 0.0, 1.0);
            float att = clamp(1.0 - d2 * inv * flashCone.z, 0.0, 1.0);
            light += vec3(1.0, 0.95, 0.85) * (flashCone.w * cone * cone * (3.0 - 2.0 * cone) * att * fragFogFacing.y);
        #endif
            color = mix(color * light, fogColor, fragFogFacing.x);
        #ifdef FLASH
            HIGHLIGHTS
        #endif
        #endif
            vec2 centred = gl_FragCoord.xy * screenInv - 0.5;
            color *= 1.0 - look.y * dot(centred, centred);
        #ifdef GAMMA
            color = pow(max(color, vec3(0.0)), vec3(look.w));
        #endif
            ivec2 q = ivec2(gl_FragCoord.xy);
            int a = (q.x ^ q.y) & 3;
            int b = q.y & 3;
            int bayer = ((a & 1) << 3) | ((b & 1) << 2) | (a & 2) | ((b & 2) >> 1);
            uint h = uint(q.x) * 1973u + uint(q.y) * 9277u + uint(seed);
            h = (h ^ (h >> 13u)) * 1274126177u;
            float threshold = float(int(h >> 24u)) * look.x + (float(bayer) * (1.0 / 16.0) + look.z);
            color = floor(color * LEVELS + threshold) * (1.0 / LEVELS);
            finalColor = vec4(color, tint.a);
        }
        """;

    readonly int _viewPos, _ambient, _fogColor, _fogRange, _flashDir, _flashCone, _lampCount, _lampPos, _lampColor, _look, _seed, _screenInv;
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
        _viewPos = Location("viewPos");
        _ambient = Location("ambient");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _flashDir = Location("flashDir");
        _flashCone = Location("flashCone");
        _lampCount = Location("lampCount");
        _lampPos = Location("lampPos");
        _lampColor = Location("lampColor");
        _look = Location("look");
        _seed = Location("seed");
        _screenInv = Location("screenInv");
    }

    public ShaderKey Key { get; }
    public Shader Shader { get; }
    public bool IsValid => Raylib.IsShaderValid(Shader);

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sets the frame's scene (eye, ambient, fog, flashlight, look) unless this program already has it for <paramref name="frame"/>.</summary>
    public void UseScene(long frame, in SceneLight scene)
    {
        if (_sceneFrame == frame) return;
        _sceneFrame = frame;
        Raylib.SetShaderValue(Shader, _viewPos, scene.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, scene.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, scene.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, scene.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _look, scene.Look, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _seed, scene.Seed, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _screenInv, scene.ScreenInverse, ShaderUniformDataType.Vec2);
        if (!Key.Flashlight) return;
        Raylib.SetShaderValue(Shader, _flashDir, scene.Forward, ShaderUniformDataType.Vec3);
        // The cone's soft edge as a scale and offset of the cosine, and the reach as its inverse: no division per pixel.
        const float edge = 1f / (FlashlightInnerCos - FlashlightOuterCos);
        Raylib.SetShaderValue(Shader, _flashCone, new Vector4(edge, -FlashlightOuterCos * edge, 1f / scene.FlashlightRange, scene.FlashlightIntensity),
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
