/*
 * Follows the boy through his states: 0 at the start, 101 as a waiting hostage, 1 once freed, and
 * 2 as an order to return to his spot. The tests free him with TakeObject or set State directly,
 * step the fixture, and read his state, animation name and agent destination.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Game.Tests.Enemies;

public sealed class BoyTests
{
    [Fact]
    public void A_tap_in_the_first_15_s_does_nothing_then_frees_the_hostage()
    {
        var f = new EnemyFixture(gameMode: 0);
        var boy = f.Boy(new Vector3(5, 0, 5));
        f.Frames(2);
        // Two frames in, he is not yet a hostage who can be freed, so the call is ignored and
        // State stays 0. By 1.6 s he has reached 101 and the same call works.
        boy.TakeObject();
        Assert.Equal(0, boy.State);
        f.Seconds(1.6f);
        Assert.Equal(101, boy.State);
        Assert.Equal("hostage", boy.AnimT2);
        boy.TakeObject();
        Assert.Equal(1, boy.State);
    }

    [Fact]
    public void A_freed_boy_runs_to_11_below_the_player_and_hides_when_still()
    {
        var f = new EnemyFixture(gameMode: 0);
        var boy = f.Boy(new Vector3(8, 0, 8));
        f.Seconds(1.6f);
        boy.TakeObject();
        f.Frames(10);
        Assert.Equal("run", boy.AnimT2);
        // The destination is the player's position lowered by 1.1.
        Assert.Equal(f.Player.Transform.Position - new Vector3(0, 1.1f, 0), boy.navMeshAgent!.Destination);
        Assert.True(f.Until(() => boy.AnimT2 == "hide", 10f));
    }

    [Fact]
    public void State_2_puts_him_back_at_his_spot_still_freed()
    {
        var f = new EnemyFixture(gameMode: 0);
        var boy = f.Boy(new Vector3(8, 0, 8));
        f.Seconds(1.6f);
        boy.TakeObject();
        f.Seconds(1f);
        // Makes sure he has really left his spot, otherwise the return checked below would prove
        // nothing.
        Assert.NotEqual(new Vector3(8, 0, 8), boy.Transform.Position);
        boy.State = 2;
        // State 2 lasts a single frame: he is moved back at once and drops to 1, still freed.
        f.Frames(1);
        Assert.Equal(new Vector3(8, 0, 8), boy.Transform.Position);
        Assert.Equal(1, boy.State);
    }

    [Fact]
    public void After_the_dogs_kill_he_is_a_hostage_again()
    {
        var f = new EnemyFixture();
        f.Point("P0", new Vector3(15, 0, 15), "DogPoint");
        var boy = f.Boy(new Vector3(-10, 0, 10));
        // Sets him free directly, without the opening wait and the tap.
        boy.State = 1;
        f.Dog(new Vector3(0, 0, -2));
        Assert.True(f.Until(() => f.Panels().Count > 0, 5f));
        // The kill sends him back to 0, so the same wait has to pass before he can be freed again.
        Assert.Equal(0, boy.State);
        f.Seconds(1.6f);
        Assert.Equal(101, boy.State);
    }
}
