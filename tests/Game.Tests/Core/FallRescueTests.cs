/*
 * Puts the player far below the floor and checks where the rescue places them. Each test builds a
 * PlayerFixture, gets the body below -100 by a real fall or by direct placement, steps the frames,
 * and compares the position with the rescue point or, when that is null, with the start. Where a
 * rescue point is set, the tests also check that "PanelSleep" hangs under the fixture's canvas.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Core;

public class FallRescueTests
{
    [Fact]
    public void A_fall_below_minus_100_wakes_the_player_above_the_rescue_point_with_the_sleep_panel()
    {
        using var f = new PlayerFixture(start: new Vector3(40, 0, 40), settle: false); // off the floor's edge
        // Stopping near -50, short of the limit, lets the next check show that the panel is not
        // made early. The cap of 600 steps ends the loop even if the player never falls.
        for (int i = 0; i < 600 && f.Position.Y > -50f; i++) f.Step();
        Assert.Null(GameObject.Find("PanelSleep"));
        for (int i = 0; i < 600 && PlayerFixture.Flat(f.Position) != new Vector3(3, 0, 4); i++) f.Step();

        Assert.Equal(new Vector3(3, 0, 4), PlayerFixture.Flat(f.Position));
        var panel = GameObject.Find("PanelSleep");
        Assert.NotNull(panel);
        Assert.Same(f.Canvas.Transform, panel!.Transform.Parent);
        Assert.True(f.Body.Enabled);
        // The fall's speed is not carried on: the player lands on the floor under the point.
        f.Seconds(1f);
        Assert.True(f.Body.IsGrounded);
        // The standing capsule is 1.9 high, so its middle rests about 0.95 above the floor.
        Assert.InRange(f.Position.Y, 0.9f, 1.0f);
        Assert.Single(GameObject.FindObjectsOfType<Nightlatch.Engine.UI.Canvas>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the shared canvas not set yet: the scene's "Canvas" takes the panel
    public void The_rescue_lifts_the_player_1_3_above_the_point(bool sharedCanvasSet)
    {
        using var f = new PlayerFixture();
        if (!sharedCanvasSet) VariblesGlobal._Canvas = null;
        f.RescuePoint.Transform.Position = new Vector3(-5, 2, 7);
        // The body is off while the transform is written, so the drop to -100.5 is a plain
        // placement and not a collision move.
        f.Body.Enabled = false;
        f.Player.Transform.Position = new Vector3(0, -100.5f, 0);
        f.Body.Enabled = true;
        f.Step();
        // One frame of gravity has already moved the body a hair after the placement.
        Assert.Equal(-5f, f.Position.X, 3);
        Assert.Equal(7f, f.Position.Z, 3);
        // 2 + 1.3 = 3.3; one decimal place leaves room for that frame of gravity.
        Assert.Equal(3.3f, f.Position.Y, 1);
        Assert.Same(f.Canvas.Transform, GameObject.Find("PanelSleep")!.Transform.Parent);
    }

    [Fact]
    public void Without_a_rescue_point_the_player_goes_back_to_the_start()
    {
        using var f = new PlayerFixture(start: new Vector3(1, 0.96f, 1));
        f.Controller._PointGoBreakFloor = null;
        var logged = new List<string>();
        // The event is static, so the handler comes off in the finally block; otherwise later
        // tests would go on writing to this list.
        Debug.Logged += logged.Add;
        try
        {
            f.Body.Enabled = false;
            f.Player.Transform.Position = new Vector3(0, -120f, 0);
            f.Body.Enabled = true;
            f.Step();
        }
        finally { Debug.Logged -= logged.Add; }
        Assert.Equal(new Vector3(1, 0, 1), PlayerFixture.Flat(f.Position));
        Assert.Contains(logged, l => l.Contains("_PointGoBreakFloor"));
    }
}
