namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>The far end of the glass bridge: the drums stop and the crowd's target moves on.</summary>
public sealed class GS_TriggerStekloWin : Behaviour
{
    public GS_Controller? _GS_Controller;
    public GameObject? _PointGoBots;
    public int _State;

    public const float SendOn = 40f;

    public override void OnTriggerEnter(Collider other)
    {
        if (!SquidKit.IsPlayerBody(other) || _State != 0) return;
        _State = 1;
        _GS_Controller?._BarabaniOff();
        if (_PointGoBots) _PointGoBots!.Transform.Position += new Vector3(0, 0, -SendOn);
    }
}
