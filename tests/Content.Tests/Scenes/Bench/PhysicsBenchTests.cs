/*
 * Loads the physics stress scene and checks its object counts, its stability over three simulated
 * seconds and the ray figures its probe records. Both tests reset the engine and register the
 * content before loading the scene by name.
 */
using Nightlatch.Content;
using Nightlatch.Engine.Diagnostics;
using Nightlatch.Content.Scenes.Bench;

namespace Nightlatch.Content.Tests.Scenes.Bench;

public class PhysicsBenchTests
{
    [Fact]
    public void The_stress_scene_holds_what_it_promises_and_nothing_falls_through_the_floor()
    {
        var ctx = EngineContext.Reset(3);
        ContentRegistry.RegisterAll();
        Assert.True(SceneManager.LoadSceneImmediate("PhysicsBench"));
        var world = ctx.System<PhysicsWorld>();
        Assert.Equal(PhysicsBench.StaticBoxes + PhysicsBench.DynamicBodies + PhysicsBench.Triggers, world.ColliderCount);
        Assert.Equal(PhysicsBench.DynamicBodies, world.RigidbodyCount);
        Assert.Equal(PhysicsBench.Triggers, world.TriggerCount);

        // Three seconds in steps of 0.02 s make 150 steps.
        new GameLoop(ctx).RunSeconds(3f, 0.02f);
        var items = GameObject.FindGameObjectsWithTag("Item");
        Assert.Equal(PhysicsBench.DynamicBodies, items.Length);
        // A body below 0 has gone through the floor, and one above 8.5 has been thrown out of the
        // pile.
        Assert.All(items, i => Assert.InRange(i.Transform.Position.Y, 0f, 8.5f));
    }

    [Fact]
    public void The_probe_records_both_ray_figures()
    {
        EngineContext.Reset(3);
        ContentRegistry.RegisterAll();
        SceneManager.LoadSceneImmediate("PhysicsBench");
        var bench = new BenchRecorder();
        GameObject.FindObjectOfType<PhysicsBenchProbe>()!.Measure(bench);
        var lines = bench.Lines().ToList();
        Assert.Contains(lines, l => l.StartsWith("bench raycast_engine median=", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("bench raycast_direct median=", StringComparison.Ordinal));
        // Rays that hit nothing would report zero and fail; the trailing space ties the match to
        // the whole number.
        Assert.Contains(lines, l => l.StartsWith("bench raycast_hits engine=", StringComparison.Ordinal) && !l.Contains("engine=0 "));
    }
}
