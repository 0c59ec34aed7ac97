/*
 * Runs agents through small levels of boxes and checks where they end, how fast they move and what
 * they report. A test builds its level with NavFixture, places agents, gives them orders and then
 * runs the loop for a stretch of game time chosen to be longer than the walk needs, or short
 * enough to catch it midway. Creating a NavFixture resets the engine context, so no level or agent
 * carries over from one test to the next.
 */
namespace Nightlatch.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>The enemies' hard reposition: stop, forget the path, warp, aim at the same point, place the object.</summary>
    static void TeleporteT(NavMeshAgent agent, Vector3 p)
    {
        agent.IsStopped = true;
        agent.ResetPath();
        agent.Warp(p);
        // A new destination can clear IsStopped, but this one is where the agent already stands,
        // so there is no way left to walk.
        agent.SetDestination(p);
        // Sets the exact point, whatever height the warp settled on; the 0.02 m case expects that
        // height to be kept.
        agent.Transform.Position = p;
    }

    [Theory]
    [InlineData(0f, 0f)]      // elsewhere on the floor
    [InlineData(-1f, 0.02f)]  // its own place, a hair above the floor
    public void TeleporteT_leaves_the_agent_standing_at_the_point(float px, float py)
    {
        var f = new NavFixture().Floor();
        var agent = f.Agent(new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(5, 0, 5));
        // The goal is about 11.2 m off, over 3 s at 3.5 m/s, so the agent is still walking when it
        // is teleported.
        f.Run(1.2f);

        // px only picks the case: 0 takes the fixed point (2, py, -3), anything else the agent's
        // present place raised by py.
        var p = px == 0 ? new Vector3(2, py, -3) : agent.Transform.Position + new Vector3(0, py, 0);
        TeleporteT(agent, p);
        f.Run(3f);

        // Compared exactly after 3 s, so even a slow creep or a snap to the floor would fail.
        Assert.Equal(p, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(p, agent.Destination);
    }

    [Fact]
    public void Stopped_agent_stands_until_its_flag_is_cleared_or_it_is_given_a_destination()
    {
        var f = new NavFixture().Floor();
        var start = new Vector3(-5, 0, 0);
        var agent = f.Agent(start);
        Assert.True(agent.SetDestination(new Vector3(5, 0, 0)));
        // Set before the first frame, so the agent never leaves its start, yet the path and its 10
        // m remain.
        agent.IsStopped = true;
        f.Run(2f);
        Assert.Equal(start, agent.Transform.Position);
        Assert.True(agent.HasPath);
        Assert.InRange(agent.RemainingDistance, 9.9f, 10.1f);

        agent.IsStopped = false;
        // 10 m at 3.5 m/s takes just under 3 s; the rest leaves room for speeding up and braking.
        f.Run(6f);
        Assert.True(NavFixture.Flat(agent.Transform.Position, new Vector3(5, 0, 0)) < 0.05f, agent.Transform.Position.ToString());

        // The enemies' way back after a kill: teleport (which stops), then a new patrol point moves it again.
        TeleporteT(agent, new Vector3(5, 0, 5));
        f.Run(1f);
        Assert.Equal(new Vector3(5, 0, 5), agent.Transform.Position);
        Assert.True(agent.SetDestination(new Vector3(-5, 0, 5)));
        Assert.False(agent.IsStopped);
        f.Run(6f);
        Assert.True(NavFixture.Flat(agent.Transform.Position, new Vector3(-5, 0, 5)) < 0.05f, agent.Transform.Position.ToString());
    }

    [Fact]
    public void Warp_moves_at_once_drops_the_path_and_refuses_points_off_the_mesh()
    {
        var f = new NavFixture().Floor();
        var agent = f.Agent(new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(5, 0, 0));

        Assert.True(agent.Warp(new Vector3(3, 0, 3)));
        Assert.Equal(new Vector3(3, 0, 3), agent.Transform.Position);
        Assert.False(agent.HasPath);
        f.Run(1f);
        Assert.Equal(new Vector3(3, 0, 3), agent.Transform.Position);

        // The floor ends at x = 10. A refused warp leaves the agent where it was.
        Assert.False(agent.Warp(new Vector3(50, 0, 0)));
        Assert.Equal(new Vector3(3, 0, 3), agent.Transform.Position);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(5f)]
    public void Agent_walks_at_its_speed(float speed)
    {
        var f = new NavFixture().Floor(30);
        var agent = f.Agent(new Vector3(-12, 0, 0), speed: speed);
        // Gains over 16 m/s in one 1/60 s step, so the top speed is there almost at once and the
        // distance after 1 s equals the speed.
        agent.Acceleration = 1000;
        agent.SetDestination(new Vector3(12, 0, 0));

        f.Run(1f);

        // The start is at x = -12, so adding 12 gives the distance walked.
        Assert.InRange(agent.Transform.Position.X + 12, speed * 0.95f, speed * 1.02f);
        Assert.InRange(agent.Velocity.Length(), speed * 0.98f, speed * 1.02f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.5f, true)]
    [InlineData(3f, false)]
    public void Agent_stops_at_its_stopping_distance(float stopping, bool braking)
    {
        var f = new NavFixture().Floor(30);
        var goal = new Vector3(6, 0, 0);
        var agent = f.Agent(new Vector3(-6, 0, 0), speed: 4);
        agent.StoppingDistance = stopping;
        agent.AutoBraking = braking;
        agent.SetDestination(goal);

        // 12 m at 4 m/s takes 3 s, so the agent has long come to rest when it is checked.
        f.Run(8f);

        Assert.InRange(NavFixture.Flat(agent.Transform.Position, goal), stopping - 0.05f, stopping + 0.1f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.InRange(agent.RemainingDistance, 0, stopping + 0.1f);
    }

    [Fact]
    public void Agent_brakes_on_the_approach()
    {
        var f = new NavFixture().Floor(30);
        var agent = f.Agent(new Vector3(-6, 0, 0), speed: 4);
        agent.SetDestination(new Vector3(6, 0, 0));
        float fastest = 0, nearEnd = 0;
        // At most 600 steps, or 10 s, so an agent that never arrives still ends the loop.
        for (int i = 0; i < 600 && agent.RemainingDistance > 0.01f; i++)
        {
            f.Loop.Step(1f / 60);
            float v = agent.Velocity.Length();
            fastest = MathF.Max(fastest, v);
            // Keeps the last speed seen between 5 and 30 cm from the goal. If no frame falls in
            // that band it stays 0 and the lower bound of 0.1 fails.
            if (agent.RemainingDistance is > 0.05f and < 0.3f) nearEnd = v;
        }
        Assert.InRange(fastest, 3.9f, 4.05f);
        Assert.InRange(nearEnd, 0.1f, 2.5f);
    }

    [Fact]
    public void Agent_climbs_stairs_following_the_floor_and_turns_to_face_its_way()
    {
        var f = new NavFixture().Floor(30);
        // The deck's top is at 2 m and it starts at x = 6, just where the tenth step ends: 1 + 10
        // * 0.5 along and 10 * 0.2 up.
        f.Box("Upper", new Vector3(10, 1.9f, 0), new Vector3(8, 0.2f, 8));
        f.Stairs(1, 10, 0.2f, 0.5f);
        var agent = f.Agent(new Vector3(-5, 0, 0));
        agent.AngularSpeed = 720;
        agent.SetDestination(new Vector3(10, 2, 2));
        float highest = 0;
        for (int i = 0; i < 600; i++)
        {
            f.Loop.Step(1f / 60);
            highest = MathF.Max(highest, agent.Transform.Position.Y);
            // The stairs rise 0.2 for each 0.5 m, a slope of 0.4: at x = 3.5 the height should be
            // 1 m, give or take 0.25 for the steps.
            if (agent.Transform.Position.X is > 1 and < 6)
                Assert.InRange(agent.Transform.Position.Y, 0.4f * (agent.Transform.Position.X - 1) - 0.25f, 0.4f * (agent.Transform.Position.X - 1) + 0.25f);
        }
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(10, 2, 2)) < 0.1f, agent.Transform.Position.ToString());
        Assert.InRange(highest, 1.95f, 2.05f);
        // The last stretch leads mostly along +X, and 0.7 allows about 45 degrees to either side.
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.7f, agent.Transform.Forward.ToString());
    }

    [Fact]
    public void Two_agents_sent_to_one_goal_do_not_overlap()
    {
        var f = new NavFixture().Floor();
        var goal = new Vector3(4, 0, 0);
        var a = f.Agent(new Vector3(-4, 0, 1), NavMeshAgentTypes.Large);
        var b = f.Agent(new Vector3(-4, 0, -1), NavMeshAgentTypes.Small);
        a.SetDestination(goal);
        b.SetDestination(goal);

        f.Run(6f);

        float apart = NavFixture.Flat(a.Transform.Position, b.Transform.Position);
        // Two radii apart means touching; 5% of overlap is let through.
        Assert.True(apart >= (a.Radius + b.Radius) * 0.95f, $"apart {apart}");
        // The agents cannot both stand on the goal, so each has to be within 1.2 m of it, and at
        // rest instead of jostling for it.
        Assert.True(NavFixture.Flat(a.Transform.Position, goal) < 1.2f && NavFixture.Flat(b.Transform.Position, goal) < 1.2f,
            $"{a.Transform.Position} {b.Transform.Position}");
        Assert.Equal(Vector3.Zero, a.Velocity);
        Assert.Equal(Vector3.Zero, b.Velocity);
    }

    [Fact]
    public void Agent_keeps_to_the_mesh_when_pushed_towards_a_wall()
    {
        // A gap width of 0 makes the wall unbroken, with its near face at x = -0.1.
        var f = new NavFixture().Floor().WallAcross(0, 0, 0);
        var standing = f.Agent(new Vector3(-0.8f, 0, 0));
        var walker = f.Agent(new Vector3(-4, 0, 0.05f));
        // The goal lies behind the standing agent, so the walker presses it towards the wall.
        walker.SetDestination(new Vector3(-0.5f, 0, 0));

        f.Run(3f);

        Assert.True(standing.Transform.Position.X <= -0.29f && walker.Transform.Position.X <= -0.29f,
            $"{standing.Transform.Position} {walker.Transform.Position}");
    }

    [Fact]
    public void Agent_off_the_mesh_refuses_destinations_with_a_log_line()
    {
        var f = new NavFixture().Floor();
        var lines = new List<string>();
        // Debug.Logged outlives the test, so the handler is taken off again in the finally block
        // even when an assertion throws.
        Debug.Logged += lines.Add;
        try
        {
            var agent = f.Agent(new Vector3(40, 0, 0));
            Assert.False(agent.IsOnNavMesh);
            Assert.False(agent.SetDestination(Vector3.Zero));
            Assert.Equal(NavMeshPathStatus.Invalid, agent.PathStatus);
            Assert.Contains(lines, l => l.Contains("not on the navigation mesh"));
        }
        finally { Debug.Logged -= lines.Add; }
    }

    [Fact]
    public void Agents_set_in_a_scene_are_placed_once_it_is_baked()
    {
        var f = new NavFixture();
        NavMeshAgent? agent = null;
        // The agent is created inside the scene's builder, half a metre above a floor that has no
        // mesh yet, and has to find its place after the bake.
        f.Context.Scenes.Register("NavAgentFixture", () =>
        {
            f.Floor();
            agent = f.Agent(new Vector3(1, 0.5f, 1));
        });
        SceneManager.LoadSceneImmediate("NavAgentFixture");

        Assert.True(agent!.IsOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(5, 0, 5)));
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
        // Loading the scene bakes once, and the queries above must not cause another bake.
        Assert.Equal(1, f.Nav.BakeVersion);
    }

    [Fact]
    public void The_same_level_and_orders_move_agents_the_same_way_every_run()
    {
        // Each call builds a fresh fixture, so both runs start from the same state.
        static string Run()
        {
            var f = new NavFixture().Floor(30).WallAcross(0, 3, 1.6f, 15).WallAcross(6, -5, 1.2f, 15);
            var agents = Enumerable.Range(0, 8).Select(i => f.Agent(new Vector3(-10 + i % 4, 0, -6 + i), i % 2)).ToList();
            for (int frame = 0; frame < 240; frame++)
            {
                // New orders every frame, with goals swaying up to 5 m in z, keep all eight agents
                // replanning through the two doorways.
                for (int i = 0; i < agents.Count; i++)
                    agents[i].SetDestination(new Vector3(10 - i, 0, MathF.Sin(frame * 0.05f + i) * 5));
                f.Loop.Step(1f / 60);
            }
            // The round-trip format keeps the full float value, so a difference in the last bit
            // makes the runs unequal.
            return string.Join(";", agents.Select(a => a.Transform.Position.ToString("R", System.Globalization.CultureInfo.InvariantCulture)));
        }

        Assert.Equal(Run(), Run());
    }
}
