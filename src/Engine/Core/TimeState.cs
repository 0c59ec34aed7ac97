/*
 * Holds one context's clock as plain fields that Time exposes to game code; Time's setters clamp
 * TimeScale and FixedDeltaTime, direct writes do not.
 */
namespace Nightlatch.Engine.Core;

/// <summary>The clock of one context.</summary>
public sealed class TimeState
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double GameTime;
    public double UnscaledTime;
    public double RealtimeSinceStartup;
    public float TimeScale = 1f;
    public int FrameCount;
    public float FixedDeltaTime = 0.02f;
    public float MaximumDeltaTime = 1f / 3f;
    public bool InFixedStep;
    internal float FixedAccumulator;
}
