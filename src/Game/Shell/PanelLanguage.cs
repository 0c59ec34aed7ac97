using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Shell;

/// <summary>
/// The language panel: every language the game has texts for, the one in force marked. A choice lasts for
/// this run; every button reloads the main menu in the language in force.
/// </summary>
public sealed class PanelLanguage : Behaviour
{
    /// <summary>The mark shown on each language's button, by language name; only the current one is lit.</summary>
    public readonly Dictionary<string, GameObject> Marks = new(StringComparer.Ordinal);

    /// <summary>The language the panel marks: the one the screens are in now.</summary>
    public static string Current => Labels.Shown;

    public override void OnEnable()
    {
        Cursor.RequestPointer(this);
        foreach (var (language, mark) in Marks) mark.SetActive(language == Current);
    }

    public override void OnDisable() => Cursor.ReleasePointer(this);

    public void aEnglish() => Choose("English");
    public void aRussian() => Choose("Russian");
    public void aItalian() => Choose("Italian");
    public void aPortuguese() => Choose("Portuguese");
    public void aFrench() => Choose("French");
    public void aJapanese() => Choose("Japanese");
    public void aSpanish() => Choose("Spanish");
    public void aGerman() => Choose("German");
    public void aChinese() => Choose("Chinese");
    public void aKorean() => Choose("Korean");
    public void aIndonesian() => Choose("Indonesian");
    public void aArabic() => Choose("Arabic");

    /// <summary>The button operation of each language, by language name.</summary>
    public Action ChooserOf(string language) => language switch
    {
        "English" => aEnglish,
        "Russian" => aRussian,
        "Italian" => aItalian,
        "Portuguese" => aPortuguese,
        "French" => aFrench,
        "Japanese" => aJapanese,
        "Spanish" => aSpanish,
        "German" => aGerman,
        "Chinese" => aChinese,
        "Korean" => aKorean,
        "Indonesian" => aIndonesian,
        "Arabic" => aArabic,
        _ => BackButon,
    };

    void Choose(string language)
    {
        VariblesGlobal.SelectLanguage = language;
        BackButon();
    }

    public void BackButon()
    {
        VariblesGlobalText._InitializationVariblesGlobal = false;
        VariblesGlobalTextConst._InitializationVariblesGlobal = false;
        StartCoroutine(ReloadMenu());
        Spawn.Sound(ShellPaths.UiClick);
    }

    IEnumerator ReloadMenu()
    {
        EngineObject.Instantiate(Resources.Load(ShellPaths.CanvasLoading));
        yield return new WaitForSeconds(1f);
        SceneManager.LoadScene("Main");
    }
}
