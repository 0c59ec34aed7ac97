using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>The chapter's intro: the walk stick waits until it ends, then the player is told to watch the skeletons.</summary>
public sealed class HG_promo : Behaviour, IAnimationEventReceiver
{
    public GameObject? _Promo;
    public GameObject? _Joystick;

    public override void Start()
    {
        _Joystick ??= GameObject.Find("Fixed Joystick");
        if (_Joystick) _Joystick!.SetActive(false);
    }

    public void _DestroyPromo()
    {
        infoboxText.Show(VariblesGlobalText.Text114);
        VariblesGlobal.GamePause = false;
        if (_Joystick) _Joystick!.SetActive(true);
        if (_Promo)
        {
            _Promo!.SetActive(false);
            EngineObject.Destroy(_Promo);
        }
    }

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(_DestroyPromo)) _DestroyPromo();
    }
}
