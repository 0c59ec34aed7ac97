using System.Globalization;

namespace Nightlatch;

/// <summary>
/// Processor time the main thread and the software GL's drawing threads have used so far, read from
/// /proc. On a shared, loaded machine this is a steadier figure of a frame's work than its wall time.
/// Where /proc cannot be read, both are zero.
/// </summary>
internal static class ThreadCpu
{
    /// <summary>Milliseconds of the main thread and of the GL's worker threads (named "llvmpipe-N").</summary>
    public static (double Main, double Gl) Sample()
    {
        double main = 0, gl = 0;
        try
        {
            int self = Environment.ProcessId;
            foreach (var dir in Directory.EnumerateDirectories("/proc/self/task"))
            {
                if (!int.TryParse(Path.GetFileName(dir), out int tid)) continue;
                string name = File.ReadAllText(Path.Combine(dir, "comm")).Trim();
                bool isMain = tid == self;
                if (!isMain && !name.StartsWith("llvmpipe", StringComparison.Ordinal)) continue;
                double ms = Ticks(File.ReadAllText(Path.Combine(dir, "stat")));
                if (isMain) main += ms;
                else gl += ms;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return (main, gl);
    }

    /// <summary>User plus system time of a /proc stat line, in milliseconds (clock ticks are 1/100 s on Linux).</summary>
    static double Ticks(string stat)
    {
        // The name in brackets may hold spaces; the fields after it are plain.
        int close = stat.LastIndexOf(')');
        if (close < 0) return 0;
        var fields = stat[(close + 2)..].Split(' ');
        if (fields.Length < 13) return 0;
        long utime = long.Parse(fields[11], CultureInfo.InvariantCulture);
        long stime = long.Parse(fields[12], CultureInfo.InvariantCulture);
        return (utime + stime) * 10.0;
    }
}
