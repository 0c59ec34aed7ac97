using System.Globalization;
using Stopwatch = System.Diagnostics.Stopwatch;
using Nightlatch.Engine.Diagnostics;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Gpu;
using Raylib_cs;

namespace Nightlatch;

/// <summary>
/// Runs the game loop in a resizable window with the real frame time: logic, world, overlays (UI),
/// debug lines. F11 toggles fullscreen, F3 the debug lines. Closing the window or --frames ends the run.
/// </summary>
public static class WindowRunner
{
    /// <summary>Frames the bare baseline loop of --bench draws.</summary>
    const int BaselineFrames = 300;

    /// <summary>
    /// Game steps per drawn frame in the route mode (a scripted player under --bench), so a whole
    /// chapter passes in a short run; the frame figure still holds one step and one drawing.
    /// </summary>
    const int RouteStepsPerFrame = 6;

    /// <summary>
    /// The first frames of each scene upload its meshes and textures and have the GL build its shader
    /// variants; --bench gives them a line of their own ("warmup") and keeps them out of the others.
    /// </summary>
    const int WarmupFrames = 30;

    /// <summary>Draws between two waits for the GL in a scene's first frame (see <see cref="WorldRenderer.FinishEvery"/>).</summary>
    const int FirstFrameFinishEvery = 32;

    /// <summary>Every this many frames of --bench, one is split into its passes.</summary>
    const int PassSplitEvery = 4;

