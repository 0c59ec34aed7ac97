/*
 * Checks that the death view waits out TimerKick and then gets a rigid body pushed along
 * _KickVector. The rows cover a default push, a push given by the test, and a delayed start.
 */
using Nightlatch.Game.Enemies;

namespace Nightlatch.Game.Tests.Enemies;

public sealed class CameraDeadTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(false, 0.4f)]
    public void The_death_view_tumbles_after_its_delay_along_its_push(bool changeVector, float timerKick)
    {
        var f = new EnemyFixture();
        var go = new GameObject("View");
        go.Transform.Position = new Vector3(0, 5, 10);
        go.Transform.Rotation = MathEx.Euler(0, 90, 0); // its right is -Z
        var view = go.AddComponent<CameraDead>();
        view.TimerKick = timerKick;
        if (changeVector)
        {
            view._ChangeVector = true;
            // This is opposite to the view's own right, which is -Z here, so the given push cannot
            // be mistaken for the default one.
            view._KickVector = new Vector3(0, 0, 1);
        }
        f.Frames(1);
        Assert.Equal(timerKick <= 0f ? 1 : 0, view.State);
        if (timerKick > 0f)
        {
            // One frame has already run, so this carries the timer past its end.
            f.Seconds(timerKick);
            Assert.Equal(1, view.State);
        }
        Assert.Equal(changeVector ? new Vector3(0, 0, 1) : go.Transform.Right, view._KickVector);
        var body = go.GetComponent<Rigidbody>();
        Assert.NotNull(body);
        f.Frames(3);
        // Only the direction is checked: a positive dot product means movement along the push,
        // whatever gravity adds.
        Assert.True(Vector3.Dot(body!.Velocity, view._KickVector) > 0f);
    }
}
