using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering.Primitives;
using P = Nightlatch.Content.Scenes.Halloween.HalloweenPalette;

namespace Nightlatch.Content.Scenes.Halloween;

/// <summary>
/// The Halloween night: a violet sky and fog, a low cold ambient, and a huge full moon over the garden
/// whose pale light falls across the lawn; the orange comes from the candles and lanterns.
/// </summary>
public static class HalloweenLights
{
    public static void Night(float fog = 0.032f)
    {
        RenderSettings.SkyColor = new Color(0.07f, 0.04f, 0.1f);
        RenderSettings.FogColor = new Color(0.075f, 0.05f, 0.095f);
        RenderSettings.FogDensity = fog;
        RenderSettings.AmbientColor = new Color(0.17f, 0.14f, 0.21f);
    }

    /// <summary>The moon's light and its disc, which keeps its place in the sky wherever the eye goes.</summary>
    public static void Moon(Transform world, Vector3 skyOffset)
    {
        var moon = Kit.Group("Moon", world, new Vector3(0, 30, 0));
        moon.Transform.LocalRotation = MathEx.Euler(38f, 200f, 0f);
        var light = moon.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(0.7f, 0.72f, 0.9f);
        light.Intensity = 0.5f;

        var disc = Kit.Part("MoonDisc", world, PrimitiveMeshes.Sphere(2.6f, 16), P.Moon, skyOffset, isStatic: false);
        var halo = new Material("MoonHalo") { Color = new Color(0.9f, 0.85f, 0.75f, 0.18f), Emission = new Color(0.5f, 0.45f, 0.35f), Unlit = true, Transparent = true };
        Kit.Part("Halo", disc.Transform, PrimitiveMeshes.Sphere(4.2f, 16), halo, Vector3.Zero, isStatic: false);
        disc.AddComponent<SkyFollow>().Offset = skyOffset;
    }
}
