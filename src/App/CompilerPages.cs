using System.Runtime.InteropServices;

namespace Nightlatch;

/// <summary>
/// Hands back the resident pages of the software GL's shader compiler. Under software rendering every
/// shader variant is built by LLVM, whose machine code (about 50 MB of the library) stays mapped into
/// the process after the builds that touched it, though it runs again only when a new variant is
/// wanted. The pages are clean copies of the library file: dropped from the process, they stay in the
/// system's file cache, and a later build maps back what it needs at the cost of a minor fault each.
/// Only executable mappings are dropped: the library's relocated data is private and stays. Elsewhere
/// (no such library, another system) it does nothing.
/// </summary>
internal static partial class CompilerPages
{
    const int DontNeed = 4; // MADV_DONTNEED

    static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Megabytes handed back by the last call (0 when there was nothing to drop).</summary>
    public static double LastReleasedMb { get; private set; }

    /// <summary>
    /// The compiler's code ranges, read once they are found: the library stays where it was mapped, and
    /// reading the process's whole map again each time cost the frame about a millisecond.
    /// </summary>
    static List<(long Start, long Length)>? _ranges;

    /// <summary>Drops the compiler's code pages; false where nothing could be dropped.</summary>
    public static bool Release()
    {
        LastReleasedMb = 0;
        if (_unavailable) return false;
        try
        {
            if (_ranges is null)
            {
                var found = CodeRanges(File.ReadLines("/proc/self/maps")).ToList();
                // Not loaded yet: looked for again next time.
                if (found.Count == 0) return false;
                _ranges = found;
            }
            bool any = false;
            foreach (var (start, length) in _ranges)
                if (madvise((nint)start, (nuint)length, DontNeed) == 0)
                {
                    any = true;
                    LastReleasedMb += length / 1048576.0;
                }
            return any;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    /// <summary>The executable, file-backed mappings of the compiler library among the lines of a maps listing.</summary>
    internal static IEnumerable<(long Start, long Length)> CodeRanges(IEnumerable<string> mapsLines)
    {
        foreach (var line in mapsLines)
        {
            // "start-end perms offset dev inode path"
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || parts[1] != "r-xp") continue;
            if (!Path.GetFileName(parts[5].Trim()).StartsWith("libLLVM", StringComparison.Ordinal)) continue;
            int dash = parts[0].IndexOf('-');
            if (dash <= 0) continue;
            if (!long.TryParse(parts[0].AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out long start)) continue;
            if (!long.TryParse(parts[0].AsSpan(dash + 1), System.Globalization.NumberStyles.HexNumber, null, out long end) || end <= start) continue;
            yield return (start, end - start);
        }
    }

    [LibraryImport("libc.so.6")] private static partial int madvise(nint addr, nuint length, int advice);
}
