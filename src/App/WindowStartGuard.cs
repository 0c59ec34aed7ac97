using System.Runtime.InteropServices;
using System.Text;

namespace Nightlatch;

/// <summary>
/// The window library does not check its own start: when the platform or OpenGL fails inside it (a display
/// that goes away, a driver that refuses), it goes on and crashes the process. While the window starts, a
/// fault is caught here instead and the game ends with its own message and exit status 1. Only the
/// async-signal-safe write and _exit run in the handler; the runtime's own handler is restored afterwards.
/// </summary>
internal static unsafe class WindowStartGuard
{
    const int SIGSEGV = 11;
    const int SIGBUS = 7;
    // glibc's struct sigaction on 64-bit Linux is 152 bytes; a larger buffer is harmless.
    const int SigactionBytes = 256;

    static byte* _message;
    static int _length;
    static delegate* unmanaged<int, byte*, nint, nint> _write;
    static delegate* unmanaged<int, void> _exit;

    /// <summary>Arms the guard until the returned scope ends; does nothing where it cannot be armed.</summary>
    public static IDisposable Arm(string message)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return Scope.None;
        try
        {
            var libc = NativeLibrary.Load("libc.so.6");
            _write = (delegate* unmanaged<int, byte*, nint, nint>)NativeLibrary.GetExport(libc, "write");
            _exit = (delegate* unmanaged<int, void>)NativeLibrary.GetExport(libc, "_exit");
            var sigaction = (delegate* unmanaged<int, byte*, byte*, int>)NativeLibrary.GetExport(libc, "sigaction");
            var bytes = Encoding.UTF8.GetBytes(message + "\n");
            _message = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(_message, bytes.Length));
            _length = bytes.Length;

            var scope = new Scope(sigaction);
            byte* act = stackalloc byte[SigactionBytes];
            new Span<byte>(act, SigactionBytes).Clear();
            *(delegate* unmanaged<int, void>*)act = &OnFault; // sa_handler; empty mask, no flags
            if (sigaction(SIGSEGV, act, scope.OldSegv) != 0 || sigaction(SIGBUS, act, scope.OldBus) != 0)
            {
                scope.Dispose();
                return Scope.None;
            }
            scope.Armed = true;
            return scope;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Scope.None;
        }
    }

    [UnmanagedCallersOnly]
    static void OnFault(int signal)
    {
        _write(2, _message, _length);
        _exit(1);
    }

    sealed class Scope : IDisposable
    {
        public static readonly Scope None = new(null);

        readonly delegate* unmanaged<int, byte*, byte*, int> _sigaction;
        public readonly byte* OldSegv;
        public readonly byte* OldBus;
        public bool Armed;

        public Scope(delegate* unmanaged<int, byte*, byte*, int> sigaction)
        {
            _sigaction = sigaction;
            if (sigaction is null) return;
            OldSegv = (byte*)NativeMemory.AllocZeroed(SigactionBytes);
            OldBus = (byte*)NativeMemory.AllocZeroed(SigactionBytes);
        }

        public void Dispose()
        {
            if (_sigaction is null) return;
            if (Armed)
            {
                _sigaction(SIGSEGV, OldSegv, null);
                _sigaction(SIGBUS, OldBus, null);
                Armed = false;
            }
        }
    }
}
