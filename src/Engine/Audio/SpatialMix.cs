namespace Nightlatch.Engine.Audio;

/// <summary>Gain and stereo pan of a source heard from a listener.</summary>
public static class SpatialMix
{
    /// <summary>Distance attenuation in [0, 1]; 0 beyond the maximum distance.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance, AudioRolloff rolloff)
    {
        minDistance = MathF.Max(minDistance, 0.01f);
        maxDistance = MathF.Max(maxDistance, minDistance);
        if (float.IsNaN(distance)) return 0f;
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance) return 0f;
        return rolloff == AudioRolloff.Linear
            ? 1f - (distance - minDistance) / (maxDistance - minDistance)
            : minDistance / distance;
    }

    /// <summary>
    /// Gain (volume times attenuation blended by the spatial blend) and pan in [-1 left, 1 right]
    /// for a source at a point heard by a listener; no listener means full volume, centred.
    /// </summary>
    public static (float gain, float pan) Mix(float volume, float spatialBlend, Vector3 sourcePosition,
        Vector3? listenerPosition, Vector3 listenerRight, float minDistance, float maxDistance, AudioRolloff rolloff)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        spatialBlend = Math.Clamp(spatialBlend, 0f, 1f);
        if (listenerPosition is null || spatialBlend <= 0f) return (volume, 0f);
        var offset = sourcePosition - listenerPosition.Value;
        float distance = offset.Length();
        float att = Attenuation(distance, minDistance, maxDistance, rolloff);
        float gain = volume * (1f - spatialBlend + spatialBlend * att);
        float pan = 0f;
        if (distance > 1e-4f)
        {
            // Simple pan: the sideways share of the direction, softened so nothing is fully one-eared.
            float side = Vector3.Dot(offset / distance, listenerRight);
            pan = Math.Clamp(side * 0.8f * spatialBlend, -1f, 1f);
        }
        return (gain, pan);
    }
}
