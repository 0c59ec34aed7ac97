using Nightlatch.Content.Art.Sounds;

namespace Nightlatch.Content.Templates.Sound;

/// <summary>One-shot sounds of the second chapter: the hunting dog's catch and its growl out of the dark; each removes itself when its clip is over.</summary>
public static class Game1Sounds
{
    public const string HunterAttack = "Sound/dogAttack2";
    public const string Growl = "Sound/G1_richanie";

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(HunterAttack, OneShotSound.Template("dogAttack2", SoundNames.HunterAttack, spatialBlend: 0.5f));
        templates.Register(Growl, OneShotSound.Template("G1_richanie", SoundNames.HunterGrowl, spatialBlend: 0.3f));
    }
}
