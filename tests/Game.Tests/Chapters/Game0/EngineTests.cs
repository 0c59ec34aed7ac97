/*
 * Follows the chapter's engine from untouched to won. G0Engine takes the chain and the petrol and
 * records them in shared statics; G0StartEngine checks those and the boy's state, then either
 * names what is missing or sets WinWin and activates G0Finish. G1Finish then clears the scene on
 * its own frames. Build places all of them together, and each test taps them in the order a player
 * would.
 */
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Chapters.Game0;

public class EngineTests
{
    readonly Game0Fixture _g = new();

    (G0Engine engine, G0StartEngine starter, Boy boy, GameObject finish, GameObject cepp3) Build()
    {
        var cepp3 = new GameObject("cepp3");
        var engine = _g.Item<G0Engine>("G0Engine");
        engine.Cepp3 = cepp3;
        var boy = new GameObject("gm_boy").AddComponent<Boy>();
        var finish = new GameObject("G0Finish");
        finish.AddComponent<G1Finish>();
        var starter = _g.Item<G0StartEngine>("G0StartEngine", at: new Vector3(1, 1, 2));
        starter.G0Finish = finish;
        // The chain on the engine and the finish object are created active, yet the tests expect
        // both to be inactive until their moment, so the objects need a running frame before the
        // first tap.
        _g.Frames();
        return (engine, starter, boy, finish, cepp3);
    }

    [Fact]
    public void The_starter_with_nothing_done_names_chain_petrol_and_boy_in_that_order()
    {
        var (_, starter, _, finish, _) = Build();

        Game0Fixture.Tap(starter);

        // One tap reports all three gaps as separate messages. The list is oldest first, so this
        // also fixes their order.
        Assert.Equal(new[] { VariblesGlobalText.Text16, VariblesGlobalText.Text17, VariblesGlobalText.Text18 }, _g.Messages());
        Assert.Equal("You need to put a chain or a wire over the engine.", _g.Messages()[0]);
        Assert.False(VariblesGlobal.WinWin);
        Assert.False(finish.ActiveSelf);
    }

    [Fact]
    public void An_empty_jerrycan_does_nothing_at_the_engine_and_stays_in_the_hand()
    {
        var (engine, _, _, _, cepp3) = Build();
        var can = _g.F.Hold("Benzin");

        Game0Fixture.Tap(engine);
        _g.Frames();

        // Holding the jerrycan is not enough: with G0_Benzin_Kanistra at 0 the engine records
        // nothing and, unlike the starter, says nothing.
        Assert.Equal(0, VariblesGlobal.G0_Engine_Benzin);
        Assert.Equal(0, VariblesGlobal.G0_Engine_Cepp);
        Assert.Equal("Benzin", VariblesGlobal.SelectObject);
        Assert.False(can.IsDestroyed);
        Assert.False(cepp3.ActiveSelf);
        Assert.Empty(_g.Messages());
    }

    [Fact]
    public void Chain_and_full_jerrycan_are_used_up_and_the_freed_boy_lets_the_engine_win()
    {
        var (engine, starter, boy, finish, cepp3) = Build();
        var chain = _g.F.Hold("Cepp2");
        Game0Fixture.Tap(engine);
        _g.Frames();
        Assert.True(chain.IsDestroyed);
        Assert.True(cepp3.ActiveSelf);

        // Stands in for filling at the barrel, which leaves the same value of 1. Holding the can
        // alone would change nothing.
        VariblesGlobal.G0_Benzin_Kanistra = 1;
        var can = _g.F.Hold("Benzin");
        Game0Fixture.Tap(engine);
        _g.Frames();
        Assert.True(can.IsDestroyed);
        Assert.Equal("", VariblesGlobal.SelectObject);

        Game0Fixture.Tap(starter);
        // Only the boy's message appears, which shows that the chain and the petrol were both
        // accepted. This is also the first message of the test, so fitting them was silent.
        Assert.Equal(new[] { VariblesGlobalText.Text18 }, _g.Messages());
        Assert.False(VariblesGlobal.WinWin);

        boy.State = 1;
        Game0Fixture.Tap(starter);
        Assert.True(VariblesGlobal.WinWin);
        Assert.True(finish.ActiveSelf);
        // The tap only activates the finish object; its own behaviour needs frames to reach state
        // 1 and take the player, the boy and the chain out of the scene.
        _g.Frames(2);
        Assert.Equal(1, finish.GetComponent<G1Finish>()!.State);
        Assert.Null(GameObject.Find("FPSController"));
        Assert.Null(GameObject.Find("gm_boy"));
        Assert.Null(GameObject.Find("cepp3"));
    }
}
