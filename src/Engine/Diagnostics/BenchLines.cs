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

    /// <summary>
    /// "bench shown scene=Game0 ms=420": from the start of the scene's load to the end of its second drawn
    /// frame, when its behaviours have started and its meshes and shaders are on the GPU: the wait the player sees.
    /// </summary>
    public static string Shown(SceneLoadTime load, long now)
        => string.Create(CultureInfo.InvariantCulture, $"bench shown scene={load.Scene} ms={System.Diagnostics.Stopwatch.GetElapsedTime(load.StartedAt, now).TotalMilliseconds:0}");
}
