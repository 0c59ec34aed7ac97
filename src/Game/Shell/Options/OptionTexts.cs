using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Shell.Options;

/// <summary>The label of the options button, in the language the messages are in.</summary>
public static class OptionTexts
{
    public static string Options => VariblesGlobalText.SelectLanguage switch
    {
        "Russian" => "Параметры",
        "Spanish" => "Opciones",
        "Italian" => "Opzioni",
        "Portuguese" => "Opções",
        "French" => "Options",
        "Japanese" => "オプション",
        _ => "Options",
    };
}
