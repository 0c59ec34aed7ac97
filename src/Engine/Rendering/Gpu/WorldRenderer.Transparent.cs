using Nightlatch.Engine.Core;
using Raylib_cs;

namespace Nightlatch.Engine.Rendering.Gpu;

public sealed partial class WorldRenderer
{
    readonly InstanceBuckets _transparentRun = new();

    /// <summary>
    /// Glass and other see-through things, farthest first and without writing depth. A run of alike
    /// panes that come one after another in that order is one instanced draw: its copies are blended
    /// in the same order as they would be one by one.
    /// </summary>
    void DrawTransparent(RenderWorld world, ViewVolume view, Vector3 eye, bool instancing)
    {
        _transparent.Sort((a, b) => Vector3.DistanceSquared(b.Transform.Position, eye).CompareTo(Vector3.DistanceSquared(a.Transform.Position, eye)));
        Rlgl.DisableDepthMask();
        _transparentRun.BeginFrame(world.Lights);
        foreach (var r in _transparent)
        {
            var bounds = r.WorldBounds;
            if (!view.Sees(bounds)) continue;
            if (!instancing || r.Material!.RenderTarget is not null)
            {
                FlushRun(world);
                DrawOne(world, r.Mesh!, r.Material!, r.Transform.LocalToWorld, bounds);
                continue;
            }
            if (_transparentRun.AddInOrder(r, bounds)) continue;
            FlushRun(world);
            _transparentRun.AddInOrder(r, bounds);
        }
        FlushRun(world);
        Rlgl.EnableDepthMask();
    }

    void FlushRun(RenderWorld world)
    {
        DrawBuckets(world, _transparentRun);
        _transparentRun.BeginFrame(world.Lights);
    }

    void DrawBuckets(RenderWorld world, InstanceBuckets buckets)
    {
        foreach (var b in buckets.Used)
            if (b.Count == 1) DrawOne(world, b.FirstMesh, b.Material, b.First, b.FirstBounds);
            else DrawInstanced(world, b);
    }
}
