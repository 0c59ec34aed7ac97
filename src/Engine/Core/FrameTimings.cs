namespace Nightlatch.Engine.Core;

/// <summary>Milliseconds spent in one frame's phases.</summary>
public readonly record struct FrameTimings(double Update, double Physics, double Frame);
