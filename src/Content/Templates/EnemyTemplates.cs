namespace Nightlatch.Content.Templates;

/// <summary>The templates of the enemies and of death: bodies, death views, the shot, the lock pick, sounds, the death panel.</summary>
public static class EnemyTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        Objects.Enemies.DeadBodyTemplates.Register(templates);
        Objects.Enemies.DeathViewTemplates.Register(templates);
        Objects.Enemies.ShotTemplates.Register(templates);
        Sound.EnemySounds.Register(templates);
        Objects.Enemies.HunterTemplates.Register(templates);
        Sound.Game1Sounds.Register(templates);
        UI.PanelDeadTemplate.Register(templates);
    }
}
