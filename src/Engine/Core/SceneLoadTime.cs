namespace Nightlatch.Engine.Core;

/// <summary>One scene load: its total milliseconds and the parts that took longest.</summary>
public sealed record SceneLoadTime(string Scene, double TotalMs, IReadOnlyList<(string Part, double Ms)> Parts)
{
    /// <summary>When the load began (a <see cref="System.Diagnostics.Stopwatch"/> timestamp).</summary>
    public long StartedAt { get; init; }
}
