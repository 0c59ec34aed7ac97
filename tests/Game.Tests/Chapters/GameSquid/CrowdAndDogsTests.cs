/*
 * Drives contestants, dogs and the chasm by setting their state numbers or the doll's static flags
 * directly, then stepping a few frames to see the reaction. That way no test has to play the
 * course up to the moment it is about. Deaths from the second dog and from the chasm go into the
 * same static counter on GS_Controller, while each keeps its own count of adverts asked for.
 * Dispose clears the globals between tests.
 */
using Nightlatch.Game.Chapters.GameSquid;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Chapters.GameSquid;

/// <summary>The contestants' walk and freeze, the dogs' kills and advert pacing, the fall into the chasm.</summary>
public sealed class CrowdAndDogsTests : IDisposable
{
    readonly SquidFixture _f = new();

    public void Dispose() => VariblesGlobal.ResetForTests();

    /// <summary>
    /// Builds a contestant with its agent, goal and stopping radius set before the first frame
    /// runs. The leftRight value shifts its place sideways, which keeps contestants with a common
    /// goal apart.
    /// </summary>
    GS_Boy Boy(Vector3 at, GameObject target, float leftRight = 0f)
    {
        var go = _f.Point("Boy", at, "Bot");
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        var boy = go.AddComponent<GS_Boy>();
        boy._NavMeshAgent = agent;
        boy._PositionBoyGo = target;
        boy._LeftRight = leftRight;
        boy._RadiusStop = 1f;
        return boy;
    }

    /// <summary>
    /// The speed depends on the distance left: 4 at 11 units, 3 at 8 and 2 at 6. With no sideways
    /// shift the stored goal is the target itself.
    /// </summary>
    [Theory]
    [InlineData(11f, 4f)]
    [InlineData(8f, 3f)]
    [InlineData(6f, 2f)]
    public void A_contestant_slows_as_it_nears_its_place(float distance, float speed)
    {
        var target = _f.Point("Target", new Vector3(0, 0, -distance));
        var boy = Boy(Vector3.Zero, target);
        _f.Frames(2);
        Assert.Equal(1, boy._State);
        Assert.Equal(speed, boy._NavMeshAgent!.Speed);
        Assert.Equal(new Vector3(0, 0, -distance), boy._PositionBoyGoTmp);
    }

    [Fact]
    public void The_crowd_freezes_while_the_doll_sees_and_walks_on_after()
    {
        var target = _f.Point("Target", new Vector3(0, 0, -30));
        var boy = Boy(Vector3.Zero, target, 2f);
        boy._State = 20;
        _f.Frames(2);
        Assert.Equal(21, boy._State);
        // The target is at x 0 and the sideways value is 2, so the goal moves to x 2.
        Assert.Equal(new Vector3(2, 0, -30), boy._PositionBoyGoTmp);
        // The flag is static, so setting it stops contestants without a doll in the scene. State
        // 2000 is the frozen one, and clearing the flag leads back to 21, the state held before.
        GS_Doll._DollSee = true;
        _f.Frames();
        Assert.Equal(2000, boy._State);
        GS_Doll._DollSee = false;
        _f.Frames(2);
        Assert.Equal(21, boy._State);
    }

    [Fact]
    public void After_the_players_death_the_crowd_lines_up_at_the_start()
    {
        var boy = Boy(new Vector3(5, 0, -260), _f.Point("Target", new Vector3(0, 0, -300)), -3f);
        var controller = _f.Point("Controller", Vector3.Zero).AddComponent<GS_Controller>();
        controller._Bots = new[] { boy };
        // The order goes through the controller and its array, so a contestant missing from _Bots
        // would not receive it.
        controller._ChangeStateBots(22);
        _f.Frames();
        Assert.Equal(23, boy._State);
        // One frame is enough to get there from z -260, so the contestant is moved at once and
        // does not walk.
        Assert.Equal(new Vector3(21, 0, -237), boy.Transform.Position);
    }

    [Fact]
    public void After_the_finish_each_contestant_is_shot_where_the_crowd_is_sent()
    {
        var boy = Boy(new Vector3(0, 0, -1), _f.Point("Target", new Vector3(0, 0, -2)));
        boy._State = 30;
        // A destroyed component converts to false, so the wait ends when the contestant is gone,
        // or after 3 s at the latest.
        _f.Until(() => !boy, 3f);
        Assert.False(boy);
        Assert.True(_f.Has("BoyDead"));
        Assert.True(_f.Has("shootmany"));
    }