    public static int Run(Options o, GameLoop loop, BenchRecorder? bench)
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine($"nightlatch: no window can be opened ({problem}); use --headless or run under Xvfb");
            return 1;
        }
        NativeHeap.KeepFreedTop();
        // The first scene is built before the window opens: its building scratch goes now, before the
        // GL's start-up shader compiles add theirs on top of it.
        NativeHeap.CollectAll();
        loop.Context.CollectBetweenScenes = true;
        var flags = ConfigFlags.ResizableWindow;
        // --bench measures the frame itself, so it must not wait for the display.
        if (bench is null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        var start = WindowFollower.StartSize(o);
        var (width, height) = DisplayProbe.FitToScreen(start.Width, start.Height);
        using (WindowStartGuard.Arm("nightlatch: the window could not be started (the display or its OpenGL failed); try --headless"))
            Raylib.InitWindow(width, height, "Nightlatch");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("nightlatch: no window could be opened (is a display available?); try --headless");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        UiRenderer.Install(loop.Context); // the window's devices and glyph widths; the canvases draw as an overlay
        // 3D text draws from the same glyph atlases as the UI, so signs show every script.
        if (UiRenderer.AtlasesOf(loop.Context) is { } atlases) loop.Context.SetService<IWorldFontSource>(new AtlasWorldFont(atlases));
        var windowed = (width, height);
        if (o.Fullscreen) ToggleFullscreen(ref windowed);
        var follower = new WindowFollower(o, bench is not null);

        var renderer = new WorldRenderer { Quality = GraphicsQuality.Normal };
        var passTimer = new PassTimer();
        int frames = 0;
        int code = 0;
        int graphicsRaw = int.MinValue;
        var clock = Stopwatch.StartNew();
        var alloc = bench is null ? null : new AllocationMeter(AllocationMeter.WarmupFor(o.Frames));
        double last = 0;
        var route = loop.Context.FindService<CameraRoute>();
        int sceneLoads = -1, sceneFrames = 0;
        var world = loop.Context.System<RenderWorld>();
        (double Main, double Gl) cpuFrom = default;
        int cpuFrames = 0;
        var heapTrim = new HeapTrimSchedule();
        bool worldShown = false;
        try
        {
            while (!Raylib.WindowShouldClose())
            {
                follower.Follow(ref windowed);
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen(ref windowed);
                if (Raylib.IsKeyPressed(KeyboardKey.F3)) DebugLines.Visible = !DebugLines.Visible;

                double now = clock.Elapsed.TotalSeconds;
                float dt = frames == 0 || o.FixedStep || route is not null ? HeadlessRunner.Step : (float)(now - last);
                last = now;
                // A replay runs on the recorded frames and hears no live input; Esc or closing the window stops it.
                if (o.ReplaySource is { } replay && (Raylib.IsKeyPressed(KeyboardKey.Escape) || !replay.TryNext(out dt))) break;
                if (route is not null)
                    for (int k = 1; k < RouteStepsPerFrame && !Application.QuitRequested; k++)
                    {
                        loop.Step(dt);
                        route.Record(world);
                    }

                alloc?.FrameStart();
                // Timing the passes makes the GPU finish each before the next starts, which costs the
                // frame its overlap: one frame in four is split into passes, the others give the frame times.
                bool split = bench is not null && frames % PassSplitEvery == PassSplitEvery - 1;
                renderer.Timer = split ? passTimer : null;
                long f0 = Stopwatch.GetTimestamp();
                loop.Step(dt);
                route?.Record(world);
                bool firstFrame = heapTrim.BeforeDraw(loop.Context.SceneLoadCount);
                renderer.FinishEvery = firstFrame ? FirstFrameFinishEvery : 0;
                renderer.SkipWhenCovered = firstFrame;
                if (firstFrame)
                {
                    // What the GL still holds of the frames drawn before (the last scene's, a loading
                    // picture's) is let go once it has drawn them; left pending, the software GL keeps
                    // it through the new scene's first frames, which are its largest.
                    GpuSync.Finish();
                    NativeHeap.CollectAll();
                }
                o.Pose?.Apply();
                ApplyGraphicsSetting(loop.Context, renderer, ref graphicsRaw);
                long r0 = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                renderer.Render(loop.Context);
                WorldRenderer.DrawOverlays(loop.Context);
                renderer.Timer?.EndFrame();
                bool lastFrame = o.Frames is int n && frames + 1 >= n;
                if (lastFrame && o.Screenshot is not null && !Screenshot(o.Screenshot)) code = 1;
                Raylib.EndDrawing();
                DebugLines.Clear();
                // Memory given back after the drawing is part of the frame: the next one waits for it as for the drawing.
                NativeHeap.Apply(heapTrim.AfterFrame());
                long f1 = Stopwatch.GetTimestamp();
                alloc?.FrameEnd();
                frames++;
                if (frames == 1) bench?.AddLine(string.Create(CultureInfo.InvariantCulture, $"bench startup_ms={StartupMs():0}"));
                // A first frame under a cover draws no world: when the world first shows is told apart, so the
                // work held back under the cover stays in sight.
                if (bench is not null && !worldShown && !renderer.SkippedCovered)
                {
                    worldShown = true;
                    bench.AddLine(string.Create(CultureInfo.InvariantCulture, $"bench world_ms={StartupMs():0}"));
                }
                // Once the first frames, where memory peaks, are drawn, the physics solver's fully optimised
                // code is compiled in the background, not at the first contact that needs it.
                if (frames == 2) OptimizedCodeWarmup.Start();

                if (loop.Context.SceneLoadCount != sceneLoads)
                {
                    sceneLoads = loop.Context.SceneLoadCount;
                    sceneFrames = 0;
                }
                if (bench is not null && sceneFrames == 1 && loop.Context.LoadTimes.Count > 0) bench.AddLine(BenchLines.Shown(loop.Context.LoadTimes[^1], f1));
                if (bench is not null && sceneFrames++ < WarmupFrames) bench.Add("warmup", Ms(f1 - f0));
                else if (bench is not null)
                {
                    if (cpuFrames++ == 0) cpuFrom = ThreadCpu.Sample();
                    var t = loop.LastTimings;
                    bench.Add("update", t.Update);
                    bench.Add("physics", t.Physics);
                    if (split)
                        foreach (var (pass, name) in PassTimer.Names) bench.Add("pass_" + name, passTimer[pass]);
                    else
                    {
                        bench.Add("render", Ms(f1 - r0));
                        bench.Add("frame", Ms(f1 - f0));
                    }
                    bench.Add("drawcalls", renderer.StaticDrawCalls);
                    bench.Add("drawcalls_all", renderer.DrawCalls);
                }
                if (lastFrame || Application.QuitRequested) break;
            }
            if (alloc is not null) bench!.AddLine(alloc.Line);
            if (bench is not null && cpuFrames > 1)
            {
                var cpu = ThreadCpu.Sample();
                double n = cpuFrames - 1;
                bench.AddLine(string.Create(CultureInfo.InvariantCulture, $"bench cpu_per_frame main_ms={(cpu.Main - cpuFrom.Main) / n:0.00} gl_workers_ms={(cpu.Gl - cpuFrom.Gl) / n:0.00}"));
            }
            if (bench is not null) RenderBaseline.Measure(loop.Context, renderer, bench, BaselineFrames);
        }
        finally
        {
            // The sound fades out and the device closes before the window: a game that quits mid-sound ends without a click.
            loop.Context.System<Nightlatch.Engine.Audio.AudioSystem>().Shutdown();
            renderer.Dispose();
            UiRenderer.Unload(loop.Context);
            Raylib.CloseWindow();
        }
        return code;
    }

    /// <summary>Follows the "graphics" setting (0 low, 1 normal, 2 high), so a menu change shows at once.</summary>
    static void ApplyGraphicsSetting(EngineContext ctx, WorldRenderer renderer, ref int lastRaw)
    {
        int raw = ctx.FindService<SettingsStore>()?.GetInt(GraphicsQualityRules.SettingKey, (int)GraphicsQuality.Normal) ?? (int)GraphicsQuality.Normal;
        if (raw == lastRaw) return;
        lastRaw = raw;
        renderer.Quality = GraphicsQualityRules.FromSetting(raw);
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Milliseconds from the start of the process (runtime start-up included) to now.</summary>
    static double StartupMs()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>Into fullscreen at the monitor's size, or back to the window size it had before.</summary>
    internal static void ToggleFullscreen(ref (int Width, int Height) windowed)
    {
        if (!Raylib.IsWindowFullscreen())
        {
            windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            int m = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowed.Width, windowed.Height);
        }
    }

    /// <summary>Writes the frame drawn so far as a PNG at the given path (made absolute; folders created); false when it could not.</summary>
    static bool Screenshot(string file)
    {
        try
        {
            string path = Path.GetFullPath(file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Rlgl.DrawRenderBatchActive();
            var img = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(img, path);
            Raylib.UnloadImage(img);
            if (!ok) Console.Error.WriteLine($"nightlatch: could not write the screenshot '{LogText.Shown(path)}'");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"nightlatch: could not write the screenshot '{LogText.Shown(file)}': {e.Message}");
            return false;
        }
    }
}
