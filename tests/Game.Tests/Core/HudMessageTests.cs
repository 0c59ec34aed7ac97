/*
 * Tests small HUD parts in a bare scene that holds little more than a canvas. The constructor
 * resets the engine and registers minimal templates under the paths the game's code spawns from.
 * The tests then call the components directly and run the loop for a number of frames or simulated
 * seconds. Counters in VariblesGlobal, such as EnergyDrinks and PistolBullet, connect the calls,
 * so they are set before the component that reads them is created.
 */
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Game.Tests.Core;

/// <summary>The info box, the energy drink, the shoot button and its recharge, the self-removal timer.</summary>
public class HudMessageTests : IDisposable
{
    // The templates and scenes this test stands in go back to the game's own after it.
    readonly RegistrySnapshot _registrations = SharedRegistrations.Take();
    readonly GameLoop loop;
    readonly GameObject canvas;

    public HudMessageTests()
    {
        loop = new GameLoop(EngineContext.Reset(9));
        VariblesGlobal.ResetForTests();
        canvas = new GameObject("Canvas");
        Resources.Register(infoboxText.TemplatePath, () =>
        {
            // The odd name lets a test prove that the spawned box is renamed to "infobox".
            var box = new GameObject("infobox(template)");
            var text = new GameObject(infoboxText.TextChildName);
            text.AddComponent<Text>();
            text.Transform.SetParent(box.Transform, false);
            // Goes on after the text child is attached, so the component can find that text as
            // soon as it wakes.
            box.AddComponent<infoboxText>();
            return box;
        });
        Resources.Register(BankaEnergy.ButtonTemplate, () =>
        {
            var button = new GameObject("ClickEnergetik");
            var count = new GameObject("Count");
            count.AddComponent<Text>();
            count.Transform.SetParent(button.Transform, false);
            // TextBankaEnergy is not linked here, so the component has to find the "Count" text
            // itself; that child must therefore be in place first.
            button.AddComponent<ClickEnergy>();
            return button;
        });
        Resources.Register("Objects/bullet", () =>
        {
            // Carries neither tag nor speed: the test that looks for BulletTag relies on the shot
            // to add both.
            var b = new GameObject("bullet");
            b.AddComponent<SphereCollider>().Radius = 0.03f;
            return b;
        });
        Resources.Register("UI/RebootPoint", () =>
        {
            var r = new GameObject("RebootPoint");
            r.AddComponent<Text>();
            r.AddComponent<RebootPoint>();
            return r;
        });
    }

    public void Dispose() => _registrations.Dispose();

    /// <summary>
    /// Passing true includes inactive objects, which is needed to read the first message after it
    /// has been hidden.
    /// </summary>
    static string TextOf(GameObject box) => box.GetComponentInChildren<Text>(true)!.Value;

    [Fact]
    public void Two_quick_messages_the_first_vanishes_and_the_second_stays_5_s()
    {
        var first = infoboxText.Show("first")!;
        // The first message has used 1 of its 5 seconds, so only the second one can be the reason
        // it disappears.
        loop.RunSeconds(1f);
        var second = infoboxText.Show("second")!;

        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        Assert.Equal("first", TextOf(first));
        Assert.Equal("second", TextOf(second));
        Assert.Same(canvas.Transform, second.Transform.Parent);
        Assert.Equal("infobox", second.Name);
        Assert.Equal(infoboxText.HideTag, second.Tag);

        // 4.9 s and then 0.2 s more put one check on each side of the 5 s limit.
        loop.RunSeconds(4.9f);
        Assert.True(second.ActiveInHierarchy);
        loop.RunSeconds(0.2f);
        // A destroyed object compares equal to null although the variable still holds a reference,
        // so the test uses == and not Assert.Null.
        Assert.True(second == null);
    }

    [Fact]
    public void A_message_hides_every_HideUI_element_and_an_empty_text_shows_empty()
    {
        var other = new GameObject("hint") { Tag = infoboxText.HideTag };
        // Spawns the box without Show, so the text must come from VariblesGlobal.infoboxText, here
        // empty.
        VariblesGlobal.infoboxText = "";
        var box = Spawn.UnderCanvas(infoboxText.TemplatePath)!;
        Assert.False(other.ActiveSelf);
        Assert.Equal("", TextOf(box));
    }

    /// <summary>
    /// The set-up runs as the component is added, so values it should pick up must be in
    /// VariblesGlobal before this call.
    /// </summary>
    LoadGame LoadGameObject()
    {
        var go = new GameObject("#LOADGAME");
        return go.AddComponent<LoadGame>();
    }

    BankaEnergy Can()
    {
        var can = new GameObject("Banka");
        can.AddComponent<gObject>().NameClass = "BankaEnergy";
        return can.AddComponent<BankaEnergy>();
    }

    [Fact]
    public void Pressing_the_energy_button_twice_in_one_boost_uses_one_drink()
    {
        var lg = LoadGameObject();
        // Both cans are taken before a frame runs; they must add up to 2 on a single button.
        Can().TakeObject();
        Can().TakeObject();
        loop.Run(1);
        Assert.Equal(2, VariblesGlobal.EnergyDrinks);
        var button = lg.linkIcoEnegry!.GetComponent<ClickEnergy>()!;
        Assert.Equal("2", button.TextBankaEnergy!.Value);

        // The first click uses a drink and raises EnergyClick; the second finds the boost running
        // and changes nothing, so 2 becomes 1 and not 0.
        button.ClickClick();
        button.ClickClick();
        Assert.Equal(1, VariblesGlobal.EnergyDrinks);
        Assert.True(VariblesGlobal.EnergyClick);
        Assert.Equal("1", button.TextBankaEnergy.Value);
    }

