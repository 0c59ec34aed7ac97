/*
 * Tests the bonus chapter's parts on small hand-built scenes. Build assembles the layout
 * controller with its wire, doors, lamps and scenery, and the layout and wire tests start from it,
 * while the door and ending tests create only the triggers they need. Triggers are entered by
 * calling their handlers with tagged colliders. The keypad test goes without the fixture and
 * resets the engine for each seed.
 */
using Nightlatch.Game.Chapters.GameBonus;
using Nightlatch.Game.Core;
using Nightlatch.Game.Tests.Chapters.Game0;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Chapters.GameBonus;

/// <summary>The bonus chapter's layout, red wire, enemy-closed doors, the enemy's way and the final trigger.</summary>
public sealed class GameBonusTests
{
    sealed record Layout(ControllGameBonus Control, GB_RedCabel Wire, GameObject[] Parts);

    /// <summary>
    /// Only wires the objects together. No layout is chosen until a test calls Choose or lets a
    /// frame run.
    /// </summary>
    static Layout Build(Game0Fixture f)
    {
        var wire = f.Item<GB_RedCabel>("GB_RedCabel", "RedCabel");
        wire._Green = Game0Fixture.Green;
        var control = new GameObject("ControllGameBonus").AddComponent<ControllGameBonus>();
        // The order of these names must match the two assignments below, which hand the parts to
        // the controller by index.
        var parts = new[] { "yashik1", "yashik3", "Block1", "Block3", "Kirpich1", "Kirpich2", "Kirpich3", "Kirpich4" }.Select(n => new GameObject(n)).ToArray();
        (control._yashik1, control._yashik3, control._Block1, control._Block3) = (parts[0], parts[1], parts[2], parts[3]);
        (control._Kirpich1, control._Kirpich2, control._Kirpich3, control._Kirpich4) = (parts[4], parts[5], parts[6], parts[7]);
        control._Door1 = f.Door("Door1");
        control._Door3 = f.Door("Door3");
        control._Lampa1 = Game0Fixture.Painted("Lampa1").GetComponent<MeshRenderer>();
        control._Lampa3 = Game0Fixture.Painted("Lampa3").GetComponent<MeshRenderer>();
        control._GB_RedCabel = wire;
        return new Layout(control, wire, parts);
    }

