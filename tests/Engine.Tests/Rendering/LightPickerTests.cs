/*
 * Checks how LightPicker chooses lights: Local fills a list with those that reach a box, and
 * Directional returns a single light. Tests place bulbs along the X axis and measure against a
 * unit box around the origin, so a larger positive X means farther away.
 */
namespace Nightlatch.Engine.Tests.Rendering;

public class LightPickerTests
{
    public LightPickerTests() => EngineContext.Reset(1);

    static Light Bulb(float x, float range = 10f, LightType type = LightType.Point, float intensity = 1f)
    {
        var go = new GameObject("light" + x);
        go.Transform.Position = new Vector3(x, 0, 0);
        var l = go.AddComponent<Light>();
        l.Type = type;
        l.Range = range;
        l.Intensity = intensity;
        return l;
    }

    static readonly Bounds Origin = new(new Vector3(-0.5f), new Vector3(0.5f));

    [Fact]
    public void Keeps_the_eight_nearest_lights_in_reach_nearest_first()
    {
        var all = new List<Light>();
        // Bulbs go in from X 18 down to 1.5, the reverse of the expected order, so the picker has
        // to sort them.
        for (int i = 12; i >= 1; i--) all.Add(Bulb(i * 1.5f, range: 100f));
        // From X 3 to the box face at 0.5 is 2.5, more than its range of 1.
        var far = Bulb(3f, range: 1f); // near, but its light does not reach
        all.Add(far);
        var picked = new List<Light>();
        LightPicker.Local(all, Origin, picked);
        Assert.Equal(8, picked.Count);
        Assert.DoesNotContain(far, picked);
        var xs = picked.Select(l => l.Transform.Position.X).ToArray();
        Assert.Equal(Enumerable.Range(1, 8).Select(i => i * 1.5f), xs);
    }

    [Fact]
    public void Dark_disabled_and_directional_lights_are_not_local()
    {
        var off = Bulb(1);
        off.Enabled = false;
        var dark = Bulb(2, intensity: 0f);
        var sun = Bulb(3, type: LightType.Directional);
        var spot = Bulb(4, type: LightType.Spot);
        var picked = new List<Light>();
        LightPicker.Local(new[] { off, dark, sun, spot }, Origin, picked);
        Assert.Equal(new[] { spot }, picked);
    }

    [Fact]
    public void Directional_is_the_strongest_lit_one()
    {
        // Both stand at the same place, so intensity alone decides.
        var weak = Bulb(0, type: LightType.Directional, intensity: 0.2f);
        var strong = Bulb(0, type: LightType.Directional, intensity: 0.8f);
        Assert.Same(strong, LightPicker.Directional(new[] { weak, strong }));
        // A light on an inactive object drops out, and the weaker one takes over.
        strong.GameObject.SetActive(false);
        Assert.Same(weak, LightPicker.Directional(new[] { weak, strong }));
    }
}
