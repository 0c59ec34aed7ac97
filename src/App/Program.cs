using Nightlatch.Content;
using Nightlatch.Engine.Diagnostics;

namespace Nightlatch;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine("nightlatch: " + error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            ContentRegistry.RegisterAll();
            foreach (var line in SceneList.Lines(SceneRegistry.Shared)) Console.WriteLine(line);
            return 0;
        }
        if (options.Shots is not null)
        {
            ContentRegistry.RegisterAll();
            return ShotRunner.Run(options, SceneRegistry.Shared.All.Select(s => s.Name));
        }
        try
        {
            return Run(options);
        }
        catch (Exception e)
        {
            // Behaviours' own faults are caught and logged frame by frame; this is what escaped the loop.
            Console.Error.WriteLine("nightlatch: the game stopped on an unexpected error: " + e);
            if (ReplaySession.RecordingPath is { } kept)
                Console.Error.WriteLine($"nightlatch: the replay of this run is kept at {kept}; it reproduces the run up to the error (--replay FILE)");
            return 70;
        }
    }

    /// <summary>
    /// A game started on its menus in a window makes the chapters' sounds while the player reads
    /// them; a chapter opened straight away, or a headless run, makes only what it uses.
    /// </summary>
    public static bool WarmsSounds(Options o) => o.Scene is null && o.Autoplay is null && !o.Headless;

    public static int Run(Options options)
    {
        if (options.Headless && options.Screenshot is not null)
        {
            Console.Error.WriteLine("nightlatch: --screenshot needs a window: a --headless run draws no picture");
            return 2;
        }
        using var replay = options.Replay is not null ? ReplaySession.Open(options) : null;
        if (options.Replay is not null && replay is null) return 2;
        var ctx = EngineContext.Reset(options.Seed);
        using var services = AppServices.Start(options, ctx);
        Nightlatch.Game.Core.VariblesGlobal._DEBUG = options.Debug;
        var audio = ctx.System<Nightlatch.Engine.Audio.AudioSystem>();
        if (options.Sound is not null)
        {
            if (Nightlatch.Engine.Audio.WavFileAudioBackend.TryCreate(options.Sound) is not { } wav)
            {
                Console.Error.WriteLine($"nightlatch: --sound: cannot write '{LogText.Shown(options.Sound)}'");
                return 2;
            }
            audio.UseBackend(wav);
        }
        if (options.Difficulty is int mode) Nightlatch.Game.Core.VariblesGlobal.GameMode = mode;
        ContentRegistry.RegisterAll();
        string scene = options.Autoplay ?? options.Scene ?? "Policy";
        string? walkTo = options.ThroughMenus is { } wanted ? ThroughMenus.Chapter(wanted) : null;
        if (options.ThroughMenus is not null && walkTo is null)
        {
            Console.Error.WriteLine("nightlatch: " + ThroughMenus.Unknown(options.ThroughMenus));
            return 2;
        }
        // Scene names match whatever their case on the command line.
        if (!ctx.Scenes.Contains(scene) && ctx.Scenes.All.FirstOrDefault(s => string.Equals(s.Name, scene, StringComparison.OrdinalIgnoreCase)) is { } named)
            scene = named.Name;
        // A chapter opened straight from the command line gets the texts and language the start-up scenes would have set.
        Nightlatch.Game.Texts.VariblesGlobalText._Initialization();
        Nightlatch.Game.Texts.VariblesGlobalTextConst._Initialization();
        if (!ctx.Scenes.Contains(scene))
        {
            Console.Error.WriteLine($"nightlatch: no scene '{LogText.Shown(scene)}'");
            foreach (var line in SceneList.Lines(ctx.Scenes)) Console.Error.WriteLine(line);
            return 2;
        }
        if (WarmsSounds(options)) Nightlatch.Content.Art.Sounds.SoundWarmup.Start();
        long loadStart = System.Diagnostics.Stopwatch.GetTimestamp();
        SceneManager.LoadSceneImmediate(scene);
        DesktopShell.Install();
        double loadMs = System.Diagnostics.Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
        if (options.Autoplay is not null && !Autoplay.Attach(ctx.Scenes.Find(scene)))
        {
            Console.Error.WriteLine($"nightlatch: no scripted player for '{LogText.Shown(scene)}'");
            return 2;
        }
        var walk = walkTo is not null ? ThroughMenus.Start(walkTo, options.Difficulty) : null;
        using var watch = options.Autoplay is not null ? new AutoplayWatch(ctx) : null;
        replay?.Attach(ctx);
        using var recorder = ReplaySession.StartRecording(options, ctx, services, scene);
        var loop = new GameLoop(ctx);
        var bench = options.Bench ? new BenchRecorder() : null;
        bench?.Add("scene_load", loadMs);
        // A scripted player under --bench is the route mode: it takes the camera through the whole chapter.
        if (bench is not null && options.Autoplay is not null)
        {
            ctx.SetService(new CameraRoute());
            foreach (var player in GameObject.FindObjectsOfType<Nightlatch.Game.Autoplay.Autoplayer>()) player.Tour = true;
        }
        int code = options.Headless ? HeadlessRunner.Run(options, loop, bench) : WindowRunner.Run(options, loop, bench);
        watch?.RunEnded();
        // The sound file's length is written when it closes; beside it, what played when, to find a sound heard in it.
        if (options.Sound is not null)
        {
            audio.Shutdown();
            SoundLog.Write(options.Sound + ".txt", audio.Played);
        }
        if (bench is not null)
        {
            foreach (var s in ctx.Systems.OfType<IBenchScene>()) s.Measure(bench);
            foreach (var b in GameObject.FindObjectsOfType<IBenchScene>()) b.Measure(bench);
            if (ctx.FindService<CameraRoute>() is { } route) bench.AddLine(route.Line);
            foreach (var l in ctx.LoadTimes) bench.AddLine(BenchLines.SceneLoad(l));
            if (walk is not null) bench.AddLine(ThroughMenus.Line(walk, ctx.LoadTimes));
            foreach (var line in bench.Lines()) Console.WriteLine(line);
        }
        Console.WriteLine(HeadlessRunner.Summary(loop));
        int exit = Application.QuitRequested ? Application.ExitCode : options.Autoplay is not null || walk is not null ? 1 : code;
        // A scripted player that never reached its win panel failed, and so did a walk through the menus that never reached its chapter.
        return replay is not null ? ReplaySession.Report(replay, ctx, exit) : exit;
    }
}
