using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Shell.Options;

/// <summary>The label of the options button, in the language the screens are in.</summary>
public static class OptionTexts
{
    public static string Options => Labels.Of("Options");
}
