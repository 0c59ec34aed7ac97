using System.Runtime.InteropServices;

namespace Nightlatch.Engine.Audio;

/// <summary>
/// Runs a native call with the process's standard error sent to /dev/null: the sound library writes dozens
/// of lines of its own when a machine has no sound card, and the game says it in one line instead. With
/// --debug nothing is hidden.
/// </summary>
internal static partial class QuietNative
{
    const int StandardError = 2;
    const int WriteOnly = 1;

    public static void Run(Action call)
    {
        if (!OperatingSystem.IsLinux() || Platform.Application.IsDebug)
        {
            call();
            return;
        }
        int saved = -1, sink = -1;
        try
        {
            Console.Error.Flush();
            saved = dup(StandardError);
            sink = open("/dev/null", WriteOnly);
            if (saved < 0 || sink < 0 || dup2(sink, StandardError) < 0)
            {
                call();
                return;
            }
            try { call(); }
            finally { dup2(saved, StandardError); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            call();
        }
        finally
        {
            if (saved >= 0) close(saved);
            if (sink >= 0) close(sink);
        }
    }

    [LibraryImport("libc.so.6")] private static partial int dup(int fd);
    [LibraryImport("libc.so.6")] private static partial int dup2(int from, int to);
    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)] private static partial int open(string path, int flags);
    [LibraryImport("libc.so.6")] private static partial int close(int fd);
}
