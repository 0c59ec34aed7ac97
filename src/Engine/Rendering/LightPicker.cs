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
    /// Fills <paramref name="into"/> with up to 8 point and spot lights that reach the box (see
    /// <see cref="Reaches"/>), nearest first; lights out of reach are left out.
    /// </summary>
    public static void Local(IReadOnlyList<Light> lights, Bounds box, List<Light> into)
    {
        into.Clear();
        Span<float> dist = stackalloc float[MaxLocalLights];
        foreach (var l in lights)
        {
            if (l.Type == LightType.Directional || !l.IsLit || !Reaches(l, box, out float d)) continue;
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

    /// <summary>
    /// Whether a point or spot light reaches into the box: within its range and, for a spot, within its
    /// cone, as the sphere round the box sees it (so a box the cone touches is never left out). A spot
    /// is lit per pixel, so every draw it is left out of for lying beside or behind its beam is a draw
    /// without that work. <paramref name="distance"/> is from the light to the box.
    /// </summary>
    public static bool Reaches(Light l, Bounds box, out float distance)
    {
        var at = l.Transform.Position;
        distance = box.DistanceTo(at);
        if (distance > l.Range) return false;
        if (l.Type != LightType.Spot || distance <= 0f) return true;
        var v = box.Center - at;
        float radius = box.Size.Length() * 0.5f;
        float along = Vector3.Dot(v, l.Transform.Forward);
        if (along < -radius) return false;
        float half = l.SpotAngle * 0.5f * MathEx.Deg2Rad;
        float across = MathF.Sqrt(MathF.Max(v.LengthSquared() - along * along, 0f));
        // The centre's distance from the cone's side, never more than the true one, so the test only errs towards lighting.
        return MathF.Cos(half) * across - MathF.Sin(half) * along <= radius;
    }
}
