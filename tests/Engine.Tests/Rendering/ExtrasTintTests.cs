namespace Nightlatch.Engine.Tests.Rendering;

public class ExtrasTintTests
{
    public ExtrasTintTests() => EngineContext.Reset(1);

    [Theory]
    [InlineData("line", true)]
    [InlineData("glowing burst", true)]
    [InlineData("dust burst", false)]
    [InlineData("sprite", false)]
    [InlineData("text", false)]
    public void What_glows_keeps_its_colour_and_the_rest_darkens_with_the_room(string kind, bool glows)
    {
        var go = new GameObject(kind);
        IWorldDrawable d = kind switch
        {
            "line" => go.AddComponent<LineRenderer>(),
            "glowing burst" => go.AddComponent<ParticleBurst>(),
            "dust burst" => go.AddComponent<ParticleBurst>(),
            "sprite" => go.AddComponent<SpriteRenderer>(),
            _ => go.AddComponent<TextMesh>(),
        };
        if (d is ParticleBurst b) b.Emissive = kind == "glowing burst";
        var dark = new RenderSettingsData { AmbientColor = Color.Black };
        var bright = new RenderSettingsData { AmbientColor = Color.White };

        var inDark = ExtrasTint.For(d, dark);
        Assert.Equal(Color.White, ExtrasTint.For(d, bright));
        if (glows) Assert.Equal(Color.White, inDark);
        else Assert.Equal(ExtrasTint.Floor, inDark.R, 3);
    }
}