    /// <summary>
    /// A doll with just a player and a respawn point, which is what the dogs' tests need; it gets
    /// no clock and no start line.
    /// </summary>
    GS_Doll Doll()
    {
        var doll = _f.Point("DollHead", new Vector3(0, 6, -40)).AddComponent<GS_Doll>();
        doll._FirstPersonController = _f.Player;
        doll._PosRespawn = _f.Point("Respawn", new Vector3(0, 1, 10));
        return doll;
    }

    [Fact]
    public void The_first_dog_takes_a_contestant_on_the_first_and_the_fourth_red_light_and_holds_the_red_meanwhile()
    {
        var doll = Doll();
        var first = _f.Point("Victim1", new Vector3(2, 0, -5), "Bot");
        var second = _f.Point("Victim2", new Vector3(-2, 0, -5), "Bot");
        var dog = _f.Point("Dog1", new Vector3(0, 0, -6)).AddComponent<GS_Dog1>();
        dog._GS_Doll = doll;
        dog._Target = first;
        dog._Target2 = second;
        _f.Frames();
        // Sets the count of red lights by hand instead of waiting for the lights to change.
        GS_Doll._DollSeeCols = 1;
        _f.Frames();
        // The dog raises the light's timer to 4 s on the frame it sets out, so the red light
        // outlasts the attack.
        Assert.Equal(4f, doll._SvetoforTimer);
        _f.Seconds(0.5f);
        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        GS_Doll._DollSeeCols = 2;
        _f.Seconds(0.5f);
        // The second red light must start nothing: the attack count is still 1, and it moves to 2
        // only at the fourth.
        Assert.Equal(1, dog._StateAttack);
        GS_Doll._DollSeeCols = 4;
        _f.Seconds(0.5f);
        Assert.Equal(2, dog._StateAttack);
        Assert.False(second.ActiveSelf);
        Assert.Equal(2, _f.Count("BoyDead"));
    }

    [Fact]
    public void The_second_dog_kills_three_times_with_adverts_after_the_first_and_the_third()
    {
        var doll = Doll();
        var dog = _f.Point("Dog2", new Vector3(1, 0, -1)).AddComponent<GS_Dog2>();
        dog._GS_Doll = doll;
        dog._Target = _f.Player;
        var asked = new List<int>();
        for (int kill = 1; kill <= 3; kill++)
        {
            _f.PlacePlayer(Vector3.Zero);
            dog.Transform.Position = new Vector3(1, 0, -1);
            // Sends the dog off directly from about 1.4 units away. Its return to state 0 marks
            // the end of the kill, so the next round starts from rest.
            dog._State = 1;
            Assert.True(_f.Until(() => dog._State == 0, 4f));
            asked.Add(dog.AdvertsAsked);
            Assert.Equal(kill, GS_Controller._GameSquidDeath);
            // The panels of earlier rounds are still counted, so the total equals the number of
            // kills.
            Assert.Equal(kill, _f.Count("PanelDead"));
        }
        // These are running totals: the first kill asks for an advert, the second does not, the
        // third does again.
        Assert.Equal(new[] { 1, 1, 2 }, asked);
        Assert.Equal(new Vector3(0, 1, 10), _f.Player.Transform.Position);
        Assert.False(_f.Has("CameraDead"));
    }

    [Fact]
    public void Falls_into_the_chasm_count_deaths_and_pace_their_own_adverts()
    {
        var fall = _f.Trigger<GS_DeadTrigger>("Chasm", new Vector3(0, -10, 0), new Vector3(10, 2, 10));
        fall._PointSpawn = _f.Point("BridgeStart", new Vector3(20, 1, 0));
        var asked = new List<int>();
        for (int n = 1; n <= 3; n++)
        {
            // The body's collider is off while the position is set directly, the same precaution
            // PlacePlayer takes. PlacePlayer is not used because the target is a body position
            // inside the chasm, not a place for the feet.
            _f.Body.Enabled = false;
            _f.Player.Transform.Position = new Vector3(0, -10, 0);
            _f.Body.Enabled = true;
            _f.Frames(2);
            Assert.Equal(n, GS_Controller._GameSquidDeath);
            Assert.True(_f.Has("CameraDead"));
            // The death is counted and the death camera appears at once, but the return to the
            // bridge and the panel come about 2 s later, hence the wait before these checks.
            _f.Seconds(2.2f);
            Assert.Equal(new Vector3(20, 1, 0), _f.Player.Transform.Position);
            Assert.Equal(n, _f.Count("PanelDead"));
            asked.Add(fall.AdvertsAsked);
        }
        Assert.Equal(new[] { 1, 1, 2 }, asked);
        Assert.False(_f.Has("CameraDead"));
    }
}
