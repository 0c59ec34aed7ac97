/*
 * Checks the geometry of the barred grids that PrisonKit builds, for three sizes. A grid is built
 * under a bare object, its rails and bars are found by name, and their world bounds are compared,
 * so renaming those parts breaks the test.
 */
using Nightlatch.Content.Scenes.Game2;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Tests.Scenes.Game2;

public class PrisonKitTests
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so every grid is built in a freshly reset
    /// engine context.
    /// </summary>
    public PrisonKitTests() => EngineContext.Reset(1);

    [Theory]
    [InlineData(1.0f, 2.3f, 0.14f)]
    [InlineData(3f, 4.4f, 0.16f)]
    [InlineData(5.9f, 2.8f, 0.2f)]
    public void A_grid_s_open_bars_end_inside_its_top_and_bottom_rails(float width, float height, float spacing)
    {
        var grid = new GameObject("Grid");
        grid.Transform.Position = new Vector3(3, 1, -2);
        PrisonKit.BarGrid(grid.Transform, new Vector3(0, height * 0.5f, 0), width, height, spacing);
        var parts = grid.GetComponentsInChildren<MeshRenderer>();
        // Single throws unless exactly one part has the name, so a missing or doubled rail fails
        // here.
        Bounds Rail(string name) => parts.Single(r => r.GameObject.Name == name).WorldBounds;
        var top = Rail("RailTop");
        var low = Rail("RailLow");
        var bars = parts.Where(r => r.GameObject.Name == "Bar").ToList();
        // For width 1.0 and spacing 0.14 the bound is about 6.14, so at least 7 bars are needed.
        Assert.True(bars.Count > width / spacing - 1);
        foreach (var bar in bars)
        {
            var b = bar.WorldBounds;
            // The bar's top must lie inside the rail and at least 0.001 below its upper face, so
            // it never pokes through; the bottom mirrors this.
            Assert.InRange(b.Max.Y, top.Min.Y, top.Max.Y - 0.001f);
            Assert.InRange(b.Min.Y, low.Min.Y + 0.001f, low.Max.Y);
            Assert.True(b.Min.X >= top.Min.X && b.Max.X <= top.Max.X && b.Min.Z >= top.Min.Z && b.Max.Z <= top.Max.Z);
            // Its ends never show, so it has none: only the sides.
            Assert.All(bar.Mesh!.Normals, n => Assert.Equal(0f, n.Y, 4));
        }
    }
}
