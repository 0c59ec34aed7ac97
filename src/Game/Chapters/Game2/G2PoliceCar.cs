using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// The police car in the yard ("CarPolicy"). With Bill freed and the car keys in the hand a tap puts
/// the player behind the wheel: the walking controls go, the enemies lose him, the in-car camera and
/// the lights come on and the driving panel opens. The car itself is moved by the panel.
/// </summary>
public sealed class G2PoliceCar : Behaviour, ITakeObject
{
    public GameObject? _CameraCar;
    public GameObject? _Lights;
    /// <summary>0 free, 1 blocked forwards (at the fence), 2 blocked backwards (at the rear stop).</summary>
    public int Stop;
    /// <summary>Ten times the drive speed; the fence reads it.</summary>
    public float Speed;
    public GameObject? _Boy;
    public GameObject? _Joystick;
    public GameObject? _Joystick2;
    public GameObject? _ClickSitUp;
    public GameObject? _Son;
    public AudioSource? _AudioSource;
    public bool Driving;

    public const string Keys = "KeyCar";
    public const string PanelPath = "UI/PanelCar";

    public override void Start()
    {
        _AudioSource ??= GetComponent<AudioSource>();
        if (_AudioSource is not null) _AudioSource.Volume = 0f;
    }

    public void TakeObject()
    {
        if (Driving) return;
        bool freed = _Boy?.GetComponent<Boy>() is { State: 1 };
        bool keys = VariblesGlobal.SelectObject == Keys;
        if (!freed) infoboxText.Show(VariblesGlobalText.Text18);
        if (!keys) infoboxText.Show(VariblesGlobalText.Text101);
        if (!freed || !keys) return;

        Driving = true;
        _Joystick?.SetActive(false);
        _Joystick2?.SetActive(false);
        _ClickSitUp?.SetActive(false);
        VariblesGlobal.PlayerHide = true;
        _Boy?.SetActive(false);
        _Son?.SetActive(false);
        _CameraCar?.SetActive(true);
        _Lights?.SetActive(true);
        Spawn.UnderCanvas(PanelPath);
    }
}
