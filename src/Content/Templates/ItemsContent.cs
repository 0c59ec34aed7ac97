namespace Nightlatch.Content.Templates;

/// <summary>The templates of the items, world objects and special items, with their sounds.</summary>
public static class ItemsContent
{
    public static void Register(TemplateRegistry templates)
    {
        Objects.ItemTemplates.Register(templates);
        Objects.ItemEffectTemplates.Register(templates);
        Sound.ItemSoundTemplates.Register(templates);
        UI.PanelShemaTemplate.Register(templates);
    }
}
