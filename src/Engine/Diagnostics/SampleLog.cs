namespace Nightlatch.Engine.Diagnostics;

/// <summary>
/// Per-frame milliseconds a system keeps for --bench. Samples go into large fixed blocks, so recording
/// allocates once in a long while instead of each time a list doubles; past the cap it stops.
/// </summary>
public sealed class SampleLog
{
    const int BlockSize = 4096;
    readonly List<double[]> _blocks = new();
    readonly int _cap;

    public SampleLog(int cap = 1 << 17) => _cap = cap;

    public int Count { get; private set; }

    public void Add(double value)
    {
        if (Count >= _cap) return;
        int block = Count / BlockSize;
        if (block == _blocks.Count) _blocks.Add(new double[BlockSize]);
        _blocks[block][Count % BlockSize] = value;
        Count++;
    }

    /// <summary>Hands every sample, oldest first, to the bench under a name.</summary>
    public void CopyTo(BenchRecorder bench, string name)
    {
        for (int i = 0; i < Count; i++) bench.Add(name, _blocks[i / BlockSize][i % BlockSize]);
    }
}