    /// <summary>
    /// The two layouts mirror each other: whatever one hides, the other shows. The wired door and
    /// lamp share a number, so the last character of "Door1" also gives "Lampa1".
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "yashik1", "Block3", "Kirpich2", "Kirpich4" }, "Door1")]
    [InlineData(0, new[] { "yashik3", "Block1", "Kirpich1", "Kirpich3" }, "Door3")]
    public void Each_layout_hides_its_own_objects_and_wires_its_own_door_and_lamp(int layout, string[] hidden, string wired)
    {
        var f = new Game0Fixture("GameBonus");
        var l = Build(f);
        // Choose is called directly and no frame is run, so the random draw at the start plays no
        // part here.
        l.Control.Choose(layout);
        foreach (var part in l.Parts) Assert.Equal(!hidden.Contains(part.Name), part.ActiveSelf);
        Assert.Equal(wired, l.Wire._Door!.Name);
        Assert.Equal("Lampa" + wired[^1], l.Wire._Lampa!.GameObject.Name);
    }

    /// <summary>
    /// Tries up to twelve seeds and stops as soon as both layouts have been seen. A fresh fixture
    /// per seed is what makes the draw differ.
    /// </summary>
    [Fact]
    public void The_layout_is_drawn_at_the_start_and_both_come_up()
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 12 && seen.Count < 2; seed++)
        {
            var f = new Game0Fixture("GameBonus", seed);
            var l = Build(f);
            f.Frames(1);
            Assert.Contains(l.Control.Layout, new[] { 0, 1 });
            seen.Add(l.Control.Layout);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void The_wire_needs_the_nippers_and_then_unlocks_its_door_and_turns_its_lamp_green()
    {
        var f = new Game0Fixture("GameBonus");
        var l = Build(f);
        f.Frames(1);
        var door = l.Wire._Door!;
        // The layout was drawn at random, so the wired door is taken from the wire itself. The
        // other door is kept to prove that cutting the wire leaves it locked.
        var other = door == l.Control._Door1 ? l.Control._Door3! : l.Control._Door1!;
        // Added before the cut, so that the test can see the obstacle being switched off along
        // with the lock.
        door.GameObject.AddComponent<NavMeshObstacle>();

        Game0Fixture.Tap(l.Wire);
        f.Frames(1);
        Assert.True(door.Lock);
        Assert.Equal(VariblesGlobalText.Text98, VariblesGlobal.infoboxText);
        Assert.False(l.Wire.GameObject.IsDestroyed);

        f.F.Hold(GB_RedCabel.Nippers);
        Game0Fixture.Tap(l.Wire);
        f.Frames(1);
        Assert.False(door.Lock);
        // The key name is cleared as well as the lock, so the door no longer names a key.
        Assert.Equal("", door.LockNameKey);
        Assert.False(door.GetComponent<NavMeshObstacle>()!.Enabled);
        Assert.Same(Game0Fixture.Green, l.Wire._Lampa!.Material);
        Assert.True(l.Wire.GameObject.IsDestroyed);
        Assert.Equal(GB_RedCabel.Nippers, VariblesGlobal.SelectObject);
        Assert.True(other.Lock);
    }

    [Fact]
    public void An_enemy_passing_shuts_every_listed_door_open_or_not_and_leaves_their_locks_as_they_were()
    {
        // One door is open, one shut but unlocked and one locked. These three states show that
        // closing neither reopens a shut door nor alters a lock.
        var f = new Game0Fixture("GameBonus");
        var open = f.Door("Open");
        open.Lock = false;
        var shut = f.Door("Shut");
        shut.Lock = false;
        var locked = f.Door("Locked");
        f.Frames(70);
        open.TakeObject();
        Assert.True(open.Open);
        var trigger = new GameObject("CloseDoor").AddComponent<GB_CloseDoor>();
        trigger._Doors = new[] { open, shut, locked };

        var player = new GameObject("Visitor") { Tag = "Player" }.AddComponent<SphereCollider>();
        // The player passes first, while a door stands open, because only the enemy may shut it.
        trigger.OnTriggerEnter(player);
        Assert.True(open.Open);

        var bot = new GameObject("Son") { Tag = "Bot" }.AddComponent<SphereCollider>();
        trigger.OnTriggerEnter(bot);
        Assert.All(new[] { open, shut, locked }, d => Assert.False(d.Open));
        Assert.False(open.Lock);
        Assert.False(shut.Lock);
        Assert.True(locked.Lock);
    }

    [Fact]
    public void The_players_passing_opens_the_listed_doorways_to_the_enemy()
    {
        var f = new Game0Fixture("GameBonus");
        var a = f.Door("A");
        var b = f.Door("B");
        a.GameObject.AddComponent<NavMeshObstacle>();
        var trigger = new GameObject("OpenEnemyWay").AddComponent<GB_TriggerOpenDoor>();
        trigger._Door1 = a;
        // The second door has no NavMeshObstacle on purpose: the trigger must cope with a door
        // that lacks one.
        trigger._Door2 = b;
        // The enemy's own pass must leave the obstacle enabled; only the player clears the way.
        trigger.OnTriggerEnter(new GameObject("Son") { Tag = "Bot" }.AddComponent<SphereCollider>());
        Assert.True(a.GetComponent<NavMeshObstacle>()!.Enabled);
        trigger.OnTriggerEnter(f.F.Player.AddComponent<SphereCollider>());
        Assert.False(a.GetComponent<NavMeshObstacle>()!.Enabled);
    }

    [Fact]
    public void The_final_trigger_entered_twice_shows_the_ending_once_and_its_camera_brings_one_win_panel()
    {
        var f = new Game0Fixture("GameBonus");
        var ending = new GameObject("GBPromoFinal");
        var camera = ending.AddComponent<GB_FinishCamera>();
        var final = new GameObject("TriggerFinal").AddComponent<GB_TriggerFinal>();
        final._PromoFinal = ending;
        f.Frames(1);
        Assert.False(ending.ActiveSelf);

        var body = f.F.Player.AddComponent<SphereCollider>();
        final.OnTriggerEnter(body);
        // The second entry with the same body must not bring a second ending.
        final.OnTriggerEnter(body);
        Assert.True(VariblesGlobal.PlayerDead);
        Assert.True(ending.ActiveSelf);

        // The event is sent by method name, as an animation would send it, and twice, to prove
        // that the panel is created only once.
        camera.OnAnimationEvent(nameof(GB_FinishCamera._Finish));
        camera.OnAnimationEvent(nameof(GB_FinishCamera._Finish));
        f.Frames(1);
        // Matching the start of the name still finds the panel if something is appended to it when
        // it is created.
        Assert.Single(f.F.Canvas.Transform.Children, c => c.GameObject.Name.StartsWith("PanelWin", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each seed resets the engine and runs the scene set-up directly, so the 300 codes are
    /// separate draws. Both ends of the range are allowed.
    /// </summary>
    [Fact]
    public void The_keypads_code_lies_from_1001_to_9998_over_many_seeds()
    {
        var codes = new List<int>();
        for (int seed = 1; seed <= 300; seed++)
        {
            EngineContext.Reset(seed);
            new GameObject("#LOADGAME").AddComponent<LoadGame>().SetUpScene("GameBonus");
            codes.Add(int.Parse(VariblesGlobal.G0_password_nout));
        }
        Assert.All(codes, c => Assert.InRange(c, 1001, 9998));
        // Some repeats are normal in 300 draws from 8998 values, about five on average, so the
        // bound of 250 leaves ample room while still catching a code that hardly varies.
        Assert.True(codes.Distinct().Count() > 250);
    }
}
