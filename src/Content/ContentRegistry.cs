/*
 * Fills the two shared registries, SceneRegistry.Shared and TemplateRegistry.Shared, in a single
 * pass guarded by a lock and a flag. RegisterAll constructs the scene objects itself and hands
 * them over, while templates go in through static Register methods that receive the template
 * registry. It can be called from several places or threads: the first call does the work and
 * later ones return without registering anything twice.
 */
using Nightlatch.Content.Scenes.Bench;
using Nightlatch.Content.Scenes.Demo;
using Nightlatch.Content.Scenes.Enemy;
using Nightlatch.Content.Scenes.Gallery;
using Nightlatch.Content.Scenes.Game0;
using Nightlatch.Content.Scenes.Items;
using Nightlatch.Content.Scenes.Menus;
using Nightlatch.Content.Scenes.Sample;

namespace Nightlatch.Content;

/// <summary>Registers every scene and template of the game, once per process.</summary>
public static class ContentRegistry
{
    static bool _done;
    /// <summary>
    /// The flag is read and written only under this lock, so two threads can't both find it false.
    /// </summary>
    static readonly object Gate = new();

    /// <summary>
    /// A second thread calling during the first pass waits at the lock, so by the time it returns
    /// the first pass has ended.
    /// </summary>
    public static void RegisterAll()
    {
        lock (Gate)
        {
            if (_done) return;
            // Set before the work starts: a C# lock lets its own thread in again, so a
            // registration that called back here would otherwise start the whole list over.
            _done = true;
            var scenes = SceneRegistry.Shared;
            // Scenes are constructed here, not when they are opened, so whatever a scene's
            // constructor does runs during this pass and under the lock.
            scenes.Register(new SampleScene());
            scenes.Register(new RenderDemo());
            scenes.Register(new CharacterDemo());
            scenes.Register(new PhysicsBench());
            scenes.Register(new RenderBench());
            scenes.Register(new NavBench());
            scenes.Register(new Game0());
            scenes.Register(new Game0EnemySelect());
            // Written through its namespace because no using above brings Scenes.Game1 in; the
            // other Scenes-qualified lines below do the same.
            scenes.Register(new Scenes.Game1.Game1EnemySelect());
            scenes.Register(new Scenes.Game1.Game1());
            scenes.Register(new Scenes.Game1.Game1after());
            var templates = TemplateRegistry.Shared;
            Templates.Objects.PlayerTemplate.Register(templates);
            Templates.UI.HudTemplate.Register(templates);
            Templates.UI.PanelSleepTemplate.Register(templates);
            Templates.UI.ClickHideTemplate.Register(templates);
            scenes.Register(new PanelGallery());
            Templates.UI.UiTemplates.Register(templates);
            Templates.Objects.BackPackTemplate.Register(templates);
            Templates.ItemsContent.Register(templates);
            scenes.Register(new ItemsScene());
            Templates.InteractionTemplates.Register(templates);
            scenes.Register(new Policy());
            scenes.Register(new Main());
            scenes.Register(new Chapters());
            scenes.Register(new GameMode());
            PanelLanguageTemplate.Register(templates);
            Templates.Sound.MenuSounds.Register(templates);
            Templates.EnemyTemplates.Register(templates);
            Templates.Sound.Game0Sounds.Register(templates);
            Templates.Objects.DoskiBreakRigidTemplate.Register(templates);
            scenes.Register(new EnemyScene());
            // One class serves three entries: the parameterless one above, and two that pass their
            // own name and numbers.
            scenes.Register(new EnemyScene("EnemySceneShotgun", 1, 1));
            scenes.Register(new EnemyScene("EnemySceneTen", 0, 10));
            scenes.Register(new EnemyGallery());
            Templates.UI.AdOverlayTemplates.Register(templates);
            scenes.Register(new AdsDemo());
            scenes.Register(new Scenes.Game2.Game2());
            scenes.Register(new Scenes.Game2After.Game2After());
            Templates.Sound.Game2Sounds.Register(templates);
            Templates.UI.PanelCarTemplate.Register(templates);
            Templates.UI.PanelG2AfinishTemplate.Register(templates);
            Templates.Halloween.HalloweenTemplates.Register(templates);
            scenes.Register(new Scenes.Halloween.HalloweenScene());
            scenes.Register(new Scenes.FinalHalloween.FinalHalloweenScene());
            scenes.Register(new Scenes.GameBonus.GameBonusScene());
            Templates.Course.CourseTemplates.Register(templates);
            scenes.Register(new Scenes.GameSquid.GameSquid());
            scenes.Register(new Scenes.GameSquidWin.GameSquidWin());
        }
    }
}
