using Nightlatch.Content.Art.Textures;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// Soft glows drawn as camera-facing sprites that ignore the room's light: the halo round a bulb, the
/// shine of an animal's or a man's eyes in the dark. They fog like the rest of the world, so a far
/// lamp or a pair of eyes across the yard is a dim point, not a hole in the night.
/// </summary>
public static class Glow
{
    /// <summary>A halo sprite under the parent at a local point; its colour's alpha sets how strong it is.</summary>
    public static SpriteRenderer Add(string name, Transform parent, Vector3 at, float size, Color color)
    {
        var g = Kit.Group(name, parent, at);
        g.Layer = LayerMask.IgnoreRaycast;
        var s = g.AddComponent<SpriteRenderer>();
        s.Texture = GlowTextures.Halo;
        s.Size = new Vector2(size, size);
        s.Color = color;
        s.Emissive = true;
        return s;
    }

    /// <summary>The halo of a bare bulb: warm, about a metre across for a bright one.</summary>
    public static SpriteRenderer Bulb(Transform bulb, Color light, float intensity)
    {
        float size = 0.45f + 0.3f * MathF.Min(intensity, 3f);
        return Add("Halo", bulb, Vector3.Zero, size, new Color(light.R, light.G, light.B, MathF.Min(0.45f, 0.15f + 0.1f * intensity)));
    }

    /// <summary>A small shine on each eye, so eyes read at a distance in the dark.</summary>
    public static void Eyes(Transform head, IEnumerable<Vector3> eyes, Color color, float size = 0.16f)
    {
        int i = 0;
        foreach (var at in eyes) Add("EyeGlow" + (++i), head, at, size, color);
    }
}
