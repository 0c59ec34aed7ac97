/*
 * Checks the painted textures pixel by pixel for size, palette, opacity and brightness, and that
 * lookups share one instance. The theory runs once for each key in TextureLibrary.All.
 */
using Nightlatch.Content.Art.Textures;

namespace Nightlatch.Content.Tests.Art;

public class TextureLibraryTests
{
    public static TheoryData<string> Names => new(TextureLibrary.All.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_texture_is_small_dark_and_of_a_limited_palette(string name)
    {
        var t = TextureLibrary.Find(name)!;
        Assert.InRange(t.Width, 64, 128);
        Assert.Equal(t.Width, t.Height);
        var colours = new HashSet<int>();
        double luma = 0;
        for (int i = 0; i < t.Rgba.Length; i += 4)
        {
            // Packs red, green and blue into one integer so the set counts distinct colours: (1,
            // 2, 3) becomes 66051.
            colours.Add(t.Rgba[i] << 16 | t.Rgba[i + 1] << 8 | t.Rgba[i + 2]);
            luma += (0.299 * t.Rgba[i] + 0.587 * t.Rgba[i + 1] + 0.114 * t.Rgba[i + 2]) / 255.0;
            Assert.Equal(255, t.Rgba[i + 3]);
        }
        luma /= t.Width * t.Height;
        // The lower bound rejects a flat, single-coloured texture.
        Assert.InRange(colours.Count, 2, 16);
        Assert.True(luma < 0.45, $"{name} is too bright for the look ({luma:0.00})");
    }

    [Fact]
    public void Textures_are_painted_once_and_shared()
    {
        Assert.Same(TextureLibrary.Brick, TextureLibrary.Brick);
        Assert.Same(TextureLibrary.WoodPlanks, TextureLibrary.Find("WoodPlanks"));
        Assert.Null(TextureLibrary.Find("NoSuchTexture"));
    }
}
