using Nightlatch.Content.Art.Sounds;

namespace Nightlatch.Content.Templates.Sound;

/// <summary>The menus' clicks: "Sound/SoundClick" (main menu, mode screen) and "E/Sounds/UI/click" (start-up, language panel).</summary>
public static class MenuSounds
{
    public const string SoundClick = "Sound/SoundClick";
    public const string UiClick = "E/Sounds/UI/click";

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(SoundClick, OneShotSound.Template("SoundClick", SoundNames.Click, 0.8f));
        templates.Register(UiClick, OneShotSound.Template("click", SoundNames.Click, 0.8f, 1.15f));
    }
}
