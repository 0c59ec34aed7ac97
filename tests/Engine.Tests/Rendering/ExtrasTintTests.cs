/*
 * Checks the single colour ExtrasTint.For gives to lines, particles, sprites and text in a dark
 * room. Each test makes a drawable and passes the lights in directly, so only those lights and the
 * ambient 0.1 of Dark can affect the result. One scratch list is handed to each call, so its
 * earlier contents must not leak into a later tint.
 */
namespace Nightlatch.Engine.Tests.Rendering;

public class ExtrasTintTests
{
    public ExtrasTintTests() => EngineContext.Reset(1);

    static readonly RenderSettingsData Dark = new() { AmbientColor = new Color(0.1f, 0.1f, 0.1f) };
    readonly List<Light> _scratch = new();

    static IWorldDrawable Make(string kind, Vector3 at)
    {
        var go = new GameObject(kind);
        go.Transform.Position = at;
        // A kind not named here becomes a TextMesh, so a misspelt one would quietly test text.
        IWorldDrawable d = kind switch
        {
            "line" => go.AddComponent<LineRenderer>(),
            "glowing burst" or "dust burst" => go.AddComponent<ParticleBurst>(),
            "sprite" => go.AddComponent<SpriteRenderer>(),
            _ => go.AddComponent<TextMesh>(),
        };
        if (d is ParticleBurst b) b.Emissive = kind == "glowing burst";
        return d;
    }

    static Light Bulb(Vector3 at, float range)
    {
        var l = new GameObject("bulb").AddComponent<Light>();
        l.Transform.Position = at;
        l.Range = range;
        return l;
    }

    [Theory]
    [InlineData("line", true)]
    [InlineData("glowing burst", true)]
    [InlineData("dust burst", false)]
    [InlineData("sprite", false)]
    [InlineData("text", false)]
    public void What_glows_keeps_its_colour_and_the_rest_takes_the_room_light(string kind, bool glows)
    {
        var d = Make(kind, Vector3.Zero);
        // With no lights passed, a lit thing can show only the ambient 0.1, while a glowing one
        // stays white.
        var tint = ExtrasTint.For(d, Dark, Array.Empty<Light>(), _scratch);
        if (glows) Assert.Equal(Color.White, tint);
        else Assert.Equal(0.1f, tint.R, 3);
    }

    [Fact]
    public void A_bulb_lights_what_is_near_it_and_not_what_is_out_of_its_reach()
    {
        var bulb = Bulb(new Vector3(0, 2, 0), 4f);
        var lights = new[] { bulb };
        var near = ExtrasTint.For(Make("text", new Vector3(0, 1, 0)), Dark, lights, _scratch);
        // Ten metres to the side is well beyond the bulb's range of 4, so only the ambient part is
        // left.
        var far = ExtrasTint.For(Make("sprite", new Vector3(10, 1, 0)), Dark, lights, _scratch);
        // One metre of a four-metre range: (1 - 1/4)² of the light, times the facing share.
        Assert.Equal(0.1f + 0.5625f * ExtrasTint.Facing, near.R, 3);
        Assert.Equal(0.1f, far.R, 3);
        bulb.Intensity = 50f;
        // An intensity of 50 would carry the sum far past 1, so this shows the tint is capped at
        // full brightness.
        Assert.Equal(1f, ExtrasTint.For(Make("text", new Vector3(0, 1, 0)), Dark, lights, _scratch).R, 3);
    }

    [Fact]
    public void A_torch_lights_only_inside_its_cone()
    {
        var torch = Bulb(Vector3.Zero, 10f);
        torch.Type = LightType.Spot;
        torch.SpotAngle = 30f; // looks along +Z
        var lights = new[] { torch };
        Assert.True(ExtrasTint.For(Make("sprite", new Vector3(0, 0, 3)), Dark, lights, _scratch).R > 0.3f);
        // At 3 m this sprite is well within the range of 10 but at a right angle to the beam, so
        // only the cone can shut it out.
        Assert.Equal(0.1f, ExtrasTint.For(Make("sprite", new Vector3(3, 0, 0)), Dark, lights, _scratch).R, 3);
    }
}
