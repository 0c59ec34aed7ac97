using System.Numerics;
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// The things drawn on their own this frame, sorted by mesh and look, so that alike pieces (the limbs
/// of a crowd, whatever their clothes' colours, a row of chairs being carried about) go to the GPU as
/// one instanced draw. Each copy brings its own colour; everything else its material sets must match.
/// A draw is lit by the lights that reach any of its pieces, as many as one draw takes: a light out of
/// a piece's reach adds nothing to it, so each piece looks as it would drawn alone.
/// </summary>
internal sealed class InstanceBuckets
{
    internal sealed class Bucket
    {
        /// <summary>The mesh the copies are drawn with: a stretched one's unit mesh, when the look has no texture.</summary>
        public Mesh Mesh = null!;
        /// <summary>The first member's own mesh (drawn the plain way when it is alone).</summary>
        public Mesh FirstMesh = null!;
        /// <summary>The first member's material: its look is every member's.</summary>
        public Material Material = null!;
        /// <summary>Placements in raylib's space with each copy's colour in the unused bottom row, the first <see cref="Count"/> in use.</summary>
        public Matrix4x4[] Matrices = new Matrix4x4[4];
        /// <summary>World placement and box of the first member (drawn the plain way when it is alone).</summary>
        public Matrix4x4 First;
        public Bounds FirstBounds;
        public int Count;
        /// <summary>The lights of the draw, one bit per place in the world's list.</summary>
        public ulong Lights;
        /// <summary>The piece's lights could not be told apart from others': it is drawn alone.</summary>
        public bool Alone;
        /// <summary>The copies are textured boxes of other sizes drawn as the unit box: the shader tiles their textures by their stretch.</summary>
        public bool StretchedUv;
    }

    /// <summary>Light sets are told apart by the lights' places in the world's list, one bit each.</summary>
    const int MaskedLights = 64;

    readonly Dictionary<(Mesh, MaterialLook, bool), List<Bucket>> _open = new();
    readonly List<Bucket> _used = new();
    readonly List<Bucket> _pool = new();
    // This frame's lit local lights: their places in the world's list and where they are, read once.
    readonly List<(int Index, Light Light, Vector3 At, float Range)> _local = new();
    readonly List<(float Distance, int Index)> _reaching = new();

    /// <summary>This frame's buckets, in the order their first members came.</summary>
    public IReadOnlyList<Bucket> Used => _used;

