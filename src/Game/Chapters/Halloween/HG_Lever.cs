using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>A lever on the wall: pulled once, its handle swings down and its door opens.</summary>
public sealed class HG_Lever : Behaviour, ITakeObject
{
    public Door? _Door;
    public GameObject? _Richag;
    public int _State;
    public GameObject? _Player;
    public float _ClickTime;

    public const float PulledAngle = 80f;

    readonly HG_Tap _tap = new();

    public override void Start() => _Player ??= GameObject.Find("FPSController");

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
        if (_State != 0) return;
        _State = 1;
        Pull(_Richag);
        HG_Door.Open(_Door);
    }

    /// <summary>The handle turned down to 80 degrees about its own x axis.</summary>
    public static void Pull(GameObject? handle)
    {
        if (handle) handle!.Transform.LocalRotation = MathEx.Euler(PulledAngle, 0, 0);
    }
}
