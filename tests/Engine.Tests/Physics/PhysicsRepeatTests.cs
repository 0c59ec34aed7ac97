namespace Nightlatch.Engine.Tests.Physics;

/// <summary>The same bodies thrown the same way land the same way: a seed replays a run exactly.</summary>
public class PhysicsRepeatTests
{
    /// <summary>
    /// Colliders far off change where the broad phase files each touching pair, and with it the order it
    /// finds them in (as a new process does for the same scene): the boards must end where they ended alone.
    /// </summary>
    [Fact]
    public void A_tumble_of_boards_ends_the_same_whatever_else_the_world_holds()
    {
        var alone = Tumble(farColliders: 0);
        Assert.Contains(alone, pose => pose.Position.Y < 0.1f); // they fell, and lie on the floor

        foreach (int far in new[] { 1, 2, 3, 5, 8, 13 })
            Assert.Equal(alone, Tumble(far));
    }

    static List<(Vector3 Position, Quaternion Rotation)> Tumble(int farColliders)
    {
        var f = new PhysicsFixture();
        for (int i = 0; i < farColliders; i++)
            PhysicsFixture.Box("Far" + i, new Vector3(100 + 3 * i, 0, 100), Vector3.One);
        PhysicsFixture.Floor();
        var boards = new List<Rigidbody>();
        for (int i = 0; i < 6; i++)
        {
            // Boards of a broken barricade, leaning on each other as they come loose.
            var board = PhysicsFixture.Box("Board" + i, new Vector3(0.05f * i, 0.3f + 0.16f * i, 0.03f * i), new Vector3(1.1f, 0.14f, 0.035f));
            board.Transform.Rotation = MathEx.Euler(0, 20f * i, i % 2 == 0 ? 12f : -16f);
            var body = board.AddComponent<Rigidbody>();
            body.Mass = 2f;
            body.AddForce(new Vector3((i - 2.5f) * 0.6f, 0.5f, 1.2f), ForceMode.Impulse);
            boards.Add(body);
        }
        f.RunSeconds(2f);
        return boards.Select(b => (b.Transform.Position, b.Transform.Rotation)).ToList();
    }
}
