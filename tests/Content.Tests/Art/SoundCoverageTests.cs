using System.Reflection;
using Nightlatch.Content.Art.Sounds;

namespace Nightlatch.Content.Tests.Art;

/// <summary>
/// Every clip the library makes is played by something the game builds: a component of some scene that
/// holds it to play (a source, a footstep list, a voice), or a template the game spawns (a sound, an enemy).
/// </summary>
public class SoundCoverageTests
{
    /// <summary>Clips kept for chapters still being built, which nothing plays yet. Each must really be
    /// unplayed, so a clip leaves this list the day a scene starts to use it.</summary>
    static readonly string[] AwaitingTheirChapter = { };

    /// <summary>Benches build thousands of objects and play nothing of the library.</summary>
    static readonly HashSet<string> Benches = new() { "NavBench", "PhysicsBench", "RenderBench" };

    [Fact]
    public void Every_clip_is_played_by_some_scene_or_template()
    {
        var heard = new HashSet<string>(StringComparer.Ordinal);
        ContentRegistry.RegisterAll();
        foreach (var scene in SceneRegistry.Shared.All.Select(s => s.Name).Where(n => !Benches.Contains(n)).ToList())
        {
            Game.Core.VariblesGlobal.ResetForTests();
            EngineContext.Reset(3);
            ContentRegistry.RegisterAll();
            Assert.True(SceneManager.LoadSceneImmediate(scene), scene);
            foreach (var c in GameObject.FindObjectsOfType<Component>(includeInactive: true))
                foreach (var clip in ClipsHeldBy(c)) heard.Add(clip.Name);
        }
        EngineContext.Reset(3);
        ContentRegistry.RegisterAll();
        // Templates too: sounds, and what scenes spawn as they play (skeletons, effects, panels).
        foreach (var path in TemplateRegistry.Shared.Paths.ToList())
        {
            var go = EngineObject.Instantiate(Resources.Load(path));
            if (go is null) continue;
            foreach (var c in go.GetComponentsInChildren<Component>(includeInactive: true))
                foreach (var clip in ClipsHeldBy(c)) heard.Add(clip.Name);
        }
        foreach (var p in EngineContext.Current.System<AudioSystem>().Played) heard.Add(p.ClipName);
        Game.Core.VariblesGlobal.ResetForTests();

        var unplayed = SoundLibrary.Names.Where(n => !heard.Contains(n)).ToList();
        Assert.Equal(AwaitingTheirChapter.OrderBy(n => n), unplayed.OrderBy(n => n));
    }

    /// <summary>The clips a component keeps to play: its own clip fields and properties, single or in lists.</summary>
    static IEnumerable<AudioClip> ClipsHeldBy(Component c)
    {
        for (var type = c.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var f in type.GetFields(all))
                foreach (var clip in Clips(f.GetValue(c))) yield return clip;
            foreach (var p in type.GetProperties(all))
                if (p.GetIndexParameters().Length == 0 && p.CanRead && (p.PropertyType == typeof(AudioClip)))
                    foreach (var clip in Clips(p.GetValue(c))) yield return clip;
        }
    }

    static IEnumerable<AudioClip> Clips(object? value)
    {
        switch (value)
        {
            case AudioClip clip: yield return clip; break;
            case IEnumerable<AudioClip> list: foreach (var clip in list) if (clip is not null) yield return clip; break;
        }
    }
}
