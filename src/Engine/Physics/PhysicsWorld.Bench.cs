using System.Diagnostics;
using Jitter2.Collision;
using Nightlatch.Engine.Core;
using Nightlatch.Engine.Diagnostics;

namespace Nightlatch.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Casts the rays through <see cref="Raycast"/> with the mask, and the same rays straight on the
    /// Jitter2 tree with no filters, in alternating rounds; records each round's milliseconds as
    /// "raycast_engine" and "raycast_direct". Returns the hit counts of the last round.
    /// </summary>
    public (int engineHits, int directHits) MeasureRaycasts(BenchRecorder bench, IReadOnlyList<(Vector3 origin, Vector3 direction)> rays,
        float length, int layerMask, int rounds)
    {
        SyncTransforms();
        int engineHits = 0, directHits = 0;
        // Warm-up rounds first, so neither side is timed while the JIT is still optimising it.
        for (int i = 0; i < 4; i++)
        {
            CastEngine(rays, length, layerMask);
            CastDirect(rays, length);
        }
        for (int round = 0; round < rounds; round++)
        {
            long t0 = Stopwatch.GetTimestamp();
            engineHits = CastEngine(rays, length, layerMask);
            long t1 = Stopwatch.GetTimestamp();
            directHits = CastDirect(rays, length);
            long t2 = Stopwatch.GetTimestamp();
            double ms = 1000.0 / Stopwatch.Frequency;
            bench.Add("raycast_engine", (t1 - t0) * ms);
            bench.Add("raycast_direct", (t2 - t1) * ms);
        }
        return (engineHits, directHits);
    }

    int CastEngine(IReadOnlyList<(Vector3 origin, Vector3 direction)> rays, float length, int layerMask)
    {
        int hits = 0;
        for (int i = 0; i < rays.Count; i++)
            if (Raycast(rays[i].origin, rays[i].direction, out _, length, layerMask)) hits++;
        return hits;
    }

    int CastDirect(IReadOnlyList<(Vector3 origin, Vector3 direction)> rays, float length)
    {
        int hits = 0;
        var tree = Tree;
        for (int i = 0; i < rays.Count; i++)
        {
            var o = rays[i].origin.ToJitter();
            var d = Vector3.Normalize(rays[i].direction).ToJitter();
            if (tree.RayCast(o, d, length, null, null, out _, out _, out _)) hits++;
        }
        return hits;
    }
}
