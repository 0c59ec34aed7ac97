using Nightlatch.Engine.Rendering.Gpu;
using Nightlatch.Engine.Rendering.Primitives;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;
using Material = Nightlatch.Engine.Rendering.Material;

namespace Nightlatch.Engine.Tests.Rendering;

/// <summary>
/// Things at rest merged over a scene's wider areas, across cells lit by different bulbs, draw the
/// pixels they draw merged cell by cell, in fewer draws.
/// </summary>
public class RestingAreaDrawTests
{
    [SkippableFact]
    public void Resting_things_merged_over_a_wide_area_draw_the_pixels_of_those_merged_by_cell()
    {
        using var window = TestWindow.Open(320, 180, "resting area test", out var reason);
        Skip.If(window is null, reason);
        var ctx = EngineContext.Reset(5);
        using var renderer = new WorldRenderer();
        ctx.Scenes.Register("RestingAreaFixture", Build);
        SceneManager.LoadSceneImmediate("RestingAreaFixture");
        var world = RenderWorld.Current;

        var things = world.AllRenderers.ToList();
        var (byCell, byCellDraws) = WorldPictures.Draw(ctx, renderer, RestingBatchSet.StartRestFrames + 4);
        int cellBatches = Batches(things);
        RenderSettings.RestingArea = 24f;
        world.InvalidateStatic();
        var (wide, wideDraws) = WorldPictures.Draw(ctx, renderer, RestingBatchSet.RestFrames + 4);
        // Two looks across four cells: a batch for each look in each cell, then one for each look.
        Assert.Equal((8, 2), (cellBatches, Batches(things)));
        Assert.True(wideDraws < byCellDraws, $"merged over the area {wideDraws} draws, by cell {byCellDraws}");

        var (shown, differing) = WorldPictures.Compare(wide, byCell, 2);
        Assert.True(shown > wide.Length / 4 / 20, $"only {shown} pixels show the things");
        // A light that reaches the wider batch but not a thing adds nothing to it: nothing may differ.
        Assert.True(differing <= wide.Length / 4 / 1000, $"{differing} pixels differ");
    }

    static int Batches(List<MeshRenderer> things)
    {
        Assert.All(things, r => Assert.NotNull(r.Batch));
        return things.Select(r => r.Batch).Distinct().Count();
    }

    /// <summary>The cells' edge the things stand across, inside one wide area.</summary>
    const float Middle = StaticBatcher.CellSize;

    static void Build()
    {
        RenderSettings.AmbientColor = new Color(0.15f, 0.15f, 0.2f);
        RenderSettings.FogDensity = 0.05f;
        var eye = new GameObject("eye").AddComponent<Camera>();
        eye.FieldOfView = 60f;
        eye.Transform.Position = new Vector3(Middle, 0, 0);
        var moon = new GameObject("moon").AddComponent<Light>();
        moon.Type = LightType.Directional;
        moon.Transform.Rotation = MathEx.Euler(50, 30, 0);
        moon.Intensity = 0.4f;
        // A warm bulb over the left cells and a cold one over the right: each reaches only its side.
        foreach (var (x, color) in new[] { (-3f, new Color(1f, 0.7f, 0.4f)), (3f, new Color(0.4f, 0.6f, 1f)) })
        {
            var bulb = new GameObject("bulb").AddComponent<Light>();
            bulb.Transform.Position = new Vector3(Middle + x, 1.5f, 7f);
            bulb.Color = color;
            bulb.Intensity = 2f;
            bulb.Range = 3.5f;
        }

        var checker = WorldPictures.Checker();
        var looks = new[]
        {
            new Material("wood") { Color = new Color(0.8f, 0.5f, 0.3f), Texture = checker },
            new Material("dark wood") { Color = new Color(0.45f, 0.3f, 0.2f), Texture = checker },
            new Material("cloth") { Color = new Color(0.3f, 0.5f, 0.9f) },
        };
        // A crowd of things across four cells (either side of a cell's edge along x and along z).
        int n = 0;
        for (float z = 5f; z <= 11f; z += 2f)
            for (float x = -4.5f; x <= 4.5f; x += 1.5f)
            {
                var go = new GameObject("thing");
                go.Transform.Position = new Vector3(Middle + x, -0.8f + 0.3f * (n % 3), z);
                go.Transform.Rotation = MathEx.Euler(0, 20f * n, 0);
                var r = go.AddComponent<MeshRenderer>();
                r.Mesh = n % 2 == 0 ? PrimitiveMeshes.Box(0.6f, 0.9f, 0.6f) : PrimitiveMeshes.Cylinder(0.3f, 0.8f, 8);
                r.Material = looks[n % looks.Length];
                n++;
            }
    }
}
