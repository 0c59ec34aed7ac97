using Nightlatch.Engine.Core;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;
using RlMaterial = Raylib_cs.Material;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// Draws a context's render world in a raylib window: cameras with targets first, then the active
/// camera at the internal resolution, scaled up without smoothing. Created only once a window exists.
/// </summary>
public sealed unsafe partial class WorldRenderer : IDisposable
{
    readonly GpuResources _gpu = new();
    // The world's programs are compiled at the first pass that draws the world, not with the
    // renderer: a picture the player cannot see yet (a loading screen) builds none of them.
    readonly LitShader _shader = new();
    bool? _shaderOk;
    ExtrasShader? _extras;
    bool _extrasOk;
    RlMaterial _material;
    Texture2D _white;
    RenderTexture2D _world;
    readonly BrightnessPass _brightness = new();
    int _worldW, _worldH;
    readonly List<Light> _lightScratch = new();
    readonly List<MeshRenderer> _transparent = new();
    readonly StaticBatchSet _static = new();
    readonly RestingBatchSet _resting = new();
    readonly OcclusionCuller _occlusion = new();
    readonly SingleGroups _singles = new();
    readonly List<StaticBatch> _visible = new();
    readonly InstanceBuckets _buckets = new();
    readonly InstancedDraw _instanced = new();
    bool? _instancedOk;

    /// <summary>Whether the instanced variants build, compiled the first time they are wanted.</summary>
    bool InstancedOk
    {
        get
        {
            if (_instancedOk is { } ok) return ok;
            _instancedOk = _shader.InstancingValid;
            if (_instancedOk == false) Debug.LogWarning("instanced lit shader failed to compile; alike pieces are drawn one by one");
            return _instancedOk.Value;
        }
    }

    /// <summary>Number of merged static meshes.</summary>
    public int BatchCount => _static.Batches.Count;

    /// <summary>The merged static geometry (the --bench baseline draws it too).</summary>
    public IReadOnlyList<StaticBatch> Batches => _static.Batches;

    /// <summary>Whether the lit shader builds, compiled at the first pass that draws the world.</summary>
    bool ShaderOk
    {
        get
        {
            if (_shaderOk is { } ok) return ok;
            _shaderOk = _shader.Valid;
            if (_shaderOk == false) Debug.LogError("lit shader failed to compile; the world is drawn with the default shader");
            return _shaderOk.Value;
        }
    }

    /// <summary>The shader of sprites, particles and 3D text, compiled the first time any is drawn; null when it does not build.</summary>
    ExtrasShader? Extras
    {
        get
        {
            if (_extras is null)
            {
                _extras = new ExtrasShader();
                _extrasOk = _extras.Valid;
                if (!_extrasOk) Debug.LogError("extras shader failed to compile; sprites, particles and 3D text are drawn without fog");
            }
            return _extrasOk ? _extras : null;
        }
    }

    /// <summary>The world's programs compiled so far: lit variants and the extras shader.</summary>
    internal int ProgramsBuilt => _shader.BuiltCount + (_extras is null ? 0 : 1);

