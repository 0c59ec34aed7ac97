using Nightlatch.Engine.Core;
using Nightlatch.Engine.Diagnostics;
using Nightlatch.Engine.Input;
using Nightlatch.Engine.Physics;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Engine.UI;

/// <summary>
/// The canvases of the context and the routing of presses. At the start of each frame, before any
/// Update: the topmost raycast target under the pointer takes a press (canvases by sort order, then
/// the order they were enabled; inside a canvas, later in the hierarchy is on top); a press that
/// hits no UI goes to the world object under the pointer (<see cref="WorldPicker"/>) and its
/// behaviours' OnPointerDown / OnPointerUp. Then bound keys press their buttons and the devices
/// feed the joysticks.
/// </summary>
public sealed partial class UiSystem : IEngineSystem, IScreenOverlay, IBenchScene
{
    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _ordered = new();
    long _serial;

    /// <summary>The window size in pixels (the window sets it each frame; headless keeps 1920×1080 unless told).</summary>
    public Vector2 ScreenSize { get; set; } = Canvas.DefaultReference;

    /// <summary>
    /// The screens read right to left: canvases that allow it (<see cref="Canvas.MirrorForRightToLeft"/>) lay
    /// their elements out mirrored, so a menu starts on the right as a right-to-left reader expects.
    /// </summary>
    public bool RightToLeft { get; set; }

    /// <summary>
    /// The world object under a window point (pixels, origin bottom-left), or null. By default a ray
    /// from the active camera through the point, cast against colliders (<see cref="PickThroughActiveCamera"/>).
    /// </summary>
    public Func<Vector2, GameObject?>? WorldPicker { get; set; }

    public UiSystem() => WorldPicker = PickThroughActiveCamera;

    int? _worldPressMask;

    /// <summary>
    /// Layers a press can reach: unless set, all but "Ignore Raycast" and the layers registered as
    /// <see cref="LayerFlags.PressThrough"/>.
    /// </summary>
    public int WorldPressMask
    {
        get => _worldPressMask ?? LayerMask.Everything & ~(1 << LayerMask.IgnoreRaycast) & ~LayerMask.WithFlags(LayerFlags.PressThrough);
        set => _worldPressMask = value;
    }

