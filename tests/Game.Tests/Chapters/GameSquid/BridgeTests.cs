/*
 * Builds a bridge of 11 rows with two panes each and checks how GS_TriggerGlas and GS_Glas share
 * the work. The trigger picks the weak panes, either through a direct Arm call or when the player
 * steps on the start, and hands two of them to the runners; each pane then handles its own
 * breaking. Tests read the outcome from pane flags, renderers, colliders and counts of named
 * objects. Difficulty lives in static globals, which Dispose resets after each test.
 */
using Nightlatch.Game.Chapters.GameSquid;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Chapters.GameSquid;

/// <summary>The glass bridge: which panes are weak on each difficulty, the hint, breaking, and the runners.</summary>
public sealed class BridgeTests : IDisposable
{
    readonly SquidFixture _f;
    readonly GS_TriggerGlas _bridge;
    readonly Material _safe = new("Safe");

    /// <summary>
    /// The test runner needs a public constructor without parameters, so this one passes on
    /// difficulty 1. Tests for other modes change GameMode before the bridge is armed.
    /// </summary>
    public BridgeTests() : this(1) { }

    BridgeTests(int mode)
    {
        _f = new SquidFixture(mode);
        _bridge = _f.Trigger<GS_TriggerGlas>("Start", new Vector3(0, 1, -2), new Vector3(8, 2, 1));
        _bridge._MaterialBlock = _safe;
        var cam = _f.Point("Overview", new Vector3(0, 10, 0)).AddComponent<Camera>();
        cam.Enabled = false;
        _bridge._Camera = cam;
        for (int row = 1; row <= 11; row++)
            for (int side = 1; side <= 2; side++)
            {
                // Rows run away from the start along negative z: row 1 is at z -8 and row 11 at z
                // -38, with side 1 at x -1.25 and side 2 at x 1.25.
                var at = new Vector3(side == 1 ? -1.25f : 1.25f, 0, -5 - row * 3);
                // The pane is 0.08 thick and its centre is lowered by 0.04, which puts its top at
                // y 0. That is level with the fixture's floor, so a player on a broken pane still
                // has the floor under him.
                var glass = _f.Point($"Pane{row}_{side}", at - new Vector3(0, 0.04f, 0));
                glass.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 0.08f, 2.9f);
                glass.AddComponent<MeshRenderer>().Material = new Material("Glass");
                var pane = _f.Trigger<GS_Glas>($"Glass{row}_{side}", at + new Vector3(0, 0.5f, 0), new Vector3(0.8f, 1, 1.3f));
                pane._Glass = glass;
                // The array counts from 0, while Pane(row, side) counts from 1.
                _bridge.Panes[row - 1, side - 1] = pane;
            }
    }

    public void Dispose() => VariblesGlobal.ResetForTests();

    void StepOn() => _f.PlacePlayer(new Vector3(0, 0, -2));

    /// <summary>
    /// The sum can be 0, 1 or 2, so comparing it with 1 rules out both a row with no weak pane and
    /// a row with two.
    /// </summary>
    int WeakIn(int row) => (_bridge.Pane(row, 1)!._Dead ? 1 : 0) + (_bridge.Pane(row, 2)!._Dead ? 1 : 0);
    bool Marked(int row) => _bridge.Pane(row, 1)!.Renderer!.Material == _safe && _bridge.Pane(row, 2)!.Renderer!.Material == _safe;

    /// <summary>
    /// Row 10 is weak in modes 1, 2 and 3, row 11 only in modes 1 and 2. A row without a weak pane
    /// must show the marking material on both sides.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 1, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 1)]
    public void Every_row_has_one_weak_pane_but_the_last_ones_stay_safe_on_easier_games(int mode, int weak10, int weak11)
    {
        VariblesGlobal.GameMode = mode;
        _bridge.Arm(mode);
        for (int row = 1; row <= 9; row++) Assert.Equal(1, WeakIn(row));
        Assert.Equal(weak10, WeakIn(10));
        Assert.Equal(weak11, WeakIn(11));
        Assert.Equal(weak10 == 0, Marked(10));
        Assert.Equal(weak11 == 0, Marked(11));
    }

    [Theory]
    [InlineData(0, 2f)]
    [InlineData(1, 1.2f)]
    [InlineData(2, 0.9f)]
    [InlineData(3, 2f)]
    public void The_hint_shows_the_weak_panes_for_a_time_by_difficulty_under_the_overview_camera(int mode, float seconds)
    {
        VariblesGlobal.GameMode = mode;
        StepOn();
        _f.Frames(2);
        var weak = Enumerable.Range(1, 11).SelectMany(r => new[] { _bridge.Pane(r, 1)!, _bridge.Pane(r, 2)! }).Where(p => p._Dead).ToList();
        Assert.NotEmpty(weak);
        Assert.All(weak, p => Assert.False(p.Renderer!.Enabled));
        Assert.True(_bridge._Camera!.Enabled);
        // The checks fall just before and just after the hint ends. For 1.2 s they come at about
        // 1.1 and 1.3 s, and the last one at about 2.2 s in each case.
        _f.Seconds(seconds - 0.1f);
        Assert.All(weak, p => Assert.False(p.Renderer!.Enabled));
        _f.Seconds(0.2f);
        Assert.All(weak, p => Assert.True(p.Renderer!.Enabled));
        // The camera stays for about 2 s whatever the hint's length. At this point it is still on
        // for hints of 1.2 and 0.9 s, but already off for a hint of 2 s.
        Assert.Equal(seconds < 2f, _bridge._Camera.Enabled);
        _f.Seconds(2.1f - seconds);
        Assert.False(_bridge._Camera.Enabled);
    }

    [Fact]
    public void Coming_back_to_the_start_does_not_deal_the_panes_again()
    {
        StepOn();
        _f.Frames(2);
        // Side 1 is enough to describe the deal: in this mode each row has exactly one weak pane,
        // so side 2 is the opposite.
        var first = Enumerable.Range(1, 11).Select(r => _bridge.Pane(r, 1)!._Dead).ToList();
        _f.PlacePlayer(new Vector3(0, 0, 20));
        _f.Frames(2);
        StepOn();
        _f.Frames(2);
        Assert.Equal(first, Enumerable.Range(1, 11).Select(r => _bridge.Pane(r, 1)!._Dead));
    }

    [Fact]
    public void A_weak_pane_breaks_once_under_the_player_and_holds_nothing_after()
    {
        var pane = _bridge.Pane(5, 1)!;
        // Weakens this one pane directly, so the test does not depend on which panes a random deal
        // picks.
        pane._SetDead();
        // The pane's trigger is centred 0.5 above the glass, so taking 0.5 off puts the player's
        // feet on the surface.
        _f.PlacePlayer(pane.Transform.Position - new Vector3(0, 0.5f, 0));
        _f.Frames(2);
        Assert.Equal(1, pane._GetState());
        Assert.False(pane._Dead);
        Assert.True(pane.Collider!.IsTrigger);
        Assert.Equal(1, _f.Count("glassbreak"));
        // A second break is asked for by hand; the count of "glassbreak" objects must stay at 1.
        pane._DestroyGlass();
        _f.Frames();
        Assert.Equal(1, _f.Count("glassbreak"));
        // Its hint coming to an end does not show a broken pane again.
        _f.Seconds(2.1f);
        Assert.False(pane.Renderer!.Enabled);
    }

    [Fact]
    public void A_sound_pane_holds_the_player()
    {
        var pane = _bridge.Pane(2, 2)!;
        _f.PlacePlayer(pane.Transform.Position - new Vector3(0, 0.5f, 0));
        _f.Frames(10);
        Assert.Equal(0, pane._GetState());
        Assert.False(pane.Collider!.IsTrigger);
    }

    [Fact]
    public void The_runners_go_for_the_weak_panes_of_rows_1_and_3_and_break_them()
    {
        var runners = new[] { 1, 2 }.Select(i =>
        {
            var go = _f.Point("Runner" + i, new Vector3(i == 1 ? -2 : 2, 0, 1), "Bot");
            go.AddComponent<NavMeshAgent>().AgentType = NavMeshAgentTypes.Small;
            var r = go.AddComponent<GS_BoyGlassDead>();
            r._NavMeshAgent = go.GetComponent<NavMeshAgent>();
            r._PositionBoyGo = _f.Point("Spot" + i, go.Transform.Position);
            return r;
        }).ToArray();
        // The runners have to be attached before Arm, because Arm gives them their state and
        // target pane: the assertions below run with no frame in between.
        _bridge._GS_BoyGlassDead = runners[0];
        _bridge._GS_BoyGlassDead2 = runners[1];
        _bridge.Arm(1);
        Assert.Equal(20, runners[0]._State);
        // Exactly one pane in the row is weak, so if side 1 is not, side 2 must be the target.
        Assert.Same(runners[0]._GS_Glas_Dead, _bridge.Pane(1, 1)!._Dead ? _bridge.Pane(1, 1) : _bridge.Pane(1, 2));
        Assert.Same(runners[1]._GS_Glas_Dead, _bridge.Pane(3, 1)!._Dead ? _bridge.Pane(3, 1) : _bridge.Pane(3, 2));
        // Where they reach it: within 1.5 of the pane.
        foreach (var r in runners)
        {
            _f.Frames();
            // Skips the walk. An offset of 0.5 on both x and z is about 0.71 from the goal, well
            // inside the 1.5 at which a runner counts as arrived.
            r.Transform.Position = r._GoTo + new Vector3(0.5f, 0, 0.5f);
        }
        _f.Frames(2);
        Assert.All(runners, r => Assert.False(r.GameObject.ActiveSelf));
        Assert.All(runners, r => Assert.Equal(1, r._GS_Glas_Dead!._GetState()));
        Assert.Equal(2, _f.Count("BoyDead"));
    }
}
