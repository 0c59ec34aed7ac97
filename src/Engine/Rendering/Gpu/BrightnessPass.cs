using Raylib_cs;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// Brings the world picture to the window through a gamma curve when the player has set a brightness
/// other than 1 (the calibration screen). At 1 the plain framebuffer blit stays, which costs nothing.
/// </summary>
internal sealed class BrightnessPass
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float exponent;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            finalColor = vec4(pow(max(c, vec3(0.0)), vec3(exponent)), 1.0);
        }
        """;

    Shader _shader;
    int _exponent = -1;
    bool _failed;

    /// <summary>Whether a picture presented at this brightness goes through the curve (not at 1, not once its shader failed).</summary>
    public bool Curves(float brightness) => MathF.Abs(brightness - 1f) >= 0.005f && !_failed;

    /// <summary>Draws the picture scaled to the window with the curve; false when it did not (brightness 1, no shader).</summary>
    public bool Present(RenderTexture2D world, int width, int height, int sw, int sh, float brightness)
    {
        if (!Curves(brightness)) return false;
        if (_shader.Id == 0)
        {
            _shader = Raylib.LoadShaderFromMemory(null, Fragment);
            if (_shader.Id == 0 || !Raylib.IsShaderValid(_shader))
            {
                _failed = true;
                Nightlatch.Engine.Core.Debug.LogWarning("brightness: the picture shader did not build; brightness stays at 100%");
                return false;
            }
            _exponent = Raylib.GetShaderLocation(_shader, "exponent");
        }
        Raylib.SetShaderValue(_shader, _exponent, ViewComfort.Exponent(brightness), ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(_shader);
        // Render textures are stored bottom-up: the source rectangle's negative height turns the picture upright.
        Raylib.DrawTexturePro(world.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, sw, sh), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        return true;
    }

    public void Unload()
    {
        if (_shader.Id != 0) Raylib.UnloadShader(_shader);
        _shader = default;
    }
}
