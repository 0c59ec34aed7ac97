namespace Nightlatch.Engine.Tests.Core;

/// <summary>
/// The layer table: a host names its layers and says which ones presses pass through and which the
/// navigation bake leaves out; the engine's own layers stay as they are.
/// </summary>
public class LayerMaskTests
{
    [Fact]
    public void Registered_layers_are_found_by_name_and_masks_follow_their_flags()
    {
        TestLayers.Register();
        TestLayers.Register();
        Assert.Equal(TestLayers.Held, LayerMask.NameToLayer("Held"));
        Assert.Equal("Loose", LayerMask.LayerToName(TestLayers.Loose));
        Assert.Equal((1 << TestLayers.Held) | (1 << TestLayers.Plain), LayerMask.GetMask("Held", "Plain", "Nowhere"));
        Assert.True(LayerMask.Contains(LayerMask.WithFlags(LayerFlags.NotNavigation), TestLayers.Held));
        Assert.True(LayerMask.Contains(LayerMask.WithFlags(LayerFlags.NotNavigation), TestLayers.Loose));
        Assert.False(LayerMask.Contains(LayerMask.WithFlags(LayerFlags.NotNavigation), TestLayers.Plain));
        Assert.Equal(1 << TestLayers.Held, LayerMask.WithFlags(LayerFlags.PressThrough));
        Assert.Equal(LayerMask.IgnoreRaycast, LayerMask.NameToLayer("Ignore Raycast"));
        Assert.Equal(LayerMask.UI, LayerMask.NameToLayer("UI"));
    }

    public static TheoryData<int, string, Type> BadRegistrations => new()
    {
        { -1, "Under", typeof(ArgumentOutOfRangeException) },
        { 32, "Over", typeof(ArgumentOutOfRangeException) },
        { 23, "", typeof(ArgumentException) },
        { LayerMask.UI, "Menus", typeof(InvalidOperationException) },     // the layer is taken
        { 24, "Ignore Raycast", typeof(InvalidOperationException) },      // the name is taken
        { TestLayers.Held, "Held", typeof(InvalidOperationException) },              // same name, other flags
    };

    [Theory]
    [MemberData(nameof(BadRegistrations))]
    public void A_bad_registration_throws_and_changes_nothing(int layer, string name, Type error)
    {
        TestLayers.Register();
        Assert.Throws(error, () => LayerMask.Register(layer, name));
        Assert.Equal("UI", LayerMask.LayerToName(LayerMask.UI));
        Assert.Equal(LayerMask.IgnoreRaycast, LayerMask.NameToLayer("Ignore Raycast"));
        Assert.Equal(1 << TestLayers.Held, LayerMask.WithFlags(LayerFlags.PressThrough));
        Assert.Equal("", LayerMask.LayerToName(24));
    }
}
