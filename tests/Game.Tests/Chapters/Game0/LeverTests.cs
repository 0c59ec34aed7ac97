/*
 * Checks a puzzle of five levers that must be pulled in the order of their codes, 0 to 4. The
 * constructor builds the levers, their lamps, the shared G0AllRichag board, the door and two
 * blocks, runs frames and then fixes the codes. The tests pull by code through WithCode and
 * compare lamp materials, lever State, the lock and the static G0_Code_Podval, which counts the
 * right pulls made in a row. One test builds a separate set to check the codes dealt at start.
 */
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Tests.Chapters.Game0;

public class LeverTests
{
    readonly Game0Fixture _g = new();
    readonly G0CodeRichag[] _levers = new G0CodeRichag[5];
    readonly GameObject[] _lamps = new GameObject[5];
    readonly Door _door;
    readonly GameObject _block1, _block2;

    public LeverTests()
    {
        _door = _g.Door("doorRichagi");
        _block1 = new GameObject("Richag1block");
        _block2 = new GameObject("Richag2block");
        var board = new GameObject("Board").AddComponent<G0AllRichag>();
        board.Black = Game0Fixture.Black;
        board.Green = Game0Fixture.Green;
        for (int i = 0; i < 5; i++)
        {
            _lamps[i] = Game0Fixture.Painted("Lamp" + (i + 1));
            var lever = _g.Item<G0CodeRichag>("G0CodeRichag", "Richag" + (i + 1), new Vector3(i, 1, 2));
            lever.Lamp = _lamps[i];
            lever.AllRichag = board;
            lever.Green = Game0Fixture.Green;
            lever.Red = Game0Fixture.Red;
            _levers[i] = lever;
        }
        board.Lamp1 = _lamps[0]; board.Lamp2 = _lamps[1]; board.Lamp3 = _lamps[2]; board.Lamp4 = _lamps[3]; board.Lamp5 = _lamps[4];
        board.But1 = _levers[0].GameObject; board.But2 = _levers[1].GameObject; board.But3 = _levers[2].GameObject;
        board.But4 = _levers[3].GameObject; board.But5 = _levers[4].GameObject;
        _g.Frames();
        // Start-up deals the codes, so the fixed ones are written afterwards. Code 0 then sits on
        // _levers[1], and the right order of pulls is indexes 1, 3, 4, 0, 2.
        int[] codes = { 3, 0, 4, 1, 2 };
        for (int i = 0; i < 5; i++) _levers[i].Code = codes[i];
    }

    /// <summary>
    /// Single throws unless exactly one lever has the code, so the codes must stay distinct.
    /// </summary>
    G0CodeRichag WithCode(int code) => _levers.Single(l => l.Code == code);

    [Fact]
    public void At_start_the_codes_are_a_permutation_of_0_to_4()
    {
        var g = new Game0Fixture(seed: 99);
        var board = new GameObject("Board").AddComponent<G0AllRichag>();
        var levers = Enumerable.Range(0, 5).Select(i => new GameObject("L" + i).AddComponent<G0CodeRichag>()).ToArray();
        board.But1 = levers[0].GameObject; board.But2 = levers[1].GameObject; board.But3 = levers[2].GameObject;
        board.But4 = levers[3].GameObject; board.But5 = levers[4].GameObject;
        g.Frames();
        // Sorting takes out the dealt order, while a repeated or missing code would still break
        // the match with 0 to 4.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, levers.Select(l => l.Code).OrderBy(c => c));
    }

    [Fact]
    public void Codes_3_0_4_1_2_pulled_in_order_open_the_door_on_the_fifth_pull()
    {
        var x1 = _block1.Transform.Position.X;
        for (int code = 0; code < 5; code++)
        {
            Assert.True(_door.Lock);
            Game0Fixture.Tap(WithCode(code));
            Assert.Same(Game0Fixture.Green, Game0Fixture.MaterialOf(WithCode(code).Lamp!));
        }

        Assert.False(_door.Lock);
        Assert.Equal("", _door.LockNameKey);
        // Both blocks shift by 1.23 along X, compared to three decimals; the first is measured
        // from its remembered start, the second from 0.
        Assert.Equal(x1 + 1.23f, _block1.Transform.Position.X, 3);
        Assert.Equal(1.23f, _block2.Transform.Position.X, 3);
        Assert.Equal(5, VariblesGlobal.G0_Code_Podval);
    }

    [Fact]
    public void A_wrong_pull_blackens_all_lights_itself_red_and_the_next_right_pull_clears_the_red()
    {
        Game0Fixture.Tap(WithCode(0));
        Game0Fixture.Tap(WithCode(1));
        var wrong = WithCode(3);

        // With 0 and 1 pulled, code 2 is due. Pulling 3 drops the count from 2 to 0 and turns the
        // two green lamps black.
        Game0Fixture.Tap(wrong);

        Assert.Equal(0, VariblesGlobal.G0_Code_Podval);
        Assert.Equal(1, wrong.State);
        Assert.Same(Game0Fixture.Red, Game0Fixture.MaterialOf(wrong.Lamp!));
        foreach (var l in _levers.Where(l => l != wrong))
            Assert.Same(Game0Fixture.Black, Game0Fixture.MaterialOf(l.Lamp!));

        // The sequence can restart at once: code 0 brings the count to 1 and also resets the State
        // and lamp of the lever that went wrong.
        Game0Fixture.Tap(WithCode(0));

        Assert.Equal(0, wrong.State);
        Assert.Same(Game0Fixture.Black, Game0Fixture.MaterialOf(wrong.Lamp!));
        Assert.Same(Game0Fixture.Green, Game0Fixture.MaterialOf(WithCode(0).Lamp!));
        Assert.Equal(1, VariblesGlobal.G0_Code_Podval);
        Assert.True(_door.Lock);
    }

    [Fact]
    public void Pulling_a_green_lever_again_counts_as_wrong()
    {
        Game0Fixture.Tap(WithCode(0));
        // Code 1 is due after the first pull, so a second 0 is an error and not a fresh start,
        // which would have left the count at 1.
        Game0Fixture.Tap(WithCode(0));

        Assert.Equal(0, VariblesGlobal.G0_Code_Podval);
        Assert.Same(Game0Fixture.Red, Game0Fixture.MaterialOf(WithCode(0).Lamp!));
    }
}
