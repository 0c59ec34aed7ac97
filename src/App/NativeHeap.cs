using System.Runtime.InteropServices;

namespace Nightlatch;

/// <summary>
/// Gives the C heap's free pages back to the system. The software GL's shader compiler and a scene's
/// uploads leave tens of megabytes freed but still resident in glibc's heap, which returns them only
/// when asked. Elsewhere (another C library, another system) it does nothing.
/// </summary>
internal static partial class NativeHeap
{
    static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>False where the C library has no such call (found out on the first try).</summary>
    public static bool Available => !_unavailable;

    /// <summary>
    /// Freed memory at the top of the heap stays for the next frame instead of going back at every
    /// free: the software GL frees and takes again megabytes of scene and vertex data each frame, and
    /// handing them back each time costs the drawing thread a page fault for every page of them (a
    /// thousand a frame, over a millisecond). The scheduled trims still give the pages back.
    /// </summary>
    public const int KeptTopBytes = 16 << 20;

    /// <summary>Keeps up to <see cref="KeptTopBytes"/> of freed memory in the heap between trims; call once at start.</summary>
    public static void KeepFreedTop()
    {
        if (_unavailable) return;
        try
        {
            mallopt(TrimThreshold, KeptTopBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    const int TrimThreshold = -1; // M_TRIM_THRESHOLD

    /// <summary>True when pages were handed back.</summary>
    public static bool Trim()
    {
        if (_unavailable) return false;
        try
        {
            return malloc_trim(0) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    /// <summary>
    /// A full compacting collection that also returns the managed heap's free space, then a trim and the
    /// shader compiler's code pages: for
    /// the moment between a scene's building and its first drawing, when the old scene and the
    /// building's scratch have just become garbage and the first uploads are about to need room.
    /// </summary>
    public static void CollectAll()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Trim();
        CompilerPages.Release();
    }

    /// <summary>Does what the schedule asked for after a frame.</summary>
    public static void Apply(HeapWork work)
    {
        if ((work & HeapWork.CollectOld) != 0) GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        // The two young generations together: what one collection promoted and then died is collected by the next.
        else if ((work & HeapWork.CollectYoung) != 0) GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        if ((work & HeapWork.Trim) != 0) Trim();
        if ((work & (HeapWork.Trim | HeapWork.CompilerCode)) != 0) CompilerPages.Release();
    }

    [LibraryImport("libc.so.6")] private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc.so.6")] private static partial int mallopt(int param, int value);
}
