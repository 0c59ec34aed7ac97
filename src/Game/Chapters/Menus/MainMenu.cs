using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Menus;

/// <summary>
/// The main menu: fills the texts, fades in, shows the version and, on the first visit of a run,
/// keeps the menu buttons back for <see cref="TimerLeft"/> seconds over the night scene behind them.
/// Its buttons go to the chapters, the language panel, the start-up screen and the publisher's pages.
/// </summary>
public sealed class MainMenu : Behaviour
{
    public const string SaveKey = "_Save_Enemy1";

    public Canvas? _Canvas;
    public GameObject? MainPanel;
    public GameObject? StartButton;
    public float TimerLeft = 9f;

    GameObject? _fade;
    double _fadeDue;

    public override void Start()
    {
        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();
        VariblesGlobal._Canvas = _Canvas ? _Canvas!.GameObject : null;
        var fade = Spawn.UnderCanvas(ShellPaths.PanelBlackWhite, VariblesGlobal._Canvas);
        // The fade removes itself after 2 s of game time; this bounds it in real time, so stalled
        // frames (whose game time is capped) cannot leave the menu dark.
        _fade = fade;
        _fadeDue = Time.RealtimeSinceStartup + 3.0;
        SetText("TextVersion", "v. " + Application.Version);
        VariblesGlobal.G2_promo_value = 0;
        LastDifficulty.ForNextScreen = false;
        MainPanel = GameObject.Find("MainPanel");
        SetText("TextStartButton", Labels.Message(19));
        if (VariblesGlobal.MainLoadCols == 0 && MainPanel) MainPanel!.SetActive(false);
        LoadData();
    }

    public override void Update()
    {
        if (_fade && Time.RealtimeSinceStartup >= _fadeDue)
        {
            Destroy(_fade);
            _fade = null;
        }
        TimerLeft -= Time.DeltaTime;
        if (TimerLeft > 0f) return;
        if (MainPanel) MainPanel!.SetActive(true);
        VariblesGlobal.MainLoadCols++;
    }

    public void GoGo()
    {
        Spawn.Sound(ShellPaths.SoundClick, 1f);
        StartCoroutine(_LoadScene("Chapters"));
        SceneManager.LoadScene("Chapters");
    }

    /// <summary>"Continue": on into the wood of chapter 1, the difficulty screen opening on the difficulty last started.</summary>
    public void GoGo4()
    {
        VariblesGlobal.LoadScene = "Game1after";
        LastDifficulty.ForNextScreen = true;
        SceneManager.LoadScene("GameMode");
    }

    public void RateGame() => Links.Open(SetupGame._LinkRateGame);
    public void _MoreGame() => Links.Open(SetupGame._LinkMoreGame);
    public void Disqord() => Links.Open(SetupGame._LinkDisqord);
    public void _TikTok() => Links.Open(SetupGame._LinkTikTok);
    public void Youtube() => Links.Open(SetupGame._LinkYoutube);
    public void Instagram() => Links.Open(SetupGame._LinkInstagram);

    public void ShowPolicy() => SceneManager.LoadScene("Policy");

    public void ShowLanguage()
    {
        Spawn.Sound(ShellPaths.SoundClick, 1f);
        // The panel covers the menu; a second one (a key pressed twice) would only stack on it.
        if (GameObject.FindObjectsOfType<PanelLanguage>().Any(p => p.IsActiveAndEnabled)) return;
        Spawn.UnderCanvas(ShellPaths.PanelLanguage, GameObject.Find("Canvas"));
    }

    /// <summary>Reads the secret-document flag; an absent entry leaves the value in memory as it is.</summary>
    public void LoadData()
    {
        if (SaveFile.HasKey(SaveKey)) VariblesGlobal._Save_Enemy1 = SaveFile.GetInt(SaveKey, VariblesGlobal._Save_Enemy1);
    }

    public static void SaveData() => SaveFile.SetInt(SaveKey, VariblesGlobal._Save_Enemy1);

    IEnumerator _LoadScene(string name)
    {
        Spawn.UnderCanvas(ShellPaths.PanelLoad, VariblesGlobal._Canvas ? VariblesGlobal._Canvas : null);
        yield return new WaitForSeconds(2f);
        SceneManager.LoadScene(name);
    }

    static void SetText(string objectName, string value)
    {
        var text = GameObject.Find(objectName)?.GetComponent<Text>();
        if (text is not null) text.Value = value;
    }
}
