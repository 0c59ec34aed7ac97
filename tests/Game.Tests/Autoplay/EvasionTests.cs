using Nightlatch.Content;
using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Autoplay;

/// <summary>
/// The scripted player acts on what its senses report and on nothing else: in the enemies' arena on
/// Ghost (where the real enemies ignore him), senses that tell of a man coming send him into the hall's
/// wardrobe until the steps have gone, and senses that tell of nothing leave him at his business
/// however close the real enemies walk.
/// </summary>
public sealed class EvasionTests : IDisposable
{
    const float Dt = 1f / 60f;
    GameLoop? _loop;

    /// <summary>Senses that report what the test says, whatever walks the scene.</summary>
    sealed class ToldSenses : ISenses
    {
        public Func<float, IReadOnlyList<Contact>> Tell = _ => Array.Empty<Contact>();
        public IReadOnlyList<Contact> Sense() => Tell((float)EngineContext.Current.Time.GameTime);
    }

    /// <summary>A player with nothing to do but keep alive.</summary>
    sealed class Idler : Autoplayer
    {
        protected override IEnumerable<Goal> Goals() => Array.Empty<Goal>();
        protected override bool Hunted => true;
    }

    Idler Start(ToldSenses senses)
    {
        VariblesGlobal.ResetForTests();
        var ctx = EngineContext.Reset(11);
        ContentRegistry.RegisterAll();
        Assert.True(SceneManager.LoadSceneImmediate("EnemyScene"));
        VariblesGlobal.GameMode = 0;
        _loop = new GameLoop(ctx);
        var player = new GameObject("Autoplay").AddComponent<Idler>();
        player.QuitWhenDone = false;
        player.Senses = senses;
        return player;
    }

    void Run(float seconds, Func<bool>? until = null)
    {
        for (int i = 0; i < (int)(seconds / Dt) && !(until?.Invoke() ?? false); i++) _loop!.Step(Dt);
    }

    public void Dispose()
    {
        EngineContext.Current.System<InputSystem>().Simulated.Clear();
        VariblesGlobal.ResetForTests();
    }

    [Fact]
    public void A_man_reported_coming_sends_the_player_into_the_wardrobe_until_his_steps_have_gone()
    {
        var senses = new ToldSenses();
        var player = Start(senses);
        Run(2f);
        var me = GameObject.Find("FPSController")!.Transform.Position;
        float quietFrom = float.MaxValue;
        senses.Tell = ManComing(me, t =>
        {
            if (VariblesGlobal.PlayerHide && quietFrom == float.MaxValue) quietFrom = t + 3f;
            return t > quietFrom;
        });

        Run(20f, () => VariblesGlobal.PlayerHide);
        Assert.True(VariblesGlobal.PlayerHide, $"not hidden (step '{player.Step}', '{player.Evasion.Doing}')");

        Run(6f);
        Assert.True(VariblesGlobal.PlayerHide);
        Assert.Equal(1, player.Evasion.Hides);
        Run(12f, () => !VariblesGlobal.PlayerHide);
        Assert.False(VariblesGlobal.PlayerHide);
    }

    [Theory]
    // A beast standing at the laid bait is eating: it heeds nobody, however close he passes.
    [InlineData(ContactKind.Beast, 1.5f, 0f, true, false)]
    [InlineData(ContactKind.Beast, 1.5f, 0f, false, true)]
    // A man a storey up notices the player through the floor only coming over him.
    [InlineData(ContactKind.Person, 2f, 3.2f, false, true)]
    [InlineData(ContactKind.Person, 8f, 3.2f, false, false)]
    // One a storey down cannot reach up through the ceiling to him, nor can a beast overhead, which goes by sight.
    [InlineData(ContactKind.Person, 1f, -3.2f, false, false)]
    [InlineData(ContactKind.Beast, 1f, 3.2f, false, false)]
    // Two storeys apart he is no danger.
    [InlineData(ContactKind.Person, 1f, 6.4f, false, false)]
    public void What_is_reported_near_the_player_is_a_danger_or_not(ContactKind kind, float along, float up, bool bait, bool alarm)
    {
        var senses = new ToldSenses();
        Start(senses);
        Run(1f);
        var pilot = new Pilot(EngineContext.Current.System<InputSystem>().Simulated);
        var aware = new Awareness(senses);
        var evasion = new Evasion(new Hands(pilot), aware);
        var feet = pilot.Position - new Vector3(0, 1f, 0);
        var at = feet + new Vector3(along, up, 0);
        if (bait) evasion.BaitAt = () => at + new Vector3(0.4f, 0, 0);
        senses.Tell = t => new[] { new Contact(kind, at, kind == ContactKind.Beast, t) };

        aware.Update(1f);

        Assert.Equal(alarm, evasion.Alarm());
    }

