using System.Runtime.InteropServices;
using Nightlatch.Engine.Core;
using Raylib_cs;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>Waits for the GL to draw everything it was given (pass timing; memory handed back between scenes).</summary>
public static partial class GpuSync
{
    static bool _broken;

    /// <summary>Sends rlgl's pending batch and waits for the GL to finish it; false where glFinish cannot be reached.</summary>
    public static bool Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (_broken) return false;
        try
        {
            GlFinish();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _broken = true;
            Debug.LogWarning($"glFinish is not reachable ({e.Message}); the GL is not waited for");
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();
}
