using System.Runtime.InteropServices;
using Nightlatch.Engine.Core;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// Skips merged batches, and groups of things drawn on their own, that nearer ones hid in the last
/// frame. Each one drawn is counted by a GPU query as it is drawn; each one hidden has its box tested
/// against the finished depth buffer now and then, unseen, and is drawn again the frame after any of it shows. Results are read a frame
/// late, when the GPU is long done with them, so nothing waits. Boxes are a little larger than the
/// batches, so a batch comes back just before it can be seen; one that comes into view from outside
/// the frame is drawn at once.
/// </summary>
internal sealed unsafe partial class OcclusionCuller : IDisposable
{
    /// <summary>Metres the tested boxes reach past their batches.</summary>
    public const float Margin = 0.5f;

    const uint AnySamplesPassed = 0x8C2F; // GL_ANY_SAMPLES_PASSED
    const uint QueryResult = 0x8866;      // GL_QUERY_RESULT
    const uint QueryResultAvailable = 0x8867;

    /// <summary>What is known of one batch.</summary>
    internal sealed class State
    {
        public bool Hidden;
        public bool Pending;
        public int SeenInFrame = -1;
        public int Id = -1;
    }

    /// <summary>A hidden box is tested every this many frames (the tests spread over the frames).</summary>
    public const int TestEvery = 4;
    int _ids;

    readonly Stack<uint> _free = new();
    readonly List<(State State, uint Query)> _pending = new();
    readonly List<(State State, Bounds Bounds)> _toTest = new();
    RlMesh _box;
    RlMaterial _boxMaterial;
    bool _ready;
    bool _broken;
    int _frame;

    /// <summary>Batches and groups left out in the last frame.</summary>
    public int Skipped { get; private set; }

    /// <summary>Reads what the last frame's queries found; call once a frame before the world is drawn.</summary>
    public void BeginFrame()
    {
        _frame++;
        Skipped = 0;
        _toTest.Clear();
        if (_broken) return;
        if (!_ready) Init();
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var (state, q) = _pending[i];
            uint available = 0, samples = 0;
            GetQueryObjectuiv(q, QueryResultAvailable, &available);
            if (available == 0) continue;
            GetQueryObjectuiv(q, QueryResult, &samples);
            state.Hidden = samples == 0;
            state.Pending = false;
            _free.Push(q);
            _pending.RemoveAt(i);
        }
    }

    /// <summary>The record kept for a batch.</summary>
    public static State Of(StaticBatch b)
    {
        if (b.Occlusion is not State s) b.Occlusion = s = new State();
        return s;
    }

    /// <summary>
    /// Whether something in the view must be drawn. What was out of the view last frame is drawn, as
    /// is what has the eye inside its box; what was hidden is put by to be tested after the world is drawn.
    /// </summary>
    public bool ShouldDraw(State s, Bounds bounds, Vector3 eye)
    {
        if (_broken) return true;
        if (s.Id < 0) s.Id = _ids++;
        bool wasInView = s.SeenInFrame == _frame - 1;
        s.SeenInFrame = _frame;
        if (!wasInView || !s.Hidden || Grown(bounds).Contains(eye)) { s.Hidden = false; return true; }
        Skipped++;
        if (!s.Pending && (s.Id + _frame) % TestEvery == 0) _toTest.Add((s, bounds));
        return false;
    }

    /// <summary>Starts counting the pixels of what is about to be drawn; false when it is still being counted.</summary>
    public bool Begin(State s)
    {
        if (_broken || s.Pending) return false;
        uint q = Take();
        _pending.Add((s, q));
        s.Pending = true;
        BeginQuery(AnySamplesPassed, q);
        return true;
    }

    public void End() => EndQuery(AnySamplesPassed);

    /// <summary>
    /// For something drawn in view without a count of its own (its pieces went into instanced draws
    /// shared with others): its box is tested now and then with the hidden ones, so it is left out
    /// once nearer things cover it.
    /// </summary>
    public void Watch(State s, Bounds bounds)
    {
        if (_broken || s.Pending) return;
        if (s.Id < 0) s.Id = _ids++;
        if ((s.Id + _frame) % TestEvery == 0) _toTest.Add((s, bounds));
    }

    /// <summary>Tests the boxes of the hidden batches against the depth drawn so far, writing nothing.</summary>
    public void TestHidden()
    {
        if (_broken || _toTest.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var (s, bounds) in _toTest)
        {
            var box = Grown(bounds);
            var m = RaylibSpace.Matrix(Matrix4x4.CreateScale(box.Size) * Matrix4x4.CreateTranslation(box.Center));
            uint q = Take();
            _pending.Add((s, q));
            s.Pending = true;
            BeginQuery(AnySamplesPassed, q);
            Raylib.DrawMesh(_box, _boxMaterial, m);
            EndQuery(AnySamplesPassed);
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
    }

    static Bounds Grown(Bounds b) => b.Expanded(Margin);

    uint Take()
    {
        if (_free.Count > 0) return _free.Pop();
        uint q;
        GenQueries(1, &q);
        return q;
    }

    void Init()
    {
        try
        {
            uint probe;
            GenQueries(1, &probe);
            _free.Push(probe);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _broken = true;
            Debug.LogWarning($"occlusion queries are not available ({e.Message}); every batch in view is drawn");
            return;
        }
        _box = Raylib.GenMeshCube(1, 1, 1);
        _boxMaterial = Raylib.LoadMaterialDefault();
        _ready = true;
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var (_, q) in _pending) { uint id = q; DeleteQueries(1, &id); }
        while (_free.Count > 0) { uint id = _free.Pop(); DeleteQueries(1, &id); }
        _pending.Clear();
        Raylib.UnloadMesh(_box);
        _ready = false;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGenQueries")]
    private static partial void GenQueries(int n, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteQueries")]
    private static partial void DeleteQueries(int n, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glBeginQuery")]
    private static partial void BeginQuery(uint target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glEndQuery")]
    private static partial void EndQuery(uint target);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetQueryObjectuiv")]
    private static partial void GetQueryObjectuiv(uint id, uint pname, uint* value);
}
