/*
 * Checks which camera counts as active, how pixels and world points map to each other, and how the
 * field of view is limited. The test class is built anew for each test, and its constructor resets
 * the engine context, so cameras left by one test can't win the choice in the next. Tests build
 * their cameras through MakeCamera and read the result from Camera's static members or from the
 * camera itself.
 */
namespace Nightlatch.Engine.Tests.Rendering;

public class CameraTests
{
    public CameraTests() => EngineContext.Reset(1);

    static Camera MakeCamera(string name, float depth, Vector3? pos = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = pos ?? Vector3.Zero;
        var c = go.AddComponent<Camera>();
        c.Depth = depth;
        return c;
    }

    [Fact]
    public void Active_is_the_enabled_screen_camera_with_the_highest_depth()
    {
        var low = MakeCamera("low", 0);
        var high = MakeCamera("high", 5);
        var monitor = MakeCamera("monitor", 10);
        // Monitor has the greatest depth, yet drawing into a texture takes it out of the choice,
        // which leaves high.
        monitor.TargetTexture = new RenderTarget(64, 64);
        Assert.Same(high, Camera.Active);

        high.Enabled = false;
        Assert.Same(low, Camera.Active);
        high.Enabled = true;
        // Switching off the component and switching off its object are separate ways out, so high
        // is enabled again before the second is tried.
        high.GameObject.SetActive(false);
        Assert.Same(low, Camera.Active);
        low.GameObject.SetActive(false);
        Assert.Null(Camera.Active);
    }

    [Fact]
    public void Cameras_belong_to_their_context()
    {
        MakeCamera("old", 3);
        EngineContext.Reset(2);
        Assert.Null(Camera.Active);
        Assert.Empty(Camera.AllEnabled);
    }

    [Theory]
    [InlineData(960f, 540f, 0f, 0f)]       // centre: straight ahead
    [InlineData(1920f, 540f, 1f, 0f)]      // right edge
    [InlineData(960f, 0f, 0f, 1f)]         // top edge (screen y grows down)
    [InlineData(0f, 1080f, -1f, -1f)]      // bottom-left corner
    public void ScreenPointToRay_goes_through_the_pixel(float px, float py, float ndcX, float ndcY)
    {
        var cam = MakeCamera("cam", 0, new Vector3(1, 2, 3));
        cam.FieldOfView = 90f;
        cam.Transform.Rotation = MathEx.Euler(0, 90, 0); // looking along +X
        var ray = cam.ScreenPointToRay(new Vector2(px, py), new Vector2(1920, 1080));

        // At 90° vertical fov the half-height at distance 1 is 1; the half-width is the aspect.
        var expectedLocal = Vector3.Normalize(new Vector3(ndcX * 1920f / 1080f, ndcY, 1f));
        // For the right edge the local direction (1.778, 0, 1) normalises to about (0.87, 0,
        // 0.49); the quarter turn about Y makes it about (0.49, 0, -0.87).
        var expected = Vector3.Transform(expectedLocal, cam.Transform.Rotation);
        Assert.True(Vector3.Distance(expected, ray.Direction) < 1e-4f, $"{ray.Direction} vs {expected}");
        Assert.True(Vector3.Dot(ray.Origin - cam.Transform.Position, ray.Direction) > 0, "ray starts on the near plane, in front");
    }

    [Fact]
    public void WorldToScreenPoint_inverts_ScreenPointToRay()
    {
        var cam = MakeCamera("cam", 0, new Vector3(0, 1.6f, -3));
        cam.Transform.Rotation = MathEx.Euler(10, -25, 0);
        var pixel = new Vector2(300, 700);
        var ray = cam.ScreenPointToRay(pixel);
        // Any point along the ray must land on the same pixel, so the 5 is arbitrary. Neither call
        // is given a screen size, so the round trip holds only if both assume the same one.
        var back = cam.WorldToScreenPoint(ray.GetPoint(5f));
        Assert.True(Vector2.Distance(pixel, new Vector2(back.X, back.Y)) < 0.05f, back.ToString());
        Assert.True(cam.WorldToScreenPoint(cam.Transform.Position - cam.Transform.Forward).Z < 0, "behind the camera");
    }

    [Theory]
    [InlineData(float.NaN, 60f)]
    [InlineData(0f, 1f)]
    [InlineData(500f, 179f)]
    public void FieldOfView_stays_in_range(float set, float expected)
    {
        var cam = MakeCamera("cam", 0);
        // NaN reads back as 60, while 0 and 500 are pulled to the nearest limits, 1 and 179.
        cam.FieldOfView = set;
        Assert.Equal(expected, cam.FieldOfView);
    }
}
