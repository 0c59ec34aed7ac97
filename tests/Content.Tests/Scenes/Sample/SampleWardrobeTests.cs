using Nightlatch.Content.Scenes.Sample;
using Nightlatch.Game.Core;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Sample;

/// <summary>
/// The wardrobe answers the action from wherever in front of it a player looks at its doors: the look
/// ray meets the wardrobe itself before the doors standing ajar, straight on or from the side.
/// </summary>
public sealed class SampleWardrobeTests : IDisposable
{
    readonly TestWorld _world = TestWorld.Empty(3);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 0.1f)]
    [InlineData(-30f, -0.1f)]
    [InlineData(55f, 0.25f)]
    [InlineData(-55f, -0.25f)]
    public void A_look_at_the_doors_from_the_front_or_the_side_reaches_the_wardrobe(float fromAngle, float aimAcross)
    {
        var room = new GameObject("Room").Transform;
        var wardrobe = SampleWardrobe.Build(room, Vector3.Zero, 0f);
        _world.Run(2);
        var a = fromAngle * MathEx.Deg2Rad;
        var eye = new Vector3(MathF.Sin(a) * 1.3f, 1.55f, 0.4f + MathF.Cos(a) * 1.3f);
        var aim = new Vector3(aimAcross, 1.1f, 0.4f);

        Assert.True(Physics.Raycast(eye, Vector3.Normalize(aim - eye), out var hit, 3f));

        Assert.Same(wardrobe, hit.GameObject);
        Assert.Equal("Shkaff", hit.GameObject.GetComponent<gObject>()!.NameClass);
    }
}
