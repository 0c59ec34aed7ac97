using System.Globalization;

namespace Nightlatch.Engine.Diagnostics;

/// <summary>
/// Bytes the main thread allocates per frame once the game has settled (the frames after a warm-up,
/// which loads, first plays and lazily built caches belong to), for "bench alloc bytes_per_frame=N".
/// </summary>
public sealed class AllocationMeter
{
    readonly int _warmup;
    long _start;
    int _frames;
    long _bytes;
    int _measured;

    public AllocationMeter(int warmupFrames) => _warmup = Math.Max(0, warmupFrames);

    /// <summary>Half the planned frames, at most 300; 300 when the run has no planned end.</summary>
    public static int WarmupFor(int? plannedFrames) => plannedFrames is int n ? Math.Min(300, n / 2) : 300;

    public void FrameStart() => _start = GC.GetAllocatedBytesForCurrentThread();

    public void FrameEnd()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _start;
        if (_frames++ < _warmup) return;
        _bytes += bytes;
        _measured++;
    }

    public long BytesPerFrame => _measured == 0 ? 0 : _bytes / _measured;

    public string Line => string.Create(CultureInfo.InvariantCulture, $"bench alloc bytes_per_frame={BytesPerFrame}");
}
