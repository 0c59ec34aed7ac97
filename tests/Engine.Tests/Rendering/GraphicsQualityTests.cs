/*
 * Checks the two pure rules behind the quality setting: the size the world is drawn at for a given
 * window, and the quality a stored number stands for. Neither needs an engine context, and odd
 * input must give a usable answer rather than throw.
 */
namespace Nightlatch.Engine.Tests.Rendering;

public class GraphicsQualityTests
{
    /// <summary>
    /// The rows fit 360 lines for Low and 540 for Normal, with the width scaled alike: 2560 x 1080
    /// at Normal gives 2560 * 540 / 1080 = 1280.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, GraphicsQuality.Low, 640, 360)]
    [InlineData(1280, 720, GraphicsQuality.Normal, 960, 540)]
    [InlineData(1280, 720, GraphicsQuality.High, 1280, 720)]
    [InlineData(1920, 1080, GraphicsQuality.Low, 640, 360)]
    [InlineData(2560, 1080, GraphicsQuality.Normal, 1280, 540)]  // wide screens keep their shape
    [InlineData(640, 300, GraphicsQuality.Normal, 640, 300)]      // never above native
    [InlineData(0, 0, GraphicsQuality.Low, 1, 1)]                 // a minimised window
    public void World_is_drawn_at_the_lines_of_the_setting(int w, int h, GraphicsQuality q, int ew, int eh)
        => Assert.Equal((ew, eh), GraphicsQualityRules.InternalSize(w, h, q));

    [Theory]
    [InlineData(0, GraphicsQuality.Low)]
    [InlineData(1, GraphicsQuality.Normal)]
    [InlineData(2, GraphicsQuality.High)]
    [InlineData(-1, GraphicsQuality.Normal)]
    [InlineData(7, GraphicsQuality.Normal)]
    public void Stored_value_maps_to_a_quality_and_bad_values_read_as_normal(int stored, GraphicsQuality expected)
        => Assert.Equal(expected, GraphicsQualityRules.FromSetting(stored));
}
