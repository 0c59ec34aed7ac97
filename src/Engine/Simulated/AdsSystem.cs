using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Simulated;

/// <summary>
/// Delivers the simulated SDKs' events on the main thread: each is queued with a due time in unscaled
/// seconds and runs at the start of the first frame at or after it, before any Update. An event queued
/// while the queue runs waits for the next frame, so an immediate reload can never spin in one frame.
/// Then the advert in front counts down.
/// </summary>
public sealed class AdsSystem : IEngineSystem
{
    readonly List<(double due, long seq, Action action)> _queue = new();
    long _seq;

    /// <summary>Events waiting to be delivered.</summary>
    public int Pending => _queue.Count;

    /// <summary>Queues an action to run on the main thread after the delay in unscaled seconds.</summary>
    public void Post(float delay, Action action)
    {
        double now = EngineContext.Current.Time.UnscaledTime;
        _queue.Add((now + MathF.Max(0f, delay), _seq++, action));
    }

    void IEngineSystem.FrameStart(float dt)
    {
        var time = EngineContext.Current.Time;
        Dispatch(time.UnscaledTime);
        EngineContext.Current.FindService<AdsSimulator>()?.Tick(time.UnscaledDeltaTime);
    }

    void Dispatch(double now)
    {
        if (_queue.Count == 0) return;
        long last = _seq;
        var due = _queue.Where(e => e.due <= now + 1e-9 && e.seq < last).OrderBy(e => e.due).ThenBy(e => e.seq).ToList();
        if (due.Count == 0) return;
        var ran = due.Select(e => e.seq).ToHashSet();
        _queue.RemoveAll(e => ran.Contains(e.seq));
        foreach (var e in due)
        {
            try { e.action(); }
            catch (Exception ex) { Debug.LogError("an advertising callback failed: " + ex); }
        }
    }

    void IEngineSystem.Shutdown() => _queue.Clear();
}
