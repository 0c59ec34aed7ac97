using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies.Skeletons;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>
/// A broken lever without its handle: a bone fits as the handle, the next tap pulls it. Once two such
/// levers are pulled, a tap on either opens its door (the second lever's door opens as it is pulled).
/// </summary>
public sealed class HG_Lever2 : Behaviour, ITakeObject
{
    public Door? _Door;
    public GameObject? _Richag;
    public int _State;
    public GameObject? _Player;
    public float _ClickTime;

    public const string BoneName = "BoneLever";
    public const int LeversNeeded = 2;

    readonly HG_Tap _tap = new();

    public override void Start()
    {
        _Player ??= GameObject.Find("FPSController");
        if (_Richag) _Richag!.SetActive(false);
    }

    public override void OnPointerDown()
    {
        _tap.Down(Transform, _Player);
        _ClickTime = _tap.ClickTime;
    }

    public override void OnPointerUp()
    {
        if (_tap.Up(Transform, _Player)) TakeObject();
    }

    public void TakeObject()
    {
        _tap.Taken();
        if (_State == 0)
        {
            if (VariblesGlobal.SelectObject == BoneName)
            {
                _State = 1;
                if (_Richag) _Richag!.SetActive(true);
                HeldItem.UseUp();
                Spawn.Sound("Sound/Take", 2f, Transform.Position);
            }
            else infoboxText.Show(VariblesGlobalText.Text113);
        }
        else if (_State == 1)
        {
            HalloweenGlobal.DoorsRichag += 1;
            _State = 2;
            HG_Lever.Pull(_Richag);
        }
        if (HalloweenGlobal.DoorsRichag >= LeversNeeded) HG_Door.Open(_Door);
    }
}
