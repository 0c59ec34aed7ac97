using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Audio;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.LevelKit;

/// <summary>Hanging bulbs and table lamps: a glowing bulb mesh with a point light, optionally flickering and humming.</summary>
public static class Lamps
{
    static readonly Color WarmLight = new(1f, 0.78f, 0.5f);

    /// <summary>A bare bulb on a cord hanging from the ceiling point given (local).</summary>
    public static GameObject Hanging(string name, Transform parent, Vector3 ceilingPoint, float drop = 0.5f, float intensity = 1.6f, float range = 7f,
        bool flicker = false, AudioClip? hum = null)
    {
        var g = Kit.Group(name, parent, ceilingPoint);
        var t = g.Transform;
        Kit.Block("Cord", t, new Vector3(0, -drop * 0.5f, 0), new Vector3(0.015f, drop, 0.015f), MaterialLibrary.Metal, solid: false, isStatic: false);
        Bulb(g, new Vector3(0, -drop - 0.06f, 0), intensity, range, flicker, hum);
        return g;
    }

    /// <summary>A lamp with a shade standing on furniture (local point of its base).</summary>
    public static GameObject Table(string name, Transform parent, Vector3 at, float intensity = 0.9f, float range = 4.5f, bool flicker = false)
    {
        var g = Kit.Group(name, parent, at);
        var t = g.Transform;
        Kit.Part("Foot", t, PrimitiveMeshes.Cylinder(0.08f, 0.03f, 10), MaterialLibrary.Metal, new Vector3(0, 0.015f, 0), isStatic: false);
        Kit.Part("Stem", t, PrimitiveMeshes.Cylinder(0.015f, 0.3f, 6), MaterialLibrary.Metal, new Vector3(0, 0.18f, 0), isStatic: false);
        Kit.Part("Shade", t, PrimitiveMeshes.Cone(0.16f, 0.2f, 10), MaterialLibrary.Paper, new Vector3(0, 0.38f, 0), isStatic: false);
        Bulb(g, new Vector3(0, 0.32f, 0), intensity, range, flicker, null);
        return g;
    }

    static void Bulb(GameObject lamp, Vector3 at, float intensity, float range, bool flicker, AudioClip? hum)
    {
        // Warm, not white: the glass glows amber and its halo carries the brightness, so a bulb near the
        // eye is not a hard white disc. A stutter dims the glow part.
        var glass = MaterialLibrary.NewBulb(new Color(0.45f, 0.35f, 0.2f));
        glass.Color = new Color(0.55f, 0.46f, 0.32f);
        var bulb = Kit.Part("Bulb", lamp.Transform, PrimitiveMeshes.Sphere(0.06f, 8), glass, at, isStatic: false);
        var light = bulb.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = WarmLight;
        light.Intensity = intensity;
        light.Range = range;
        var halo = Glow.Bulb(bulb.Transform, WarmLight, intensity);
        if (flicker)
        {
            var f = bulb.AddComponent<LampFlicker>();
            f.Light = light;
            f.Bulb = glass;
            f.Halo = halo;
        }
        if (hum is not null)
        {
            var source = bulb.AddComponent<AudioSource>();
            source.Clip = hum;
            source.Loop = true;
            source.SpatialBlend = 1f;
            source.Volume = 0.25f;
            source.MaxDistance = 8f;
        }
    }
}
