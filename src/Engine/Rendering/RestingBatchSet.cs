using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// Merges the renderers that are free to move but stand still (doors shut, items on shelves, lamps,
/// chains) by look and area of the level, so a room full of small things costs a few draws. Things
/// whose materials differ only in colour share a batch: it is drawn with a white material of their
/// look and each one's colour in its vertices. A member that moves, hides or changes its mesh or
/// material dissolves its batch, as does a member's material changing its colour or look: it is drawn
/// on its own until it has rested again, and the others are merged anew at once. A material that keeps
/// changing (a flickering tube) keeps its renderers apart until it has held still as long.
/// What has stood still since the scene was built needs only a short rest: a level's loose things are
/// merged in its first frames, not drawn one by one until the full rest has passed. A scene may merge
/// over areas wider than a cell (<see cref="RenderSettingsData.RestingArea"/>); an area is still cut
/// into its cells where more lights reach it than one draw takes, so each thing keeps the lights it
/// would have in its own cell's batch.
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
    readonly Dictionary<(MaterialLook, (int, int, int)), List<MeshRenderer>> _ready = new();
    // The white material each look's batches are drawn with.
    readonly Dictionary<MaterialLook, Material> _whites = new();
    // Each material's look and colour as last seen, and the frame they were last seen to change in.
    readonly Dictionary<Material, (MaterialLook Look, Color Color, int Since)> _materials = new();
    readonly List<StaticBatch> _kept = new();
    RenderWorld? _world;
    int _epoch = -1;
    int _frame;
    long _checkedChanges = -1;
    bool _recheck = true;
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
        // Whether a member still shows as merged needs a look only after some renderer changed; moves are checked always.
        long changes = MeshRenderer.Changes;
        _recheck = changes != _checkedChanges;
        _checkedChanges = changes;
        _kept.Clear();
        foreach (var b in _batches)
        {
            bool intact = true;
            foreach (var t in b.Tints)
                if (LastChange(t) > b.MergedIn) { intact = false; break; }
            if (intact)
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
        => (!_recheck || (!m.IsDestroyed && m.IsVisible && m.Mesh == m.RestMesh && Contains(b.Tints, m.Material))) && !Moved(m);

    static bool Contains(IReadOnlyList<Material> materials, Material? m)
    {
        for (int i = 0; i < materials.Count; i++)
            if (materials[i] == m) return true;
        return false;
    }

    /// <summary>The frame a material was last seen to change its colour or look in (long ago for one seen first now).</summary>
    int LastChange(Material m)
    {
        var look = MaterialLook.Of(m);
        var color = m.Color;
        if (_materials.TryGetValue(m, out var seen))
        {
            if (seen.Look == look && seen.Color == color) return seen.Since;
            _materials[m] = (look, color, _frame);
            return _frame;
        }
        _materials[m] = (look, color, int.MinValue / 2);
        return int.MinValue / 2;
    }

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
            // A new mesh or material starts the rest again, as a move does.
            if (r.Mesh != r.RestMesh || r.Material != r.RestMaterial)
            {
                r.RestMesh = r.Mesh;
                r.RestMaterial = r.Material;
                Moved(r);
                r.RestSince = _frame;
                continue;
            }
            if (Moved(r)) continue;
            if (_frame - r.RestSince < (r.RestSince == _startFrame ? StartRestFrames : RestFrames)) continue;
            if (_frame - LastChange(r.Material!) < RestFrames) continue;
            var key = (MaterialLook.Of(r.Material!), AreaOf(r.WorldBounds.Center, world.Settings.RestingArea));
            if (!_ready.TryGetValue(key, out var group)) _ready[key] = group = new List<MeshRenderer>();
            group.Add(r);
        }
    }

    /// <summary>The area of the level a point falls in, <paramref name="width"/> metres wide and a storey high.</summary>
    static (int X, int Y, int Z) AreaOf(Vector3 p, float width)
    {
        width = MathF.Max(width, StaticBatcher.CellSize);
        return ((int)MathF.Floor(p.X / width), StaticBatcher.CellOf(p).Y, (int)MathF.Floor(p.Z / width));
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
            var white = White(key.Item1, ready[0].Material!);
            var members = new List<MeshRenderer>(ready);
            for (int i = _batches.Count - 1; i >= 0; i--)
            {
                var b = _batches[i];
                if (b.Material != white || b.Cell != key.Item2) continue;
                members.AddRange(b.Members);
                Released?.Invoke(b.Mesh);
                foreach (var m in b.Members) m.Batch = null;
                _batches.RemoveAt(i);
            }
            // One thing alone gains nothing from a merged copy of itself.
            if (members.Count < 2) continue;
            merges++;
            foreach (var pack in LitAlike(members))
                foreach (var b in StaticBatcher.BuildTinted(pack, white))
                {
                    b.Cell = key.Item2;
                    b.MergedIn = _frame;
                    _batches.Add(b);
                }
        }
    }

    /// <summary>
    /// An area's things cut into runs of whole cells, each run's box reached by no more lights than a
    /// draw takes: every light that reaches a thing then lights its batch, and one that reaches the box
    /// but not the thing adds nothing to it. An area of one cell is one run, as it always was.
    /// </summary>
    List<List<MeshRenderer>> LitAlike(List<MeshRenderer> members)
    {
        var cells = new SortedDictionary<(int, int, int), List<MeshRenderer>>();
        foreach (var m in members)
        {
            var cell = StaticBatcher.CellOf(m.WorldBounds.Center);
            if (!cells.TryGetValue(cell, out var list)) cells[cell] = list = new List<MeshRenderer>();
            list.Add(m);
        }
        var runs = new List<List<MeshRenderer>>();
        if (cells.Count == 1)
        {
            runs.Add(members);
            return runs;
        }
        List<MeshRenderer>? run = null;
        Bounds box = default;
        foreach (var list in cells.Values)
        {
            var cellBox = BoxOf(list);
            var joined = run is null ? cellBox : box.Encapsulate(cellBox);
            if (run is null || LightsReaching(joined) > LightPicker.MaxLocalLights)
            {
                runs.Add(run = new List<MeshRenderer>(list));
                box = cellBox;
                continue;
            }
            run.AddRange(list);
            box = joined;
        }
        return runs;
    }

    static Bounds BoxOf(List<MeshRenderer> list)
    {
        var box = list[0].WorldBounds;
        for (int i = 1; i < list.Count; i++) box = box.Encapsulate(list[i].WorldBounds);
        return box;
    }

    int LightsReaching(Bounds box)
    {
        int n = 0;
        if (_world is null) return n;
        foreach (var l in _world.Lights)
            if (l.Type != LightType.Directional && l.IsLit && LightPicker.Reaches(l, box, out _)) n++;
        return n;
    }

    Material White(MaterialLook look, Material first)
    {
        if (!_whites.TryGetValue(look, out var white)) _whites[look] = white = look.White("alike:" + first.Name);
        return white;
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
        _whites.Clear();
        _materials.Clear();
        _checkedChanges = -1;
    }
}
