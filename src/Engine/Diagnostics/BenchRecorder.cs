using System.Globalization;

namespace Nightlatch.Engine.Diagnostics;

/// <summary>
/// Collects millisecond samples by name and prints "bench NAME median=X p99=Y". Memory stays bounded
/// however long the run: each name keeps a <see cref="QuantileSketch"/>, not every figure.
/// </summary>
public sealed class BenchRecorder
{
    readonly Dictionary<string, QuantileSketch> _samples = new(StringComparer.Ordinal);
    readonly List<string> _order = new();
    readonly List<string> _extraLines = new();

    public void Add(string name, double ms)
    {
        if (!_samples.TryGetValue(name, out var list))
        {
            list = new QuantileSketch();
            _samples[name] = list;
            _order.Add(name);
        }
        list.Add(ms);
    }

    /// <summary>A line printed as it is (for figures that are not samples, such as peak memory).</summary>
    public void AddLine(string line) => _extraLines.Add(line);

    public double Median(string name) => Percentile(name, 0.5);

    public double Percentile(string name, double p)
    {
        return _samples.TryGetValue(name, out var sketch) ? sketch.Percentile(p) : 0;
    }

    /// <summary>Figures held one by one for the name (bounded however many were added).</summary>
    public int Retained(string name) => _samples.TryGetValue(name, out var sketch) ? sketch.Retained : 0;

    public IEnumerable<string> Lines()
    {
        foreach (var n in _order)
            yield return string.Create(CultureInfo.InvariantCulture, $"bench {n} median={Median(n):0.###} p99={Percentile(n, 0.99):0.###}");
        foreach (var l in _extraLines) yield return l;
        yield return string.Create(CultureInfo.InvariantCulture, $"bench memory peak_mb={PeakMegabytes():0.#}");
        // The managed heap's part of it: live objects after a full collection, and what the heap has taken.
        long live = GC.GetTotalMemory(forceFullCollection: true);
        yield return string.Create(CultureInfo.InvariantCulture, $"bench managed live_mb={live / 1048576.0:0.#} committed_mb={GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.#}");
    }

    static double PeakMegabytes()
    {
        try
        {
            using var p = System.Diagnostics.Process.GetCurrentProcess();
            return p.PeakWorkingSet64 / (1024.0 * 1024.0);
        }
        catch (InvalidOperationException) { return 0; }
    }
}
