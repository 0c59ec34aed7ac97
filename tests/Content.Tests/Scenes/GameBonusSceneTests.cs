/*
 * Loads the GameBonus scene into a TestWorld and checks it in two stages. First come the names,
 * tags, templates and links, read before the test runs a frame of its own; then two frames are run
 * and the state the behaviours leave is read. The order counts: eleven crates are expected before
 * the run and ten active ones after it. The world is kept in a field so that Dispose, which xUnit
 * calls after the test, can close it even when an assertion fails halfway.
 */
using Nightlatch.Game.Chapters.GameBonus;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Breakables;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes;

/// <summary>The bonus chapter's school: every name, tag, template and link its behaviours look up.</summary>
public sealed class GameBonusSceneTests : IDisposable
{
    /// <summary>
    /// Null until the test has loaded its scene, so Dispose has nothing to close if the load itself
    /// throws.
    /// </summary>
    TestWorld? _world;

    public void Dispose() => _world?.Dispose();

    [Fact]
    public void The_school_holds_every_object_its_behaviours_look_up()
    {
        _world = TestWorld.Load("GameBonus", 5);
        foreach (var name in new[] { "DoorCode", "FPSController", "MoveToPlayerHand", "#LOADGAME", "Canvas", "World", "Fixed Joystick",
                     "gm_axe", "gm_crowbar", "gm_nippers", "Laptop", "Reshetka", "RedCabel", "Son", "GBPromo", "TriggerFinal" })
            Assert.True(GameObject.Find(name) is not null, $"no \"{name}\" in GameBonus");
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag("SonPoint"));
        for (int d = 0; d <= 9; d++) Assert.NotNull(GameObject.Find("Key" + d));
        foreach (var path in new[] { "UI/PanelWin", "UI/PanelWhiteBlack", "UI/PanelBlackWhite", "Sound/Take", "UI/infobox" })
            Assert.NotNull(Resources.Load(path));

        // Single throws unless the scene holds exactly one controller, so a second copy fails here
        // as a missing one does.
        var control = GameObject.FindObjectsOfType<ControllGameBonus>().Single();
        Assert.All(new object?[] { control._yashik1, control._yashik3, control._Block1, control._Block3, control._Door1, control._Door3,
            control._Lampa1, control._Lampa3, control._GB_RedCabel, control._Kirpich1, control._Kirpich2, control._Kirpich3, control._Kirpich4 }, Assert.NotNull);
        Assert.NotSame(control._Door1, control._Door3);
        Assert.True(control._Door1!.Lock && control._Door3!.Lock);
        var crates = GameObject.FindObjectsOfType<CrateGameBonus>();
        Assert.Equal(11, crates.Count);
        // Compared by reference: a crate linked to another crowbar than the one found by name
        // fails, even if the two look alike.
        Assert.All(crates, c => Assert.Same(GameObject.Find("gm_crowbar"), c._crowbar));
        Assert.Contains(GameObject.FindObjectsOfType<GB_CloseDoor>(), c => c._Doors.Length > 0);
        Assert.NotNull(GameObject.FindObjectsOfType<GB_TriggerOpenDoor>().Single()._Door1);

        _world!.Run(2);
        // Ten crates stay, so the tenth broken is the last.
        Assert.Equal(10, GameObject.FindObjectsOfType<CrateGameBonus>().Count(c => c.GameObject.ActiveInHierarchy));
        Assert.Equal("GameBonus", VariblesGlobal.sceneName);
        // Both ends are allowed, so the code has four digits; text that is no whole number makes
        // Parse throw and fails the test too.
        Assert.InRange(int.Parse(VariblesGlobal.G0_password_nout), 1001, 9998);
    }
}
