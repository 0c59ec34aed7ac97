namespace Nightlatch.Engine.Diagnostics;

/// <summary>
/// Quantiles of a stream of non-negative figures in bounded memory. The first <see cref="ExactLimit"/>
/// figures are kept as they are, so ordinary runs report exact quantiles; past that the figures fold into
/// logarithmic bins one percent wide, so a run of any length reports them within about one percent.
/// </summary>
public sealed class QuantileSketch
{
    /// <summary>Figures kept exactly before the sketch switches to bins.</summary>
    public const int ExactLimit = 1 << 16;

    // Bins cover 1e-4 .. 1e7 at a ratio of 1.01 each; smaller figures share the first, larger the last.
    const double Min = 1e-4;
    const double Ratio = 1.01;
    static readonly double LogRatio = Math.Log(Ratio);
    static readonly int BinCount = (int)Math.Ceiling(Math.Log(1e7 / Min) / LogRatio) + 1;

    List<double>? _exact = new();
    long[]? _bins;
    long _count;
    long _zeros;

    /// <summary>How many figures were added.</summary>
    public long Count => _count;

    /// <summary>How many figures are held one by one (bounded by <see cref="ExactLimit"/>).</summary>
    public int Retained => _exact?.Count ?? 0;

    public void Add(double value)
    {
        if (double.IsNaN(value)) return;
        _count++;
        if (_exact is not null)
        {
            _exact.Add(value);
            if (_exact.Count <= ExactLimit) return;
            _bins = new long[BinCount];
            foreach (double v in _exact) Bin(v);
            _exact = null;
            return;
        }
        Bin(value);
    }

    void Bin(double v)
    {
        if (v <= 0) { _zeros++; return; }
        int i = (int)Math.Floor(Math.Log(Math.Max(v, Min) / Min) / LogRatio);
        _bins![Math.Clamp(i, 0, BinCount - 1)]++;
    }

    /// <summary>The p-quantile (0..1) by the nearest-rank rule; 0 when empty.</summary>
    public double Percentile(double p)
    {
        if (_count == 0) return 0;
        long rank = Math.Clamp((long)Math.Ceiling(p * _count), 1, _count);
        if (_exact is not null)
        {
            var sorted = _exact.ToArray();
            Array.Sort(sorted);
            return sorted[rank - 1];
        }
        if (rank <= _zeros) return 0;
        long seen = _zeros;
        for (int i = 0; i < _bins!.Length; i++)
        {
            seen += _bins[i];
            // The middle of the bin in log space.
            if (seen >= rank) return Min * Math.Pow(Ratio, i + 0.5);
        }
        return Min * Math.Pow(Ratio, BinCount);
    }
}
