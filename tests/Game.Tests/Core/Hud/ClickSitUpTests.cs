/*
 * Checks the crouch toggle and the button that leaves a hiding place by simulated key presses on a
 * PlayerFixture. A press is a key held for one step and released for another. The outcome is read
 * from VariblesGlobal, the body's height and the positions of the camera and the put-down point.
 */
using Nightlatch.Engine.Input;
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Game.Tests.Core.Hud;

public class ClickSitUpTests
{
    [Fact]
    public void Every_scene_starts_standing_even_after_a_crouched_one()
    {
        // The flag is static and outlives a scene, so setting it before the fixture is built
        // imitates a chapter left while crouching.
        VariblesGlobal.PlayerSit = true;
        using var f = new PlayerFixture();
        Assert.False(VariblesGlobal.PlayerSit);
        Assert.Equal(1.9f, f.Body.Height);
    }

    [Theory]
    [InlineData(1, true, 0.7f, -0.3f, 0.6f)]
    [InlineData(2, false, 1.9f, -0.9f, 0.8f)]
    [InlineData(3, true, 0.7f, -0.3f, 0.6f)]
    public void Each_press_of_C_toggles_the_posture(int presses, bool sitting, float height, float downY, float cameraY)
    {
        using var f = new PlayerFixture();
        for (int i = 0; i < presses; i++)
        {
            f.Hold(Key.C);
            f.Step();
            // The step with the key up separates the presses; without it the next pass would look
            // like one long hold.
            f.Hold(Key.C, false);
            f.Step();
        }
        f.Step(30);
        Assert.Equal(sitting, VariblesGlobal.PlayerSit);
        Assert.Equal(height, f.Body.Height);
        Assert.Equal(new Vector3(0, downY, -0.16f), f.Player.Transform.Find("FPSDown")!.LocalPosition);
        Assert.Equal(new Vector3(0, cameraY, 0), f.Camera.LocalPosition);
        var sit = GameObject.Find("ButtonSit")!;
        var expectedIcon = sitting ? sit.GetComponent<ClickSitUp>()!.Sit : sit.GetComponent<ClickSitUp>()!.Up;
        Assert.Same(expectedIcon, sit.GetComponent<Nightlatch.Engine.UI.Image>()!.Texture);
        // Still standing on the floor whatever the posture: the capsule settles onto it.
        Assert.True(f.Body.IsGrounded);
        // The position is the middle of the capsule, so taking off half the height gives the feet:
        // 0.35 - 0.35 crouched and 0.95 - 0.95 standing, both near the floor at 0.
        Assert.InRange(f.Position.Y - height / 2f, -0.05f, 0.1f);
    }

    [Fact]
    public void The_leave_hiding_button_switches_the_wardrobe_camera_off_and_removes_itself()
    {
        using var f = new PlayerFixture();
        var cam = new GameObject("ShkaffCamera");
        cam.AddComponent<Nightlatch.Engine.Rendering.Camera>().Depth = 10;
        var button = EngineObject.Instantiate(Resources.Load("UI/ClickHide"), f.Canvas.Transform)!;
        button.GetComponent<ClickHide>()!.Camera = cam;
        VariblesGlobal.PlayerHide = true;
        f.Step();

        f.Hold(Key.Space);
        f.Step();
        f.Hold(Key.Space, false);
        // The steps after the release also give the button's removal time to take effect.
        f.Step(2);

        Assert.False(VariblesGlobal.PlayerHide);
        Assert.False(cam.ActiveSelf);
        Assert.True(button.IsDestroyed);
    }
}
