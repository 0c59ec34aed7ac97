using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>Labels of the menu buttons the game's text sets do not carry, in the language the screens are in.</summary>
public static class MenuLabels
{
    public static string Language => Labels.Of("Language");
    public static string Privacy => Labels.Of("Privacy");
    public static string Options => Labels.Of("Options");
    public static string Back => Labels.Of("Back");
}
