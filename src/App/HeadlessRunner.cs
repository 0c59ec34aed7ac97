/*
 * Steps the game loop until the frame limit, the end of a replay or a quit request. Run passes the
 * fixed step unless a replay supplies the recorded one, and after each step serves the camera
 * route, the pose and the benchmark; Summary puts the loop's current state into one line.
 */
using System.Globalization;
using Nightlatch.Engine.Diagnostics;

namespace Nightlatch;

/// <summary>Runs the game loop with a fixed step and no window, GPU or sound device.</summary>
public static class HeadlessRunner
{
    public const float Step = 1f / 60f;

    public static int Run(Options o, GameLoop loop, BenchRecorder? bench)
    {
        // --frames wins even over a replay, which otherwise runs to its own end. A scripted player
        // gets 90,000 frames, 1,500 s at this step; a plain run gets 600, or 10 s.
        int frames = o.Frames ?? (o.ReplaySource is not null ? int.MaxValue : o.Autoplay is not null ? Autoplay.HeadlessFrames : o.ThroughMenus is not null ? ThroughMenus.HeadlessFrames : 600);
        var alloc = bench is null ? null : new AllocationMeter(AllocationMeter.WarmupFor(frames));
        var route = loop.Context.FindService<CameraRoute>();
        var world = loop.Context.System<Nightlatch.Engine.Rendering.RenderWorld>();
        for (int i = 0; i < frames; i++)
        {
            float dt = Step;
            // A replay hands out the recorded frames; its end is the end of the run.
            if (o.ReplaySource is { } replay && !replay.TryNext(out dt)) break;
            alloc?.FrameStart();
            loop.Step(dt);
            alloc?.FrameEnd();
            route?.Record(world);
            o.Pose?.Apply();
            if (bench is not null)
            {
                var t = loop.LastTimings;
                bench.Add("update", t.Update);
                bench.Add("physics", t.Physics);
                bench.Add("frame", t.Frame);
            }
            // Tested after the step, so the frame that asked to quit is still measured.
            if (Application.QuitRequested) break;
        }
        // The meter exists only when bench does, so bench cannot be null here.
        if (alloc is not null) bench!.AddLine(alloc.Line);
        return 0;
    }

    public static string Summary(GameLoop loop)
        => string.Create(CultureInfo.InvariantCulture, $"scene={SceneManager.ActiveSceneName} frames={loop.Context.Time.FrameCount} time={loop.Context.Time.GameTime:0.###}");
}
