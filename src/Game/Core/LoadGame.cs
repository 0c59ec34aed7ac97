namespace Nightlatch.Game.Core;

/// <summary>
/// The load-game object "#LOADGAME" of a chapter scene. When the scene starts it resets the chapter
/// part of the shared state, links the objects others need, makes the chapter's random set-up and
/// fades the view in. Objects a scene lacks are skipped with a log line.
/// </summary>
public sealed partial class LoadGame : Behaviour
{
    /// <summary>The energy-drink button the HUD shows once the player carries a drink.</summary>
    public const string EnergyButtonTemplate = "UI/ClickEnergetik";

    public GameObject? linkIcoEnegry;
    public GameObject? linkBackPackIn;
    public GameObject? linkCameraBackPack;
    public GameObject? linkClickActionBackPack;
    public GameObject? linkFixedJoystick;
    public GameObject? linkPickLock;
    public GameObject? G2PromoGame;
    public GameObject? PromoGame1after;
    public GameObject? _Canvas;

    /// <summary>The canvas for code without a link to the load-game object.</summary>
    public static GameObject? _CanvasStatic;

    public const float FadeInSeconds = 3f;

    public override void Awake()
    {
        if (!_Canvas) _Canvas = GameObject.Find("Canvas");
        _CanvasStatic = _Canvas;
        VariblesGlobal._Canvas = _Canvas;

        ResetChapter();

        linkFixedJoystick = GameObject.Find("Fixed Joystick");
        VariblesGlobal.sceneName = SceneManager.ActiveSceneName;
        linkBackPackIn = GameObject.Find("BackPackIn");

        SetUpScene(VariblesGlobal.sceneName);
        ShowCarriedDrinks();
        FadeIn();
    }

    /// <summary>The common reset every chapter start makes.</summary>
    public static void ResetChapter()
    {
        VariblesGlobal.WinWin = false;
        VariblesGlobal.SonSee = false;
        VariblesGlobal.DogSee = false;
        VariblesGlobal.LoadPoinstSon = 0;
        VariblesGlobal.LoadPoinstSon2 = 0;
        VariblesGlobal.PlayerDead = false;
        VariblesGlobal.PlayerHide = false;
        VariblesGlobal.GamePause = true;
        VariblesGlobal.LIFE = 10;
        VariblesGlobal.SelectObject = "";
        VariblesGlobal.Money = 0;
    }

    /// <summary>The set-up of the scene by its name; a name without one does nothing more.</summary>
    public void SetUpScene(string scene)
    {
        switch (scene)
        {
            case "Game0": SetUpGame0(); break;
            case "Game1": SetUpGame1(); break;
            case "Game1after": SetUpGame1after(); break;
            case "Game2": SetUpGame2(); break;
            case "GameBonus": VariblesGlobal.G0_password_nout = RandomNumber(1001, 9999).ToString(); break;
            case "GameSquid": VariblesGlobal.LIFE = 10; break;
        }
    }

    /// <summary>Drinks carried over from the last chapter get their button back, so they can be drunk here too.</summary>
    void ShowCarriedDrinks()
    {
        if (VariblesGlobal.EnergyDrinks <= 0 || linkIcoEnegry) return;
        linkIcoEnegry = Spawn.UnderCanvas(EnergyButtonTemplate, _Canvas);
    }

    void FadeIn()
    {
        var fade = Resources.Load("UI/PanelBlackWhite");
        if (fade is null) return;
        var panel = EngineObject.Instantiate(fade, _Canvas ? _Canvas!.Transform : null);
        if (panel is not null) EngineObject.Destroy(panel, FadeInSeconds);
    }

    /// <summary>
    /// A whole number n with min ≤ n &lt; max from a freshly made generator (min when the range is empty).
    /// The generator is seeded from the run's own, so a seeded run repeats its set-up.
    /// </summary>
    public static int RandomNumber(int min, int max)
    {
        if (max <= min) return min;
        var fresh = new System.Random(Random.Range(int.MinValue, int.MaxValue));
        return fresh.Next(min, max);
    }
}
