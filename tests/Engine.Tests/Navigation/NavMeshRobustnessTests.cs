/*
 * Checks how the navigation mesh and its agents cope with awkward input: an obstacle landing on an
 * agent, non-finite points, an unknown agent type, colliders that must not count as floor, a
 * second bake, and debug drawing. Each test builds its own NavFixture, then goes through agents,
 * the static NavMesh queries or the fixture's Nav and Loop. DebugLines is static, so the test that
 * shows it also hides and clears it.
 */
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Engine.Tests.Navigation;

public class NavMeshRobustnessTests
{
    [Fact]
    public void A_door_closing_on_an_agent_puts_it_outside_and_it_goes_on_planning()
    {
        var f = new NavFixture().Floor().WallAcross(0, 0, 2f);
        var agent = f.Agent(new Vector3(0, 0, 0));
        agent.SetDestination(new Vector3(4, 0, 0));
        var door = new GameObject("Door");
        door.Transform.Position = new Vector3(0, 1, 0);
        // The obstacle spans X from -0.1 to 0.1, right over the agent. The 0.35 bound below asks
        // for 0.25 beyond the door's face, on either side, hence the absolute value.
        door.AddComponent<NavMeshObstacle>().Size = new Vector3(0.2f, 2, 2);

        f.Run(0.5f);

        Assert.True(agent.IsOnNavMesh);
        Assert.True(MathF.Abs(agent.Transform.Position.X) >= 0.35f, agent.Transform.Position.ToString());
        Assert.NotEqual(NavMeshPathStatus.Invalid, agent.PathStatus);
    }

    [Fact]
    public void Points_that_are_not_numbers_are_refused_with_a_log_line()
    {
        var f = new NavFixture().Floor();
        var agent = f.Agent(Vector3.Zero);
        var nan = new Vector3(float.NaN, 0, 0);
        var lines = LogCapture.During(() =>
        {
            Assert.False(agent.SetDestination(nan));
            Assert.False(agent.Warp(new Vector3(0, float.PositiveInfinity, 0)));
            Assert.False(NavMesh.CalculatePath(nan, Vector3.One, new NavMeshPath()));
            Assert.False(NavMesh.SamplePosition(nan, out _, 5));
        });
        // Four calls are refused but just two matching lines are expected, so adding or dropping
        // such a message in one of them breaks this count.
        Assert.Equal(2, lines.Count(l => l.Contains("not a number")));
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
    }

    [Fact]
    public void An_unknown_agent_type_logs_and_gives_no_path()
    {
        var f = new NavFixture().Floor();
        var path = new NavMeshPath();
        var lines = LogCapture.During(() => Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, path, 7)));
        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
        Assert.Contains(lines, l => l.Contains("no agent type 7"));
    }

    [Fact]
    public void Colliders_of_bodies_agents_triggers_and_ignored_props_are_not_floor()
    {
        // Four boxes with their tops at Y = 0, each ruled out by a different trait: a Rigidbody, a
        // trigger collider, a NavMeshModifier or the Loose layer. The sample radius of 50 reaches
        // past the farthest box, which ends at X = 32.
        var f = new NavFixture();
        var crate = f.Box("Crate", new Vector3(0, -0.1f, 0), new Vector3(4, 0.2f, 4));
        crate.AddComponent<Rigidbody>();
        var zone = f.Box("Zone", new Vector3(10, -0.1f, 0), new Vector3(4, 0.2f, 4));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var decal = f.Box("Decal", new Vector3(20, -0.1f, 0), new Vector3(4, 0.2f, 4));
        decal.AddComponent<NavMeshModifier>();
        var enemy = f.Box("Enemy", new Vector3(30, -0.1f, 0), new Vector3(4, 0.2f, 4));
        TestLayers.Register();
        enemy.Layer = TestLayers.Loose;

        Assert.Equal(0, f.Nav.CellCount);
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 50));
    }

    [Fact]
    public void Rebaking_after_the_level_changed_replaces_the_mesh_and_agents_keep_their_place()
    {
        var f = new NavFixture().Floor(10);
        var agent = f.Agent(new Vector3(1, 0, 1));
        Assert.True(agent.IsOnNavMesh);
        Assert.False(NavMesh.SamplePosition(new Vector3(20, 0, 0), out _, 1));

        f.Floor(10, 0, 20);
        f.Nav.RequestBake();

        // No frame runs after RequestBake, so the new mesh must be there for the next query.
        // Version 2 counts the first bake and this one; the queries must not add another.
        Assert.True(NavMesh.SamplePosition(new Vector3(20, 0, 0), out _, 1));
        Assert.True(agent.SetDestination(new Vector3(2, 0, 2)));
        Assert.Equal(2, f.Nav.BakeVersion);
    }

    [Fact]
    public void The_debug_view_draws_the_mesh_and_paths_only_while_shown()
    {
        var f = new NavFixture().Floor();
        var agent = f.Agent(new Vector3(-4, 0, 0));
        agent.SetDestination(new Vector3(4, 0, 3));
        DebugLines.Clear();
        try
        {
            DebugLines.Visible = false;
            f.Loop.Step(1f / 60);
            Assert.Empty(DebugLines.Segments);

            DebugLines.Visible = true;
            f.Loop.Step(1f / 60);
            var segments = DebugLines.Segments.ToList();
            Assert.True(segments.Count >= 5, $"{segments.Count} segments");
            // The path's last segment ends over the goal.
            Assert.Contains(segments, s => NavFixture.Flat(s.B, new Vector3(4, 0, 3)) < 0.01f);
        }
        finally
        {
            DebugLines.Visible = false;
            DebugLines.Clear();
        }
    }
}
