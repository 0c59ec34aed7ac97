using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Scenes.Game2;

/// <summary>The prison night: a green-grey haze, cold ambient light and a weak, high moon over the yard.</summary>
public static class Game2Lights
{
    public static void Night()
    {
        RenderSettings.SkyColor = new Color(0.03f, 0.05f, 0.05f);
        RenderSettings.FogColor = new Color(0.05f, 0.08f, 0.065f);
        RenderSettings.FogDensity = 0.045f;
        RenderSettings.AmbientColor = new Color(0.13f, 0.19f, 0.15f);
    }

    public static void Moon(Transform world)
    {
        var moon = Kit.Group("Moon", world, new Vector3(0, 40, 0));
        moon.Transform.LocalRotation = MathEx.Euler(55f, -30f, 0f);
        var light = moon.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(0.5f, 0.65f, 0.62f);
        light.Intensity = 0.3f;
    }
}
