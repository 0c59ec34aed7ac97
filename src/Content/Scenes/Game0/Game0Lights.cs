using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;

using L = Nightlatch.Content.Scenes.Game0.Game0Layout;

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

    /// <summary>
    /// Indoors the sky glow and the moon all but go: the rooms are lit by their bulbs, in pools with dark
    /// corners between, and the air is closer (thicker, darker fog). The cellar is darker and damper still.
    /// The house's zone covers its two floors; the cellar's lies under it and wins where they meet.
    /// </summary>
    public static Atmosphere Indoors(Transform world, Light? moon)
    {
        var air = Atmosphere.Create(world, moon);
        air.Zones.Add(new Atmosphere.Zone("Cellar", new Vector3(-1.1f, L.Cellar - 0.5f, -0.2f), new Vector3(8.2f, -0.15f, 10.2f),
            new Color(0.05f, 0.048f, 0.052f), new Color(0.015f, 0.016f, 0.02f), 0.11f, 0.05f));
        air.Zones.Add(new Atmosphere.Zone("House", new Vector3(-8.1f, -0.15f, -0.1f), new Vector3(8.1f, 6.4f, 10.1f),
            new Color(0.05f, 0.05f, 0.065f), new Color(0.02f, 0.02f, 0.028f), 0.08f, 0.12f));
        air.Zones.Add(new Atmosphere.Zone("Shed", new Vector3(10f, -0.2f, -6.5f), new Vector3(16f, 3.2f, -1.5f),
            new Color(0.05f, 0.05f, 0.06f), new Color(0.02f, 0.02f, 0.026f), 0.08f, 0.15f));
        return air;
    }

    /// <summary>The moon, low in the south-west, pale blue.</summary>
    public static Light Moon(Transform world)
    {
        var moon = Kit.Group("Moon", world, new Vector3(0, 30, 0));
        moon.Transform.LocalRotation = MathEx.Euler(40f, 35f, 0f);
        var light = moon.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(0.55f, 0.62f, 0.85f);
        light.Intensity = 0.45f;
        return light;
    }
}
