/*
 * Runs the player, the dog and a chase without any sound output being needed, and judges them by
 * the audio system's list of played clips and by the state of audio sources. The constructor
 * resets the static game state, makes a new engine context and registers the content, in that
 * order, before a test loads templates or scenes; Dispose resets the static state again. Each test
 * builds its own loop on the current context and forces the situation by moving objects or setting
 * VariblesGlobal flags frame by frame.
 */
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.Templates.Objects.Fear;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Content.Tests.Templates.Objects;

/// <summary>The sounds of fear are played where a player expects them: footsteps that vary, the dog's voice, the heartbeat of a chase.</summary>
public sealed class FearSoundTests : IDisposable
{
    const float Dt = 1f / 60f;

    public FearSoundTests()
    {
        VariblesGlobal.ResetForTests();
        EngineContext.Reset(9);
        ContentRegistry.RegisterAll();
    }

    public void Dispose() => VariblesGlobal.ResetForTests();

    /// <summary>
    /// Looks up the current context on each read, so it follows the context made by the
    /// constructor.
    /// </summary>
    static IReadOnlyList<PlayRecord> Played => EngineContext.Current.System<AudioSystem>().Played;

    [Fact]
    public void Steps_on_soft_ground_come_in_several_takes_pitches_and_levels()
    {
        var ground = new GameObject("Land");
        // The box is 1 high and centred at -0.5, so its top lies at 0, and it reaches from -100 to
        // 100 along X. The walk goes from -90 to -42 and stays on it.
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 10);
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), new Vector3(-90, 1.0f, 0), Quaternion.Identity)!;
        var steps = player.GetComponent<FPSController>()!.m_AudioSource!;
        var loop = new GameLoop(EngineContext.Current);
        // Distinct pairs of pitch and volume, one taken per frame in which a new step was
        // recorded.
        var tunes = new HashSet<(float Pitch, float Volume)>();
        int seen = 0;
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            // Walk east at a brisk 4 m/s, as the controller would move him.
            player.Transform.Position += new Vector3(4f * Dt, 0, 0);
            loop.Run(1, Dt);
            int now = Played.Count(p => p.ObjectName == "FPSController");
            // Read in the frame the count grows, because the source holds just its present
            // settings and a later step may change them.
            if (now > seen) tunes.Add((steps.Pitch, steps.Volume));
            seen = now;
        }
        var takes = Played.Where(p => p.ObjectName == "FPSController").Select(p => p.ClipName).ToList();
        Assert.True(takes.Count >= 20, $"only {takes.Count} steps in 48 m");
        Assert.All(takes, t => Assert.Contains(t, SoundNames.FootstepsGround));
        Assert.True(takes.Distinct().Count() >= 3, "takes: " + string.Join(", ", takes.Distinct()));
        // No take twice in a row more often than chance would allow with four takes.
        int repeats = takes.Zip(takes.Skip(1)).Count(p => p.First == p.Second);
        // Zip pairs each take with the next: A, A, B gives the pairs AA and AB, so one repeat.
        // With 24 steps, up to 11 repeats pass.
        Assert.True(repeats < takes.Count / 2, $"{repeats} repeats in {takes.Count} steps");
        Assert.True(tunes.Count >= 5, $"{tunes.Count} pitch and level settings");
        Assert.All(tunes, t => Assert.InRange(t.Pitch, 1f - StepVariation.PitchSpread, 1f + StepVariation.PitchSpread));
    }

    [Fact]
    public void The_dog_growls_when_it_notices_and_barks_while_it_chases()
    {
        Assert.True(SceneManager.LoadSceneImmediate("EnemyScene"));
        var dog = GameObject.FindObjectsOfType<Dog>().Single();
        var loop = new GameLoop(EngineContext.Current);
        loop.RunSeconds(0.5f, Dt);
        EngineContext.Current.System<AudioSystem>().ClearPlayed();
        VariblesGlobal.GameMode = 0; // Ghost: the chase is heard but never ends in a kill
        for (int i = 0; i < 60 * 5; i++)
        {
            // Raised again before every frame, so the dog sees the player for the whole five
            // seconds whatever the game does to the flag in between.
            VariblesGlobal.DogSee = true;
            loop.Run(1, Dt);
        }
        // The "or" belongs to the pattern, so the name check covers both clips. The list keeps the
        // order of play, which lets voice[0] be the first sound.
        var voice = Played.Where(p => p.ObjectName == dog.Name && p.ClipName is SoundNames.DogGrowl or SoundNames.DogBark).Select(p => p.ClipName).ToList();
        Assert.NotEmpty(voice);
        Assert.Equal(SoundNames.DogGrowl, voice[0]);
        Assert.True(voice.Count(v => v == SoundNames.DogBark) >= 2, string.Join(", ", voice));
    }

    [Fact]
    public void The_heartbeat_follows_how_close_the_chase_is_and_stops_with_it()
    {
        var player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), new Vector3(0, 1, 0), Quaternion.Identity)!;
        // A bare object with the tag and no behaviour, so it stays where the test puts it.
        var hunter = new GameObject("Hunter") { Tag = "Bot" };
        var fear = player.GetComponent<FearSounds>()!;
        var loop = new GameLoop(EngineContext.Current);
        // Single throws unless exactly one source on the player carries the heartbeat clip.
        AudioSource Heart() => player.GetComponents<AudioSource>().Single(s => s.Clip?.Name == SoundNames.Heartbeat);

        // Holds the chase at one distance for 240 frames, four seconds, so the level can settle,
        // and returns 0 when the heart is silent.
        float VolumeAt(float distance)
        {
            hunter.Transform.Position = new Vector3(distance, 0, 0);
            for (int i = 0; i < 240; i++) { VariblesGlobal.SonSee = true; loop.Run(1, Dt); }
            return Heart().IsPlaying ? Heart().Volume : 0f;
        }

        loop.RunSeconds(1f, Dt);
        Assert.False(Heart().IsPlaying); // nothing hunts: no heartbeat
        // The far run is evaluated first, so the chase ends at 2 m and Fear below is read at the
        // near distance.
        float far = VolumeAt(14f), near = VolumeAt(2f);
        Assert.True(far > 0f && near > far, $"near {near}, far {far}");
        Assert.True(fear.Fear > 0.5f);
        VariblesGlobal.SonSee = false;
        // The heartbeat may fade out; it has to be silent after 12 seconds, not at once.
        loop.RunSeconds(12f, Dt);
        Assert.False(Heart().IsPlaying);
    }
}
