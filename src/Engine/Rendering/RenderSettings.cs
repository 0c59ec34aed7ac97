using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>The current scene's ambient light, sky and fog; reset to defaults when a scene loads.</summary>
public static class RenderSettings
{
    static RenderSettingsData S => RenderWorld.Current.Settings;

    public static Color AmbientColor { get => S.AmbientColor; set => S.AmbientColor = value; }
    public static Color SkyColor { get => S.SkyColor; set => S.SkyColor = value; }
    public static Color FogColor { get => S.FogColor; set => S.FogColor = value; }
    public static float FogDensity { get => S.FogDensity; set => S.FogDensity = MathF.Max(0f, value); }
}
