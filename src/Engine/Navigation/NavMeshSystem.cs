using Nightlatch.Engine.Core;
using System.Diagnostics;
using System.Threading.Tasks;
using Nightlatch.Engine.Diagnostics;
using Debug = Nightlatch.Engine.Core.Debug;

namespace Nightlatch.Engine.Navigation;

/// <summary>
/// Owns the scene's navigation mesh: bakes it when a scene has loaded (or on the first query, or when
/// asked), carves obstacles into it, and moves every enabled agent once per frame after Update.
/// </summary>
public sealed partial class NavMeshSystem : IEngineSystem, IBenchScene
{
    NavGrid? _grid;
    NavLayer[] _layers = Array.Empty<NavLayer>();
    bool _stale = true;
    bool _carveDirty;
    readonly List<NavMeshObstacle> _obstacles = new();
    readonly List<NavFootprint> _carving = new();
    readonly HashSet<int> _badTypesLogged = new();

    public NavMeshBuildSettings Settings { get; } = new();

    /// <summary>Rises with every bake; agents re-place themselves when it changes.</summary>
    public int BakeVersion { get; private set; }

    public double LastBakeMilliseconds { get; private set; }

    /// <summary>Walkable cells of the last bake (all agent types share the grid).</summary>
    public int CellCount => _grid?.CellCount ?? 0;

    internal NavGrid? Grid => _grid;

    /// <summary>Rises each time an agent type's mesh is rebuilt (a bake, or a carve that changed).</summary>
    public int MeshVersion(int agentType) => (Layer(agentType)?.Version ?? 0) + BakeVersion * 1_000_000;

    /// <summary>Rectangles of an agent type's mesh (the nodes paths are searched over).</summary>
    public int RectCount(int agentType) => Layer(agentType)?.LiveRectCount ?? 0;

    void IEngineSystem.SceneUnloading()
    {
        _grid = null;
        _layers = Array.Empty<NavLayer>();
        _stale = true;
    }

    void IEngineSystem.SceneLoaded()
    {
        // A query made while the scene's behaviours woke up may already have baked this scene.
        if (_stale) Bake();
    }

    void IEngineSystem.Shutdown()
    {
        _agents.Clear();
        _obstacles.Clear();
    }

    /// <summary>Asks for a fresh bake before the next query or frame (after geometry was added or moved).</summary>
    public void RequestBake() => _stale = true;

    /// <summary>Bakes the mesh now from the static colliders of the active scene.</summary>
    public void Bake()
    {
        long t0 = Stopwatch.GetTimestamp();
        var shapes = NavShapeCollector.Collect(Settings);
        var grid = NavGridBuilder.Build(shapes, Settings);
        CollectCarving();
        var layers = new NavLayer[Settings.AgentTypes.Count];
        // Agent types share the grid read-only and bake side by side.
        Parallel.For(0, layers.Length, i =>
        {
            var layer = new NavLayer(grid, Settings.AgentTypes[i]) { QueryAbove = Settings.QueryHeightAbove, QueryBelow = Settings.QueryDepthBelow };
            layer.Rebuild(_carving);
            layers[i] = layer;
        });
        grid.ReleaseBakeData();
        _grid = grid;
        _layers = layers;
        _stale = false;
        _carveDirty = false;
        BakeVersion++;
        LastBakeMilliseconds = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        if (grid.IsEmpty && shapes.Count > 0) Debug.LogWarning("navmesh: the scene has colliders but no floor an agent can stand on");
    }

    /// <summary>Brings the mesh up to date now (queries and the frame step do this on their own).</summary>
    public void Refresh() => Ensure();

    /// <summary>Brings the mesh up to date: a pending bake, then obstacles that appeared, moved or went.</summary>
    internal void Ensure()
    {
        if (_stale) Bake();
        else RefreshCarving();
    }

    internal NavLayer? Layer(int agentType)
    {
        Ensure();
        if (agentType >= 0 && agentType < _layers.Length) return _layers[agentType];
        if (_badTypesLogged.Add(agentType)) Debug.LogError($"navmesh: no agent type {agentType}; there are {_layers.Length}");
        return null;
    }

    internal void AddObstacle(NavMeshObstacle o)
    {
        if (!_obstacles.Contains(o)) _obstacles.Add(o);
        _carveDirty = true;
    }

    internal void RemoveObstacle(NavMeshObstacle o)
    {
        if (_obstacles.Remove(o)) _carveDirty = true;
    }

    internal void ObstacleChanged() => _carveDirty = true;

    internal IReadOnlyList<NavMeshObstacle> Obstacles => _obstacles;

    void RefreshCarving()
    {
        double now = EngineContext.Current.Time.GameTime;
        foreach (var o in _obstacles)
            if (o.Carve && o.MovedEnoughToCarve(now)) _carveDirty = true;
        if (!_carveDirty) return;
        _carveDirty = false;
        CollectCarving();
        UpdateLayers();
    }

    // Apart from the check above: the lambda's captured state would otherwise be made on every call.
    void UpdateLayers()
    {
        var layers = _layers;
        if (layers.Length == 1) layers[0].Update(_carving);
        else Parallel.For(0, layers.Length, i => layers[i].Update(_carving));
    }

    void CollectCarving()
    {
        _carving.Clear();
        foreach (var o in _obstacles)
        {
            o.MarkCarved();
            if (o.Carve && !o.IsDestroyed) _carving.Add(o.Footprint());
        }
    }
}
