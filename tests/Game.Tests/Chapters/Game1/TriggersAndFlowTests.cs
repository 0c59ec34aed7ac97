/*
 * Covers the scripted events of chapter 1: the growl trigger, the intro that blows out a door, the
 * hunt's call to the dog, the exit to Game2 with its closing scene, and the enemy choice. The
 * tests set static VariblesGlobal fields, build the component and run it by frames or by a direct
 * call. G2_promo_value links two of them: the exit writes 1, and the closing scene reads it to
 * decide on the win panel. Scene changes are checked after a further frame.
 */
using Nightlatch.Game.Chapters.Game1;
using Nightlatch.Game.Chapters.Game1.EnemySelect;
using Nightlatch.Game.Chapters.Game2;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Tests.Chapters.Game0;

namespace Nightlatch.Game.Tests.Chapters.Game1;

public sealed class TriggersAndFlowTests
{
    readonly Game0Fixture _g = new("Game1");

    /// <summary>
    /// Counts live sound objects by name, so a growl started twice would give 2.
    /// </summary>
    static int Growls() => GameObject.FindObjectsOfType<AudioSource>().Count(a => a.GameObject.Name == "G1_richanie" && !a.GameObject.IsDestroyed);

    static Collider PlayerBody()
    {
        var go = GameObject.Find("FPSController")!;
        // Reuses the body's collider if it has one and adds a capsule otherwise, so the triggers
        // get a collider either way.
        return go.GetComponent<Collider>() ?? go.AddComponent<CapsuleCollider>();
    }

    [Fact]
    public void The_growl_plays_once_and_starts_the_hunt()
    {
        VariblesGlobal.GamePause = true;
        var trigger = new GameObject("G1TriggerRichanie").AddComponent<G1TriggerRichanie>();
        _g.Frames();

        trigger.OnTriggerEnter(PlayerBody());
        // Called directly on the component, so the trigger itself has to refuse the second entry.
        trigger.OnTriggerEnter(PlayerBody());
        _g.Frames();

        Assert.Equal(1, Growls());
        Assert.False(VariblesGlobal.GamePause);
        Assert.True(trigger.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_intro_blows_the_door_out_at_two_seconds_and_is_gone_at_four()
    {
        VariblesGlobal.GamePause = true;
        var door = new GameObject("doorBoomPromo");
        door.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 0.1f);
        door.Transform.Position = new Vector3(0, 1, 5);
        var promo = new GameObject("G1Promo").AddComponent<G1Promo>();

        // The waits add up: 1.9 s is before the blast, 2.1 s after it, 2.6 s has the door in
        // flight and 4.1 s finds the intro gone. The margin of 0.1 s keeps frame rounding away
        // from the marks at 2 and 4 seconds.
        _g.F.Seconds(1.9f);
        Assert.Null(door.GetComponent<Rigidbody>());
        Assert.True(VariblesGlobal.GamePause);
        _g.F.Seconds(0.2f);
        Assert.NotNull(door.GetComponent<Rigidbody>());
        Assert.False(VariblesGlobal.GamePause);
        _g.F.Seconds(0.5f);
        Assert.True(door.Transform.Position.Z > 5f, $"the door did not fly: {door.Transform.Position}");
        _g.F.Seconds(1.5f);
        Assert.True(promo.GameObject.IsDestroyed);
    }

    /// <summary>
    /// From 0 or 1 the dog is called with 5; states 2, 3, 4 and 21 are left as they are, and a
    /// hidden player leaves 0 unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5)]
    [InlineData(1, false, 5)]
    [InlineData(4, false, 4)]
    [InlineData(2, false, 2)]
    [InlineData(21, false, 21)]
    [InlineData(3, false, 3)]
    [InlineData(0, true, 0)]
    public void The_hunt_calls_the_dog_to_the_player_unless_it_is_busy_or_he_hides(int state, bool hidden, int expected)
    {
        var dog = new GameObject("DogHunter").AddComponent<DogHunter>();
        // Disabled during the start-up frames, so the dog's own update cannot act yet. The hunt is
        // later updated by hand, which leaves no dog frame between setting State and reading it.
        dog.Enabled = false;
        var hunt = new GameObject("G11Process").AddComponent<G11Process>();
        _g.Frames();
        dog.Enabled = true;
        dog.State = state;
        VariblesGlobal.PlayerHide = hidden;
        VariblesGlobal.EnergyClick = false;

        hunt.Update();

        Assert.Equal(expected, dog.State);
        // Holds in the cases where the dog is not called as well.
        Assert.True(VariblesGlobal.EnergyClick);
    }

    [Fact]
    public void Leaving_the_wood_marks_the_closing_scene_and_loads_Game2()
    {
        VariblesGlobal.G2_promo_value = 0;
        var exit = new GameObject("G11Trigger").AddComponent<G11Trigger>();
        _g.Frames();
        exit.OnTriggerEnter(PlayerBody());
        // The mark is set within the call itself, before the frame after which Game2 is active.
        Assert.Equal(1, VariblesGlobal.G2_promo_value);
        _g.Frames();
        Assert.Equal("Game2", SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_closing_scene_shows_the_win_panel_only_when_reached_from_the_wood(int promo, bool panel)
    {
        VariblesGlobal.G2_promo_value = promo;
        var closing = new GameObject("PromoGame1after").AddComponent<G2Promo>();
        // Called by hand, so the result depends on the promo value and not on playing the scene
        // through.
        closing.ShowFinish();
        _g.Frames();
        Assert.Equal(panel, _g.F.Canvas.Transform.FindDeep("PanelWin") is not null);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    public void The_chosen_enemy_stays_and_the_other_goes(int enemy, bool dogGone, bool squidGone)
    {
        VariblesGlobal.GameModeEnemy = enemy;
        var dog = new GameObject("DogHunter");
        var squid = new GameObject("SonSquid");
        var select = new GameObject("SelectEnemy");
        // Kept inactive until both references are set, so the selector cannot start without them.
        select.SetActive(false);
        var choice = select.AddComponent<G1_SelectEnemy>();
        choice._Dog = dog;
        choice._SonSquid = squid;
        select.SetActive(true);
        _g.Frames();
        Assert.Equal(dogGone, dog.IsDestroyed);
        Assert.Equal(squidGone, squid.IsDestroyed);
    }

    [Fact]
    public void The_enemy_screen_keeps_a_shotgun_son_chosen_earlier_when_start_is_pressed_at_once()
    {
        // Both values are set before the controller exists, so its start-up meets the earlier
        // choice; pressing start must then leave GameModeEnemy at 1.
        VariblesGlobal._Save_Enemy1 = 1;
        VariblesGlobal.GameModeEnemy = 1;
        var screen = new GameObject("Game1Enemy_Controller").AddComponent<Game1Enemy_Controller>();
        _g.Frames();
        screen._PlayGame();
        Assert.Equal(1, VariblesGlobal.GameModeEnemy);
        _g.Frames();
        Assert.Equal("GameMode", SceneManager.ActiveSceneName);
    }
}
