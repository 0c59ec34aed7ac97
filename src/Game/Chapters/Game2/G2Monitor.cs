using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// The video monitoring screen: a tap shows the camera's view and hides the walk and look sticks and
/// the backpack button, so the player stands still; another tap gives them back.
/// </summary>
public sealed class G2Monitor : Behaviour, IMonitorView
{
    public GameObject? _camera;
    public bool StateCamera;
    public GameObject? _canvasControll;
    public GameObject? _canvasControll2;
    public GameObject? _ClickBackPack;

    bool IMonitorView.StateCamera => StateCamera;

    public override void Start()
    {
        _camera?.SetActive(false);
        _canvasControll ??= GameObject.Find("Fixed Joystick");
        // The look area of this HUD carries another name; either serves.
        _canvasControll2 ??= GameObject.Find("Fixed Joystick2") ?? GameObject.Find("Dynamic Joystick");
        _ClickBackPack ??= GameObject.Find("ClickBackPack");
    }

    public void TakeObject()
    {
        bool on = !StateCamera;
        _camera?.SetActive(on);
        _canvasControll?.SetActive(!on);
        _canvasControll2?.SetActive(!on);
        _ClickBackPack?.SetActive(!on);
        StateCamera = on;
    }
}
