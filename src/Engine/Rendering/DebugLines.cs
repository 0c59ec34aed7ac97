using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>Line segments in world space drawn over the scene for one frame (debug views such as F3).</summary>
public static class DebugLines
{
    public readonly record struct Segment(Vector3 A, Vector3 B, Color Color);

    static readonly List<Segment> Pending = new();

    /// <summary>Debug views draw only while this is on (F3 toggles it in the window).</summary>
    public static bool Visible { get; set; }

    public static IReadOnlyList<Segment> Segments => Pending;

    public static void Add(Vector3 a, Vector3 b, Color color) => Pending.Add(new Segment(a, b, color));

    /// <summary>Called by the renderer after drawing them.</summary>
    public static void Clear() => Pending.Clear();
}
