using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// The viewer's comfort choices that the picture follows whatever scene is loaded: brightness, and calmer
/// lamps and flashes for those who find flicker hard. One per context; the options set it.
/// </summary>
public sealed class ViewComfort
{
    public const float MinBrightness = 0.5f;
    public const float MaxBrightness = 1.5f;

    float _brightness = 1f;

    public static ViewComfort Current => EngineContext.Current.Service<ViewComfort>();

    /// <summary>Lamps keep a steady light and flashes are softened.</summary>
    public bool ReduceFlicker { get; set; }

    /// <summary>
    /// The gamma exponent the picture goes through for a brightness: 1 at 1, 0.5 at the brightest (shadows
    /// lifted), 2 at the darkest. UI that shows brightness (the calibration symbol) follows the same curve.
    /// </summary>
    public static float Exponent(float brightness) => MathF.Pow(2f, (1f - Math.Clamp(brightness, MinBrightness, MaxBrightness)) * 2f);

    /// <summary>A level 0..1 as the picture shows it at that brightness.</summary>
    public static float Shown(float level, float brightness) => MathF.Pow(Math.Clamp(level, 0f, 1f), Exponent(brightness));

    /// <summary>1 is the picture as drawn; below darkens, above lifts the shadows.</summary>
    public float Brightness
    {
        get => _brightness;
        set => _brightness = float.IsFinite(value) ? Math.Clamp(value, MinBrightness, MaxBrightness) : 1f;
    }
}
