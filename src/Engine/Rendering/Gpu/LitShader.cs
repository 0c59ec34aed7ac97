using Nightlatch.Engine.Core;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>The world's one shader: ambient, a directional light, up to 8 point or spot lights, emission and exponential fog.</summary>
internal sealed class LitShader
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPos;
        out vec2 fragUv;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragUv = vertexTexCoord;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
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
        uniform int lightCount;
        uniform vec4 lightPos[8];
        uniform vec4 lightDir[8];
        uniform vec3 lightColor[8];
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
                if (!gl_FrontFacing) n = -n;
                vec3 light = ambient + dirColor * max(dot(n, -dirDir), 0.0);
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 d = lightPos[i].xyz - fragPos;
                    float dist = length(d);
                    vec3 l = d / max(dist, 0.0001);
                    float fall = clamp(1.0 - dist / lightPos[i].w, 0.0, 1.0);
                    float att = fall * fall;
                    if (lightDir[i].w > -1.5)
                    {
                        float c = dot(-l, lightDir[i].xyz);
                        att *= smoothstep(lightDir[i].w, mix(lightDir[i].w, 1.0, 0.3), c);
                    }
                    // Slightly wrapped diffuse keeps the unlit side of a bulb's room from going pitch black.
                    float ndl = clamp((dot(n, l) + 0.15) / 1.15, 0.0, 1.0);
                    light += lightColor[i] * ndl * att;
                }
                col = base.rgb * light;
            }
            col += emission;
            float visibility = clamp(exp(-fogDensity * length(viewPos - fragPos)), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, col, visibility), base.a);
        }
        """;

    public readonly Shader Shader;
    readonly int _viewPos, _ambient, _emission, _unlit, _flipV, _alphaCut, _dirDir, _dirColor, _count, _pos, _dir, _color, _fogColor, _fogDensity;
    readonly Vector4[] _posBuf = new Vector4[8];
    readonly Vector4[] _dirBuf = new Vector4[8];
    readonly Vector3[] _colBuf = new Vector3[8];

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
        _count = Loc("lightCount");
        _pos = Loc("lightPos");
        _dir = Loc("lightDir");
        _color = Loc("lightColor");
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

    public void SetLights(List<Light> lights)
    {
        int n = Math.Min(lights.Count, 8);
        for (int i = 0; i < n; i++)
        {
            var l = lights[i];
            _posBuf[i] = new Vector4(RaylibSpace.Point(l.Transform.Position), l.Range);
            float cosOuter = l.Type == LightType.Spot ? MathF.Cos(l.SpotAngle * 0.5f * MathEx.Deg2Rad) : -2f;
            _dirBuf[i] = new Vector4(RaylibSpace.Direction(l.Transform.Forward), cosOuter);
            _colBuf[i] = RaylibSpace.Rgb(l.Color) * l.Intensity;
        }
        Raylib.SetShaderValue(Shader, _count, n, ShaderUniformDataType.Int);
        if (n == 0) return;
        Raylib.SetShaderValueV(Shader, _pos, _posBuf, ShaderUniformDataType.Vec4, n);
        Raylib.SetShaderValueV(Shader, _dir, _dirBuf, ShaderUniformDataType.Vec4, n);
        Raylib.SetShaderValueV(Shader, _color, _colBuf, ShaderUniformDataType.Vec3, n);
    }

    public void Unload() => Raylib.UnloadShader(Shader);
}
