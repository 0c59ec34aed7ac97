using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies.Skeletons;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.FinalHalloween;

/// <summary>
/// The closing scene: skeletons rise round the player, and 15 s in the finish panel shows its farewell,
/// the way to the main menu and the store page. The counters stay at 0 here, so no skeleton waits or
/// carries a tool.
/// </summary>
public sealed class HF_game : Behaviour
{
    public GameObject? _PanelFinish;
    public float _TimeLeft = PanelAfter;
    public Text? _Text;
    public Text? _TextMain;
    public Text? _TextRate;
    public int _State;

    public const float PanelAfter = 15f;

    public override void Start()
    {
        HalloweenGlobal.Reset();
        if (_Text is not null) _Text.Value = Labels.Message(111);
        if (_TextMain is not null) _TextMain.Value = Labels.Message(69);
        if (_TextRate is not null) _TextRate.Value = Labels.Message(112);
        if (_PanelFinish) _PanelFinish!.SetActive(false);
        Skeleton.CreateAtEverySpawn();
    }

    public override void Update()
    {
        _TimeLeft -= Time.DeltaTime;
        if (_TimeLeft <= 0f && _State == 0)
        {
            _State = 1;
            if (_PanelFinish) _PanelFinish!.SetActive(true);
        }
        HalloweenGlobal.Reset();
    }

    public void _RateGame() => Nightlatch.Game.Shell.Links.Open(SetupGame._LinkRateGame);

    public void _MainMenu() => SceneManager.LoadScene("Main");
}
