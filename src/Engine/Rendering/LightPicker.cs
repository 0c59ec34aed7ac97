using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>Chooses the lights one draw uses: the brightest directional light and the nearest point and spot lights.</summary>
public static class LightPicker
{
    public const int MaxLocalLights = 8;

    /// <summary>The strongest lit directional light, or null.</summary>
    public static Light? Directional(IReadOnlyList<Light> lights)
    {
        Light? best = null;
        foreach (var l in lights)
            if (l.Type == LightType.Directional && l.IsLit && (best is null || l.Intensity > best.Intensity)) best = l;
        return best;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with up to 8 point and spot lights whose range reaches the box,
    /// nearest first; lights out of reach are left out.
    /// </summary>
    public static void Local(IReadOnlyList<Light> lights, Bounds box, List<Light> into)
    {
        into.Clear();
        Span<float> dist = stackalloc float[MaxLocalLights];
        foreach (var l in lights)
        {
            if (l.Type == LightType.Directional || !l.IsLit) continue;
            float d = box.DistanceTo(l.Transform.Position);
            if (d > l.Range) continue;
            // Insertion into a short sorted list.
            int n = into.Count;
            int at = n;
            while (at > 0 && dist[at - 1] > d) at--;
            if (at >= MaxLocalLights) continue;
            if (n == MaxLocalLights) { into.RemoveAt(n - 1); n--; }
            into.Insert(at, l);
            for (int k = n; k > at; k--) dist[k] = dist[k - 1];
            dist[at] = d;
        }
    }
}
