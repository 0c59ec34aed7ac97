using Nightlatch.Engine.Core;
using System.Diagnostics;
using Debug = Nightlatch.Engine.Core.Debug;
using Nightlatch.Engine.Diagnostics;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Engine.Navigation;

public sealed partial class NavMeshSystem
{
    /// <summary>Share of an overlap between two agents undone each frame: light, so crowds settle without jitter.</summary>
    const float SeparationStrength = 0.5f;
    const int MaxFrameSamples = 1 << 17;

    readonly List<NavMeshAgent> _agents = new();
    readonly List<NavMeshAgent> _stepping = new();
    readonly SampleLog _frameMs = new(MaxFrameSamples);
    long _ticksThisFrame;

    public IReadOnlyList<NavMeshAgent> Agents => _agents;

    /// <summary>Milliseconds of navigation work (path planning and agent moves) in the last frame.</summary>
    public double LastFrameMilliseconds { get; private set; }

    internal void AddAgent(NavMeshAgent a)
    {
        if (!_agents.Contains(a)) _agents.Add(a);
    }

    internal void RemoveAgent(NavMeshAgent a) => _agents.Remove(a);

    internal NavMeshPathStatus TimedPath(NavLayer layer, int cell, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        long t0 = Stopwatch.GetTimestamp();
        var status = layer.FindPathFromCell(cell, from, to, corners);
        _ticksThisFrame += Stopwatch.GetTimestamp() - t0;
        return status;
    }

    internal NavMeshPathStatus TimedPath(NavLayer layer, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        long t0 = Stopwatch.GetTimestamp();
        var status = layer.FindPath(from, to, corners);
        _ticksThisFrame += Stopwatch.GetTimestamp() - t0;
        return status;
    }

    void IEngineSystem.AfterUpdate(float dt)
    {
        long t0 = Stopwatch.GetTimestamp();
        Ensure();
        StepAgents(dt);
        _ticksThisFrame += Stopwatch.GetTimestamp() - t0;
        LastFrameMilliseconds = _ticksThisFrame * 1000.0 / Stopwatch.Frequency;
        _ticksThisFrame = 0;
        _frameMs.Add(LastFrameMilliseconds);
    }

    void IEngineSystem.AfterLateUpdate(float dt)
    {
        if (DebugLines.Visible) AddDebugLines();
    }

    void StepAgents(float dt)
    {
        int n = _agents.Count;
        if (n == 0) return;
        // Copy: a behaviour may switch an agent off while we go.
        var agents = _stepping;
        agents.Clear();
        agents.AddRange(_agents);
        foreach (var a in agents) Guard(a, dt, static (x, t) => x.StepPath(t), "step");
        Separate(agents);
        PushFromObstacles(agents);
        foreach (var a in agents) Guard(a, dt, static (x, t) => x.ApplyPushAndWrite(t), "move");
    }

    /// <summary>One agent's fault must not stop the others or the game: it is logged and that agent stands.</summary>
    static void Guard(NavMeshAgent a, float dt, Action<NavMeshAgent, float> step, string what)
    {
        try { step(a, dt); }
        catch (Exception e)
        {
            a.Push = Vector3.Zero;
            Debug.LogError($"NavMeshAgent '{(a.IsDestroyed ? "(destroyed)" : a.Name)}' {what}: {e}");
        }
    }

