using System.Threading;

namespace Nightlatch.Content.Art.Sounds;

/// <summary>
/// Synthesizes every clip of the library on a background thread while the menus are up, so the
/// chapter the player picks loads without making its sounds first (most of a first load's time).
/// The clips are self-seeded and the library's cache is thread-safe: a clip asked for while it is
/// being made waits for it, and the game's own random numbers are untouched.
/// </summary>
public static class SoundWarmup
{
    static readonly object Gate = new();
    static Thread? _thread;

    /// <summary>Starts the warm-up once; later calls do nothing.</summary>
    public static void Start()
    {
        lock (Gate)
        {
            if (_thread is not null) return;
            _thread = new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "sound warm-up" };
            _thread.Start();
        }
    }

    /// <summary>Waits up to the given time for the warm-up to finish; true when it has (or never started).</summary>
    public static bool Wait(TimeSpan timeout)
    {
        Thread? t;
        lock (Gate) t = _thread;
        return t is null || t.Join(timeout);
    }

    /// <summary>
    /// Starts making the given clips on a worker thread and returns at once: a scene asks for its long
    /// beds as its building begins, and they are made while it builds the rest.
    /// </summary>
    public static void Prepare(params string[] names)
    {
        foreach (var name in names)
            if (SoundLibrary.Has(name))
                ThreadPool.QueueUserWorkItem(static n =>
                {
                    try { SoundLibrary.Get(n); }
                    catch (Exception e) { Debug.LogWarning($"sound warm-up: '{n}' failed: {e.Message}"); }
                }, name, preferLocal: false);
    }

    static void Run()
    {
        foreach (var name in SoundLibrary.Names)
        {
            try { SoundLibrary.Get(name); }
            catch (Exception e) { Debug.LogWarning($"sound warm-up: '{name}' failed: {e.Message}"); }
        }
    }
}
