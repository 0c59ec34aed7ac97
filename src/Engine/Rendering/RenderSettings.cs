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
    /// <summary>Width of the areas things at rest are merged over, from the static cell (the default) to 64 m.</summary>
    public static float RestingArea { get => S.RestingArea; set => S.RestingArea = float.IsFinite(value) ? Math.Clamp(value, StaticBatcher.CellSize, 64f) : StaticBatcher.CellSize; }
}
