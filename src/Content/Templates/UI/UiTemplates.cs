/*
 * Ties each template's path to the method that builds it. Register only hands the methods over as
 * delegates, so no panel is built by these lines. RebootPointTemplate has a Register of its own,
 * which is not called from here.
 */
namespace Nightlatch.Content.Templates.UI;

/// <summary>Registers the in-game panels, fades, loading screens and the backpack scroll buttons (the wake-up panel registers itself).</summary>
public static class UiTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(PanelSetupTemplate.Path, PanelSetupTemplate.Build);
        // For the three Options panels the path is declared by the panel class, not by the
        // template that builds it.
        templates.Register(Nightlatch.Game.Shell.Options.PanelOptions.Path, PanelOptionsTemplate.Build);
        templates.Register(Nightlatch.Game.Shell.Options.PanelPause.Path, PanelPauseTemplate.Build);
        templates.Register(Nightlatch.Game.Shell.Options.PanelBrightness.Path, PanelBrightnessTemplate.Build);
        templates.Register(DesktopOverlayTemplate.Path, DesktopOverlayTemplate.Build);
        templates.Register(PanelWinTemplate.Path, PanelWinTemplate.Build);
        templates.Register(FadeTemplates.BlackWhitePath, FadeTemplates.BuildBlackWhite);
        templates.Register(FadeTemplates.WhiteBlackPath, FadeTemplates.BuildWhiteBlack);
        templates.Register(LoadingTemplates.PanelPath, LoadingTemplates.BuildPanel);
        templates.Register(LoadingTemplates.CanvasPath, LoadingTemplates.BuildCanvas);
        // Takes the whole registry and adds its own entries.
        BackPackScrollTemplates.Register(templates);
    }
}
