/*
 * Builds a small yard with a player, an eye camera, enemies and walls, then reads WorldSenses
 * directly to check what counts as seen and what counts as heard. Tests place their objects, call
 * Sense, and compare the returned contacts; hearing tests take one reading before sounding a step
 * and another after it. The last test leaves the yard alone and scans the source text of the
 * scripted player for names that would bypass the senses.
 */
using System.IO;
using System.Text.RegularExpressions;
using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Autoplay;

/// <summary>
/// The scripted player's senses report an enemy only as a player would notice it: in view with
/// nothing in the way, or by a footstep loud enough at the ear; never its own steps.
/// </summary>
public sealed class SensesTests
{
    /// <summary>
    /// A fresh engine context for each test, with the floor's top at height 0 and the eye at 1.6
    /// (player at 1 plus 0.6), looking along positive z. Creating a Yard resets the current
    /// context, so a test should hold only one at a time.
    /// </summary>
    sealed class Yard
    {
        public readonly GameLoop Loop;
        public readonly GameObject Player;
        public readonly Camera Eye;
        public readonly WorldSenses Senses = new();

        public Yard()
        {
            var ctx = EngineContext.Reset(3);
            Loop = new GameLoop(ctx);
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 80);
            Player = new GameObject("FPSController") { Tag = "Player", Layer = GameLayers.FPS };
            Player.Transform.Position = new Vector3(0, 1f, 0);
            var eye = new GameObject("FirstPersonCharacter");
            eye.Transform.SetParent(Player.Transform, false);
            eye.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
            Eye = eye.AddComponent<Camera>();
            Eye.FieldOfView = 60f;
            // One frame runs with the player and camera in place. Enemies and walls are added
            // afterwards and sensed without a further step.
            Loop.Step(1f / 60f);
        }

        public GameObject Enemy(Vector3 at, bool beast)
        {
            // Both kinds carry the same tag and the same body, 1.8 high and standing on its
            // position; only the name and the agent type differ, so the body cannot tell a beast
            // from a person.
            var go = new GameObject(beast ? "Dog" : "Son") { Tag = WorldSenses.EnemyTag };
            go.Transform.Position = at;
            go.AddComponent<NavMeshAgent>().AgentType = beast ? NavMeshAgentTypes.Small : NavMeshAgentTypes.Large;
            var body = go.AddComponent<BoxCollider>();
            body.Size = new Vector3(0.6f, 1.8f, 0.6f);
            body.Center = new Vector3(0, 0.9f, 0);
            return go;
        }

        /// <summary>
        /// The box is centred on the given point. At (0, 2, 4) it covers heights 0 to 4 and x from
        /// -3 to 3, which cuts the line from the eye to an enemy at z 8.
        /// </summary>
        public void Wall(Vector3 at) => new GameObject("Wall") { Transform = { Position = at } }.AddComponent<BoxCollider>().Size = new Vector3(6, 4, 0.3f);

