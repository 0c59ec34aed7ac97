using System.Runtime.InteropServices;

namespace Nightlatch.App.Tests;

/// <summary>
/// Memory the software GL frees in a frame stays in the C heap for the next one instead of going back to
/// the system at each free and being faulted in again.
/// </summary>
public partial class NativeHeapTests
{
    [SkippableFact]
    public void Memory_freed_and_taken_again_is_not_faulted_in_again()
    {
        Skip.IfNot(NativeHeap.Available && OperatingSystem.IsLinux(), "no glibc heap here");
        NativeHeap.KeepFreedTop();
        // A frame's worth of blocks below the size glibc maps on its own, as the GL's scene and vertex data mostly are.
        const int count = 160, size = 48 << 10, page = 4096;
        var blocks = new nint[count];
        Round(blocks, size, page);
        long faults = ThreadFaults();
        Round(blocks, size, page);
        long again = ThreadFaults() - faults;
        Assert.True(again < count * size / page / 8, $"{again} page faults taking back {count * size >> 20} MB just freed");
    }

    /// <summary>Takes the blocks, writes to every page of them, and frees them, the last taken first.</summary>
    static void Round(nint[] blocks, int size, int page)
    {
        for (int i = 0; i < blocks.Length; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(size);
            for (int at = 0; at < size; at += page) Marshal.WriteByte(blocks[i], at, 1);
        }
        for (int i = blocks.Length - 1; i >= 0; i--) Marshal.FreeHGlobal(blocks[i]);
    }

    /// <summary>Minor page faults of the calling thread so far.</summary>
    static long ThreadFaults()
    {
        var u = new RUsage();
        Assert.Equal(0, getrusage(1, ref u)); // RUSAGE_THREAD
        return u.MinorFaults;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct RUsage
    {
        public long UserSec, UserUsec, SysSec, SysUsec;
        public long MaxRss, Ixrss, Idrss, Isrss, MinorFaults, MajorFaults, Nswap, Inblock, Oublock, Msgsnd, Msgrcv, Nsignals, Nvcsw, Nivcsw;
    }

    [LibraryImport("libc.so.6")] private static partial int getrusage(int who, ref RUsage usage);
}