    [Fact]
    public void The_last_drink_removes_the_button_and_the_next_can_brings_it_back_with_1()
    {
        var lg = LoadGameObject();
        var can = Can();
        can.TakeObject();
        loop.Run(1);
        Assert.True(can == null);
        var first = lg.linkIcoEnegry!;
        first.GetComponent<ClickEnergy>()!.ClickClick();
        // Removal takes effect during a frame, so the button is checked only after one has run.
        loop.Run(1);
        Assert.True(first == null);
        Assert.Equal(0, VariblesGlobal.EnergyDrinks);

        VariblesGlobal.EnergyClick = false; // the boost ran out
        Can().TakeObject();
        loop.Run(1);
        var again = lg.linkIcoEnegry!;
        Assert.True(again != null);
        Assert.Same(canvas.Transform, again.Transform.Parent);
        Assert.Equal("1", again.GetComponent<ClickEnergy>()!.TextBankaEnergy!.Value);
    }

    [Fact]
    public void A_can_tapped_during_a_flight_stays_and_counts_nothing()
    {
        LoadGameObject();
        var hand = new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        var can = Can();
        // TransformObj together with a MoveObj makes the hand look busy, and the can must refuse
        // to be taken.
        hand.TransformObj = true;
        hand.MoveObj = new GameObject("in flight");
        can.TakeObject();
        loop.Run(1);
        Assert.True(can != null);
        Assert.Equal(0, VariblesGlobal.EnergyDrinks);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    public void Shooting_needs_a_charge_and_a_live_player(int charge, bool dead, bool fires)
    {
        var muzzle = new GameObject("FPSshoot");
        muzzle.Transform.Position = new Vector3(0, 1.5f, 0);
        var shoot = new GameObject("ButtonShoot").AddComponent<ClickShoot>();
        VariblesGlobal.PistolBullet = charge;
        VariblesGlobal.PlayerDead = dead;
        // Lets ClickShoot start before it is asked to fire.
        loop.Run(1);
        shoot.ShootShoot();

        var bullet = GameObject.FindWithTag(ClickShoot.BulletTag);
        Assert.Equal(fires, bullet is not null);
        // A shot takes the charge from 1 to 0; a refused one leaves it as it was, so a dead player
        // keeps the 1.
        Assert.Equal(fires ? 0 : charge, VariblesGlobal.PistolBullet);
        if (!fires) return;
        Assert.NotNull(GameObject.FindObjectOfType<RebootPoint>());
        Assert.Equal(0, VariblesGlobal.PistolBullet);
        // Five frames of 0.02 s are 0.1 s. The muzzle is at z 0, so passing 0.5 means more than 5
        // units a second along +Z.
        loop.Run(5, 0.02f);
        Assert.True(bullet!.Transform.Position.Z > 0.5f, $"bullet at {bullet.Transform.Position}");
    }

    [Fact]
    public void The_recharge_takes_50_s_and_readies_the_gun()
    {
        VariblesGlobal.PistolBullet = 0;
        var indicator = Spawn.UnderCanvas("UI/RebootPoint")!;
        // 25.2 of 50 s is 50.4 %, shown as 50%. The extra 0.2 s keeps the value clear of the step
        // from 49 to 50.
        loop.RunSeconds(25.2f, 0.05f);
        Assert.Contains("50%", indicator.GetComponent<Text>()!.Value);
        Assert.Equal(0, VariblesGlobal.PistolBullet);
        // Brings the total to 50.2 s, just past the end of the recharge.
        loop.RunSeconds(25f, 0.05f);
        Assert.Equal(1, VariblesGlobal.PistolBullet);
        Assert.True(indicator == null);
    }

    [Fact]
    public void The_self_removal_timer_removes_its_object_after_its_time()
    {
        var go = new GameObject("sound");
        go.AddComponent<DestroyObjectM>()._Time = 1f;
        loop.RunSeconds(0.9f);
        Assert.True(go != null);
        loop.RunSeconds(0.2f);
        Assert.True(go == null);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_charge_spent_in_the_last_chapter_recharges_in_the_next(int charge, bool recharges)
    {
        // Set before ClickShoot exists, since the component decides at its start whether a
        // recharge is needed.
        VariblesGlobal.PistolBullet = charge;
        new GameObject("ButtonShoot").AddComponent<ClickShoot>();
        loop.Run(2);
        Assert.Equal(recharges, GameObject.FindObjectOfType<RebootPoint>() is not null);
        // 51 s outlasts a full recharge. Both cases end at 1: the empty gun is filled and the
        // loaded one gains nothing.
        loop.RunSeconds(51f, 0.05f);
        Assert.Equal(1, VariblesGlobal.PistolBullet);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void Drinks_carried_into_a_chapter_get_their_button_at_its_start(int drinks, bool shown)
    {
        // The count has to be there before LoadGame is added; no frame runs before the check, so
        // the button must be made during that call.
        VariblesGlobal.EnergyDrinks = drinks;
        var lg = LoadGameObject();
        Assert.Equal(shown, lg.linkIcoEnegry != null);
        if (shown) Assert.Equal("2", lg.linkIcoEnegry!.GetComponent<ClickEnergy>()!.TextBankaEnergy!.Value);
    }
}
