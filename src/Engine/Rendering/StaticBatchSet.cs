using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// The merged static geometry of a render world: rebuilt when a scene has loaded; a member that
/// moves or hides afterwards is pulled out and its batch remade, so a wrongly flagged object still
/// draws where it is.
/// </summary>
public sealed class StaticBatchSet
{
    List<StaticBatch> _batches = new();
    int _epoch = -1;
    RenderWorld? _world;
    readonly HashSet<MeshRenderer> _moved = new();
    long _checkedChanges = -1;

    /// <summary>Called for each merged mesh that is thrown away (the renderer frees its GPU copy).</summary>
    public Action<Mesh>? Released { get; set; }

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Brings the batches up to date with the world; cheap when nothing changed.</summary>
    public void Update(RenderWorld world)
    {
        if (world != _world || world.StaticEpoch != _epoch)
        {
            Clear();
            _moved.Clear();
            _checkedChanges = -1;
            _world = world;
            _epoch = world.StaticEpoch;
            _batches = StaticBatcher.Build(world.Renderers);
            return;
        }
        bool any = false;
        // Whether a member still shows needs a look only after some renderer changed.
        long changes = MeshRenderer.Changes;
        bool recheck = changes != _checkedChanges;
        _checkedChanges = changes;
        foreach (var b in _batches)
        {
            foreach (var m in b.Members)
            {
                if (m.Batch != b) continue;
                bool moved = m.Transform.Version != m.BatchedVersion;
                if (moved) _moved.Add(m);
                if (moved || (recheck && !m.IsVisible)) b.Broken = true;
            }
            any |= b.Broken;
        }
        if (!any) return;
        var rebuilt = new List<StaticBatch>();
        foreach (var b in _batches)
        {
            if (!b.Broken) { rebuilt.Add(b); continue; }
            Released?.Invoke(b.Mesh);
            var keep = new List<MeshRenderer>();
            foreach (var m in b.Members)
            {
                if (m.Batch == b) m.Batch = null;
                if (!m.IsDestroyed && m.IsVisible && !_moved.Contains(m)) keep.Add(m);
            }
            rebuilt.AddRange(StaticBatcher.Build(keep));
        }
        _batches = rebuilt;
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
    }
}
