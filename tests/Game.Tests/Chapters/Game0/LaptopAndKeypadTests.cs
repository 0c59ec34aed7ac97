/*
 * Exercises a ten-key code pad and a laptop through simulated taps in a Game0Fixture. Keypad and
 * Laptop build the objects, run frames so that start-up is over, and then write a known value to
 * the static G0_password_nout. The tests tap in sequence and read back the door lock, the typed
 * code, the messages and the screen material. Both devices use that one password field, so a
 * set-up has to fill it before the first tap.
 */
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Chapters.Game0;

public class LaptopAndKeypadTests
{
    Game0Fixture _g = new();

    G0CodeDoor[] Keypad(out Door door)
    {
        door = _g.Door("DoorCode");
        var keys = new G0CodeDoor[10];
        for (int d = 0; d < 10; d++)
        {
            keys[d] = _g.Item<G0CodeDoor>("G0CodeDoor", "Key" + d, new Vector3(d * 0.2f, 1, 2));
            keys[d].NameB = d.ToString();
        }
        _g.Frames();
        // Written after the frames, so a password set during start-up cannot replace 4821.
        VariblesGlobal.G0_password_nout = "4821";
        return keys;
    }

    [Fact]
    public void One_wrong_digit_then_the_password_opens_the_door_on_the_fifth_press()
    {
        var keys = Keypad(out var door);
        foreach (var c in "9482")
        {
            Game0Fixture.Tap(keys[c - '0']);
            Assert.True(door.Lock);
        }

        // The code is the last four digits typed: 9482 followed by 1 drops the 9 and gives 4821.
        Game0Fixture.Tap(keys[1]);

        Assert.Equal("4821", VariblesGlobal.G0_Code_Door2_nout);
        Assert.True(keys[1].ActivateCode);
        Assert.False(door.Lock);

        // The key that completed the code adds nothing when tapped again: the 7 turns 4821 into
        // 8217, where a counted second 1 would have led to 2117.
        Game0Fixture.Tap(keys[1]);
        Game0Fixture.Tap(keys[7]);
        Assert.Equal("8217", VariblesGlobal.G0_Code_Door2_nout);
        Assert.False(keys[7].ActivateCode);
    }

    [Theory]
    [InlineData("Game0", true)]
    [InlineData("GameBonus", true)]
    [InlineData("Game1", false)]
    public void A_correct_code_opens_the_door_except_in_Game1(string scene, bool opens)
    {
        // Replaced before Keypad runs, because Keypad places the door and the keys through _g.
        _g = new Game0Fixture(scene);
        var keys = Keypad(out var door);
        foreach (var c in "4821") Game0Fixture.Tap(keys[c - '0']);

        // The code is accepted in Game1 too; what differs there is that the door stays locked.
        Assert.True(keys[1].ActivateCode);
        Assert.Equal(!opens, door.Lock);
    }

    (NoutBook book, GameObject cord, GameObject stick, GameObject screen) Laptop()
    {
        var book = _g.Item<NoutBook>("NoutBook");
        book.Provod = new GameObject("Provod");
        book.Fleshka = new GameObject("FleshkaIn");
        book.Ekran = Game0Fixture.Painted("Ekran");
        book.mat0 = new Material("m0"); book.mat1 = new Material("m1"); book.mat2 = new Material("m2"); book.mat3 = new Material("m3");
        _g.Frames();
        VariblesGlobal.G0_password_nout = "5555";
        return (book, book.Provod, book.Fleshka, book.Ekran);
    }

    [Fact]
    public void The_cord_then_the_stick_wake_the_laptop_and_the_tap_after_the_stick_shows_the_password()
    {
        var (book, cord, stick, screen) = Laptop();
        Assert.False(cord.ActiveSelf);
        Game0Fixture.Tap(book);
        Assert.Equal(VariblesGlobalText.Text4, _g.Messages().Last());
        _g.F.Hold("Flashka");
        Game0Fixture.Tap(book);
        Assert.Equal(0, book.State);

        _g.F.Hold("NoutProvod");
        Game0Fixture.Tap(book);
        Assert.Equal(1, book.State);
        Assert.True(cord.ActiveSelf);
        Assert.Same(book.mat1, Game0Fixture.MaterialOf(screen));

        _g.F.Hold("Flashka");
        // Inserting the stick must add no message, so the count is taken first; the password waits
        // for the next tap.
        int before = _g.Messages().Count;
        Game0Fixture.Tap(book);
        Assert.Equal(2, book.State);
        Assert.True(stick.ActiveSelf);
        Assert.Equal(before, _g.Messages().Count);
        Assert.Equal("", VariblesGlobal.SelectObject);

        Game0Fixture.Tap(book);
        Assert.Equal("The password: 5555", _g.Messages().Last());
        Assert.Same(book.mat3, Game0Fixture.MaterialOf(screen));
    }
}
