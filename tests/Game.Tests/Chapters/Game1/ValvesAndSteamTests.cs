/*
 * Checks the steam pipes: tapping a bare pipe with VentilBig in hand uses up the valve, shows one
 * on the pipe and turns the gauge green, and the ParPar object goes once enough are fitted. Pipes
 * builds the scene, Hold fills the hand and Tap works a pipe. The static G1_ColsVentil counts the
 * fitted valves, and GameMode decides how many are needed.
 */
using Nightlatch.Game.Chapters.Game1;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;
using Nightlatch.Game.Tests.Chapters.Game0;

namespace Nightlatch.Game.Tests.Chapters.Game1;

public sealed class ValvesAndSteamTests
{
    readonly Game0Fixture _g = new("Game1");

    List<G1VentilPar> Pipes(int n)
    {
        // ToList creates the pipes here and once; a lazy Select would create them after the
        // frames, and again on each enumeration.
        var pipes = Enumerable.Range(0, n).Select(i =>
        {
            var pipe = _g.Item<G1VentilPar>("G1VentilPar", "Pipe" + i, new Vector3(i, 1, 2));
            pipe.Ventil = new GameObject("Valve" + i);
            pipe.Dantchik = Game0Fixture.Painted("Gauge" + i);
            pipe.Green = Game0Fixture.Green;
            return pipe;
        }).ToList();
        new GameObject("ParPar");
        _g.Frames();
        return pipes;
    }

    /// <summary>
    /// Mode 3 needs 2 valves, modes 0, 1 and 2 need 4. Four pipes are built in each case, so mode 3
    /// leaves two bare.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    public void The_steam_stops_with_the_last_valve_the_difficulty_asks_for(int mode, int needed)
    {
        VariblesGlobal.GameMode = mode;
        var pipes = Pipes(4);
        for (int i = 0; i < needed; i++)
        {
            // Checked before each valve, so steam that stops one valve too early fails here.
            Assert.NotNull(GameObject.Find("ParPar"));
            var valve = _g.F.Hold("VentilBig");
            Game0Fixture.Tap(pipes[i]);
            _g.Frames();
            Assert.True(valve.IsDestroyed);
            Assert.Equal(1, pipes[i].State);
            Assert.True(pipes[i].Ventil!.ActiveSelf);
            Assert.Same(Game0Fixture.Green, Game0Fixture.MaterialOf(pipes[i].Dantchik!));
        }
        Assert.Equal(needed, VariblesGlobal.G1_ColsVentil);
        Assert.Null(GameObject.Find("ParPar"));
    }

    [Fact]
    public void A_pipe_with_its_valve_ignores_taps_even_with_another_valve_in_hand()
    {
        var pipe = Pipes(1)[0];
        _g.F.Hold("VentilBig");
        Game0Fixture.Tap(pipe);
        _g.Frames();
        var second = _g.F.Hold("VentilBig");
        int messages = _g.Messages().Count;

        Game0Fixture.Tap(pipe);
        _g.Frames();

        // The refused valve stays in the hand, the count stays at 1 and no message is added.
        Assert.False(second.IsDestroyed);
        Assert.Equal("VentilBig", VariblesGlobal.SelectObject);
        Assert.Equal(1, VariblesGlobal.G1_ColsVentil);
        Assert.Equal(messages, _g.Messages().Count);
    }

    [Fact]
    public void A_bare_pipe_asks_for_a_valve_when_something_else_is_held()
    {
        var pipe = Pipes(1)[0];
        var wrench = _g.F.Hold("Wrench");
        Game0Fixture.Tap(pipe);
        // Single also fails when the tap gives no message or more than one.
        Assert.Equal(VariblesGlobalText.Text61, _g.Messages().Single());
        Assert.False(wrench.IsDestroyed);
        Assert.Equal(0, pipe.State);
        Assert.False(pipe.Ventil!.ActiveSelf);
    }
}
