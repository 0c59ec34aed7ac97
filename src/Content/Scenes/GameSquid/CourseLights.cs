using Nightlatch.Content.LevelKit;

namespace Nightlatch.Content.Scenes.GameSquid;

/// <summary>The course at night under floodlights: a cold white key light, a haze, a deep violet sky.</summary>
public static class CourseLights
{
    /// <summary>How far the player sees down the course through the haze.</summary>
    public const float ViewDistance = 80f;

    public static void Night()
    {
        RenderSettings.SkyColor = new Color(0.05f, 0.04f, 0.09f);
        RenderSettings.FogColor = new Color(0.09f, 0.08f, 0.12f);
        RenderSettings.FogDensity = 0.024f;
        RenderSettings.AmbientColor = new Color(0.42f, 0.4f, 0.46f);
        // An open field with the crowd standing across it: what rests is merged over wide areas, so the
        // waiting contestants, guards and dogs are a few draws, not a few for every few metres of the line.
        RenderSettings.RestingArea = 64f;
    }

    /// <summary>The floodlit key light over the whole course.</summary>
    public static void Floods(Transform world)
    {
        var key = Kit.Group("FloodKey", world, new Vector3(0, 40, 0));
        key.Transform.LocalRotation = MathEx.Euler(55f, 160f, 0f);
        var light = key.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(0.92f, 0.93f, 1f);
        light.Intensity = 1.1f;
    }
}
