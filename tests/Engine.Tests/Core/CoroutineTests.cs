/*
 * Checks when coroutines resume and what ends them. Each test builds a host behaviour and a loop
 * on a freshly reset context, starts one of the small iterators at the bottom, then steps the loop
 * and looks at what the iterator recorded. Time scale is set after the reset and before the
 * coroutine starts.
 */
namespace Nightlatch.Engine.Tests.Core;

public class CoroutineTests
{
    sealed class Host : Behaviour { }

    public CoroutineTests() => EngineContext.Reset(1);

    static (GameLoop loop, Host host) Setup()
    {
        var host = new GameObject("host").AddComponent<Host>();
        return (new GameLoop(EngineContext.Current), host);
    }

    [Theory]
    [InlineData(1f, 1f, 1.0f)]
    [InlineData(0.4f, 1f, 2.5f)]
    [InlineData(0.4f, 2f, 5.0f)]
    public void WaitForSeconds_counts_game_time(float scale, float wait, float realSeconds)
    {
        var (loop, host) = Setup();
        Time.TimeScale = scale;
        bool done = false;
        host.StartCoroutine(Wait(wait, () => done = true));
        // The end of the wait is bracketed: at scale 0.4 a wait of 1 needs 1 / 0.4 = 2.5 real
        // seconds, so it must be unfinished at 2.4 and done by 2.55.
        loop.RunSeconds(realSeconds - 0.1f, 0.02f);
        Assert.False(done);
        loop.RunSeconds(0.15f, 0.02f);
        Assert.True(done);
    }

    [Fact]
    public void At_time_scale_zero_game_waits_never_end_but_realtime_waits_do()
    {
        var (loop, host) = Setup();
        Time.TimeScale = 0f;
        bool game = false, real = false;
        host.StartCoroutine(Wait(0.5f, () => game = true));
        host.StartCoroutine(WaitReal(0.5f, () => real = true));
        loop.RunSeconds(1f, 0.02f);
        Assert.False(game);
        Assert.True(real);
    }

    [Fact]
    public void Yield_null_resumes_next_frame_and_WaitUntil_checks_each_frame()
    {
        var (loop, host) = Setup();
        var frames = new List<int>();
        bool flag = false;
        host.StartCoroutine(Steps(frames, () => flag));
        // StartCoroutine runs the body up to its first yield before it returns, so frame 0 is
        // recorded without a step.
        Assert.Equal(new[] { 0 }, frames);
        loop.Step(0.016f);
        Assert.Equal(new[] { 0, 1 }, frames);
        // The flag is still false, so these frames may test it but must not add an entry.
        loop.Run(5);
        Assert.Equal(2, frames.Count);
        flag = true;
        loop.Step(0.016f);
        Assert.Equal(3, frames.Count);
    }

    [Fact]
    public void Coroutines_stop_when_the_owner_is_disabled_or_destroyed()
    {
        var (loop, host) = Setup();
        int ticks = 0;
        host.StartCoroutine(Forever(() => ticks++));
        loop.Run(3);
        int before = ticks;
        host.Enabled = false;
        loop.Run(3);
        Assert.Equal(before, ticks);

        var other = new GameObject("o").AddComponent<Host>();
        int t2 = 0;
        other.StartCoroutine(Forever(() => t2++));
        EngineObject.Destroy(other.GameObject);
        loop.Run(3);
        // One tick comes from StartCoroutine itself and one more may come in the frame that
        // completes the destroy, hence at most 2 over three frames.
        Assert.True(t2 <= 2);
    }

    static IEnumerator Wait(float s, Action done) { yield return new WaitForSeconds(s); done(); }
    static IEnumerator WaitReal(float s, Action done) { yield return new WaitForSecondsRealtime(s); done(); }

    static IEnumerator Steps(List<int> frames, Func<bool> flag)
    {
        frames.Add(Time.FrameCount);
        yield return null;
        frames.Add(Time.FrameCount);
        yield return new WaitUntil(flag);
        frames.Add(Time.FrameCount);
    }

    static IEnumerator Forever(Action tick)
    {
        // It has no end of its own, so only the state of its owner can stop the count.
        while (true) { tick(); yield return null; }
    }
}
