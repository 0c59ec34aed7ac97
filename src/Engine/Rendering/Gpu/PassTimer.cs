using Nightlatch.Engine.Core;
using Raylib_cs;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// Splits a frame's drawing into its passes. At each switch the GPU is made to finish what it was
/// given, so a pass is charged with its own rasterising, not with the one before it. Light choice
/// and upload is timed inside the passes that draw meshes and taken out of them.
/// </summary>
public sealed class PassTimer
{
    /// <summary>The passes by the names --bench prints them under ("pass_world", ...).</summary>
    public static readonly IReadOnlyList<(RenderPass Pass, string Name)> Names =
    [
        (RenderPass.World, "world"), (RenderPass.Lights, "lights"), (RenderPass.Dynamic, "dynamic"),
        (RenderPass.Extras, "extras"), (RenderPass.Upscale, "upscale"), (RenderPass.Ui, "ui"),
    ];

    readonly double[] _ms = new double[Names.Count];
    RenderPass _current;
    long _since;
    long _lightTicks;
    long _lightStart;
    bool _running;

    /// <summary>Milliseconds of one pass in the frame timed last.</summary>
    public double this[RenderPass pass] => _ms[(int)pass];

    /// <summary>Starts a frame's timing with the given pass.</summary>
    public void BeginFrame(RenderPass first)
    {
        Array.Clear(_ms);
        Finish();
        _current = first;
        _lightTicks = 0;
        _since = Stopwatch.GetTimestamp();
        _running = true;
    }

    /// <summary>Charges the time since the last switch to the pass that was running and starts the next.</summary>
    public void Switch(RenderPass next)
    {
        if (!_running) return;
        Finish();
        long now = Stopwatch.GetTimestamp();
        _ms[(int)_current] += Ms(now - _since - _lightTicks);
        _ms[(int)RenderPass.Lights] += Ms(_lightTicks);
        _lightTicks = 0;
        _since = now;
        _current = next;
    }

    /// <summary>Closes the frame's last pass.</summary>
    public void EndFrame()
    {
        Switch(_current);
        _running = false;
    }

    public void LightsBegin() => _lightStart = Stopwatch.GetTimestamp();

    public void LightsEnd() => _lightTicks += Stopwatch.GetTimestamp() - _lightStart;

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static void Finish() => GpuSync.Finish();
}
