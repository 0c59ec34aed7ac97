using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Nightlatch;

/// <summary>
/// Compiles ahead, on a background thread, the methods the game's libraries mark for full optimisation
/// (the physics library's contact solver). The ahead-of-time image leaves such methods out and the
/// runtime compiles them at full optimisation on their first call, a few milliseconds each: the first
/// time two things touched in a new way, the frame spent 6-9 ms compiling. Compiled code is shared by
/// every thread, so the frame that first calls them finds them ready. The methods are found in the
/// assemblies' metadata, so no reflection over every type is kept in memory for it.
/// </summary>
internal static class OptimizedCodeWarmup
{
    static readonly object Gate = new();
    static Thread? _thread;

    /// <summary>Starts the warm-up over the game's assemblies and those they use, once; later calls do nothing.</summary>
    public static void Start()
    {
        lock (Gate)
        {
            if (_thread is not null) return;
            var assemblies = OwnAssemblies(WithReferences(AppDomain.CurrentDomain.GetAssemblies())).ToList();
            _thread = new Thread(() =>
            {
                foreach (var a in assemblies) Prepare(a);
                // The compiler's scratch went into this thread's own part of the C heap, kept there
                // for a next allocation that never comes: it goes back now.
                NativeHeap.Trim();
            })
            { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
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
    /// The assemblies and the libraries beside the game that they reference (one not used yet is loaded
    /// now); the runtime's own are not followed, as loading those would only take memory.
    /// </summary>
    internal static IEnumerable<Assembly> WithReferences(IEnumerable<Assembly> loaded)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Queue<Assembly>(loaded);
        while (pending.Count > 0)
        {
            var a = pending.Dequeue();
            if (a.IsDynamic || !seen.Add(a.FullName ?? "")) continue;
            yield return a;
            foreach (var name in a.GetReferencedAssemblies())
            {
                if (seen.Contains(name.FullName) || !File.Exists(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))) continue;
                Assembly? r = null;
                try { r = Assembly.Load(name); }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { }
                if (r is not null) pending.Enqueue(r);
            }
        }
    }

    /// <summary>The assemblies that are not the runtime's own (its methods come compiled).</summary>
    internal static IEnumerable<Assembly> OwnAssemblies(IEnumerable<Assembly> assemblies)
    {
        string runtime = Path.GetFullPath(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory());
        foreach (var a in assemblies)
        {
            if (a.IsDynamic || string.IsNullOrEmpty(a.Location)) continue;
            if (Path.GetFullPath(a.Location).StartsWith(runtime, StringComparison.Ordinal)) continue;
            yield return a;
        }
    }

    /// <summary>
    /// Compiles the assembly's methods marked for full optimisation that can be compiled on their own
    /// (not those of a generic type or with type parameters of their own); returns how many.
    /// </summary>
    internal static int Prepare(Assembly assembly)
    {
        if (assembly.IsDynamic || string.IsNullOrEmpty(assembly.Location)) return 0;
        var tokens = new List<int>();
        try
        {
            using var file = File.OpenRead(assembly.Location);
            using var pe = new PEReader(file);
            var md = pe.GetMetadataReader();
            foreach (var handle in md.MethodDefinitions)
            {
                var m = md.GetMethodDefinition(handle);
                if ((m.ImplAttributes & MethodImplAttributes.AggressiveOptimization) == 0) continue;
                if ((m.Attributes & MethodAttributes.Abstract) != 0 || m.GetGenericParameters().Count > 0) continue;
                if (md.GetTypeDefinition(m.GetDeclaringType()).GetGenericParameters().Count > 0) continue;
                tokens.Add(MetadataTokens.GetToken(handle));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException) { return 0; }

        int n = 0;
        foreach (var token in tokens)
        {
            try
            {
                if (assembly.ManifestModule.ResolveMethod(token) is not { } method) continue;
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                n++;
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException or FileNotFoundException or MissingMethodException) { }
        }
        return n;
    }
}
