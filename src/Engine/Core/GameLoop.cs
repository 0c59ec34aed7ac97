namespace Nightlatch.Engine.Core;

/// <summary>
/// Advances the engine one frame. The window and the headless runner both call <see cref="Step"/>:
/// starts → fixed steps (FixedUpdate, physics) → Update → coroutines → LateUpdate → removals → scene switch.
/// </summary>
public sealed class GameLoop
{
    public GameLoop(EngineContext context) => Context = context;

    public EngineContext Context { get; }

    /// <summary>Milliseconds of the last frame's phases, for --bench.</summary>
    public FrameTimings LastTimings { get; private set; }

    /// <summary>Called after the frame's logic, before removals (tests look at the frame here; the window draws after the whole step).</summary>
    public event Action? AfterLogic;

    public void Step(float unscaledDt)
    {
        var ctx = Context;
        var t = ctx.Time;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();

        t.FrameCount++;
        float dt = unscaledDt < 0 ? 0 : MathF.Min(unscaledDt, t.MaximumDeltaTime);
        t.UnscaledDeltaTime = dt;
        t.DeltaTime = dt * t.TimeScale;
        t.GameTime += t.DeltaTime;
        t.UnscaledTime += dt;
        t.RealtimeSinceStartup += unscaledDt < 0 ? 0 : unscaledDt;

        ctx.RunStarts();
        foreach (var s in ctx.SystemsSnapshot) s.FrameStart(t.DeltaTime);

        long tPhys0 = System.Diagnostics.Stopwatch.GetTimestamp();
        double physicsTicks = 0;
        t.FixedAccumulator += t.DeltaTime;
        int maxSteps = (int)MathF.Ceiling(t.MaximumDeltaTime / t.FixedDeltaTime) + 1;
        int steps = 0;
        float fixedScaled = t.FixedDeltaTime * MathF.Max(t.TimeScale, 0f);
        // The accumulator holds scaled time; each step consumes one scaled fixed step.
        while (fixedScaled > 0 && t.FixedAccumulator >= fixedScaled - 1e-7f && steps < maxSteps)
        {
            t.FixedAccumulator -= fixedScaled;
            steps++;
            t.InFixedStep = true;
            try
            {
                var list = ctx.Behaviours.FixedUpdaters;
                int n = list.Count;
                for (int i = 0; i < n; i++)
                {
                    var b = list[i];
                    if (b.Started && b.IsActiveAndEnabled) EngineContext.Call(b, static x => x.FixedUpdate(), "FixedUpdate");
                }
                long p0 = System.Diagnostics.Stopwatch.GetTimestamp();
                foreach (var s in ctx.SystemsSnapshot) s.FixedStep(t.FixedDeltaTime * t.TimeScale);
                physicsTicks += System.Diagnostics.Stopwatch.GetTimestamp() - p0;
            }
            finally { t.InFixedStep = false; }
        }
        if (steps == maxSteps) t.FixedAccumulator = 0;

        long tUpd0 = System.Diagnostics.Stopwatch.GetTimestamp();
        {
            var list = ctx.Behaviours.Updaters;
            int n = list.Count;
            for (int i = 0; i < n; i++)
            {
                var b = list[i];
                if (b.Started && b.IsActiveAndEnabled) EngineContext.Call(b, static x => x.Update(), "Update");
            }
        }
        foreach (var s in ctx.SystemsSnapshot) s.AfterUpdate(t.DeltaTime);

        {
            var cos = ctx.Coroutines;
            int n = cos.Count;
            for (int i = 0; i < n; i++)
            {
                var co = cos[i];
                if (co.Finished) continue;
                if (co.Owner.IsDestroyed || !co.Owner.IsActiveAndEnabled) { co.Finished = true; continue; }
                co.Advance(t);
            }
            if (n > 0) cos.RemoveAll(c => c.Finished);
        }

        {
            var list = ctx.Behaviours.LateUpdaters;
            int n = list.Count;
            for (int i = 0; i < n; i++)
            {
                var b = list[i];
                if (b.Started && b.IsActiveAndEnabled) EngineContext.Call(b, static x => x.LateUpdate(), "LateUpdate");
            }
        }
        foreach (var s in ctx.SystemsSnapshot) s.AfterLateUpdate(t.DeltaTime);
        long tUpd1 = System.Diagnostics.Stopwatch.GetTimestamp();

        AfterLogic?.Invoke();

        ctx.ProcessDestroys();
        ctx.ProcessSceneSwitch();
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();

        double ms = 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        LastTimings = new FrameTimings(
            Update: (tUpd1 - tUpd0) * ms + (tPhys0 - t0) * ms,
            Physics: physicsTicks * ms,
            Frame: (t1 - t0) * ms);
    }

    /// <summary>Steps N frames of the given length (tests and headless runs).</summary>
    public void Run(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Steps frames until the seconds of unscaled time have passed.</summary>
    public void RunSeconds(float seconds, float dt = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        Run(frames, dt);
    }
}
