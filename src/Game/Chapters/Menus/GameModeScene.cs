using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Menus;

/// <summary>
/// The difficulty screen: Classic is marked on every visit from the chapter menu (the main menu's
/// "Continue" opens it on the difficulty last started); Start keeps the choice, offers an interstitial
/// and loads the chapter recorded in <see cref="VariblesGlobal.LoadScene"/>. Values: Ghost 0, Classic 1,
/// Hard 2, Easy 3.
/// </summary>
public sealed class GameModeScene : Behaviour
{
    public const int Ghost = 0, Classic = 1, Hard = 2, Easy = 3;
    static readonly string[] ModeObjects = ["Ghost", "Easy", "Classic", "Hard"];

    public UiTexture? ImgCheck;
    public UiTexture? ImgUnCheck;

    public override void Start()
    {
        VariblesGlobal._Canvas = GameObject.Find("Canvas");
        SetText("TextMode", Labels.Message(20));
        SetText("TextStartButton", Labels.Message(19));
        SetText("TextGhost", Labels.Message(21));
        SetText("TextEasy", Labels.Message(22));
        SetText("TextClassic", Labels.Message(23));
        SetText("TextHard", Labels.Message(24));
        VariblesGlobal.GameMode = Classic;
        SelectClassic();
        // Come by "Continue": the difficulty the player last started on, not Classic.
        if (LastDifficulty.ForNextScreen)
        {
            LastDifficulty.ForNextScreen = false;
            int kept = LastDifficulty.Load();
            AllUnCheck(ModeObjects.First(name => ValueOf(name) == kept));
            VariblesGlobal.GameMode = kept;
        }
    }

    static int ValueOf(string mode) => mode switch { "Ghost" => Ghost, "Easy" => Easy, "Hard" => Hard, _ => Classic };

    public void SelectGhost()
    {
        Click();
        AllUnCheck("Ghost");
        VariblesGlobal.GameMode = Ghost;
        Debug.Log(VariblesGlobal.GameMode.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void SelectEasy()
    {
        Click();
        AllUnCheck("Easy");
        VariblesGlobal.GameMode = Easy;
    }

    public void SelectClassic()
    {
        Click();
        AllUnCheck("Classic");
        VariblesGlobal.GameMode = Classic;
    }

    public void SelectHard()
    {
        Click();
        AllUnCheck("Hard");
        VariblesGlobal.GameMode = Hard;
    }

    public void StartGame()
    {
        Click();
        // Opened without a chapter chosen, or for a chapter this build lacks: say so rather than
        // leave the player under a loading panel that never ends.
        if (!ChapterScenes.Exists(VariblesGlobal.LoadScene))
        {
            ChapterScenes.ShowNotReady(VariblesGlobal.LoadScene);
            return;
        }
        LastDifficulty.Save(VariblesGlobal.GameMode);
        StartCoroutine(_LoadScene(VariblesGlobal.LoadScene));
    }

    void AllUnCheck(string CheckName)
    {
        foreach (var name in ModeObjects) SetImage(name, ImgUnCheck);
        SetImage(CheckName, ImgCheck);
    }

    IEnumerator _LoadScene(string _name)
    {
        Spawn.UnderCanvas(ShellPaths.PanelLoad, VariblesGlobal._Canvas ? VariblesGlobal._Canvas : null);
        yield return new WaitForSeconds(0.1f);
        // Without an ad manager in the scene the chapter still loads.
        ADSBrontevix.Current?._ShowInter();
        yield return new WaitForSeconds(2f);
        SceneManager.LoadScene(_name);
    }

    static void Click() => Spawn.Sound(ShellPaths.SoundClick, 1f);

    static void SetImage(string objectName, UiTexture? texture)
    {
        var image = GameObject.Find(objectName)?.GetComponent<Image>();
        if (image is not null) image.Texture = texture;
    }

    static void SetText(string objectName, string value)
    {
        var text = GameObject.Find(objectName)?.GetComponent<Text>();
        if (text is not null) text.Value = value;
    }
}
