using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// How the unlit world drawables (sprites, particles, 3D text, lines) take the room's light: what glows
/// (an emissive burst, a laser line) keeps its colour; the rest is lit where it stands, by the ambient
/// light, the directional light and the nearest point and spot lights, with the falloff meshes get, so
/// a sign by a bulb reads and dust in a dark corner stays dark.
/// </summary>
public static class ExtrasTint
{
    /// <summary>Share of a light a drawable takes, standing in for the unknown angle to its surface.</summary>
    public const float Facing = 0.75f;

    public static Color For(IWorldDrawable d, RenderSettingsData s, IReadOnlyList<Light> lights, List<Light> scratch)
    {
        if (d is LineRenderer or ParticleBurst { Emissive: true } or SpriteRenderer { Emissive: true } || d is not Behaviour b) return Color.White;
        var at = b.Transform.Position;
        var light = new Vector3(s.AmbientColor.R, s.AmbientColor.G, s.AmbientColor.B);
        if (LightPicker.Directional(lights) is { } sun) light += Rgb(sun) * (sun.Intensity * Facing);
        LightPicker.Local(lights, new Bounds(at, at), scratch);
        foreach (var l in scratch)
        {
            var to = at - l.Transform.Position;
            float dist = to.Length();
            float fall = Math.Clamp(1f - dist / l.Range, 0f, 1f);
            if (l.Type == LightType.Spot)
            {
                float cos = dist < 1e-4f ? 1f : Vector3.Dot(to / dist, l.Transform.Forward);
                if (cos < MathF.Cos(l.SpotAngle * 0.5f * MathEx.Deg2Rad)) continue;
            }
            light += Rgb(l) * (l.Intensity * Facing * fall * fall);
        }
        light = Vector3.Clamp(light, Vector3.Zero, Vector3.One);
        return new Color(light.X, light.Y, light.Z);
    }

    static Vector3 Rgb(Light l) => new(l.Color.R, l.Color.G, l.Color.B);
}
