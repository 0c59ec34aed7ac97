using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Shell;

/// <summary>The language panel: a choice lasts for this run; every button reloads the main menu in the language in force.</summary>
public sealed class PanelLanguage : Behaviour
{
    public override void OnEnable() => Cursor.RequestPointer(this);
    public override void OnDisable() => Cursor.ReleasePointer(this);

    public void aEnglish() => Choose("English");
    public void aRussian() => Choose("Russian");
    public void aItalian() => Choose("Italian");
    public void aPortuguese() => Choose("Portuguese");
    public void aFrench() => Choose("French");
    public void aJapanese() => Choose("Japanese");
    public void aSpanish() => Choose("Spanish");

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
