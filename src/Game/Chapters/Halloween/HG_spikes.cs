using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>
/// A spike trap in the cellar: the spiked block hangs still over its volume. Walking in drops it on the
/// player (a death without an advert), and it is hung up again 3 s later. A stone thrown in sets it off
/// for good: the block falls, goes, and walkers can pass.
/// </summary>
public sealed class HG_spikes : Behaviour
{
    public GameObject? _Spikes;
    public GameObject? _CameraDead;
    public int State;
    public Vector3 _DefaultPos;
    public Quaternion _DefaultRot;
    public GameObject? Player;

    public const float ReArmSeconds = 3f;
    public const float RespawnLift = 1.3f;

    bool _sprung;

    Rigidbody? Body => _Spikes ? _Spikes!.GetComponent<Rigidbody>() : null;

    public override void Start()
    {
        if (_Spikes)
        {
            _DefaultPos = _Spikes!.Transform.Position;
            _DefaultRot = _Spikes.Transform.LocalRotation;
        }
        Hold(true);
        if (_CameraDead) _CameraDead!.SetActive(false);
        Player = GameObject.Find("FPSController");
    }

    void Hold(bool still)
    {
        if (Body is { } body)
        {
            body.IsKinematic = still;
            if (!still) body.UseGravity = true;
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (State != 0 || !other) return;
        var go = other.GameObject;
        if (go.CompareTag("Player")) Spring();
        else if (go.CompareTag("Stone")) Disarm();
    }

    void Spring()
    {
        // One fall at a time: the trap re-arms before it can catch again.
        if (_sprung) return;
        _sprung = true;
        VariblesGlobal.PlayerDead = true;
        Hold(false);
        if (_CameraDead) _CameraDead!.SetActive(true);
        Spawn.Sound("Sound/SoundCrashSpikes", 0f, Transform.Position);
        var point = GameObject.Find("PointSpawnPodval");
        if (point is not null) EnemyDeath.MovePlayer(Player, point.Transform.Position + new Vector3(0, RespawnLift, 0));
        else Debug.LogWarning("HG_spikes: no \"PointSpawnPodval\" to send the player back to");
        StartCoroutine(WaitAndEneble(ReArmSeconds));
    }

    public IEnumerator WaitAndEneble(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (_CameraDead) _CameraDead!.SetActive(false);
        Hold(true);
        if (_Spikes)
        {
            _Spikes!.Transform.Position = _DefaultPos;
            _Spikes.Transform.LocalRotation = _DefaultRot;
        }
        var loadGame = GameObject.Find("#LOADGAME")?.GetComponent<LoadGame>();
        EnemyDeath.ShowPanel(loadGame is not null && loadGame._Canvas ? loadGame._Canvas : Spawn.Canvas());
        VariblesGlobal.PlayerDead = false;
        VariblesGlobal.PlayerHide = false;
        _sprung = false;
    }

    void Disarm()
    {
        Spawn.Sound("Sound/SoundCrashSpikes", 0f, Transform.Position);
        State = 1;
        Hold(false);
        if (_Spikes) _Spikes!.AddComponent<mDestroy>().TimeLeft = ReArmSeconds;
        var obstacle = GetComponent<NavMeshObstacle>();
        if (obstacle is not null) obstacle.Enabled = false;
    }
}
