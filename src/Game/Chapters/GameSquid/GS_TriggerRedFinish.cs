namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>The finish line: the doll stops, and the crowd still on the field is sent on to be shot.</summary>
public sealed class GS_TriggerRedFinish : Behaviour
{
    public GS_Doll? _GS_Doll;
    public GS_Controller? _GS_Controller;
    public GameObject? _PointGoBots;
    public int _State;

    public const float SendOn = 70f;

    public override void OnTriggerEnter(Collider other)
    {
        if (!SquidKit.IsPlayerBody(other) || _State != 0) return;
        _State = 1;
        _GS_Doll?._WeWin();
        if (_PointGoBots) _PointGoBots!.Transform.Position += new Vector3(0, 0, -SendOn);
        _GS_Controller?._ChangeStateBots(30);
    }
}
