using System.Globalization;
using System.Text;
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Diagnostics;

/// <summary>The --bench lines that are not sample figures.</summary>
public static class BenchLines
{
    /// <summary>"bench load scene=Game0 ms=312 build=180 NavMeshSystem=90 ...".</summary>
    public static string SceneLoad(SceneLoadTime load)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"bench load scene={load.Scene} ms={load.TotalMs:0}");
        foreach (var (part, ms) in load.Parts) sb.Append(CultureInfo.InvariantCulture, $" {part}={ms:0}");
        return sb.ToString();
    }
}
