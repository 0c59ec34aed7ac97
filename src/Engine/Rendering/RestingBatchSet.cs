using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// Merges the renderers that are free to move but stand still (doors shut, items on shelves, lamps,
/// chains) by material and area of the level, as static geometry is merged, so a room full of small
/// things costs a few draws. A member that moves, hides or changes its mesh or material dissolves its
/// batch: it is drawn on its own until it has rested again, and the others are merged anew at once.
/// What has stood still since the scene was built needs only a short rest: a level's loose things are
/// merged in its first frames, not drawn one by one until the full rest has passed.
/// </summary>
public sealed class RestingBatchSet
{
    /// <summary>Frames a renderer must keep still before it is merged.</summary>
    public const int RestFrames = 30;
    /// <summary>Frames a renderer there from the scene's first frame, and still since, waits before it is merged.</summary>
    public const int StartRestFrames = 8;
    /// <summary>Groups merged in one frame at most; the others wait, so a room settling at once costs no spike.</summary>
    public const int MergesPerFrame = 4;
    /// <summary>Larger meshes gain nothing from merging and cost more to merge again.</summary>
    public const int MaxMemberVertices = 4000;

    readonly List<StaticBatch> _batches = new();
    readonly Dictionary<(Material, (int, int, int)), List<MeshRenderer>> _ready = new();
    readonly List<StaticBatch> _kept = new();
    RenderWorld? _world;
    int _epoch = -1;
    int _frame;
    /// <summary>The first frame of the world (or of its static epoch) these batches are kept for.</summary>
    int _startFrame = -1;

    /// <summary>Called for each merged mesh that is thrown away (the renderer frees its GPU copy).</summary>
    public Action<Mesh>? Released { get; set; }

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Brings the batches up to date with the world; call once a frame before drawing.</summary>
    public void Update(RenderWorld world)
    {
        if (world != _world || world.StaticEpoch != _epoch)
        {
            Clear();
            _world = world;
            _epoch = world.StaticEpoch;
            _startFrame = _frame + 1;
        }
        _frame++;
        Dissolve();
        Collect(world);
        Merge();
    }

    /// <summary>Batches with a member that is no longer as it was merged are taken apart.</summary>
    void Dissolve()
    {
        _kept.Clear();
        foreach (var b in _batches)
        {
            bool intact = true;
            foreach (var m in b.Members)
                if (m.Batch != b || !AsMerged(m, b)) { intact = false; break; }
            if (intact) { _kept.Add(b); continue; }
            Released?.Invoke(b.Mesh);
            foreach (var m in b.Members)
                if (m.Batch == b) m.Batch = null;
        }
        if (_kept.Count == _batches.Count) return;
        _batches.Clear();
        _batches.AddRange(_kept);
    }

    bool AsMerged(MeshRenderer m, StaticBatch b)
        => !m.IsDestroyed && m.IsVisible && m.Mesh == m.RestMesh && m.Material == b.Material && !Moved(m);

    /// <summary>
    /// True when the renderer's placement differs from the one it rested at (a write of the same value
    /// is no move); a move starts its rest again.
    /// </summary>
    bool Moved(MeshRenderer m)
    {
        var t = m.Transform;
        if (t.Version == m.RestVersion) return false;
        m.RestVersion = t.Version;
        var now = t.LocalToWorld;
        if (now == m.RestMatrix) return false;
        m.RestMatrix = now;
        m.RestSince = _frame;
        return true;
    }

    /// <summary>Finds the unmerged renderers that have rested long enough, grouped as they will be merged.</summary>
    void Collect(RenderWorld world)
    {
        foreach (var list in _ready.Values) list.Clear();
        foreach (var r in world.Renderers)
        {
            if (r.Batch is not null || !Mergeable(r)) continue;
            if (r.Mesh != r.RestMesh)
            {
                r.RestMesh = r.Mesh;
                Moved(r);
                r.RestSince = _frame;
                continue;
            }
            if (Moved(r)) continue;
            if (_frame - r.RestSince < (r.RestSince == _startFrame ? StartRestFrames : RestFrames)) continue;
            var key = (r.Material!, StaticBatcher.CellOf(r.WorldBounds.Center));
            if (!_ready.TryGetValue(key, out var group)) _ready[key] = group = new List<MeshRenderer>();
            group.Add(r);
        }
    }

    static bool Mergeable(MeshRenderer r)
        => r.IsVisible && !r.Material!.Transparent && r.Material.RenderTarget is null && r.Mesh!.VertexCount <= MaxMemberVertices;

    /// <summary>Each group that gained members is merged again with the batch it already had there.</summary>
    void Merge()
    {
        int merges = 0;
        foreach (var (key, ready) in _ready)
        {
            if (ready.Count == 0) continue;
            if (merges == MergesPerFrame) return;
            var members = new List<MeshRenderer>(ready);
            for (int i = _batches.Count - 1; i >= 0; i--)
            {
                var b = _batches[i];
                if (b.Material != key.Item1 || b.Cell != key.Item2) continue;
                members.AddRange(b.Members);
                Released?.Invoke(b.Mesh);
                foreach (var m in b.Members) m.Batch = null;
                _batches.RemoveAt(i);
            }
            // One thing alone gains nothing from a merged copy of itself.
            if (members.Count < 2) continue;
            merges++;
            foreach (var b in StaticBatcher.Build(members, staticOnly: false))
            {
                b.Cell = key.Item2;
                _batches.Add(b);
            }
        }
    }

    public void Clear()
    {
        foreach (var b in _batches)
        {
            Released?.Invoke(b.Mesh);
            foreach (var m in b.Members)
                if (m.Batch == b) m.Batch = null;
        }
        _batches.Clear();
        _ready.Clear();
    }
}
