/*
 * Checks the figures and report lines of the bench recorder and the quantile sketch. Short runs
 * must give exact nearest-rank quantiles, while long runs must hold a bounded number of figures
 * and stay within one percent. The tests compare against values worked out by hand or from a full
 * sorted copy.
 */
using Nightlatch.Engine.Diagnostics;

namespace Nightlatch.Engine.Tests.Diagnostics;

public class BenchRecorderTests
{
    [Fact]
    public void Short_runs_report_exact_nearest_rank_quantiles()
    {
        var bench = new BenchRecorder();
        foreach (double ms in new[] { 5.0, 1.0, 4.0, 2.0, 3.0 }) bench.Add("frame", ms);
        // Sorted, the figures are 1 to 5. The median has rank ceil(0.5 * 5) = 3 and p99 has rank
        // ceil(0.99 * 5) = 5.
        Assert.Equal(3.0, bench.Median("frame"));
        Assert.Equal(5.0, bench.Percentile("frame", 0.99));
        Assert.Equal(0, bench.Median("absent"));
        Assert.Contains("bench frame median=3 p99=5", bench.Lines());
    }

    [Fact]
    public void The_memory_lines_give_the_peak_and_the_managed_heap_live_within_what_it_has_taken()
    {
        // Held by KeepAlive until the lines are made, so these 8 MiB must be counted as live and
        // give the lower bound below.
        var keep = new byte[8 << 20];
        var lines = new BenchRecorder().Lines().ToList();
        GC.KeepAlive(keep);
        Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^bench memory peak_mb=[\d.]+$"));
        var m = System.Text.RegularExpressions.Regex.Match(string.Join("\n", lines), @"^bench managed live_mb=([\d.]+) committed_mb=([\d.]+)$", System.Text.RegularExpressions.RegexOptions.Multiline);
        Assert.True(m.Success, string.Join("\n", lines));
        double live = double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        double committed = double.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(live, 8, committed);
    }

    [Fact]
    public void A_very_long_run_keeps_a_bounded_number_of_figures_and_quantiles_within_a_percent()
    {
        var bench = new BenchRecorder();
        var rng = new System.Random(3);
        const int n = 2_000_000;
        var all = new double[n];
        for (int i = 0; i < n; i++)
        {
            // Mostly 4-6 ms with a tail of slow frames, as a real run looks.
            double ms = i % 100 == 0 ? 20 + rng.NextDouble() * 20 : 4 + rng.NextDouble() * 2;
            all[i] = ms;
            bench.Add("frame", ms);
        }
        Assert.True(bench.Retained("frame") <= QuantileSketch.ExactLimit);

        Array.Sort(all);
        foreach (double p in new[] { 0.5, 0.99 })
        {
            // Ranks start at 1, hence the minus 1. The slow frames are 20,000 of 2,000,000, so p99
            // has rank 1,980,000, the last fast frame just under 6; one rank higher would already
            // be in the tail.
            double exact = all[(int)Math.Ceiling(p * n) - 1];
            Assert.InRange(bench.Percentile("frame", p), exact * 0.99, exact * 1.01);
        }
    }

    [Fact]
    public void Zeros_and_huge_figures_stay_in_range()
    {
        var sketch = new QuantileSketch();
        // Goes ten figures past ExactLimit, half of them zero, so the lower quartile must be 0 and
        // p99 must land among the huge ones.
        for (int i = 0; i < QuantileSketch.ExactLimit + 10; i++) sketch.Add(i % 2 == 0 ? 0 : 1e12);
        Assert.Equal(0, sketch.Percentile(0.25));
        // The bound is far below 1e12, so the sketch may report a huge figure as smaller than it
        // was.
        Assert.True(sketch.Percentile(0.99) >= 1e7);
        Assert.Equal(QuantileSketch.ExactLimit + 10, sketch.Count);
    }
}
