using Nightlatch.Engine.Core;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>The world's one shader: ambient, a directional light, up to 8 point or spot lights, emission and exponential fog.</summary>
internal sealed class LitShader
{
    // Point lights are summed per vertex (the meshes are tessellated to about a metre for it), which
    // is what keeps software rendering fast; spot lights (the flashlight) stay per pixel for a crisp cone.
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform int pointCount;
        uniform vec4 pointPos[8];
        uniform vec3 pointColor[8];
        out vec3 fragPos;
        out vec2 fragUv;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragPointLight;
        void main()
        {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragUv = vertexTexCoord;
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            fragNormal = n;
            fragColor = vertexColor;
            vec3 light = vec3(0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPos[i].xyz - fragPos;
                float dist = length(d);
                float fall = clamp(1.0 - dist / pointPos[i].w, 0.0, 1.0);
                // Slightly wrapped diffuse keeps the far side of a bulb's room from going pitch black.
                float ndl = clamp((dot(n, d / max(dist, 0.0001)) + 0.2) / 1.2, 0.0, 1.0);
                light += pointColor[i] * ndl * fall * fall;
            }
            fragPointLight = light;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragPointLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform int unlit;
        uniform float flipV;
        uniform float alphaCut;
        uniform vec3 dirDir;
        uniform vec3 dirColor;
        uniform int spotCount;
        uniform vec4 spotPos[8];
        uniform vec4 spotDir[8];
        uniform vec3 spotColor[8];
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = vec2(fragUv.x, mix(fragUv.y, 1.0 - fragUv.y, flipV));
            vec4 base = texture(texture0, uv) * colDiffuse * fragColor;
            if (base.a < alphaCut) discard;
            vec3 col = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                vec3 light = ambient + fragPointLight + dirColor * max(dot(n, -dirDir), 0.0);
                for (int i = 0; i < spotCount; i++)
                {
                    vec3 d = spotPos[i].xyz - fragPos;
                    float dist = length(d);
                    vec3 l = d / max(dist, 0.0001);
                    float fall = clamp(1.0 - dist / spotPos[i].w, 0.0, 1.0);
                    float cone = smoothstep(spotDir[i].w, mix(spotDir[i].w, 1.0, 0.3), dot(-l, spotDir[i].xyz));
                    light += spotColor[i] * clamp(dot(n, l), 0.0, 1.0) * fall * fall * cone;
                }
                col = base.rgb * light;
            }
            col += emission;
            float visibility = clamp(exp(-fogDensity * length(viewPos - fragPos)), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, col, visibility), base.a);
        }
        """;

    public readonly Shader Shader;
    readonly int _viewPos, _ambient, _emission, _unlit, _flipV, _alphaCut, _dirDir, _dirColor, _pointCount, _pointPos, _pointColor, _spotCount, _spotPos, _spotDir, _spotColor, _fogColor, _fogDensity;
    readonly Vector4[] _pointPosBuf = new Vector4[8];
    readonly Vector3[] _pointColBuf = new Vector3[8];
    readonly Vector4[] _spotPosBuf = new Vector4[8];
    readonly Vector4[] _spotDirBuf = new Vector4[8];
    readonly Vector3[] _spotColBuf = new Vector3[8];

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        unsafe
        {
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        }
        _viewPos = Loc("viewPos");
        _ambient = Loc("ambient");
        _emission = Loc("emission");
        _unlit = Loc("unlit");
        _flipV = Loc("flipV");
        _alphaCut = Loc("alphaCut");
        _dirDir = Loc("dirDir");
        _dirColor = Loc("dirColor");
        _pointCount = Loc("pointCount");
        _pointPos = Loc("pointPos");
        _pointColor = Loc("pointColor");
        _spotCount = Loc("spotCount");
        _spotPos = Loc("spotPos");
        _spotDir = Loc("spotDir");
        _spotColor = Loc("spotColor");
        _fogColor = Loc("fogColor");
        _fogDensity = Loc("fogDensity");
    }

    public bool Valid => Shader.Id != 0 && Raylib.IsShaderValid(Shader);

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Values shared by every draw of one camera's pass.</summary>
    public void SetFrame(Vector3 viewPos, RenderSettingsData s, Light? directional)
    {
        Raylib.SetShaderValue(Shader, _viewPos, RaylibSpace.Point(viewPos), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, RaylibSpace.Rgb(s.AmbientColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, RaylibSpace.Rgb(s.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, s.FogDensity, ShaderUniformDataType.Float);
        var dir = directional is null ? Vector3.UnitY : RaylibSpace.Direction(directional.Transform.Forward);
        var dcol = directional is null ? Vector3.Zero : RaylibSpace.Rgb(directional.Color) * directional.Intensity;
        Raylib.SetShaderValue(Shader, _dirDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _dirColor, dcol, ShaderUniformDataType.Vec3);
    }

    public void SetMaterial(Material m, bool flipV, float alphaCut)
    {
        Raylib.SetShaderValue(Shader, _emission, RaylibSpace.Rgb(m.Emission), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _unlit, m.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _flipV, flipV ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _alphaCut, alphaCut, ShaderUniformDataType.Float);
    }

    /// <summary>The point and spot lights of one draw (at most 8 in all, nearest first).</summary>
    public void SetLights(List<Light> lights)
    {
        int points = 0, spots = 0;
        foreach (var l in lights)
        {
            var pos = new Vector4(RaylibSpace.Point(l.Transform.Position), l.Range);
            var color = RaylibSpace.Rgb(l.Color) * l.Intensity;
            if (l.Type == LightType.Spot)
            {
                _spotPosBuf[spots] = pos;
                _spotDirBuf[spots] = new Vector4(RaylibSpace.Direction(l.Transform.Forward), MathF.Cos(l.SpotAngle * 0.5f * MathEx.Deg2Rad));
                _spotColBuf[spots++] = color;
            }
            else
            {
                _pointPosBuf[points] = pos;
                _pointColBuf[points++] = color;
            }
            if (points + spots == 8) break;
        }
        Raylib.SetShaderValue(Shader, _pointCount, points, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _spotCount, spots, ShaderUniformDataType.Int);
        if (points > 0)
        {
            Raylib.SetShaderValueV(Shader, _pointPos, _pointPosBuf, ShaderUniformDataType.Vec4, points);
            Raylib.SetShaderValueV(Shader, _pointColor, _pointColBuf, ShaderUniformDataType.Vec3, points);
        }
        if (spots > 0)
        {
            Raylib.SetShaderValueV(Shader, _spotPos, _spotPosBuf, ShaderUniformDataType.Vec4, spots);
            Raylib.SetShaderValueV(Shader, _spotDir, _spotDirBuf, ShaderUniformDataType.Vec4, spots);
            Raylib.SetShaderValueV(Shader, _spotColor, _spotColBuf, ShaderUniformDataType.Vec3, spots);
        }
    }

    public void Unload() => Raylib.UnloadShader(Shader);
}
