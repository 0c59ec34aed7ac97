/*
 * Loads the navigation bench scene and checks its walkers, its paths between floors and the
 * figures its probe reports. Load resets the engine, registers the content and then loads the
 * scene, in that order, and hands back the context and the probe. Only the walker test runs a
 * GameLoop; the others query the loaded scene directly.
 */
using Nightlatch.Content;
using Nightlatch.Engine.Diagnostics;
using Nightlatch.Content.Scenes.Bench;

namespace Nightlatch.Content.Tests.Scenes.Bench;

public class NavBenchTests
{
    static (EngineContext ctx, NavBenchProbe probe) Load()
    {
        var ctx = EngineContext.Reset(5);
        ContentRegistry.RegisterAll();
        Assert.True(SceneManager.LoadSceneImmediate("NavBench"));
        return (ctx, GameObject.FindObjectOfType<NavBenchProbe>()!);
    }

    [Fact]
    public void Walkers_spread_over_both_floors_keep_to_the_mesh_and_get_about()
    {
        var (ctx, probe) = Load();
        var loop = new GameLoop(ctx);
        loop.Step(1f / 60);
        var walkers = probe.Walkers;
        Assert.Equal(NavBenchProbe.Agents, walkers.Count);
        Assert.All(walkers, w => Assert.True(w.IsOnNavMesh, w.Name));
        // Copies the positions now, to compare with after the run.
        var start = walkers.Select(w => w.Transform.Position).ToArray();

        loop.RunSeconds(6f);

        Assert.All(walkers, w => Assert.True(w.IsOnNavMesh, w.Name));
        Assert.Contains(walkers, w => w.Transform.Position.Y > NavBench.UpperY - 0.1f);
        Assert.Contains(walkers, w => w.Transform.Position.Y < 0.1f);
        // Measures the straight distance from the start, so a walker that has circled back does
        // not count; the 80% threshold allows for some of those.
        int moved = walkers.Where((w, i) => Vector3.Distance(w.Transform.Position, start[i]) > 3f).Count();
        Assert.True(moved > NavBenchProbe.Agents * 0.8, $"only {moved} walkers got anywhere");
    }

    [Theory]
    [InlineData(NavMeshAgentTypes.Small)]
    [InlineData(NavMeshAgentTypes.Large)]
    public void A_path_across_the_level_climbs_to_the_deck(int type)
    {
        Load();
        var path = new NavMeshPath();
        var from = new Vector3(-30, 0, -30);
        var to = new Vector3(30, NavBench.UpperY, 30);

        Assert.True(NavMesh.CalculatePath(from, to, path, type));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(NavBench.UpperY, path.Corners[^1].Y, 1);
        // By the ramp or the stairs: longer than the straight line, not a wander round the whole block.
        float straight = Vector3.Distance(from, to);
        // No path can be shorter than the straight line. The ends are 60 apart on both X and Z,
        // about 84.9 before height, so roughly 136 is the longest accepted.
        Assert.InRange(path.Length, straight, straight * 1.6f);
    }

    [Fact]
    public void The_probe_records_bake_and_path_figures()
    {
        Load();
        var bench = new BenchRecorder();
        GameObject.FindObjectOfType<NavBenchProbe>()!.Measure(bench);
        var lines = bench.Lines().ToList();
        Assert.Contains(lines, l => l.StartsWith("bench bake median=", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("bench path_query median=", StringComparison.Ordinal));
        // The ending demands that all 2000 queries found a complete path.
        Assert.Contains(lines, l => l.StartsWith("bench navmesh cells=", StringComparison.Ordinal) && l.EndsWith("complete_queries=2000/2000", StringComparison.Ordinal));
    }
}
