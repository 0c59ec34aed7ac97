/*
 * Tests how obstacles act on the navigation mesh and on walking agents: a carving one cuts a hole
 * that closes a way, a non-carving one only pushes walkers aside. Most tests take a floor split by
 * a wall with one doorway from LevelWithDoor, change the obstacle, then ask NavFixture for a path.
 * Path queries bring the mesh up to date, so an obstacle change shows in the next query. Tests of
 * movement and of agents also step the fixture's loop, since those effects need frames to pass.
 */
namespace Nightlatch.Engine.Tests.Navigation;

public class NavMeshObstacleTests
{
    /// <summary>
    /// The wall stands at x = 0 with an opening 1.6 wide centred on z = 3, so from z 2.2 to 3.8,
    /// and the obstacle fills exactly that span. It carves unless a test turns it off.
    /// </summary>
    static (NavFixture f, NavMeshObstacle door) LevelWithDoor()
    {
        var f = new NavFixture().Floor().WallAcross(0, 3, 1.6f);
        var go = new GameObject("Door");
        go.Transform.Position = new Vector3(0, 1, 3);
        var door = go.AddComponent<NavMeshObstacle>();
        door.Size = new Vector3(0.1f, 2, 1.6f);
        return (f, door);
    }

    /// <summary>
    /// The points lie on opposite sides of the wall and off the doorway's line, so a complete path
    /// has to go through the opening at z = 3.
    /// </summary>
    static readonly Vector3 From = new(-4, 0, 0), To = new(4, 0, 0);

    [Theory]
    [InlineData("enabled")]
    [InlineData("active")]
    public void Switching_a_door_obstacle_closes_and_reopens_the_way(string how)
    {
        var (f, door) = LevelWithDoor();
        Assert.Equal(NavMeshPathStatus.Partial, f.Path(From, To).Status);

        // Both ways of switching off must lift the carving: the component's own flag, and
        // deactivating the object that holds it.
        if (how == "enabled") door.Enabled = false; else door.GameObject.SetActive(false);
        Assert.Equal(NavMeshPathStatus.Complete, f.Path(From, To).Status);

        if (how == "enabled") door.Enabled = true; else door.GameObject.SetActive(true);
        var closed = f.Path(From, To);
        Assert.Equal(NavMeshPathStatus.Partial, closed.Status);
        Assert.True(closed.Corners[^1].X < 0, "a partial path ends on the near side");
    }

    [Fact]
    public void A_baked_mesh_keeps_none_of_the_bake_only_data_and_still_carves()
    {
        var (f, door) = LevelWithDoor();
        door.Enabled = false;
        Assert.Equal(NavMeshPathStatus.Complete, f.Path(From, To).Status);
        // The query above has baked the mesh, so the grid exists by now.
        var grid = f.Nav.Grid!;
        Assert.True(grid.CellCount > 0);
        Assert.Empty(grid.LinkClearance);
        Assert.Empty(grid.NormalY);

        door.Enabled = true; // carved into the layers after the bake
        Assert.Equal(NavMeshPathStatus.Partial, f.Path(From, To).Status);
        // The same grid object shows that closing the door cut into the existing bake instead of
        // making a new one.
        Assert.Same(grid, f.Nav.Grid);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_moved_obstacle_carves_where_it_now_stands_once_at_rest(bool onlyStationary)
    {
        var (f, door) = LevelWithDoor();
        door.CarveOnlyStationary = onlyStationary;
        f.Run(0.1f);
        // At z = -8 the wall is solid, so a hole carved there blocks nothing and the doorway is
        // free.
        door.Transform.Position = new Vector3(0, 1, -8); // slid away along the wall
        f.Loop.Step(1f / 60);
        // One frame after the move, a stationary-only obstacle still blocks its old place, while
        // the other kind has already moved its hole.
        Assert.Equal(onlyStationary ? NavMeshPathStatus.Partial : NavMeshPathStatus.Complete, f.Path(From, To).Status);

        f.Run(0.6f);
        Assert.Equal(NavMeshPathStatus.Complete, f.Path(From, To).Status);
    }

    [Fact]
    public void Small_jitters_below_the_threshold_do_not_rebuild_the_mesh()
    {
        var (f, door) = LevelWithDoor();
        // The path itself is not needed; the query settles the mesh so that the version read next
        // is a steady baseline.
        f.Path(From, To);
        int before = f.Nav.MeshVersion(NavMeshAgentTypes.Small);
        for (int i = 0; i < 30; i++)
        {
            // z alternates between 3 and 3.05, a shift of 0.05 on every frame.
            door.Transform.Position = new Vector3(0, 1, 3 + (i % 2) * 0.05f);
            f.Loop.Step(1f / 60);
        }
        Assert.Equal(before, f.Nav.MeshVersion(NavMeshAgentTypes.Small));
    }

    [Fact]
    public void A_non_carving_obstacle_leaves_the_way_open()
    {
        var (f, door) = LevelWithDoor();
        door.Carve = false;
        Assert.Equal(NavMeshPathStatus.Complete, f.Path(From, To).Status);
    }

    [Theory]
    [InlineData(NavMeshObstacleShape.Cylinder, 0f)]
    [InlineData(NavMeshObstacleShape.Box, 0.3f)]
    public void A_non_carving_obstacle_pushes_a_walker_round_it(NavMeshObstacleShape shape, float offsetZ)
    {
        var f = new NavFixture().Floor();
        var go = new GameObject("Barrel");
        go.Transform.Position = new Vector3(0, 0.5f, offsetZ);
        var o = go.AddComponent<NavMeshObstacle>();
        o.Carve = false;
        o.Shape = shape;
        o.Radius = 0.6f;
        o.Size = new Vector3(1.2f, 1, 1.2f);
        var agent = f.Agent(new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(5, 0, 0));

        float closest = float.MaxValue;
        for (int i = 0; i < 400; i++)
        {
            f.Loop.Step(1f / 60);
            var p = agent.Transform.Position;
            // Distance from the obstacle's centre, measured to suit its shape: straight-line for
            // the cylinder, the larger axis offset for the box. A walker at x = -0.7, z = 1.0
            // beside the box at z = 0.3 has offsets of 0.7 and 0.7, so a gap of 0.7.
            float gap = shape == NavMeshObstacleShape.Cylinder
                ? new Vector2(p.X, p.Z - offsetZ).Length()
                : MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z - offsetZ));
            closest = MathF.Min(closest, gap);
        }

