using System.Diagnostics;
using System.Globalization;
using Nightlatch.Engine.Diagnostics;
using Debug = Nightlatch.Engine.Core.Debug;

namespace Nightlatch.Content.Scenes.Bench;

/// <summary>
/// Drives the NavBench walkers (each re-plans to its moving goal every frame) and, after the run,
/// measures path queries across the level and the bake.
/// </summary>
public sealed class NavBenchProbe : Behaviour, IBenchScene
{
    public const int Agents = 60;
    const int Queries = 2000;
    const int Bakes = 10;

    readonly List<NavMeshAgent> _agents = new();
    readonly List<Vector3> _goals = new();

    public IReadOnlyList<NavMeshAgent> Walkers => _agents;

    public override void Start()
    {
        for (int i = 0; i < Agents; i++)
        {
            var go = new GameObject("Walker" + i) { Tag = "Bot" };
            var agent = go.AddComponent<NavMeshAgent>();
            agent.AgentType = i % 2 == 0 ? NavMeshAgentTypes.Small : NavMeshAgentTypes.Large;
            agent.Speed = 2.5f + (i % 5) * 0.5f;
            if (!agent.Warp(RandomPoint(agent.AgentType))) Debug.LogWarning($"NavBench: walker {i} found no floor");
            _agents.Add(agent);
            _goals.Add(RandomPoint(agent.AgentType));
        }
    }

    public override void Update()
    {
        float t = Time.GameTime;
        for (int i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            // The goal circles, like a character on the run, so the path really changes every frame.
            var goal = _goals[i] + new Vector3(MathF.Cos(t * 0.8f + i), 0, MathF.Sin(t * 0.8f + i)) * 1.5f;
            agent.SetDestination(goal);
            if (agent.PathStatus != NavMeshPathStatus.Complete || agent.RemainingDistance < 1f)
                _goals[i] = RandomPoint(agent.AgentType);
        }
    }

    /// <summary>A point on the mesh anywhere in the level, on either floor.</summary>
    static Vector3 RandomPoint(int agentType)
    {
        for (int tries = 0; tries < 50; tries++)
        {
            float y = Random.Value < 0.5f ? 0 : NavBench.UpperY;
            float z = y > 0 ? Random.Range(1f, NavBench.Half - 1) : Random.Range(-NavBench.Half + 1, NavBench.Half - 1);
            var p = new Vector3(Random.Range(-NavBench.Half + 1, NavBench.Half - 1), y, z);
            if (NavMesh.SamplePosition(p, out var hit, 1f, agentType)) return hit.Position;
        }
        return Vector3.Zero;
    }

    public void Measure(BenchRecorder bench)
    {
        var nav = EngineContext.Current.System<NavMeshSystem>();
        var path = new NavMeshPath();
        var rng = new System.Random(1);
        // South-west ground room to the far side of the deck: doorways, the stairs or the ramp, and along the deck.
        var ends = new List<(Vector3 from, Vector3 to, int type)>();
        while (ends.Count < Queries)
        {
            int type = ends.Count % 2;
            var from = new Vector3(-38 + (float)rng.NextDouble() * 16, 0, -38 + (float)rng.NextDouble() * 16);
            var to = new Vector3(22 + (float)rng.NextDouble() * 16, NavBench.UpperY, 22 + (float)rng.NextDouble() * 16);
            if (NavMesh.SamplePosition(from, out var a, 0.3f, type) && NavMesh.SamplePosition(to, out var b, 0.3f, type))
                ends.Add((a.Position, b.Position, type));
        }
        int complete = 0;
        foreach (var (from, to, type) in ends)
        {
            long t0 = Stopwatch.GetTimestamp();
            NavMesh.CalculatePath(from, to, path, type);
            bench.Add("path_query", Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            if (path.Status == NavMeshPathStatus.Complete) complete++;
        }
        // A door shutting and opening in a ground-floor doorway: the carve and the rebuild of both meshes.
        var door = new GameObject("BenchDoor");
        door.Transform.Position = new Vector3(0, 1, -10);
        var obstacle = door.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(0.2f, 2, 1.6f);
        for (int i = 0; i < Bakes * 2; i++)
        {
            obstacle.Enabled = i % 2 == 1;
            long t0 = Stopwatch.GetTimestamp();
            nav.Refresh();
            bench.Add("carve", Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        Destroy(door);
        for (int i = 0; i < Bakes; i++)
        {
            nav.Bake();
            bench.Add("bake", nav.LastBakeMilliseconds);
        }
        bench.AddLine(string.Create(CultureInfo.InvariantCulture,
            $"bench navmesh cells={nav.CellCount} rects_small={nav.RectCount(NavMeshAgentTypes.Small)} rects_large={nav.RectCount(NavMeshAgentTypes.Large)} complete_queries={complete}/{Queries}"));
    }
}
