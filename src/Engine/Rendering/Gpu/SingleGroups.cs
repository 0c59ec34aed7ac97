using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// The renderers drawn on their own this frame, grouped by the object they belong to (a character,
/// a door) and the area of the level they are in, so a group hidden behind a wall is left out whole.
/// </summary>
internal sealed class SingleGroups
{
    internal sealed class Group
    {
        public readonly OcclusionCuller.State Occlusion = new();
        public readonly List<(MeshRenderer Renderer, Bounds Bounds)> Members = new();
        public Bounds Bounds;
        public int Frame = -1;
    }

    /// <summary>Groups kept longer than this are forgotten (their objects are mostly gone).</summary>
    const int MaxKept = 4096;

    readonly Dictionary<(Transform, (int, int, int)), Group> _groups = new();
    readonly List<Group> _inView = new();
    int _frame;
    int _epoch = -1;

    /// <summary>This frame's groups with something in view.</summary>
    public IReadOnlyList<Group> InView => _inView;

    /// <summary>Sorts out the unmerged opaque renderers in view; transparent ones go to <paramref name="transparent"/>.</summary>
    public void Collect(IReadOnlyList<MeshRenderer> renderers, ViewVolume view, List<MeshRenderer> transparent, int epoch)
    {
        if (epoch != _epoch || _groups.Count > MaxKept)
        {
            _groups.Clear();
            _epoch = epoch;
        }
        _frame++;
        _inView.Clear();
        foreach (var r in renderers)
        {
            if (r.Batch is not null || !r.IsVisible) continue;
            if (r.Material!.Transparent) { transparent.Add(r); continue; }
            var bounds = r.WorldBounds;
            if (!view.Sees(bounds)) continue;
            var key = (Root(r.Transform), StaticBatcher.CellOf(bounds.Center));
            if (!_groups.TryGetValue(key, out var g)) _groups[key] = g = new Group();
            if (g.Frame != _frame)
            {
                g.Frame = _frame;
                g.Members.Clear();
                g.Bounds = bounds;
                _inView.Add(g);
            }
            else g.Bounds = new Bounds(Vector3.Min(g.Bounds.Min, bounds.Min), Vector3.Max(g.Bounds.Max, bounds.Max));
            g.Members.Add((r, bounds));
        }
    }

    static Transform Root(Transform t)
    {
        while (t.Parent is not null) t = t.Parent;
        return t;
    }
}