        /// <summary>
        /// Sounds a footstep from the object, reusing its audio source if it has one. The samples
        /// are all zero, so a step that is heard cannot owe it to the waveform. The range of 25
        /// separates the cases: an enemy 6 away is heard, one 60 away is not.
        /// </summary>
        public void Step(GameObject source)
        {
            var audio = source.GetComponent<AudioSource>() ?? source.AddComponent<AudioSource>();
            audio.SpatialBlend = 1f;
            audio.MaxDistance = 25f;
            audio.PlayOneShot(AudioClip.FromSamples("footstep_wood_1", new float[2205]));
        }
    }

    /// <summary>
    /// The side case stands 9 across and 1 ahead, about 84 degrees off the line of sight. Its
    /// distance is close to that of the visible case at 8, so the angle decides it.
    /// </summary>
    [Theory]
    [InlineData("in view", 0f, 8f, false, true)]
    [InlineData("behind a wall", 0f, 8f, true, false)]
    [InlineData("behind the player", 0f, -8f, false, false)]
    [InlineData("off to the side", 9f, 1f, false, false)]
    [InlineData("too far off", 0f, 40f, false, false)]
    public void An_enemy_is_seen_only_in_view_with_nothing_between(string where, float x, float z, bool wall, bool seen)
    {
        var yard = new Yard();
        yard.Enemy(new Vector3(x, 0, z), beast: false);
        if (wall) yard.Wall(new Vector3(0, 2, 4));

        var contacts = yard.Senses.Sense();

        Assert.True(seen == contacts.Any(c => c.Seen), where);
        // The expected contact borrows its time from the actual one, so equality checks the kind,
        // the position and the seen flag but not the clock.
        if (seen) Assert.Equal(new Contact(ContactKind.Person, new Vector3(x, 0, z), true, contacts[0].Time), contacts[0]);
    }

    [Fact]
    public void A_beast_is_told_from_a_person_by_its_build()
    {
        var yard = new Yard();
        yard.Enemy(new Vector3(-1, 0, 8), beast: true);
        yard.Enemy(new Vector3(1.5f, 0, 10), beast: false);

        // Sorted by enum value, so the test does not depend on the order in which the senses list
        // the enemies.
        var kinds = yard.Senses.Sense().Where(c => c.Seen).Select(c => c.Kind).OrderBy(k => k);

        Assert.Equal(new[] { ContactKind.Beast, ContactKind.Person }, kinds);
    }

    [Fact]
    public void Footsteps_are_heard_once_where_they_fell_even_behind_a_wall_but_not_the_players_own()
    {
        var yard = new Yard();
        yard.Wall(new Vector3(0, 2, -2));
        var enemy = yard.Enemy(new Vector3(0, 0, -6), beast: false);
        // Read before any step sounds, so the next reading can be put down to the two steps alone.
        yard.Senses.Sense();

        yard.Step(enemy);
        yard.Step(yard.Player);
        var heard = yard.Senses.Sense();

        // Two steps were sounded but one contact comes back. Its position is the enemy's, so the
        // player's own step is the one left out.
        var step = Assert.Single(heard);
        Assert.False(step.Seen);
        Assert.Equal(ContactKind.Unknown, step.Kind);
        Assert.Equal(new Vector3(0, 0, -6), step.Position);
        // Reading again without a new step must give nothing: a footstep is reported once, even if
        // its clip may still be playing.
        Assert.Empty(yard.Senses.Sense());
    }

    [Fact]
    public void A_far_footstep_too_faint_at_the_ear_goes_unheard()
    {
        var yard = new Yard();
        var enemy = yard.Enemy(new Vector3(0, 0, -60), beast: false);
        yard.Senses.Sense();
        yard.Step(enemy);

        Assert.Empty(yard.Senses.Sense());
    }

    /// <summary>
    /// Nothing of the scripted player but its senses reads the enemies: no chapter's steps and no shared
    /// piece names an enemy's behaviour, its sighting flags or its timers.
    /// </summary>
    [Fact]
    public void The_scripted_player_reads_the_enemies_only_through_its_senses()
    {
        var src = Path.Combine(RepoRoot(), "src", "Game");
        var files = Directory.GetFiles(Path.Combine(src, "Autoplay"), "*.cs")
            .Concat(Directory.GetDirectories(Path.Combine(src, "Chapters"), "Autoplay", SearchOption.AllDirectories)
                .SelectMany(d => Directory.GetFiles(d, "*.cs", SearchOption.AllDirectories)))
            .Where(f => Path.GetFileName(f) != nameof(WorldSenses) + ".cs")
            .ToList();
        // Guards against passing on an empty list, for example after the folders have been moved.
        Assert.NotEmpty(files);
        // The first group is forbidden wherever it stands as a whole word. Enemy type names count
        // only before a dot or bracket, as a generic argument or inside Find, so
        // "GetComponent<Dog>" is caught while "ContactKind.Person" is not. A new enemy type or
        // flag has to be added here to be covered.
        var forbidden = new Regex(@"\b(DogSee|SonSee|TimerSee|TimerEat|TimerDead|TimerZastryal|TimerState52|PositionGo|IEnemyState)\b|\b(Dog|DogHunter|Son|SonSquid|Skeleton\w*)\s*[.(]|<(Dog|DogHunter|Son|SonSquid|Skeleton\w*)>|Find\(""(Dog|DogHunter|Son|SonSquid)""\)");
        // Lines that begin as comments are skipped, but a comment after code on the same line is
        // still searched.
        var offences = files.SelectMany(f => File.ReadAllLines(f).Select((line, i) => (f, i, line)))
            .Where(x => !x.line.TrimStart().StartsWith("//") && !x.line.TrimStart().StartsWith("///") && forbidden.IsMatch(x.line))
            .Select(x => $"{Path.GetFileName(x.f)}:{x.i + 1}: {x.line.Trim()}")
            .ToList();
        Assert.True(offences.Count == 0, string.Join("\n", offences));
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first parent that holds src/Game/Autoplay, so
    /// the test does not depend on the working directory. It throws when the root is reached
    /// without a match.
    /// </summary>
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "src", "Game", "Autoplay"))) return dir.FullName;
        throw new DirectoryNotFoundException("no src/Game/Autoplay above " + AppContext.BaseDirectory);
    }
}
