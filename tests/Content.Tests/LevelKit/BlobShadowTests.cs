/*
 * Places a figure above a floor and a camera at a given distance, then steps the loop and reads
 * the shadow's renderer and height. The cases lie on either side of BlobShadow.DrawDistance.
 */
using Nightlatch.Content.LevelKit;

namespace Nightlatch.Content.Tests.LevelKit;

/// <summary>A figure's shadow lies on the floor under it, and is left out once the camera is far away.</summary>
public class BlobShadowTests
{
    public BlobShadowTests() => EngineContext.Reset(1);

    [Theory]
    [InlineData(5f, true)]
    [InlineData(BlobShadow.DrawDistance - 1f, true)]
    [InlineData(BlobShadow.DrawDistance + 1f, false)]
    public void The_shadow_lies_on_the_floor_and_is_left_out_far_from_the_camera(float distance, bool shown)
    {
        var floor = new GameObject("Floor");
        // The box is 1 high and centred at -0.5, so its top is at 0.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 80);
        var figure = new GameObject("Figure");
        figure.Transform.Position = new Vector3(0, 0.4f, 0);
        var shadow = BlobShadow.Under(figure, 0.4f);
        var eye = new GameObject("Eye").AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, 0.4f, -distance);

        var loop = new GameLoop(EngineContext.Current);
        loop.Step(0.02f);
        loop.Step(0.02f);

        var r = shadow.GetComponent<MeshRenderer>()!;
        Assert.Equal(shown, r.Enabled);
        // Measured from the floor, not from the figure, which hovers at 0.4.
        if (shown) Assert.Equal(0.015f, shadow.Transform.Position.Y, 3);

        // Coming close again must bring back a shadow that was left out.
        eye.Transform.Position = new Vector3(0, 0.4f, -3f);
        loop.Step(0.02f);
        Assert.True(r.Enabled);
    }
}
