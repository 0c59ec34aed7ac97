/*
 * Checks the RetroLook of each graphics preset: Low has every effect, Normal just a finer dither,
 * High none.
 */
namespace Nightlatch.Engine.Tests.Rendering;

public class RetroLookTests
{
    [Fact]
    public void Each_graphics_preset_has_its_look_from_full_retro_to_clean()
    {
        var low = RetroLook.For(GraphicsQuality.Low);
        var normal = RetroLook.For(GraphicsQuality.Normal);
        var high = RetroLook.For(GraphicsQuality.High);
        Assert.True(low.Dithers && low.Snaps && low.Affine, "low is the full retro look");
        Assert.True(normal.Dithers && !normal.Snaps && !normal.Affine, "normal dithers finely and keeps its edges and textures still");
        Assert.True(normal.Levels > low.Levels, "normal keeps more levels than low");
        // Comparing with Off as a whole covers more than the three flags checked below.
        Assert.Equal(RetroLook.Off, high);
        Assert.False(high.Dithers || high.Snaps || high.Affine);
    }
}
