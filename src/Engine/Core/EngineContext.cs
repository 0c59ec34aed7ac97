namespace Nightlatch.Engine.Core;

/// <summary>
/// Everything the engine keeps for one run: objects, behaviours, time, random numbers, scenes,
/// templates and the systems (physics, navigation, ...). One context is current at a time;
/// tests make a fresh one with <see cref="Reset"/>.
/// </summary>
public sealed partial class EngineContext
{
    static EngineContext? _current;

    /// <summary>The context the static facades (Time, Random, SceneManager, ...) read.</summary>
    public static EngineContext Current => _current ??= new EngineContext(null);

    /// <summary>Replaces the current context with a fresh one; the old one is torn down.</summary>
    public static EngineContext Reset(int? seed = null)
    {
        _current?.Shutdown();
        _current = new EngineContext(seed);
        return _current;
    }

    EngineContext(int? seed)
    {
        Seed = seed ?? Environment.TickCount;
        Rng = new System.Random(Seed);
    }

    public int Seed { get; }
    internal System.Random Rng { get; }
    public TimeState Time { get; } = new();
    /// <summary>Templates and scenes are code, registered once per process and shared by every context.</summary>
    public TemplateRegistry Templates => TemplateRegistry.Shared;
    public SceneRegistry Scenes => SceneRegistry.Shared;

    // Objects in creation order; destroyed ones leave at the end of the frame.
    internal readonly List<GameObject> Objects = new();
    internal readonly BehaviourList Behaviours = new();
    internal readonly List<Coroutine> Coroutines = new();
    internal readonly List<(GameObject obj, double due)> DelayedDestroys = new();
    internal readonly List<EngineObject> DestroyQueue = new();
    internal long NextInstanceId = 1;

    readonly List<IEngineSystem> _systems = new();
    readonly Dictionary<Type, object> _services = new();

    IEngineSystem[] _systemsSnapshot = Array.Empty<IEngineSystem>();

    /// <summary>Systems in creation order (physics, navigation, audio, ...).</summary>
    public IReadOnlyList<IEngineSystem> Systems => _systems;

    /// <summary>
    /// The systems as they stood when the last one was made: the loop walks this array, so a system
    /// created during a frame joins at the next phase without a copy each frame.
    /// </summary>
    internal IEngineSystem[] SystemsSnapshot => _systemsSnapshot;

    /// <summary>The system of type T, created on first use.</summary>
    public T System<T>() where T : class, IEngineSystem, new()
    {
        foreach (var s in _systems)
            if (s is T found) return found;
        var made = new T();
        _systems.Add(made);
        _systemsSnapshot = _systems.ToArray();
        return made;
    }

    /// <summary>The system of type T if one exists.</summary>
    public T? FindSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems)
            if (s is T found) return found;
        return null;
    }

    /// <summary>A service (settings store, save store, ad simulator, ...) registered or created on first use.</summary>
    public T Service<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        _services[typeof(T)] = made;
        return made;
    }

    public T? FindService<T>() where T : class
        => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    void Shutdown()
    {
        foreach (var s in _systems) s.Shutdown();
        _systems.Clear();
        _systemsSnapshot = Array.Empty<IEngineSystem>();
    }
}