    /// <summary>The collider's object under a window point seen through the active camera, or null.</summary>
    public GameObject? PickThroughActiveCamera(Vector2 screen)
    {
        var cam = Camera.Active;
        if (cam is null) return null;
        // The camera counts pixels from the top-left corner.
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, ScreenSize.Y - screen.Y), ScreenSize);
        return Physics.Physics.Raycast(ray.Origin, ray.Direction, out var hit, cam.Far, WorldPressMask) ? hit.GameObject : null;
    }

    int IScreenOverlay.OverlayOrder => 100;

    /// <summary>The window draws the canvases after the world.</summary>
    void IScreenOverlay.DrawOverlay(int screenWidth, int screenHeight) => UiRenderer.Draw(EngineContext.Current);

    bool IScreenOverlay.Covers(int screenWidth, int screenHeight) => CoversScreen();

    float IScreenOverlay.TakeWorldShade(int screenWidth, int screenHeight) => UiRenderer.TakeWorldShade(EngineContext.Current);

    readonly List<Graphic> _coverScratch = new();

    /// <summary>
    /// Whether an opaque plain rectangle (a loading screen, a fade at full black) spans the whole
    /// screen: nothing of the world shows through it. Textures and shapes may hold see-through pixels, so they never count.
    /// </summary>
    public bool CoversScreen()
    {
        try
        {
            foreach (var c in CanvasesInOrder())
            {
                _coverScratch.Clear();
                CollectGraphics(c, _coverScratch);
                foreach (var g in _coverScratch)
                    if (PlainOverWindow(g, ScreenSize) is { A: >= 0.999f }) return true;
            }
            return false;
        }
        finally
        {
            _coverScratch.Clear();
        }
    }

    /// <summary>The colour of a shown plain rectangle (no texture, square corners) over the whole window; null for any other graphic.</summary>
    internal static Color? PlainOverWindow(Graphic g, Vector2 screen)
    {
        if (g is not Image { Shape: ImageShape.Rect, Texture: null } img || !img.IsActiveAndEnabled) return null;
        var r = img.RectTransform.ScreenRect;
        bool spans = r.X <= 0.5f && r.Y <= 0.5f && r.X + r.Width >= screen.X - 0.5f && r.Y + r.Height >= screen.Y - 0.5f;
        return spans ? img.DrawColor : null;
    }

    internal void Register(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.EnableSerial = ++_serial;
        _canvases.Add(c);
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    /// <summary>Live canvases from bottom to top. The list is reused: it holds until the next call.</summary>
    public List<Canvas> CanvasesInOrder()
    {
        _canvases.RemoveAll(static c => c.IsDestroyed);
        _ordered.Clear();
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled) _ordered.Add(c);
        _ordered.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnableSerial.CompareTo(b.EnableSerial));
        return _ordered;
    }

    public static UiRect ScreenRectOf(EngineContext ctx)
    {
        var s = ctx.System<UiSystem>().ScreenSize;
        return new UiRect(0, 0, s.X, s.Y);
    }

    /// <summary>Active objects of a canvas in drawing order (parents before children); nested canvases draw on their own.</summary>
    public static void Walk(Canvas canvas, Action<GameObject> visit)
    {
        Visit(canvas.Transform, true);

        void Visit(Transform t, bool root)
        {
            var go = t.GameObject;
            if (!go.ActiveInHierarchy) return;
            if (!root && go.GetComponent<Canvas>() is { } nested && nested.IsActiveAndEnabled) return;
            visit(go);
            for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), false);
        }
    }

    /// <summary>The graphics of a canvas's active objects in drawing order, added to the list (no allocation of its own).</summary>
    public static void CollectGraphics(Canvas canvas, List<Graphic> into) => Collect(canvas.Transform, true, into);

    static void Collect(Transform t, bool root, List<Graphic> into)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (!root && go.GetComponent<Canvas>() is { } nested && nested.IsActiveAndEnabled) return;
        go.CollectComponents(into);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), false, into);
    }

    /// <summary>The topmost raycast target under a window point, or null.</summary>
    public Graphic? HitTest(Vector2 screen)
    {
        var canvases = CanvasesInOrder();
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            Graphic? top = null;
            Walk(canvases[c], go =>
            {
                foreach (var g in go.GetComponents<Graphic>())
                    if (g.RaycastTarget && g.IsActiveAndEnabled && g.RectTransform.ScreenRect.Contains(screen)) top = g;
            });
            if (top is not null) return top;
        }
        return null;
    }

    public void FrameStart(float dt)
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        var input = EngineContext.Current.System<InputSystem>();
        input.EnsurePolled();
        RoutePointer(input);
        PressBoundButtons(input);
        FeedJoysticks(input);
        Record(_eventMs, t0);
    }

    // Milliseconds per frame of event routing and of drawing, for --bench.
    readonly SampleLog _eventMs = new(20000), _drawMs = new(20000);

    /// <summary>Graphics the window's last UI drawing put on the screen (those hidden under an opaque black veil are left out).</summary>
    public int GraphicsDrawn { get; internal set; }

    internal void RecordDraw(long startTimestamp) => Record(_drawMs, startTimestamp);

    static void Record(SampleLog into, long t0)
    {
        into.Add((System.Diagnostics.Stopwatch.GetTimestamp() - t0) * 1000.0 / System.Diagnostics.Stopwatch.Frequency);
    }

    public void Measure(BenchRecorder bench)
    {
        _eventMs.CopyTo(bench, "ui_events");
        _drawMs.CopyTo(bench, "ui_draw");
    }

    void PressBoundButtons(InputSystem input)
    {
        InDrawOrder(_buttons, _buttonOrder, static b => b.Bindings.Count > 0 || b.Actions.Count > 0);
        foreach (var (_, _, b) in _buttonOrder)
            if (b.IsActiveAndEnabled) b.BindingState(b.AnyBindingDown(input));
    }

    void FeedJoysticks(InputSystem input)
    {
        InDrawOrder(_joysticks, _joystickOrder, static _ => true);
        foreach (var (_, _, j) in _joystickOrder)
            if (j.IsActiveAndEnabled) j.Feed(input);
    }
}
