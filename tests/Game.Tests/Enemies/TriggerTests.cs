/*
 * Checks the small scene helpers: scream and sound triggers, timed self-destruction, hidden
 * meshes, marker volumes and the menu's walking pair. The tests build bare GameObjects beside an
 * EnemyFixture, which supplies the frame loop and the player's collider. Triggers are fired by
 * calling OnTriggerEnter or TakeObjectBot directly, so no physical contact is needed. One frame is
 * run before the first call so that the components have started.
 */
using Nightlatch.Game.Enemies;

namespace Nightlatch.Game.Tests.Enemies;

public sealed class TriggerTests
{
    static Collider PlayerCollider(EnemyFixture f) => f.Body;

    [Fact]
    public void The_scream_sounds_between_14_and_32_s_after_entry_once_per_trigger()
    {
        var f = new EnemyFixture();
        var scream = new GameObject("Scream");
        var trigger = new GameObject("Scremer").AddComponent<TriggerScremer>();
        trigger._SoundScream = scream;
        trigger._TimerInterval = 5f;
        f.Frames(1);
        Assert.False(scream.ActiveSelf);

        trigger.OnTriggerEnter(PlayerCollider(f));
        // The name's 14 and 32 are tenths of a second. Silence until 1.35 s and a scream by 3.25 s
        // bracket a random delay of 1.4 to 3.2 s.
        f.Seconds(1.35f);
        Assert.False(scream.ActiveSelf);
        Assert.True(f.Until(() => scream.ActiveSelf, 1.9f));
        Assert.Equal(1, trigger._StateSound);
        // Long enough both for the scream to be switched off and for the interval of 5 to pass, so
        // the next entry is accepted.
        f.Seconds(10.1f);
        Assert.False(scream.ActiveSelf);

        // After the interval the sequence runs again, without a scream.
        trigger.OnTriggerEnter(PlayerCollider(f));
        // Four seconds exceeds the longest delay, so silence here means that _StateSound, already
        // 1, held the scream back.
        f.Seconds(4f);
        Assert.False(scream.ActiveSelf);
    }

    [Fact]
    public void Re_entering_before_the_interval_does_nothing_and_no_scream_object_runs_silently()
    {
        var f = new EnemyFixture();
        var trigger = new GameObject("Scremer").AddComponent<TriggerScremer>();
        f.Frames(1);
        trigger.OnTriggerEnter(PlayerCollider(f));
        // _TimerLeft holds the delay chosen on entry and is not counted down, so an accepted
        // second entry would show up as a new value.
        float first = trigger._TimerLeft;
        f.Seconds(1f);
        trigger.OnTriggerEnter(PlayerCollider(f));
        Assert.Equal(first, trigger._TimerLeft);
        f.Seconds(4f);
        // The sequence completes even though _SoundScream was never assigned.
        Assert.Equal(1, trigger._StateSound);
    }

    [Fact]
    public void A_sound_trigger_is_silent_for_10_s_then_plays_at_most_every_10_s()
    {
        var f = new EnemyFixture();
        var go = new GameObject("Creak");
        var source = go.AddComponent<AudioSource>();
        // Without this the source would play by itself and put an entry of its own in the log.
        source.PlayOnAwake = false;
        source.Clip = AudioClip.FromSamples("creak", new float[4410]);
        var trigger = go.AddComponent<TriggerSound>();
        var played = f.Context.System<AudioSystem>().Played;
        f.Frames(1);
        trigger.TakeObjectBot();
        Assert.DoesNotContain(played, p => p.ObjectName == "Creak");
        f.Seconds(10f);
        trigger.TakeObjectBot();
        // The second call in the same moment must add nothing, which the single log entry
        // confirms.
        trigger.TakeObjectBot();
        Assert.Single(played, p => p.ObjectName == "Creak");
        f.Seconds(10.1f);
        trigger.TakeObjectBot();
        Assert.Equal(2, played.Count(p => p.ObjectName == "Creak"));
    }

    [Fact]
    public void Self_destroy_hidden_mesh_and_marker_volume()
    {
        var f = new EnemyFixture();
        var shortLived = new GameObject("Debris");
        shortLived.AddComponent<mDestroy>().TimeLeft = 0.5f;
        var hidden = new GameObject("Hidden");
        var mesh = hidden.AddComponent<MeshRenderer>();
        hidden.AddComponent<NoRender>()._MeshRenderer = mesh;
        var marker = new GameObject("Area");
        marker.AddComponent<MarkerVolume>();
        f.Frames(1);
        // The marker removes its whole object, while NoRender only disables the mesh and leaves
        // its object alive.
        Assert.True(marker.IsDestroyed);
        Assert.False(mesh.Enabled);
        Assert.False(hidden.IsDestroyed);
        // The lifetime of 0.5 s is bracketed by about 0.4 s and 0.6 s.
        f.Seconds(0.4f);
        Assert.False(shortLived.IsDestroyed);
        f.Seconds(0.2f);
        Assert.True(shortLived.IsDestroyed);
    }

    [Fact]
    public void The_menu_boy_runs_his_loop_and_the_menu_son_follows_him()
    {
        var f = new EnemyFixture(gameMode: 0);
        var go = new GameObject("MenuBoy");
        go.Transform.Position = new Vector3(0, 0, -5);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        agent.Speed = 4f;
        var boy = go.AddComponent<MainBoy>();
        // The points are the corners of a ten-unit square, and the boy starts midway along the
        // side from M4 to M1.
        boy.Point1 = f.Point("M1", new Vector3(5, 0, -5));
        boy.Point2 = f.Point("M2", new Vector3(5, 0, 5));
        boy.Point3 = f.Point("M3", new Vector3(-5, 0, 5));
        boy.Point4 = f.Point("M4", new Vector3(-5, 0, -5));
        var sonGo = new GameObject("MenuSon");
        sonGo.Transform.Position = new Vector3(-8, 0, -8);
        sonGo.AddComponent<NavMeshAgent>().AgentType = NavMeshAgentTypes.Large;
        var son = sonGo.AddComponent<MainSon>();
        son.Boy = go;

        Assert.True(f.Until(() => boy.State == 2, 10f));
        // Speeds 3, 6 and 5 all differ from the initial 4, so each check proves that the state
        // change set the speed.
        Assert.Equal(3f, agent.Speed);
        Assert.True(f.Until(() => boy.State == 3, 10f));
        Assert.Equal(6f, agent.Speed);
        Assert.True(f.Until(() => boy.State == 0, 10f));
        Assert.Equal(5f, agent.Speed);
        // Set each frame before the agents move, so it trails the boy by at most one frame's step.
        Assert.True(Vector3.Distance(go.Transform.Position, son.navMeshAgent!.Destination) < 0.5f);
    }
}
