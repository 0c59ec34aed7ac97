using Nightlatch.Engine.Core;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// The shader of the world's immediate-mode drawing (sprites, particles, 3D text, line ribbons): rlgl
/// hands it vertices already in world space, which it tints (the room's ambient share, or white for
/// what glows) and fogs exactly as the lit shader fogs meshes, so these sit in the scene.
/// </summary>
internal sealed class ExtrasShader
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        uniform float fogDensity;
        out vec2 fragUv;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            fragFog = clamp(exp(-fogDensity * length(viewPos - vertexPosition)), 0.0, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 tint;
        uniform vec3 fogColor;
        uniform float shade;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUv) * fragColor;
            finalColor = vec4(mix(fogColor, base.rgb * tint, fragFog) * shade, base.a);
        }
        """;

    readonly Shader _shader;
    readonly int _viewPos, _fogDensity, _fogColor, _tint, _shade;
    Vector3 _currentTint = new(-1);

    public ExtrasShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _viewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        _fogDensity = Raylib.GetShaderLocation(_shader, "fogDensity");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _tint = Raylib.GetShaderLocation(_shader, "tint");
        _shade = Raylib.GetShaderLocation(_shader, "shade");
    }

    public bool Valid => _shader.Id != 0 && Raylib.IsShaderValid(_shader);

    /// <summary>Starts drawing with it for one camera's pass, darkened by the pass's shade (1 for none).</summary>
    public void Begin(Vector3 viewPos, RenderSettingsData s, float shade = 1f)
    {
        Raylib.SetShaderValue(_shader, _shade, shade, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _viewPos, RaylibSpace.Point(viewPos), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogDensity, s.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _fogColor, RaylibSpace.Rgb(s.FogColor), ShaderUniformDataType.Vec3);
        _currentTint = new Vector3(-1);
        Raylib.BeginShaderMode(_shader);
    }

    /// <summary>Sets the tint of what follows; what was batched under the old tint is drawn first.</summary>
    public void Tint(Color c)
    {
        var rgb = RaylibSpace.Rgb(c);
        if (rgb == _currentTint) return;
        Rlgl.DrawRenderBatchActive();
        _currentTint = rgb;
        Raylib.SetShaderValue(_shader, _tint, rgb, ShaderUniformDataType.Vec3);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    public void Unload() => Raylib.UnloadShader(_shader);
}
