using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.UI;

/// <summary>The mode in force for this context and when a control was last used by the pointer.</summary>
public sealed class OnScreenControls
{
    /// <summary>Seconds the controls stay in view after the pointer last used one (auto mode).</summary>
    public const float ShowFor = 8f;

    public OnScreenControlsMode Mode { get; set; } = OnScreenControlsMode.Auto;

    /// <summary>Unscaled time of the last use, or -infinity.</summary>
    public double LastUsed { get; set; } = double.NegativeInfinity;

    public static OnScreenControls Current => EngineContext.Current.Service<OnScreenControls>();

    public bool Showing(double now) => Mode switch
    {
        OnScreenControlsMode.Always => true,
        OnScreenControlsMode.Never => false,
        _ => now - LastUsed < ShowFor,
    };
}