    public WorldRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _white = _material.Maps[0].Texture;
        _static.Released = _gpu.Release;
        _resting.Released = _gpu.Release;
    }

    /// <summary>World quality; the window sets it from the "graphics" setting.</summary>
    public GraphicsQuality Quality { get; set; } = GraphicsQuality.Normal;

    /// <summary>Draw calls of the last frame: all of them, and those of merged static geometry.</summary>
    public int DrawCalls { get; private set; }
    public int StaticDrawCalls { get; private set; }

    /// <summary>Whether alike pieces drawn on their own go to the GPU as one instanced draw (on by default).</summary>
    public bool Instancing { get; set; } = true;

    /// <summary>Whether what nearer things hid in the last frame is left out (on by default).</summary>
    public bool OcclusionCulling { get; set; } = true;

    /// <summary>Whether full-window black veils of the overlays (fades) are drawn into the world picture instead of over the window (on by default).</summary>
    public bool DarkenUnderVeils { get; set; } = true;

    /// <summary>Batches and groups left out of the last frame as hidden.</summary>
    public int OccludedBatches => _occlusion.Skipped;

    /// <summary>When set (by --bench), each frame's passes are timed into it.</summary>
    public PassTimer? Timer { get; set; }

    /// <summary>Size of the last world picture.</summary>
    public (int Width, int Height) WorldSize => (_worldW, _worldH);

    /// <summary>The world picture the last frame brought to the window.</summary>
    internal Texture2D ShownPicture => _world.Texture;

    /// <summary>
    /// When set (the window sets it for a scene's first frame), a frame whose overlays hide the whole
    /// window draws no world behind them: the cover shows without waiting for shaders nobody sees.
    /// The next frames draw the world under the cover again, so its shaders are ready before it lifts.
    /// </summary>
    public bool SkipWhenCovered { get; set; }

    /// <summary>Whether the last frame drew no world because the overlays covered the window.</summary>
    public bool SkippedCovered { get; private set; }

    /// <summary>Draws the world for this frame; call between BeginDrawing and EndDrawing.</summary>
    public void Render(EngineContext ctx)
    {
        _ctx = ctx;
        var world = ctx.System<RenderWorld>();
        int sw = Math.Max(1, Raylib.GetRenderWidth());
        int sh = Math.Max(1, Raylib.GetRenderHeight());
        world.ScreenSize = new Vector2(sw, sh);
        DrawCalls = 0;
        StaticDrawCalls = 0;
        Timer?.BeginFrame(RenderPass.World);
        SkippedCovered = SkipWhenCovered && OverlaysCover(ctx, sw, sh);
        if (SkippedCovered)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            // The window is black behind the cover, as a world under an opaque black veil: the veils are
            // taken as for a darkened world, so the overlays draw neither them nor what lies unseen
            // beneath an opaque one (a chapter's HUD under its fade-in) and the frame builds nothing for it.
            if (DarkenUnderVeils) TakeVeils(ctx, sw, sh);
            Timer?.Switch(RenderPass.Ui);
            return;
        }
        _static.Update(world);
        _resting.Update(world);

        var active = world.ActiveCamera;
        EnsureWorldTarget(sw, sh);
        var mainView = active is null ? default : new ViewVolume(active, (float)_worldW / _worldH);
        foreach (var cam in world.Cameras.ToArray())
        {
            if (cam.TargetTexture is null || !cam.IsActiveAndEnabled) continue;
            // A picture drawn for the first time is drawn, so nothing ever shows an empty texture.
            bool drawn = cam.TargetTexture.GpuHandle is not null;
            if (drawn && (active is null || !TargetPictures.InView(cam.TargetTexture, world.Renderers, mainView))) continue;
            var rt = _gpu.Target(cam.TargetTexture);
            Raylib.BeginTextureMode(rt);
            DrawPass(world, cam, cam.TargetTexture.Width, cam.TargetTexture.Height, main: false, shade: 1f);
            Raylib.EndTextureMode();
        }

        Raylib.BeginTextureMode(_world);
        if (active is null) Raylib.ClearBackground(RaylibSpace.Color(world.Settings.SkyColor));
        else DrawPass(world, active, _worldW, _worldH, main: true, shade: TakeShade(ctx, world, sw, sh));
        Raylib.EndTextureMode();

        Timer?.Switch(RenderPass.Upscale);
        PresentWorld(sw, sh);
        Timer?.Switch(RenderPass.Ui);
    }

    /// <summary>
    /// Scales the world picture up to the window as one textured quad, blending off and sampled
    /// without smoothing: the same pixels as a framebuffer blit, and under the software GL a few
    /// percent of a frame cheaper than one.
    /// </summary>
    void PresentWorld(int sw, int sh)
    {
        if (_brightness.Present(_world, _worldW, _worldH, sw, sh, ViewComfort.Current.Brightness)) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom-up: the source rectangle's negative height turns the picture upright.
        Raylib.DrawTexturePro(_world.Texture, new Rectangle(0, 0, _worldW, -_worldH), new Rectangle(0, 0, sw, sh), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    static bool OverlaysCover(EngineContext ctx, int sw, int sh)
    {
        foreach (var system in ctx.SystemsSnapshot)
            if (system is IScreenOverlay o && o.Covers(sw, sh)) return true;
        return false;
    }

    /// <summary>
    /// The share of light the overlays' full-window black veils (fades) leave the world this frame,
    /// taken from the first overlay drawn, which then leaves them out (later overlays are drawn over
    /// them anyway). 1, and nothing taken, where the world could not be drawn darkened whole: without
    /// the lit or the extras shader, or with debug lines, which the default shader draws.
    /// </summary>
    float TakeShade(EngineContext ctx, RenderWorld world, int sw, int sh)
    {
        if (!DarkenUnderVeils || !ShaderOk || DebugLines.Visible || (world.Drawables.Count > 0 && Extras is null)) return 1f;
        float shade = TakeVeils(ctx, sw, sh);
        // The brightness curve is laid on the world picture before the UI: darkened by shade^(1/exponent)
        // beneath it, the picture comes out darkened by exactly shade, as under the veil.
        float brightness = ViewComfort.Current.Brightness;
        return shade >= 1f || !_brightness.Curves(brightness) ? shade : MathF.Pow(shade, 1f / ViewComfort.Exponent(brightness));
    }

    /// <summary>Takes the first overlay's veils for this frame; returns the share of light they leave.</summary>
    static float TakeVeils(EngineContext ctx, int sw, int sh)
    {
        var overlays = OrderedOverlays(ctx);
        float shade = overlays.Count == 0 ? 1f : Math.Clamp(overlays[0].overlay.TakeWorldShade(sw, sh), 0f, 1f);
        overlays.Clear();
        return shade;
    }

    static readonly List<(int order, int index, IScreenOverlay overlay)> Overlays = new();

    /// <summary>The context's overlays in drawing order, in a list kept between frames (clear it after use).</summary>
    static List<(int order, int index, IScreenOverlay overlay)> OrderedOverlays(EngineContext ctx)
    {
        // Kept between frames: the overlays are few and their order only changes with the systems.
        var overlays = Overlays;
        overlays.Clear();
        var systems = ctx.SystemsSnapshot;
        for (int i = 0; i < systems.Length; i++)
            if (systems[i] is IScreenOverlay o) overlays.Add((o.OverlayOrder, i, o));
        overlays.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.index.CompareTo(b.index));
        return overlays;
    }

    /// <summary>Calls every overlay system of the context (the UI) at native resolution.</summary>
    public static void DrawOverlays(EngineContext ctx)
    {
        int sw = Math.Max(1, Raylib.GetRenderWidth());
        int sh = Math.Max(1, Raylib.GetRenderHeight());
        var overlays = OrderedOverlays(ctx);
        foreach (var (_, _, o) in overlays)
        {
            try { o.DrawOverlay(sw, sh); }
            catch (Exception e) { Debug.LogError($"overlay {o.GetType().Name} failed: {e}"); }
        }
        overlays.Clear();
    }

    void EnsureWorldTarget(int sw, int sh)
    {
        var (w, h) = GraphicsQualityRules.InternalSize(sw, sh, Quality);
        if (w == _worldW && h == _worldH && _world.Id != 0) return;
        if (_world.Id != 0) Raylib.UnloadRenderTexture(_world);
        _world = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(_world.Texture, TextureFilter.Point);
        _worldW = w;
        _worldH = h;
    }

    void DrawPass(RenderWorld world, Camera cam, int width, int height, bool main, float shade)
    {
        bool cull = main && OcclusionCulling;
        if (cull) _occlusion.BeginFrame();
        var s = world.Settings;
        var sky = cam.BackgroundColor ?? s.SkyColor;
        Raylib.ClearBackground(RaylibSpace.Color(shade >= 1f ? sky : new Color(sky.R * shade, sky.G * shade, sky.B * shade, sky.A)));
        var view = new ViewVolume(cam, (float)width / height);
        Rlgl.SetClipPlanes(cam.Near, cam.Far);
        Raylib.BeginMode3D(view.ToCamera3D());
        if (ShaderOk)
        {
            _shader.SetFrame(cam.Transform.Position, s, LightPicker.Directional(world.Lights), shade);
            // Monitors and mirrors are drawn clean; the player's view takes the preset's retro pass.
            _shader.SetRetro(cam.TargetTexture is null ? RetroLook.For(Quality) : RetroLook.Off, (float)width / height);
        }

        var eye = cam.Transform.Position;
        StaticDrawCalls = DrawBatches(world, _static.Batches, view, eye, cull);

        Timer?.Switch(RenderPass.Dynamic);
        DrawBatches(world, _resting.Batches, view, eye, cull);

        _transparent.Clear();
        _singles.Collect(world.Renderers, view, _transparent, world.StaticEpoch);
        bool instancing = Instancing && ShaderOk && InstancedOk;
        _buckets.BeginFrame(world.Lights);
        foreach (var g in _singles.InView)
        {
            if (cull && !_occlusion.ShouldDraw(g.Occlusion, g.Bounds, eye)) continue;
            if (instancing)
            {
                if (cull) _occlusion.Watch(g.Occlusion, g.Bounds);
                foreach (var (r, bounds) in g.Members)
                    if (r.Material!.RenderTarget is null) _buckets.Add(r, bounds);
                    else DrawOne(world, r.Mesh!, r.Material, r.Transform.LocalToWorld, bounds);
                continue;
            }
            bool counted = cull && _occlusion.Begin(g.Occlusion);
            foreach (var (r, bounds) in g.Members) DrawOne(world, r.Mesh!, r.Material!, r.Transform.LocalToWorld, bounds);
            if (counted) _occlusion.End();
        }
        DrawBuckets(world, _buckets);

        if (cull) _occlusion.TestHidden();

        if (_transparent.Count > 0) DrawTransparent(world, view, eye, instancing);

        Timer?.Switch(RenderPass.Extras);
        DrawExtras(world, cam, view, shade);
        if (DebugLines.Visible)
            foreach (var seg in DebugLines.Segments)
                Raylib.DrawLine3D(RaylibSpace.Point(seg.A), RaylibSpace.Point(seg.B), RaylibSpace.Color(seg.Color));
        Raylib.EndMode3D();
        Timer?.Switch(RenderPass.World);
    }

    /// <summary>Draws the batches in view that were not hidden, nearest first, so hidden surfaces fail the depth test before they are shaded.</summary>
    int DrawBatches(RenderWorld world, IReadOnlyList<StaticBatch> batches, ViewVolume view, Vector3 eye, bool cull)
    {
        _visible.Clear();
        foreach (var b in batches)
            if (!b.Broken && view.Sees(b.Bounds) && (!cull || _occlusion.ShouldDraw(OcclusionCuller.Of(b), b.Bounds, eye))) _visible.Add(b);
        _nearest.Eye = eye;
        _visible.Sort(_nearest);
        foreach (var b in _visible)
        {
            bool counted = cull && _occlusion.Begin(OcclusionCuller.Of(b));
            DrawOne(world, b.Mesh, b.Material, Matrix4x4.Identity, b.Bounds);
            if (counted) _occlusion.End();
        }
        return _visible.Count;
    }

    /// <summary>Orders batches by the distance of their boxes from the eye, without a new closure each frame.</summary>
    sealed class NearestFirst : IComparer<StaticBatch>
    {
        public Vector3 Eye;
        public int Compare(StaticBatch? a, StaticBatch? b) => a!.Bounds.DistanceTo(Eye).CompareTo(b!.Bounds.DistanceTo(Eye));
    }

    readonly NearestFirst _nearest = new();

    void DrawOne(RenderWorld world, Mesh mesh, Material m, Matrix4x4 transform, Bounds bounds)
    {
        if (!_gpu.TryMesh(mesh, out var gpu)) return;
        bool flip = false;
        Texture2D tex = _white;
        if (m.RenderTarget is { } rt) { tex = _gpu.Target(rt).Texture; flip = true; }
        else if (m.Texture is { } t) tex = _gpu.Texture(t);
        _material.Maps[0].Texture = tex;
        _material.Maps[0].Color = RaylibSpace.Color(m.Color);
        Timer?.LightsBegin();
        LightPicker.Local(world.Lights, bounds, _lightScratch);
        if (ShaderOk) _material.Shader = _shader.Prepare(m, flip, _lightScratch);
        Timer?.LightsEnd();
        Raylib.DrawMesh(gpu, _material, RaylibSpace.Matrix(transform));
        Drawn();
    }

    /// <summary>Alike pieces drawn on their own (same mesh and look, lit alike) are drawn together, each copy in its own colour.</summary>
    void DrawInstanced(RenderWorld world, InstanceBuckets.Bucket b)
    {
        if (!_gpu.TryMesh(b.Mesh, out var gpu)) return;
        var m = b.Material;
        _material.Maps[0].Texture = m.Texture is { } t ? _gpu.Texture(t) : _white;
        _material.Maps[0].Color = RaylibSpace.Color(Color.White with { A = m.Color.A });
        Timer?.LightsBegin();
        InstanceBuckets.LightsOf(b, world.Lights, _lightScratch);
        _material.Shader = _shader.Prepare(m, false, _lightScratch, instanced: true, stretchedUv: b.StretchedUv);
        Timer?.LightsEnd();
        _instanced.Draw(gpu, _material, b.Matrices, b.Count);
        Drawn();
    }

    /// <summary>
    /// When above 0, the GL finishes its work after every this many draws. The window asks it of a
    /// scene's first frame, which draws everything in view at once (nothing is merged or known hidden
    /// yet): left to itself the software GL would bin that whole frame's triangles before drawing any,
    /// tens of megabytes held at the moment the first shader builds need room too.
    /// </summary>
    public int FinishEvery { get; set; }

    void Drawn()
    {
        DrawCalls++;
        if (FinishEvery > 0 && DrawCalls % FinishEvery == 0) GpuSync.Finish();
    }

    internal bool TryGpuMesh(Mesh mesh, out Raylib_cs.Mesh gpu) => _gpu.TryMesh(mesh, out gpu);

    /// <summary>Buffers the instanced draws have made for their placements so far.</summary>
    internal int InstanceBuffersMade => _instanced.BuffersMade;

    public void Dispose()
    {
        _static.Clear();
        _resting.Clear();
        _occlusion.Dispose();
        _gpu.UnloadAll();
        if (_world.Id != 0) Raylib.UnloadRenderTexture(_world);
        _world = default;
        _shader.Unload();
        _instanced.Unload();
        _extras?.Unload();
        _brightness.Unload();
    }
}
