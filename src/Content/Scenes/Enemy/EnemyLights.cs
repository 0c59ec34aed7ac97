using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Scenes.Enemy;

/// <summary>
/// The arena's night: a cold moon and a sky glow strong enough that the house, fence and ground read,
/// a thin fog that fades the far side of the yard, yard lamps that throw pools of light, a porch bulb
/// over the front door and the warm glow of the house windows.
/// </summary>
public static class EnemyLights
{
    static readonly Color WindowGlow = new(1f, 0.7f, 0.4f);

    public static void Night()
    {
        RenderSettings.SkyColor = new Color(0.05f, 0.065f, 0.11f);
        RenderSettings.FogColor = new Color(0.05f, 0.06f, 0.09f);
        RenderSettings.FogDensity = 0.03f;
        RenderSettings.AmbientColor = new Color(0.25f, 0.26f, 0.32f);
    }

    /// <summary>The moon, the yard lamps, the porch bulb and the glowing windows.</summary>
    public static void Build(Transform world)
    {
        var moon = Kit.Group("Moon", world, new Vector3(0, 30, 0));
        moon.Transform.LocalRotation = MathEx.Euler(45f, -35f, 0f);
        var light = moon.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(0.55f, 0.62f, 0.85f);
        light.Intensity = 0.55f;

        var yard = world.Find("Yard") ?? world;
        YardLamp(yard, new Vector3(-2.5f, 0, -7f));
        YardLamp(yard, new Vector3(8f, 0, 4f));
        YardLamp(yard, new Vector3(-10f, 0, -1f));
        YardLamp(yard, new Vector3(4f, 0, -12f));
        YardLamp(yard, new Vector3(-6f, 0, 12f));
        // The porch bulb over the front door.
        Lamps.Hanging("PorchLamp", yard, new Vector3(-1f, 2.75f, 1.6f), 0.15f, 2.2f, 8f, flicker: true);

        var house = world.Find("House");
        if (house is null) return;
        // The hall's curtain is drawn: it glows from the yard and hides the hall from it.
        Glow("HallCurtain", house, new Vector3(-3.5f, 1.5f, 2.14f));
    }

    /// <summary>A wooden pole with a bulb on an arm: a pool of warm light on the dirt around it.</summary>
    static void YardLamp(Transform yard, Vector3 at)
    {
        var pole = Kit.Block("LampPole", yard, at + new Vector3(0, 1.7f, 0), new Vector3(0.14f, 3.4f, 0.14f), MaterialLibrary.Furniture);
        Kit.Block("LampArm", pole.Transform, new Vector3(0, 1.65f, 0.3f), new Vector3(0.08f, 0.08f, 0.7f), MaterialLibrary.Rust, solid: false);
        Lamps.Hanging("YardBulb", yard, at + new Vector3(0, 3.45f, 0.6f), 0.25f, 3.2f, 12f, flicker: true);
    }

    /// <summary>A drawn curtain just inside a window, lit from the room: the house reads as lived in from the yard.</summary>
    static void Glow(string name, Transform house, Vector3 at)
    {
        var m = new Material(name) { Color = new Color(0.75f, 0.45f, 0.3f), Emission = WindowGlow * 0.45f };
        Kit.Block(name, house, at, new Vector3(1.2f, 1.2f, 0.03f), m);
    }
}
