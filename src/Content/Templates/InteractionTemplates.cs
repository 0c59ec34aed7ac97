namespace Nightlatch.Content.Templates;

/// <summary>The templates of the hand and the HUD messages: info box, energy button, recharge line, dart, their sounds.</summary>
public static class InteractionTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        UI.InfoboxTemplate.Register(templates);
        UI.EnergyButtonTemplate.Register(templates);
        UI.RebootPointTemplate.Register(templates);
        Objects.BulletTemplate.Register(templates);
        Sound.HandSounds.Register(templates);
    }
}
