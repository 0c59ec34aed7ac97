using Nightlatch.Engine.Core;
using Nightlatch.Engine.Diagnostics;
using Raylib_cs;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// The yardstick of --bench: a bare raylib loop drawing the same merged static geometry with the
/// default shader at the window's full resolution, no logic, lights, fog or overlays.
/// </summary>
public static class RenderBaseline
{
    public static void Measure(EngineContext ctx, WorldRenderer renderer, BenchRecorder bench, int frames)
    {
        var cam = ctx.System<RenderWorld>().ActiveCamera;
        if (cam is null || renderer.Batches.Count == 0) return;
        var material = Raylib.LoadMaterialDefault();
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            var view = new ViewVolume(cam, (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetRenderHeight()));
            Rlgl.SetClipPlanes(cam.Near, cam.Far);
            Raylib.BeginMode3D(view.ToCamera3D());
            foreach (var b in renderer.Batches)
                if (renderer.TryGpuMesh(b.Mesh, out var mesh)) Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            bench.Add("frame_baseline", (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency);
        }
    }
}
