namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>A checkpoint of the last stretch: it throws the guard's sight back, at most once every 7 s.</summary>
public sealed class GS_TriggerPricel : Behaviour
{
    public GS_Pricel? _Pricel;
    public GameObject? _PositionNew;
    public float _TimeLeft;

    public const float Interval = 7f;

    public override void Start() => _TimeLeft = Time.GameTime;

    public override void OnTriggerEnter(Collider other)
    {
        if (!SquidKit.IsPlayerBody(other)) return;
        if (Time.GameTime - _TimeLeft < Interval) return;
        _TimeLeft = Time.GameTime;
        if (_Pricel && _PositionNew) _Pricel!.Throw(_PositionNew!.Transform.Position);
    }
}