    public void BeginFrame(IReadOnlyList<Light> lights)
    {
        foreach (var list in _open.Values) list.Clear();
        // Meshes and looks of things long gone are forgotten now and then.
        if (_open.Count > 1024) _open.Clear();
        _pool.AddRange(_used);
        _used.Clear();
        _local.Clear();
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Type != LightType.Directional && l.IsLit) _local.Add((i, l, l.Transform.Position, l.Range));
        }
    }

    /// <summary>
    /// The lights a piece drawn alone would be given (see <see cref="LightPicker.Local"/>: those in
    /// reach, the nearest few when there are more, the earlier of equals first), one bit each; false
    /// when one of them stands too far down the world's list to have a bit.
    /// </summary>
    bool LightsFor(Bounds bounds, out ulong mask)
    {
        mask = 0;
        _reaching.Clear();
        foreach (var (index, light, at, range) in _local)
        {
            // A spot reaches only what its cone does.
            if (light.Type == LightType.Spot)
            {
                if (LightPicker.Reaches(light, bounds, out float along)) _reaching.Add((along, index));
                continue;
            }
            float d = bounds.DistanceTo(at);
            if (d <= range) _reaching.Add((d, index));
        }
        if (_reaching.Count > LightPicker.MaxLocalLights) _reaching.Sort();
        for (int i = 0; i < _reaching.Count && i < LightPicker.MaxLocalLights; i++)
        {
            int index = _reaching[i].Index;
            if (index >= MaskedLights) return false;
            mask |= 1UL << index;
        }
        return true;
    }

    /// <summary>Puts a piece into the first bucket it fits, or a new one.</summary>
    public void Add(MeshRenderer r, Bounds bounds) => Place(r, bounds, inOrder: false);

    /// <summary>
    /// Puts a piece into the last bucket if it fits there (or into a new one when there is none), so
    /// the copies keep the order they came in; false when it does not fit, and nothing is added.
    /// </summary>
    public bool AddInOrder(MeshRenderer r, Bounds bounds) => Place(r, bounds, inOrder: true);

    bool Place(MeshRenderer r, Bounds bounds, bool inOrder)
    {
        var m = r.Material!;
        bool masked = LightsFor(bounds, out ulong mask);
        // A stretched mesh is its unit mesh with the stretch in the placement, so boxes of every size
        // share a draw. A textured one tiles its texture in metres of its own size: the shader scales the
        // unit box's coordinates by the stretch it reads back from the placement, which it can only tell
        // apart from the piece's own scale when that is the same along every axis.
        var mesh = r.Mesh!;
        var placement = r.Transform.LocalToWorld;
        float uvScale = 1f;
        if (mesh.Stretch is { } stretch && (m.Texture is null || EvenScale(placement, out uvScale)))
        {
            mesh = stretch.Unit;
            placement = Matrix4x4.CreateScale(stretch.Scale) * placement;
        }
        bool stretchedUv = m.Texture is not null && mesh != r.Mesh;
        var key = (mesh, MaterialLook.Of(m), stretchedUv);
        if (!_open.TryGetValue(key, out var open)) _open[key] = open = new List<Bucket>();
        Bucket? b = null;
        if (inOrder && _used.Count > 0)
        {
            var last = _used[^1];
            if (!masked || last.Mesh != mesh || MaterialLook.Of(last.Material) != key.Item2 || last.StretchedUv != stretchedUv || !Fits(last, mask)) return false;
            b = last;
        }
        else if (masked)
            foreach (var o in open)
                if (Fits(o, mask)) { b = o; break; }
        if (b is null)
        {
            b = Take();
            b.Mesh = mesh;
            b.StretchedUv = stretchedUv;
            b.FirstMesh = r.Mesh!;
            b.Material = m;
            b.Count = 0;
            b.First = r.Transform.LocalToWorld;
            b.FirstBounds = bounds;
            b.Lights = mask;
            b.Alone = !masked;
            // Pieces whose lights cannot be told apart are drawn alone.
            if (masked) open.Add(b);
            _used.Add(b);
        }
        else b.Lights |= mask;
        if (b.Count == b.Matrices.Length) Array.Resize(ref b.Matrices, b.Count * 2);
        b.Matrices[b.Count++] = Placement(placement, m.Color, stretchedUv ? uvScale : 1f);
        return true;
    }

    /// <summary>
    /// Whether a placement scales the same along its three axes (turned or mirrored alike), and the
    /// inverse of that scale: the shader multiplies it by the axes' lengths to find the stretch alone.
    /// </summary>
    static bool EvenScale(Matrix4x4 p, out float inverse)
    {
        float x = new Vector3(p.M11, p.M12, p.M13).Length();
        float y = new Vector3(p.M21, p.M22, p.M23).Length();
        float z = new Vector3(p.M31, p.M32, p.M33).Length();
        inverse = x > 1e-6f ? 1f / x : 1f;
        float tolerance = x * 1e-4f;
        return x > 1e-6f && MathF.Abs(y - x) <= tolerance && MathF.Abs(z - x) <= tolerance;
    }

    /// <summary>
    /// Whether a piece lit by <paramref name="mask"/> can join the bucket: together they need no more
    /// lights than a draw takes. So a piece reached by more than that, and given the nearest few, only
    /// shares a draw lit by those same few.
    /// </summary>
    static bool Fits(Bucket b, ulong mask)
        => !b.Alone && BitOperations.PopCount(b.Lights | mask) <= LightPicker.MaxLocalLights;

    /// <summary>The lights of a bucket, in the order of <paramref name="lights"/>, the world's list it was filled from.</summary>
    public static void LightsOf(Bucket b, IReadOnlyList<Light> lights, List<Light> into)
    {
        into.Clear();
        for (ulong rest = b.Lights; rest != 0; rest &= rest - 1) into.Add(lights[BitOperations.TrailingZeroCount(rest)]);
    }

    Bucket Take()
    {
        if (_pool.Count == 0) return new Bucket();
        var b = _pool[^1];
        _pool.RemoveAt(_pool.Count - 1);
        return b;
    }

    /// <summary>
    /// A copy's placement as the instanced shader reads it: raylib's matrix, whose bottom row an affine
    /// placement leaves unused, carries the copy's colour (rounded as a material's colour is) and, in
    /// its last place, what the shader multiplies the axes' lengths by to find a stretched box's stretch.
    /// </summary>
    public static Matrix4x4 Placement(Matrix4x4 world, Color color, float uvScale = 1f)
    {
        var p = RaylibSpace.Matrix(world);
        var c = RaylibSpace.Color(color);
        p.M41 = c.R / 255f;
        p.M42 = c.G / 255f;
        p.M43 = c.B / 255f;
        p.M44 = uvScale;
        return p;
    }
}