    /// <summary>Agents that overlap push each other apart (a stopped one stands firm); one reaching a goal another already holds stops there.</summary>
    static void Separate(List<NavMeshAgent> agents)
    {
        int n = agents.Count;
        for (int i = 0; i < n; i++)
        {
            var a = agents[i];
            if (a.Cell < 0) continue;
            var pa = a.SurfacePosition;
            float ra = a.Radius;
            for (int j = i + 1; j < n; j++)
            {
                var b = agents[j];
                if (b.Cell < 0) continue;
                var pb = b.SurfacePosition;
                if (MathF.Abs(pa.Y - pb.Y) > MathF.Max(a.Height, b.Height)) continue;
                float min = ra + b.Radius;
                float dx = pa.X - pb.X, dz = pa.Z - pb.Z;
                float d2 = dx * dx + dz * dz;
                if (d2 >= min * min) continue;
                float d = MathF.Sqrt(d2);
                if (d < 1e-4f)
                {
                    // Exactly on top of each other: part them along a fixed direction per pair.
                    float angle = (i * 7 + j * 13) * 0.618f * MathF.Tau;
                    dx = MathF.Cos(angle); dz = MathF.Sin(angle); d = 1;
                }
                else { dx /= d; dz /= d; }
                float wa = a.Movable ? 1 : 0, wb = b.Movable ? 1 : 0;
                if (wa + wb == 0) continue;
                float overlap = (min - MathF.Min(d, min)) * SeparationStrength;
                if (d2 < 1e-8f) overlap = min * SeparationStrength;
                a.Push += new Vector3(dx, 0, dz) * overlap * wa / (wa + wb);
                b.Push -= new Vector3(dx, 0, dz) * overlap * wb / (wa + wb);
                Settle(a, b, min);
                Settle(b, a, min);
            }
        }
    }

    /// <summary>
    /// A walker touching another agent that stands on (or is as near to) the walker's goal has got as
    /// close as it can: it stops there instead of shoving forever.
    /// </summary>
    static void Settle(NavMeshAgent walker, NavMeshAgent other, float min)
    {
        if (walker.Idle) return;
        var goal = walker.PathEnd;
        float other2 = FlatDistance2(goal, other.SurfacePosition);
        if (other2 >= min * min) return;
        float own = MathF.Sqrt(FlatDistance2(goal, walker.SurfacePosition));
        if (other.Idle || MathF.Sqrt(other2) <= own + 0.05f) walker.Arrived = true;
    }

    static float FlatDistance2(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }

    /// <summary>
    /// Obstacles that do not carve keep agents out by a push: straight out of the shape, and along its side
    /// when the agent walks head-on into it, so it slides round instead of stalling.
    /// </summary>
    void PushFromObstacles(List<NavMeshAgent> agents)
    {
        foreach (var o in _obstacles)
        {
            if (o.Carve || !o.IsActiveAndEnabled) continue;
            o.GetFootprint(out var c, out var ax, out var az, out float hx, out float hz, out float radius, out float minY, out float maxY);
            foreach (var a in agents)
            {
                if (a.Cell < 0 || !a.Movable) continue;
                var p = a.SurfacePosition + a.Push;
                if (p.Y > maxY || p.Y + a.Height < minY) continue;
                float r = a.Radius;
                float px = p.X - c.X, pz = p.Z - c.Z;
                Vector2 normal;
                float depth;
                if (o.Shape == NavMeshObstacleShape.Cylinder)
                {
                    float d = MathF.Sqrt(px * px + pz * pz);
                    depth = radius + r - d;
                    if (depth <= 0) continue;
                    normal = d > 1e-4f ? new Vector2(px, pz) / d : new Vector2(1, 0);
                }
                else
                {
                    float lx = px * ax.X + pz * ax.Y, lz = px * az.X + pz * az.Y;
                    float dx = hx + r - MathF.Abs(lx), dz = hz + r - MathF.Abs(lz);
                    if (dx <= 0 || dz <= 0) continue;
                    if (dx < dz) { depth = dx; normal = ax * (lx >= 0 ? 1 : -1); }
                    else { depth = dz; normal = az * (lz >= 0 ? 1 : -1); }
                }
                var push = normal * depth;
                var v = new Vector2(a.Velocity.X, a.Velocity.Z);
                if (v.LengthSquared() > 1e-4f && Vector2.Dot(Vector2.Normalize(v), normal) < -0.7f)
                    push += new Vector2(-normal.Y, normal.X) * depth;
                a.Push += new Vector3(push.X, 0, push.Y);
            }
        }
    }

    /// <summary>Adds the per-frame navigation samples as "bench navigation".</summary>
    public void Measure(BenchRecorder bench)
    {
        _frameMs.CopyTo(bench, "navigation");
    }
}
