namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// A spot on the son's round: the third time an enemy passes, he drops the hammer or the crowbar here
/// (one of them, once).
/// </summary>
public sealed class G2DropTurmaTrigger : Behaviour
{
    public int State;
    public bool _Action;
    public GameObject? _molotok;
    public GameObject? _lom;
    public Vector3 _Position;

    public override void Start()
    {
        _molotok ??= GameObject.Find("gm_hammer");
        _lom ??= GameObject.Find("gm_crowbar");
        _Position = Transform.Position;
    }

    public override void OnTriggerEnter(Collider other) { if (other.GameObject.CompareTag("Bot")) TakeObject(); }
    public override void OnCollisionEnter(Collision collision) { if (collision.GameObject.CompareTag("Bot")) TakeObject(); }

    public void TakeObject()
    {
        if (State > 1 && !_Action)
        {
            Core.Spawn.Sound("Sound/Take", 1f, _Position);
            _Action = true;
            var tool = Random.Range(0, 2) == 0 ? _lom : _molotok;
            if (tool is not null) tool.Transform.Position = _Position;
        }
        State += 1;
    }
}
