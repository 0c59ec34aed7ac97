using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>Labels of the menu buttons the game's text sets do not carry, in the language the messages are in.</summary>
public static class MenuLabels
{
    public static string Language => Pick("Language", "Язык", "Idioma", "Lingua", "Idioma", "Langue", "言語");
    public static string Privacy => Pick("Privacy", "Конфиденциальность", "Privacidad", "Privacy", "Privacidade", "Confidentialité", "プライバシー");
    public static string Options => Nightlatch.Game.Shell.Options.OptionTexts.Options;
    public static string Back => Pick("Back", "Назад", "Atrás", "Indietro", "Voltar", "Retour", "戻る");

    static string Pick(string en, string ru, string es, string it, string pt, string fr, string ja) => MenuTexts.Pick(en, ru, es, it, pt, fr, ja);
}