    /// <summary>A man walking at the player from the front door, seen until the player is hidden.</summary>
    static Func<float, IReadOnlyList<Contact>> ManComing(Vector3 me, Func<float, bool> gone) => t =>
    {
        if (gone(t)) return Array.Empty<Contact>();
        var at = new Vector3(-1f, 0, 1.5f) + Pilot.Flatten(me - new Vector3(-1f, 0, 1.5f)) * MathF.Min(3f, t * 0.5f);
        return new[] { new Contact(ContactKind.Person, at, VariblesGlobal.PlayerHide == false, t) };
    };

    [Fact]
    public void A_wardrobe_that_turns_away_a_watched_player_takes_him_in_once_he_is_no_longer_watched()
    {
        var senses = new ToldSenses();
        var player = Start(senses);
        Run(2f);
        var me = GameObject.Find("FPSController")!.Transform.Position;
        float quietFrom = float.MaxValue;
        senses.Tell = ManComing(me, t =>
        {
            if (VariblesGlobal.PlayerHide && quietFrom == float.MaxValue) quietFrom = t + 3f;
            return t > quietFrom;
        });
        // Someone has him in mind: the wardrobe will not have him.
        VariblesGlobal.SonSee = true;

        var refusal = Nightlatch.Game.Texts.VariblesGlobalText.Text26;
        Assert.NotEqual("", refusal);
        Run(20f, () => VariblesGlobal.infoboxText == refusal);
        Assert.Equal(refusal, VariblesGlobal.infoboxText);
        Assert.False(VariblesGlobal.PlayerHide);

        VariblesGlobal.SonSee = false;
        Run(3f, () => VariblesGlobal.PlayerHide);

        Assert.True(VariblesGlobal.PlayerHide, $"not hidden (step '{player.Step}', '{player.Evasion.Doing}')");
        Run(0.5f);
        Assert.True(VariblesGlobal.PlayerHide);
        Assert.Equal(1, player.Evasion.Hides);
    }

    [Theory]
    // In the open yard: coming at him, and going away.
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    // In the house: coming his way outside its wall, a long way round by the door.
    [InlineData(true, true, false)]
    public void Steps_of_a_man_heard_coming_at_the_player_by_a_short_way_are_a_danger(bool inHouse, bool coming, bool alarm)
    {
        var senses = new ToldSenses();
        Start(senses);
        Run(1f);
        if (!inHouse)
        {
            var body = GameObject.Find("FPSController")!;
            var controller = body.GetComponent<CharacterController>()!;
            controller.Enabled = false;
            body.Transform.Position = new Vector3(0f, 1f, -12f);
            controller.Enabled = true;
            Run(0.5f);
        }
        var pilot = new Pilot(EngineContext.Current.System<InputSystem>().Simulated);
        var aware = new Awareness(senses);
        var evasion = new Evasion(new Hands(pilot), aware);
        var feet = pilot.Position - new Vector3(0, 1f, 0);
        Vector3 At(float metres) => feet + new Vector3(metres, 0, 0);
        void Noticed(Contact c)
        {
            senses.Tell = _ => new[] { c };
            aware.Update(c.Time);
        }

        // Seen a good way off, then only heard: at 12 m, then 10.5 m (or the other way round), beyond the
        // reach of his view but within that of his steps.
        Noticed(new Contact(ContactKind.Person, At(14f), true, 0f));
        Noticed(new Contact(ContactKind.Unknown, At(coming ? 12f : 10.5f), false, 2f));
        Noticed(new Contact(ContactKind.Unknown, At(coming ? 10.5f : 12f), false, 2.5f));

        Assert.Equal(alarm, evasion.Alarm());
    }

    [Fact]
    public void Senses_that_report_nothing_leave_the_player_be_while_the_enemies_walk_by()
    {
        var player = Start(new ToldSenses());
        var son = GameObject.Find("Son")!;
        var body = GameObject.Find("FPSController")!;

        // The son walks right past the spot where the player stands.
        for (int i = 0; i < 60 * 15; i++)
        {
            if (i % 60 == 0)
            {
                var pos = body.Transform.Position;
                son.GetComponent<NavMeshAgent>()!.SetDestination(pos - new Vector3(0, 1f, 0));
            }
            _loop!.Step(Dt);
        }

        Assert.True(Vector3.Distance(son.Transform.Position, body.Transform.Position) < 4f);
        Assert.Equal(0, player.Evasion.Flights + player.Evasion.Hides);
        Assert.Empty(player.Awareness.Tracks);
    }
}
