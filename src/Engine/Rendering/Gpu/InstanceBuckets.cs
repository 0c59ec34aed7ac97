using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// The things drawn on their own this frame, sorted by mesh, material and area of the level, so that
/// alike pieces (the limbs of a crowd, a row of chairs being carried about) go to the GPU as one
/// instanced draw. The area keeps each draw's light choice local, as a merged batch's is.
/// </summary>
internal sealed class InstanceBuckets
{
    internal sealed class Bucket
    {
        public required Mesh Mesh;
        public required Material Material;
        /// <summary>Placements in raylib's space, the first <see cref="Count"/> in use.</summary>
        public Matrix4x4[] Matrices = new Matrix4x4[4];
        /// <summary>World placement and box of the first member (drawn the plain way when it is alone).</summary>
        public Matrix4x4 First;
        public Bounds FirstBounds;
        public Bounds Bounds;
        public int Count;
        public int Frame = -1;
    }

    /// <summary>Buckets kept longer than this are forgotten (their things are mostly gone).</summary>
    const int MaxKept = 4096;

    readonly Dictionary<(Mesh, Material, (int, int, int)), Bucket> _buckets = new();
    readonly List<Bucket> _used = new();
    int _frame;

    /// <summary>This frame's buckets, in the order their first members came.</summary>
    public IReadOnlyList<Bucket> Used => _used;

    public void BeginFrame()
    {
        if (_buckets.Count > MaxKept) _buckets.Clear();
        _frame++;
        _used.Clear();
    }

    public void Add(MeshRenderer r, Bounds bounds)
    {
        var key = (r.Mesh!, r.Material!, StaticBatcher.CellOf(bounds.Center));
        if (!_buckets.TryGetValue(key, out var b)) _buckets[key] = b = new Bucket { Mesh = key.Item1, Material = key.Item2 };
        var world = r.Transform.LocalToWorld;
        if (b.Frame != _frame)
        {
            b.Frame = _frame;
            b.Count = 0;
            b.First = world;
            b.FirstBounds = bounds;
            b.Bounds = bounds;
            _used.Add(b);
        }
        else b.Bounds = b.Bounds.Encapsulate(bounds);
        if (b.Count == b.Matrices.Length) Array.Resize(ref b.Matrices, b.Count * 2);
        b.Matrices[b.Count++] = RaylibSpace.Matrix(world);
    }
}
