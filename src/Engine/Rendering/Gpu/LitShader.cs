using Nightlatch.Engine.Core;
using Raylib_cs;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// The world's one lit shader: ambient, a directional light, the nearest point and spot lights (up to
/// 8 per draw), emission and exponential fog. Ambient, directional, point lights and fog are worked out
/// per vertex (the meshes are split into metre cells for it), the retro way that keeps software
/// rendering fast; spot lights (the flashlight, headlamps) are lit per pixel for a crisp cone.
/// Software rendering runs both sides of a branch and every turn of a loop whose length it only learns
/// at draw time, so what a draw does not need is compiled out instead: each variant is built for what
/// its draws use (no spot, one, two or any number of spots; metal's highlight and a rim; instanced
/// placements and colours; the Low look's affine texturing and vertex snapping), the first time a draw asks for it.
/// </summary>
internal sealed class LitShader
{
    const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        uniform float stretchUv;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 dirDir;
        uniform vec3 dirColor;
        uniform int unlit;
        uniform int pointCount;
        uniform vec4 pointPos[8];
        uniform vec3 pointColor[8];
        uniform float fogDensity;
        uniform float flipV;
        #ifdef SHINE
        uniform float sheen;
        uniform vec3 rim;
        #endif
        RETRO_VERTEX
        UV_INTERPOLATION out vec2 fragUv;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragFog;
        #ifdef SPOTS
        out vec3 fragPos;
        out vec3 fragNormal;
        #endif
        void main()
        {
            #ifdef INSTANCED
            vec3 pos = vec3(instanceTransform * vec4(vertexPosition, 1.0));
            // The cofactors are the inverse transpose up to the determinant, whose sign keeps a mirrored piece's normals outward.
            mat3 m = mat3(instanceTransform);
            vec3 c0 = cross(m[1], m[2]);
            vec3 n = normalize(mat3(c0, cross(m[2], m[0]), cross(m[0], m[1])) * vertexNormal * sign(dot(m[0], c0)));
            #else
            vec3 pos = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            #endif
            vec2 uv = vertexTexCoord;
            #ifdef INSTANCED
            // A textured box of any size drawn as the unit box: its coordinates run in metres of its own
            // sides, the stretch the placement's axes carry beyond the piece's even scale (in the last place).
            vec3 stretch = vec3(length(m[0]), length(m[1]), length(m[2])) * instanceTransform[3][3];
            vec3 facing = abs(vertexNormal);
            uv *= mix(vec2(1.0), vec2(mix(stretch.x, stretch.z, step(0.5, facing.x)), mix(stretch.y, stretch.z, step(0.5, facing.y))), stretchUv);
            #endif
            // A picture drawn by a camera is stored upside down: its texture coordinates turn here, once a corner.
            fragUv = vec2(uv.x, mix(uv.y, 1.0 - uv.y, flipV));
            #ifdef INSTANCED
            // Each copy's colour rides in the placement's bottom row, which an affine placement leaves unused.
            fragColor = vertexColor * vec4(instanceTransform[0][3], instanceTransform[1][3], instanceTransform[2][3], 1.0);
            #else
            fragColor = vertexColor;
            #endif
            vec3 light = vec3(1.0);
            if (unlit == 0)
            {
                light = ambient + dirColor * max(dot(n, -dirDir), 0.0);
                #ifdef SHINE
                vec3 v = normalize(viewPos - pos);
                // Metal: a tight highlight of each light, in the surface's own colour.
                vec3 shine = dirColor * pow(max(dot(n, normalize(v - dirDir)), 0.0), 24.0);
                #endif
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 d = pointPos[i].xyz - pos;
                    float dist = length(d);
                    vec3 l = d / max(dist, 0.0001);
                    float fall = clamp(1.0 - dist / pointPos[i].w, 0.0, 1.0);
                    // Slightly wrapped diffuse keeps the far side of a bulb's room from going pitch black.
                    float ndl = clamp((dot(n, l) + 0.2) / 1.2, 0.0, 1.0);
                    light += pointColor[i] * ndl * fall * fall;
                    #ifdef SHINE
                    shine += pointColor[i] * fall * fall * pow(max(dot(n, normalize(v + l)), 0.0), 24.0);
                    #endif
                }
                #ifdef SHINE
                float edge = 1.0 - max(dot(n, v), 0.0);
                light += shine * sheen * 2.5 + rim * (edge * edge);
                #endif
            }
            fragLight = light;
            fragFog = clamp(exp(-fogDensity * length(viewPos - pos)), 0.0, 1.0);
            #ifdef SPOTS
            fragPos = pos;
            fragNormal = n;
            #endif
            #ifdef INSTANCED
            gl_Position = snapped(mvp * vec4(pos, 1.0));
            #else
            gl_Position = snapped(mvp * vec4(vertexPosition, 1.0));
            #endif
        }
        """;

    // No discard anywhere: it would turn off early depth testing, which software rendering leans on.
    const string Fragment = """
        UV_INTERPOLATION in vec2 fragUv;
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragFog;
        #ifdef SPOTS
        in vec3 fragPos;
        in vec3 fragNormal;
        uniform int spotCount;
        uniform vec4 spotPos[8];
        uniform vec4 spotDir[8];
        uniform vec3 spotColor[8];
        #ifdef SHINE
        uniform vec3 viewPos;
        uniform float sheen;
        #endif
        vec3 spotLight(int i, vec3 n)
        {
            vec3 d = spotPos[i].xyz - fragPos;
            float dist = length(d);
            vec3 l = d / max(dist, 0.0001);
            // A torch carries further than a bulb: its light fades with the square of the distance's share of the range.
            float q = dist / spotPos[i].w;
            float fall = clamp(1.0 - q * q, 0.0, 1.0);
            float cone = smoothstep(spotDir[i].w, mix(spotDir[i].w, 1.0, 0.3), dot(-l, spotDir[i].xyz));
            vec3 light = spotColor[i] * clamp(dot(n, l), 0.0, 1.0) * fall * fall * cone;
            #ifdef SHINE
            // The torch's glint on metal, per pixel so a flat blade flashes where it faces the eye.
            light += spotColor[i] * (fall * fall * cone * sheen * 2.5) * pow(max(dot(n, normalize(l + normalize(viewPos - fragPos))), 0.0), 32.0);
            #endif
            return light;
        }
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 fogColor;
        // What a full-window black veil over the picture leaves of its light (1 for none): a fade drawn into the world.
        uniform float shade;
        RETRO_FRAGMENT
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUv) * colDiffuse * fragColor;
            vec3 light = fragLight;
            #if defined(SPOTS)
            vec3 n = normalize(fragNormal);
            #if SPOTS == 1
            light += spotLight(0, n);
            #elif SPOTS == 2
            light += spotLight(0, n) + spotLight(1, n);
            #else
            for (int i = 0; i < spotCount; i++) light += spotLight(i, n);
            #endif
            #endif
            finalColor = vec4(retro(mix(fogColor, base.rgb * light + emission, fragFog)) * shade, base.a);
        }
        """;

    // Texture coordinates interpolated straight across the screen, without perspective, as the old
    // consoles drew them: the swim of textures on near walls that the Low look keeps on purpose.
    const string Affine = "#define UV_INTERPOLATION noperspective\n";
    const string Perspective = "#define UV_INTERPOLATION\n";

    // Variant bits. The two spot bits count the spot lights: one, two, or any number (both set).
    const int OneSpotBit = 1, AnySpotsBits = 3, InstancedBit = 4, AffineBit = 8, SnapBit = 16, ShineBit = 32;
    const int VariantCount = 64;

    readonly string _vertex, _fragment;
    readonly LitProgram?[] _variants = new LitProgram?[VariantCount];
    readonly bool[] _failed = new bool[VariantCount];
    int _lookBits;
    // The pass's shared values, given to a variant compiled in the middle of it.
    Vector3 _viewPos;
    RenderSettingsData? _settings;
    Light? _directional;
    float _shade = 1f;
    RetroLook _look = RetroLook.Off;
    float _aspect = 1f;
    readonly List<Light> _pointScratch = new();
    readonly List<Light> _spotScratch = new();

    public LitShader()
    {
        _vertex = Vertex.Replace("RETRO_VERTEX", RetroLook.VertexFunction);
        _fragment = Fragment.Replace("RETRO_FRAGMENT", RetroLook.FragmentFunction);
    }

    /// <summary>Variants compiled so far (none until a pass draws the world).</summary>
    public int BuiltCount => _variants.Count(static v => v is not null);

    /// <summary>Whether the plain variants build (compiling them when first asked): without them the world falls back to the default shader.</summary>
    public bool Valid => Variant(0) is not null && Variant(OneSpotBit) is not null;

    /// <summary>Whether instanced draws can be made (otherwise every copy is drawn on its own).</summary>
    public bool InstancingValid => Variant(InstancedBit) is not null && Variant(InstancedBit | OneSpotBit) is not null;

    /// <summary>The defines a variant is compiled with.</summary>
    static string Defines(int bits)
    {
        int spots = bits & AnySpotsBits;
        return ((bits & AffineBit) != 0 ? Affine : Perspective)
            + (spots == 0 ? "" : $"#define SPOTS {(spots == AnySpotsBits ? 8 : spots)}\n")
            + ((bits & InstancedBit) != 0 ? "#define INSTANCED\n" : "")
            + ((bits & SnapBit) != 0 ? "#define SNAP\n" : "")
            + ((bits & ShineBit) != 0 ? "#define SHINE\n" : "");
    }

    /// <summary>The compiled variant, compiling it when first asked for; null when it does not build.</summary>
    LitProgram? Variant(int bits)
    {
        if (_variants[bits] is { } ready) return ready;
        if (_failed[bits]) return null;
        string defines = Defines(bits);
        var p = new LitProgram(_vertex, _fragment, defines);
        if (!p.Valid)
        {
            Debug.LogError($"lit shader variant '{defines.Replace('\n', ' ').Trim()}' failed to compile; a plainer one is used");
            _failed[bits] = true;
            p.Unload();
            return null;
        }
        if (_settings is not null) p.SetFrame(_viewPos, _settings, _directional, _shade);
        p.SetRetro(_look, _aspect);
        return _variants[bits] = p;
    }

    /// <summary>Values shared by every draw of one camera's pass; shade darkens the whole pass (1 for none).</summary>
    public void SetFrame(Vector3 viewPos, RenderSettingsData s, Light? directional, float shade = 1f)
    {
        (_viewPos, _settings, _directional, _shade) = (viewPos, s, directional, shade);
        foreach (var p in _variants) p?.SetFrame(viewPos, s, directional, shade);
    }

    /// <summary>The retro pass of this camera's pass (the picture's aspect for the snapping grid).</summary>
    public void SetRetro(RetroLook look, float aspect)
    {
        (_look, _aspect) = (look, aspect);
        _lookBits = (look.Affine ? AffineBit : 0) | (look.Snaps ? SnapBit : 0);
        foreach (var p in _variants) p?.SetRetro(look, aspect);
    }

    /// <summary>Sets up one draw and returns the shader variant it must use.</summary>
    public Shader Prepare(Material m, bool flipV, List<Light> lights, bool instanced = false, bool stretchedUv = false)
    {
        _pointScratch.Clear();
        _spotScratch.Clear();
        foreach (var l in lights) (l.Type == LightType.Spot ? _spotScratch : _pointScratch).Add(l);
        int spots = m.Unlit ? 0 : Math.Min(_spotScratch.Count, AnySpotsBits);
        bool shiny = !m.Unlit && (m.Sheen > 0f || m.Rim.R > 0f || m.Rim.G > 0f || m.Rim.B > 0f);
        int bits = spots | (instanced ? InstancedBit : 0) | (shiny ? ShineBit : 0) | _lookBits;
        // A variant that does not build falls back to a plainer one: without the look and the shine,
        // then without the spot lights (the plain ones were checked to build).
        var p = Variant(bits) ?? Variant(bits & ~(AffineBit | SnapBit | ShineBit)) ?? Variant(bits & InstancedBit)!;
        p.SetMaterial(m, flipV, stretchedUv);
        p.SetLights(_pointScratch, _spotScratch);
        return p.Shader;
    }

    public void Unload()
    {
        for (int i = 0; i < _variants.Length; i++)
        {
            _variants[i]?.Unload();
            _variants[i] = null;
        }
    }
}
