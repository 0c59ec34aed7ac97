/*
 * Builds the cell switchboard from bare objects and checks the chain from fuse to socket to lever
 * to door lock. The constructor wires eight signs to eight doors, six coloured sockets and one
 * lever to the board. A test then deals the colours, mounts fuses and pulls the lever, in that
 * order unless the order itself is under test. The sockets record their state in VariblesGlobal,
 * and the result is read as a string of door locks.
 */
using Nightlatch.Game.Chapters.Game2;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items.Diods;
using Nightlatch.Game.Texts;
using Nightlatch.Game.Tests.Chapters.Game0;

namespace Nightlatch.Game.Tests.Chapters.Game2;

/// <summary>The cell switchboard: the sockets and the fuses in them, the dealt sign colours, the lever and which doors it opens.</summary>
public class SwitchboardTests
{
    readonly Game0Fixture _g = new("Game2");
    readonly G2ShitTurma _board;
    readonly Door[] _doors = new Door[8];
    readonly Dictionary<string, G2Block> _sockets = new();
    readonly G2RichagElectrical _lever;

    static readonly string[] Colours = { "Black", "White", "Red", "Green", "Blue", "Yellow" };

    public SwitchboardTests()
    {
        _board = new GameObject("ElectricalShit").AddComponent<G2ShitTurma>();
        _board.Red = Game0Fixture.Red;
        var signs = new G2Tablichka[8];
        // Sign, door and painted object share one index. T1 to T4 therefore control the first four
        // doors and T5 to T8 the last four, the order in which Opened reports them.
        for (int i = 0; i < 8; i++)
        {
            _doors[i] = _g.Door("CellDoor" + (i + 1));
            signs[i] = new GameObject("Tablichka" + (i + 1)).AddComponent<G2Tablichka>();
            signs[i].Door = _doors[i].GameObject;
            signs[i].RandomColor = Game0Fixture.Painted("Colour" + (i + 1));
        }
        (_board.T1, _board.T2, _board.T3, _board.T4) = (signs[0], signs[1], signs[2], signs[3]);
        (_board.T5, _board.T6, _board.T7, _board.T8) = (signs[4], signs[5], signs[6], signs[7]);
        foreach (var c in Colours)
        {
            // The socket classes are found by their full name at run time, so renaming or moving
            // one makes this lookup return null instead of breaking the build.
            var type = typeof(G2Block).Assembly.GetType("Nightlatch.Game.Objects.Items.Diods.G2Block" + c)!;
            var socket = (G2Block)_g.F.Item(type, "G2Block" + c);
            socket.GameObject.Name = "Block" + c;
            socket.DiodPos = new GameObject("DiodPos" + c);
            _sockets[c] = socket;
        }
        _lever = _g.Item<G2RichagElectrical>("G2RichagElectrical");
        _lever.Richag = new GameObject("Richag");
        _lever.ElectricalShit = _board;
        _g.Frames();
    }

    /// <summary>
    /// The held object needs a diod_value, because a socket writes itself into that component when
    /// it takes the fuse.
    /// </summary>
    GameObject Fuse(string colour)
    {
        var fuse = _g.F.Hold("Diod" + colour);
        fuse.AddComponent<diod_value>();
        return fuse;
    }

    /// <summary>
    /// Fuse and socket colours are passed separately so that a test can mount a wrong pair.
    /// </summary>
    void Mount(string fuse, string socket)
    {
        Fuse(fuse);
        Game0Fixture.Tap(_sockets[socket]);
    }

    /// <summary>
    /// Deals a chosen case at once, instead of waiting for the board's own timed deal.
    /// </summary>
    void Dealt(int caseIndex = 0) => _board.DealCase(caseIndex);

    /// <summary>
    /// The first pull needs two taps, one to fit the handle and one to move the lever. The wait
    /// afterwards lets the lever spring back, without which the next pull would be ignored.
    /// </summary>
    void Pull()
    {
        if (!_lever.ON)
        {
            _g.F.Hold(G2RichagElectrical.Handle);
            Game0Fixture.Tap(_lever);
        }
        Game0Fixture.Tap(_lever);
        _g.F.Seconds(0.7f);
    }

    /// <summary>
    /// Reads the locks and not whether the doors stand open: 'o' is unlocked and '.' is locked,
    /// from door 1 to door 8.
    /// </summary>
    string Opened() => string.Concat(_doors.Select(d => d.Lock ? '.' : 'o'));

    /// <summary>
    /// The white fuse powers doors 1 to 4 and the black one doors 5 to 8; a colour opens its place
    /// in each powered bank. Case 2 deals Blue, Yellow, Red, Green, so a red fuse with both powers
    /// opens the third of each bank, doors 3 and 7.
    /// </summary>
    [Theory]
    [InlineData("Black White Red Green Blue Yellow", 0, "oooooooo")]
    [InlineData("Black White Red", 0, "o...o...")]
    [InlineData("Black White Red", 2, "..o...o.")]
    [InlineData("White Red Green Blue Yellow", 1, "oooo....")]
    [InlineData("Black Red Green Blue Yellow", 3, "....oooo")]
    [InlineData("Red Green Blue Yellow", 0, "........")]
    public void The_lever_opens_the_doors_of_the_right_fuses_in_the_powered_banks(string fuses, int caseIndex, string open)
    {
        Dealt(caseIndex);
        foreach (var c in fuses.Split(' ')) Mount(c, c);
        Pull();
        Assert.Equal(open, Opened());
    }

