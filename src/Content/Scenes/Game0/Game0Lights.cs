using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// The farmhouse night: a cold moon over the yard that also falls in through the windows, a sky glow
/// that keeps the dark rooms readable, and a thin fog that fades the far side of the yard.
/// </summary>
public static class Game0Lights
{
    public static void Night()
    {
        RenderSettings.SkyColor = new Color(0.04f, 0.05f, 0.09f);
        RenderSettings.FogColor = new Color(0.04f, 0.048f, 0.075f);
        RenderSettings.FogDensity = 0.035f;
        RenderSettings.AmbientColor = new Color(0.16f, 0.165f, 0.21f);
    }

    /// <summary>The moon, low in the south-west, pale blue.</summary>
    public static void Moon(Transform world)
    {
        var moon = Kit.Group("Moon", world, new Vector3(0, 30, 0));
        moon.Transform.LocalRotation = MathEx.Euler(40f, 35f, 0f);
        var light = moon.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(0.55f, 0.62f, 0.85f);
        light.Intensity = 0.45f;
    }
}
