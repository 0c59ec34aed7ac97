/*
 * Plays the petrol barrel and the chained lock of the chapter by tapping them with different
 * things in the hand. Game0Fixture supplies the object, the held item and the messages shown. Each
 * test then checks three things together: the object's state, whether the held item was used up,
 * and which message came last.
 */
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Chapters.Game0;

public class BarrelAndChainTests
{
    readonly Game0Fixture _g = new();

    /// <summary>
    /// The valve object and the petrol flag are set before the frame runs, so the barrel has them
    /// when it starts.
    /// </summary>
    G0Barrel Barrel(bool full)
    {
        var barrel = _g.Item<G0Barrel>("G0Barrel", "Barrel1");
        barrel.Kran = new GameObject("Kran");
        barrel.BenzinFull = full;
        _g.Frames();
        return barrel;
    }

    [Fact]
    public void A_barrel_without_petrol_answers_empty_even_to_the_valve()
    {
        var barrel = Barrel(false);
        var valve = _g.F.Hold("VentilKran");

        Game0Fixture.Tap(barrel);

        Assert.Equal(VariblesGlobalText.Text3, _g.Messages().Single());
        Assert.Equal(0, barrel.State);
        // The lack of petrol is answered before the valve is considered: the state stays 0 and the
        // valve is not spent.
        Assert.False(valve.IsDestroyed);
    }

    [Fact]
    public void The_valve_fits_the_full_barrel_and_the_jerrycan_fills_twice_without_being_used_up()
    {
        var barrel = Barrel(true);
        Game0Fixture.Tap(barrel);
        Assert.Equal(VariblesGlobalText.Text8, _g.Messages().Last());

        var valve = _g.F.Hold("VentilKran");
        Game0Fixture.Tap(barrel);
        _g.Frames();
        Assert.Equal(1, barrel.State);
        Assert.True(valve.IsDestroyed);
        Assert.True(barrel.Kran!.ActiveSelf);
        Assert.Equal(VariblesGlobalText.Text7, _g.Messages().Last());

        Game0Fixture.Tap(barrel);
        Assert.Equal(VariblesGlobalText.Text1, _g.Messages().Last());

        _g.F.Hold("Benzin");
        Game0Fixture.Tap(barrel);
        Game0Fixture.Tap(barrel);
        // Two fills leave the value at 1, so filling sets it rather than adding to it, and the
        // jerrycan stays selected.
        Assert.Equal(1, VariblesGlobal.G0_Benzin_Kanistra);
        Assert.Equal("Benzin", VariblesGlobal.SelectObject);
        Assert.Equal(VariblesGlobalText.Text2, _g.Messages().Last());
    }

    [Fact]
    public void The_bolt_cutter_cuts_the_chain_and_drops_the_loose_chain_below_it()
    {
        var loose = new GameObject("Cepp2");
        loose.Transform.Position = new Vector3(0, -20, 0);
        var chain = _g.Item<G0Cepp>("G0Cepp", at: new Vector3(3, 3.0f, 2));
        _g.Frames();
        Game0Fixture.Tap(chain);
        Assert.False(chain.IsDestroyed);

        _g.F.Hold("Boltorez");
        Game0Fixture.Tap(chain);
        _g.Frames();

        Assert.True(chain.GameObject.IsDestroyed);
        // The loose chain waits out of sight at height -20. It takes the cut chain's x and z but
        // lands 2.4 lower, at 0.6 for a chain hung at 3.0. The tolerance allows for float rounding
        // in that subtraction.
        Assert.True(Vector3.Distance(new Vector3(3, 0.6f, 2), loose.Transform.Position) < 1e-4f);
        Assert.Equal("Boltorez", VariblesGlobal.SelectObject);
    }
}
