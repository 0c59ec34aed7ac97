/*
 * Hides the joystick at the start and, driven by two animation events, lays the fade panels over
 * the canvas and ends the intro. _ClosePromo must arrive, as it alone brings the joystick back.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameBonus;

/// <summary>The bonus chapter's intro: no walking while it plays; it fades out, and the game fades in.</summary>
public sealed class GB_Promo : Behaviour, IAnimationEventReceiver
{
    public GameObject? _Promo;
    public GameObject? _FixedJoystick;

    public override void Start()
    {
        _FixedJoystick ??= GameObject.Find("Fixed Joystick");
        if (_FixedJoystick) _FixedJoystick!.SetActive(false);
    }

    public void _WhiteBlack() => Spawn.UnderCanvas("UI/PanelWhiteBlack", Spawn.Canvas());

    public void _ClosePromo()
    {
        if (_FixedJoystick) _FixedJoystick!.SetActive(true);
        Spawn.UnderCanvas("UI/PanelBlackWhite", Spawn.Canvas());
        if (_Promo)
        {
            // Hidden before it is destroyed, so the intro is out of sight whatever moment the
            // destruction takes effect.
            _Promo!.SetActive(false);
            EngineObject.Destroy(_Promo);
        }
    }

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(_WhiteBlack)) _WhiteBlack();
        else if (name == nameof(_ClosePromo)) _ClosePromo();
    }
}
