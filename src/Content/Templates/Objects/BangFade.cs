/*
 * Dims the Light on its own object in a straight line from its starting brightness: half is left
 * after 0.25 s, and zero from 0.5 s on.
 */
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Templates.Objects;

/// <summary>The blast's flash dies away within half a second.</summary>
public sealed class BangFade : Behaviour
{
    public const float Seconds = 0.5f;
    float _age;
    /// <summary>
    /// Negative means not yet read; the first update that finds a light stores its intensity here.
    /// </summary>
    float _peak = -1f;

    public override void Update()
    {
        var light = GetComponent<Light>();
        if (light is null) return;
        if (_peak < 0f) _peak = light.Intensity;
        _age += Time.DeltaTime;
        light.Intensity = MathF.Max(0f, _peak * (1f - _age / Seconds));
    }
}
