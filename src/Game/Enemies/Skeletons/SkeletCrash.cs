namespace Nightlatch.Game.Enemies.Skeletons;

/// <summary>
/// A skeleton fallen apart: head and chest are knocked back, the bones lie a moment, then stop being
/// moved by physics and sink into the ground before they vanish.
/// </summary>
public sealed class SkeletCrash : Behaviour
{
    public Rigidbody? _Head;
    public Rigidbody? _Body;
    public Rigidbody? _BodyDown;
    public Rigidbody? _HandLeft;
    public Rigidbody? _HandRight;
    public Rigidbody? _LegLeft;
    public Rigidbody? _LegRight;
    public float _TimerLeft = LifeSeconds;
    public int _State;

    public const float LifeSeconds = 4f;
    public const float SettleAt = 2f;
    public const float SinkSpeed = 0.3f;

    IEnumerable<Rigidbody?> Parts => new[] { _Head, _Body, _BodyDown, _HandLeft, _HandRight, _LegLeft, _LegRight };

    public override void Start()
    {
        int f = Random.Range(180, 400);
        var back = -Transform.Forward;
        _Head?.AddForce(back * f);
        _Body?.AddForce(back * f);
    }

    public override void Update()
    {
        _TimerLeft -= Time.DeltaTime;
        if (_TimerLeft <= SettleAt && _State == 0)
        {
            _State = 1;
            foreach (var part in Parts)
                if (part is not null) part.IsKinematic = true;
        }
        if (_State > 0) Transform.Position -= new Vector3(0, SinkSpeed * Time.DeltaTime, 0);
        if (_TimerLeft <= 0f && _State == 1)
        {
            _State = 2;
            GameObject.SetActive(false);
            EngineObject.Destroy(GameObject, 0.1f);
        }
    }
}