    [Fact]
    public void One_wrong_fuse_blocks_the_whole_board_until_it_is_taken_out()
    {
        Dealt();
        foreach (var c in new[] { "Black", "White", "Green" }) Mount(c, c);
        // A red fuse in the blue socket marks that socket -1, and this one mark stops even the
        // correct green fuse from opening doors.
        Mount("Red", "Blue");
        Assert.Equal(-1, VariblesGlobal.G2_diod_blue);
        Pull();
        Assert.Equal("........", Opened());

        _sockets["Blue"]._Reset();
        Pull();
        // Case 0 has green second in each bank, hence doors 2 and 6.
        Assert.Equal(".o...o..", Opened());
    }

    [Fact]
    public void A_pull_before_the_colours_are_dealt_opens_nothing()
    {
        foreach (var c in Colours) Mount(c, c);
        Pull();
        Assert.Equal("........", Opened());
        Assert.All(_board.WhiteBank.Concat(_board.BlackBank), s => Assert.Equal("", s!.CODE));

        // The board now deals by itself. The test does not know which case comes up, so it
        // compares the banks with each other and, once sorted, with the full set of colours.
        _g.F.Seconds(G2ShitTurma.DealAfter);
        Assert.All(_board.WhiteBank.Zip(_board.BlackBank), p => Assert.Equal(p.First!.CODE, p.Second!.CODE));
        Assert.Equal(G2ShitTurma.Colours.OrderBy(c => c), _board.WhiteBank.Select(s => s!.CODE).OrderBy(c => c));
        Pull();
        Assert.Equal("oooooooo", Opened());
    }

    /// <summary>
    /// Each case shifts the previous row one place to the right, with the last colour wrapping
    /// round to the front.
    /// </summary>
    [Theory]
    [InlineData(0, "Red", "Green", "Blue", "Yellow")]
    [InlineData(1, "Yellow", "Red", "Green", "Blue")]
    [InlineData(2, "Blue", "Yellow", "Red", "Green")]
    [InlineData(3, "Green", "Blue", "Yellow", "Red")]
    public void Each_case_gives_both_banks_the_same_rotation(int caseIndex, string c1, string c2, string c3, string c4)
    {
        Dealt(caseIndex);
        var want = new[] { c1, c2, c3, c4 };
        Assert.Equal(want, _board.WhiteBank.Select(s => s!.CODE));
        Assert.Equal(want, _board.BlackBank.Select(s => s!.CODE));
        // Only the red material is set here: the signs dealt red wear it.
        Assert.Equal(c1 == "Red", Game0Fixture.MaterialOf(_board.T1!.RandomColor!) == Game0Fixture.Red);
        Assert.Equal(c1 == "Red", Game0Fixture.MaterialOf(_board.T5!.RandomColor!) == Game0Fixture.Red);
    }

    [Fact]
    public void A_socket_mounts_the_fuse_and_takes_no_second_one()
    {
        var red = Fuse("Red");
        Game0Fixture.Tap(_sockets["Red"]);
        Assert.Equal(1, VariblesGlobal.G2_diod_red);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.Same(_sockets["Red"].GameObject, red.GetComponent<diod_value>()!._Block);
        Assert.Equal(GameLayers.Dropped, red.Layer);
        Assert.Equal(_sockets["Red"].DiodPos!.Transform.Position, red.Transform.Position);

        // A refused fuse must stay in the player's hand and remain unlinked, or it would be lost.
        var green = Fuse("Green");
        Game0Fixture.Tap(_sockets["Red"]);
        Assert.Equal(1, VariblesGlobal.G2_diod_red);
        Assert.Equal("DiodGreen", VariblesGlobal.SelectObject);
        Assert.Null(green.GetComponent<diod_value>()!._Block);
    }

    /// <summary>
    /// A refusal leaves both the socket's value and the held item untouched, including when the
    /// hand is empty.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("KeyRed")]
    [InlineData("Kusachki")]
    public void A_socket_ignores_anything_but_a_fuse(string held)
    {
        if (held.Length > 0) _g.F.Hold(held);
        Game0Fixture.Tap(_sockets["White"]);
        Assert.Equal(0, VariblesGlobal.G2_diod_white);
        Assert.Equal(held, VariblesGlobal.SelectObject);
    }

    [Fact]
    public void The_lever_wants_its_handle_and_then_springs_back_after_a_pull()
    {
        Game0Fixture.Tap(_lever);
        Assert.False(_lever.ON);
        Assert.Equal(VariblesGlobalText.Text102, _g.Messages().Last());

        var handle = _g.F.Hold(G2RichagElectrical.Handle);
        Game0Fixture.Tap(_lever);
        _g.Frames();
        Assert.True(_lever.ON);
        Assert.True(_lever.Richag!.ActiveSelf);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.True(handle.IsDestroyed);

        Dealt();
        foreach (var c in Colours) Mount(c, c);
        var door = _doors[0];
        Game0Fixture.Tap(_lever);
        Assert.True(_lever.Polojenie);
        // Closing the door here locks it again, so a pull that took effect too early would show as
        // an unlocked door.
        door.CloseDoor();
        _g.F.Seconds(0.3f);
        Game0Fixture.Tap(_lever);
        Assert.True(door.Lock);

        // Together with the earlier 0.3 this makes 0.65 seconds since the pull, by which time the
        // lever is back and works again.
        _g.F.Seconds(0.35f);
        Assert.False(_lever.Polojenie);
        Game0Fixture.Tap(_lever);
        Assert.False(door.Lock);
    }
}
