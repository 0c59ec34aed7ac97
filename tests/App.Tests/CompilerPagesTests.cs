using System.IO;
using System.Runtime.InteropServices;

namespace Nightlatch.App.Tests;

/// <summary>The software GL's compiler code is handed back; its data and every other library stay.</summary>
public class CompilerPagesTests
{
    [Theory]
    [InlineData("7f9b04e00000-7f9b0b57d000 r-xp 00a00000 08:01 1234   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 0x7f9b04e00000L, 0x677d000L)]
    [InlineData("7f0000001000-7f0000003000 r-xp 00000000 08:01 99 /opt/llvm/lib/libLLVM.so.18.1", 0x7f0000001000L, 0x2000L)]
    [InlineData("7f9b0b57d000-7f9b0bd8d000 r--p 0717c000 08:01 1234   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 0L, 0L)] // relocated data: private, kept
    [InlineData("7f9b0bd8d000-7f9b0bd9d000 rw-p 0798c000 08:01 1234   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 0L, 0L)]
    [InlineData("7f9b10000000-7f9b10800000 r-xp 00000000 08:01 777   /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", 0L, 0L)]
    [InlineData("7f9b10000000-7f9b10800000 r-xp 00000000 00:00 0 ", 0L, 0L)] // anonymous code: the GL's compiled shaders
    [InlineData("7f9b10000000-7f9b10800000 r-xp 00000000 08:01 12 /home/libLLVM/libc.so.6", 0L, 0L)] // the name is the file's, not its folder's
    [InlineData("garbage", 0L, 0L)]
    [InlineData("7f9b10800000-7f9b10000000 r-xp 00000000 08:01 1 /usr/lib/libLLVM-15.so.1", 0L, 0L)] // end before start
    public void Only_the_compiler_librarys_code_is_chosen(string line, long start, long length)
    {
        var ranges = CompilerPages.CodeRanges(new[] { line }).ToList();
        if (length == 0) Assert.Empty(ranges);
        else Assert.Equal(new[] { (start, length) }, ranges);
    }

    [SkippableFact]
    public void The_compiler_code_this_process_mapped_is_no_longer_resident()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Linux only");
        var lib = new[] { "libLLVM-15.so.1", "libLLVM-14.so.1", "libLLVM.so" }.FirstOrDefault(n => NativeLibrary.TryLoad(n, out _));
        Skip.If(lib is null, "no LLVM library on this machine (the software GL's compiler)");
        // Loading ran the library's initialisers, so some of its code is resident now.
        Assert.True(ResidentCodeKb() > 0, "the loaded library shows no resident code");
        Assert.True(CompilerPages.Release());
        Assert.True(CompilerPages.LastReleasedMb > 1);
        Assert.True(ResidentCodeKb() < 64, $"{ResidentCodeKb()} kB of the compiler's code stayed resident");
        // Run again (a shader built later maps its code back) and handed back again from the ranges found before.
        TouchCompilerCode();
        Assert.True(ResidentCodeKb() > 64, "touching the compiler's code did not map it back");
        Assert.True(CompilerPages.Release());
        Assert.True(ResidentCodeKb() < 64, $"{ResidentCodeKb()} kB of the compiler's code stayed resident the second time");
    }

    /// <summary>Reads a byte of every page of the compiler's code, which maps it back into the process.</summary>
    static void TouchCompilerCode()
    {
        foreach (var (start, length) in CompilerPages.CodeRanges(File.ReadLines("/proc/self/maps")))
            for (long at = 0; at < length; at += 4096) Marshal.ReadByte((nint)(start + at));
    }

    /// <summary>Resident kilobytes of the compiler library's executable mappings, from this process's smaps.</summary>
    static long ResidentCodeKb()
    {
        long kb = 0;
        bool inCode = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A mapping's header starts with its address range; its fields ("Rss:", ...) follow it.
            if (!line.Split(' ', 2)[0].EndsWith(':'))
            {
                inCode = CompilerPages.CodeRanges(new[] { line }).Any();
                continue;
            }
            if (inCode && line.StartsWith("Rss:", StringComparison.Ordinal))
                kb += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        return kb;
    }
}
