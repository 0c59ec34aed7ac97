/*
 * Covers objects that react to a visitor's collider, to the chosen enemy or to a tap: breakable
 * boards, a door trigger, the enemy selector and a radio. The tests build the objects, run frames
 * for start-up, then call OnTriggerEnter directly with a Visitor whose tag matters, or tap through
 * the fixture. Results are read from the components and from static VariblesGlobal fields.
 */
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Chapters.Game0;

public class TriggerTests
{
    readonly Game0Fixture _g = new();

    /// <summary>
    /// Records what the boards order: the explicit interface property writes to the public field,
    /// so a value set through IEnemyState can be read from State.
    /// </summary>
    sealed class FakeSon : Behaviour, IEnemyState
    {
        public int State;
        int IEnemyState.State { get => State; set => State = value; }
    }

    static Collider Visitor(string tag)
    {
        var go = new GameObject("Visitor " + tag) { Tag = tag };
        return go.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Mode 0 is Ghost and enemy 1 the shotgun son; either one leaves the son at 0. Otherwise he
    /// goes to 3, for a stone as well as for the player. The boards break in all four cases.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Player", 0)]
    [InlineData(1, 1, "Player", 0)]
    [InlineData(1, 0, "Player", 3)]
    [InlineData(2, 0, "Stone", 3)]
    public void Breaking_the_boards_calls_the_son_only_outside_Ghost_and_without_the_shotgun_son(int mode, int enemy, string tag, int sonState)
    {
        VariblesGlobal.GameMode = mode;
        VariblesGlobal.GameModeEnemy = enemy;
        // Starts as true so that the False check at the end shows the boards lifted the pause.
        VariblesGlobal.GamePause = true;
        var son = new GameObject("Son").AddComponent<FakeSon>();
        var boards = new GameObject("Doski").AddComponent<G0DoskiBreak1>();
        boards.Son = son.GameObject;
        _g.Frames();

        boards.OnTriggerEnter(Visitor(tag));
        _g.Frames();

        Assert.Equal(sonState, son.State);
        Assert.Equal(1, boards.State);
        Assert.True(boards.GameObject.IsDestroyed);
        Assert.False(VariblesGlobal.GamePause);
    }

    [Fact]
    public void Boards_ignore_other_visitors()
    {
        var boards = new GameObject("Doski").AddComponent<G0DoskiBreak1>();
        _g.Frames();
        boards.OnTriggerEnter(Visitor("Bot"));
        Assert.Equal(0, boards.State);
    }

    [Fact]
    public void The_door_trigger_adds_the_second_patrol_once_and_frees_the_doorway()
    {
        foreach (var x in new[] { 1f, 2f }) new GameObject("P") { Tag = "SonPoint2" }.Transform.Position = new Vector3(x, 0, 0);
        var door = new GameObject("UpDoor");
        var obstacle = door.AddComponent<NavMeshObstacle>();
        var trigger = new GameObject("Trigger").AddComponent<G0TriggerOpenDoor>();
        trigger.Door = door;
        _g.Frames();

        trigger.OnTriggerEnter(Visitor("Player"));
        // The repeat must add nothing: the two tagged points give a count of 2, and adding them
        // twice would give 4.
        trigger.OnTriggerEnter(Visitor("Player"));

        Assert.Equal(2, VariblesGlobal.ArrayPoinstSon.Count);
        Assert.False(obstacle.Enabled);
    }

    [Theory]
    [InlineData(0, new[] { "SonSquid" })]
    [InlineData(1, new[] { "Promo", "Dog", "Son" })]
    public void The_enemy_choice_removes_the_other_cast(int enemy, string[] removed)
    {
        VariblesGlobal.GameModeEnemy = enemy;
        var cast = new[] { "Promo", "Dog", "Son", "SonSquid" }.ToDictionary(n => n, n => new GameObject(n));
        var go = new GameObject("Select");
        // Kept inactive while it is built, so the selector cannot start before its four references
        // are set.
        go.SetActive(false);
        var select = go.AddComponent<G0_SelectEnemy>();
        select._Promo = cast["Promo"]; select._Dog = cast["Dog"]; select._SonMain = cast["Son"]; select._SonSquid = cast["SonSquid"];
        go.SetActive(true);
        _g.Frames();

        // Checks both directions: the listed objects are destroyed and the others survive.
        foreach (var (name, obj) in cast) Assert.Equal(removed.Contains(name), obj.IsDestroyed);
    }

    [Fact]
    public void The_radio_mutes_and_comes_back_at_full_volume()
    {
        var radio = _g.Item<G0radio1222uy2>("G0radio1222uy2");
        // Added before the frames run, so the audio source is in place when the radio starts.
        var music = radio.GameObject.AddComponent<AudioSource>();
        _g.Frames();

        Game0Fixture.Tap(radio);
        Assert.Equal(0f, music.Volume);
        Game0Fixture.Tap(radio);
        Assert.Equal(1f, music.Volume);
        Assert.True(radio.State);
    }
}