        // The bound works out at 0.7, which keeps the agent's centre 0.1 outside the obstacle's
        // 0.6 half-width.
        Assert.True(closest >= 0.6f + 0.3f - 0.2f, $"came within {closest}");
        Assert.True(NavFixture.Flat(agent.Transform.Position, new Vector3(5, 0, 0)) < 0.1f, agent.Transform.Position.ToString());
    }

    [Fact]
    public void Walking_agents_replan_when_a_door_closes()
    {
        var (f, door) = LevelWithDoor();
        door.Enabled = false;
        var agent = f.Agent(From);
        Assert.True(agent.SetDestination(To));
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
        // At a speed of 3.5 the agent covers at most about 1 unit from x = -4, so it is still on
        // the near side when the door closes.
        f.Run(0.3f);

        door.Enabled = true;
        f.Run(3f);

        // SetDestination is not called again, so the change from Complete to Partial comes from
        // the agent's own replanning.
        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        Assert.True(agent.Transform.Position.X < 0, $"stayed on its side, at {agent.Transform.Position}");
    }

    [Fact]
    public void A_cylinder_obstacle_carves_a_round_hole()
    {
        var f = new NavFixture().Floor();
        var go = new GameObject("Pillar");
        go.Transform.Position = new Vector3(0, 1, 0);
        var o = go.AddComponent<NavMeshObstacle>();
        o.Shape = NavMeshObstacleShape.Cylinder;
        o.Radius = 1;

        var path = f.Path(new Vector3(-4, 0, 0), new Vector3(4, 0, 0));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.All(path.Corners, c => Assert.True(NavFixture.Flat(c, Vector3.Zero) >= 1.2f, c.ToString()));
        // The straight line is 8 long, so the extra length proves a detour round the pillar.
        Assert.True(path.Length > 8.1f);
    }

    [Fact]
    public void Doors_switched_in_any_order_give_the_paths_a_fresh_bake_gives()
    {
        // Three rooms in a row, two doorways each way; doors in all four.
        var f = new NavFixture().Floor(30).WallAcross(-5, -4, 1.6f, 15).WallAcross(-5, 4, 1.6f, 15).WallAcross(5, -4, 1.6f, 15).WallAcross(5, 4, 1.6f, 15);
        var doors = new List<NavMeshObstacle>();
        foreach (var (x, z) in new[] { (-5f, -4f), (-5f, 4f), (5f, -4f), (5f, 4f) })
        {
            var go = new GameObject("Door");
            go.Transform.Position = new Vector3(x, 1, z);
            var o = go.AddComponent<NavMeshObstacle>();
            o.Size = new Vector3(0.2f, 2, 1.6f);
            o.Enabled = false;
            doors.Add(o);
        }
        // A fixed seed, so a failing sequence of switches repeats on the next run.
        var rng = new System.Random(3);
        var from = new Vector3(-10, 0, 0);
        var to = new Vector3(10, 0, 1);
        for (int step = 0; step < 12; step++)
        {
            // Several patches in a row (each query applies one) before the comparison.
            NavMeshPath patched = null!;
            // Makes one, two or three switches, by step: step 0 makes one, step 2 three, step 3
            // one again. Only the last path is kept for the comparison.
            for (int k = 0; k <= step % 3; k++)
            {
                var door = doors[rng.Next(doors.Count)];
                door.Enabled = !door.Enabled;
                patched = f.Path(from, to, step % 2);
            }
            // Rebuilds from the doors' present state, and also gives the next step a fresh mesh to
            // patch.
            f.Nav.Bake();
            var fresh = f.Path(from, to, step % 2);
            Assert.Equal(fresh.Status, patched.Status);
            // Lengths are compared to one decimal place, so small differences between patched and
            // fresh meshes pass.
            Assert.Equal(fresh.Length, patched.Length, 1);
        }
    }
}
