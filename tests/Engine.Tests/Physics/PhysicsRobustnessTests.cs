/*
 * Covers physics state that can go stale or wrong: scene changes, a trigger disabled inside its
 * own callback, carried objects, a NaN position and repeatable simulation. Tests build scenes with
 * PhysicsFixture, advance its loop, then read world counts, raycasts, ReportLog lines or
 * positions. Creating a fixture resets the engine, which is what lets one test run the same script
 * twice from the same start.
 */
namespace Nightlatch.Engine.Tests.Physics;

using Physics = Nightlatch.Engine.Physics.Physics;

public class PhysicsRobustnessTests
{
    [Fact]
    public void Loading_a_scene_clears_the_world_but_keeps_objects_kept_across_loads()
    {
        var f = new PhysicsFixture();
        f.Context.Scenes.Register("PhysicsRoomA", () =>
        {
            PhysicsFixture.Box("OldWall", new Vector3(0, 0, 5), Vector3.One);
            PhysicsFixture.Ball("OldBall", new Vector3(3, 5, 0));
            PhysicsFixture.Box("OldZone", new Vector3(0, 0, 9), Vector3.One, trigger: true);
        });
        f.Context.Scenes.Register("PhysicsRoomB", () => PhysicsFixture.Box("NewWall", new Vector3(0, 0, 7), Vector3.One));
        SceneManager.LoadSceneImmediate("PhysicsRoomA");
        var keeper = PhysicsFixture.Box("Keeper", new Vector3(0, 0, 3), Vector3.One);
        EngineObject.DontDestroyOnLoad(keeper);
        f.RunSeconds(0.2f);

        SceneManager.LoadScene("PhysicsRoomB");
        // The requested load is expected to be done after this one step. Of the five colliders
        // made, just Keeper and NewWall may remain; the ray along Z would also meet OldWall at 5
        // and OldZone at 9 if they had survived.
        f.Steps(1);
        Assert.Equal(2, f.World.ColliderCount);
        Assert.Equal(0, f.World.RigidbodyCount);
        Assert.Equal(0, f.World.TriggerCount);
        var names = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f).Select(h => h.GameObject.Name);
        Assert.Equal(new[] { "Keeper", "NewWall" }, names);
        f.RunSeconds(0.2f);
    }

    [Fact]
    public void A_handler_that_switches_a_trigger_off_gets_no_stale_report_and_one_exit()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        // The player starts inside this zone, so the enter report comes without walking. Disabling
        // the box in the handler must end the contact with one exit, and the exact list also rules
        // out a stay or a second enter during the half second.
        var zone = PhysicsFixture.Box("OneShot", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        zone.AddComponent<SwitchOffOnEnter>();
        var cc = PhysicsFixture.Player(Vector3.Zero);
        var log = cc.GameObject.AddComponent<ReportLog>();
        f.RunSeconds(0.5f);
        Assert.Equal(new[] { "TriggerEnter OneShot Untagged", "TriggerExit OneShot Untagged" }, log.Lines);
    }

    sealed class SwitchOffOnEnter : Behaviour
    {
        public override void OnTriggerEnter(Collider other) => GetComponent<BoxCollider>()!.Enabled = false;
        public override void OnTriggerStay(Collider other) => throw new InvalidOperationException("stay after switching off");
    }

    [Fact]
    public void What_the_player_carries_does_not_block_the_player()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        var cc = PhysicsFixture.Player(Vector3.Zero);
        // The bottle spans Z from 0.35 to 0.85 and so cuts into the capsule's 0.4 radius, while
        // the body box lies wholly inside it. If children counted as obstacles, the walk would be
        // blocked from the start. Being kinematic keeps gravity from pulling the bottle off its
        // offset.
        var held = PhysicsFixture.Ball("Bottle", new Vector3(0, 1.2f, 0.6f));
        held.GetComponent<Rigidbody>()!.IsKinematic = true;
        held.Transform.SetParent(cc.Transform);
        PhysicsFixture.Box("Body", new Vector3(0, 1, 0.2f), new Vector3(0.3f, 0.3f, 0.3f)).Transform.SetParent(cc.Transform);
        f.Walk(cc, new Vector3(0, 0, 3), 1f);
        Assert.True(cc.Transform.Position.Z > 2.5f, cc.Transform.Position.ToString());
        Assert.Equal(new Vector3(0, 1.2f, 0.6f) + cc.Transform.Position, held.Transform.Position);
    }

    [Fact]
    public void A_placement_at_NaN_is_refused_and_the_collider_keeps_its_place()
    {
        var f = new PhysicsFixture();
        var wall = PhysicsFixture.Box("Wall", new Vector3(0, 0, 5), Vector3.One);
        f.Steps(1);
        wall.Transform.Position = new Vector3(float.NaN, 0, 0);
        f.Steps(2);
        // The ray finds the wall only if its collider is still at Z = 5, where the first step left
        // it.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, 10f));
        Assert.Equal("Wall", h.GameObject.Name);
    }

    [Fact]
    public void The_same_script_and_seed_give_the_same_state()
    {
        Assert.Equal(RunScript(), RunScript());

        static string RunScript()
        {
            var f = new PhysicsFixture(seed: 11);
            PhysicsFixture.Floor();
            // The balls start 0.6 apart in height, more than their 0.5 diameter, so they begin
            // clear of each other and then fall into a pile.
            for (int i = 0; i < 12; i++)
                PhysicsFixture.Ball("B" + i, new Vector3(i % 3 * 0.3f, 1 + i * 0.6f, i % 4 * 0.2f));
            var cc = PhysicsFixture.Player(new Vector3(2, 0, -2));
            f.Walk(cc, new Vector3(-1, 0, 2), 2f);
            f.RunSeconds(1f);
            // Positions are compared as text to five decimals and in the order FindObjectsOfType
            // returns them, so a change in that order fails the test as well.
            var parts = GameObject.FindObjectsOfType<Rigidbody>().Select(r => r.Transform.Position.ToString("F5", null))
                .Append(cc.Transform.Position.ToString("F5", null));
            return string.Join(";", parts);
        }
    }
}
