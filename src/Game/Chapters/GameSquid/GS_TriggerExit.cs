namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>Near the exit: the two enemies waiting there show themselves when the player comes by.</summary>
public sealed class GS_TriggerExit : Behaviour
{
    public GameObject? _Bot1;
    public GameObject? _Bot2;
    public int _State;

    public override void Start()
    {
        if (_Bot1) _Bot1!.SetActive(false);
        if (_Bot2) _Bot2!.SetActive(false);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!SquidKit.IsPlayerBody(other) || _State != 0) return;
        _State = 1;
        if (_Bot1) _Bot1!.SetActive(true);
        if (_Bot2) _Bot2!.SetActive(true);
    }
}
